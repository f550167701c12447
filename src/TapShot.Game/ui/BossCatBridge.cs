using Qel.Manager;
using Qel.Stuck;
using Qel.Util.Pooling;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>The animated boss banner with the stage and enemy numbers as two digits each.</summary>
public sealed class BossCatBridge : ObjectPooling.ObjectBridge
{
    public UiAnimationPlayer anima = null!;
    public readonly List<UiText> texts = new();

    /// <summary>Every character the banner's numbers show.</summary>
    private const string Digits = "0123456789-";

    protected override void Awake()
    {
        anima = BannerAnimation.Attach(this, End);
        Object.GetComponentsInChildren(texts, includeInactive: true);
        // Its large outlined digits are letters no other text draws: made ready with the banner, not when it first shows.
        foreach (var text in texts) text.PrepareLetters(Digits);
    }

    protected override void OnEnable() => GetComponent<BannerMotion>()!.Play(anima);

    /// <summary>Tens and units of the stage in the first two texts and of the enemy in the fourth and fifth; the third is the banner's own.</summary>
    public void SetText(StageConfig stageConfig)
    {
        var culture = LanguageManager.Culture;
        texts[0].Text = string.Format(culture, "{0:0}", stageConfig.stage / 10);
        texts[1].Text = string.Format(culture, "{0:0}", stageConfig.stage % 10);
        texts[3].Text = string.Format(culture, "{0:0}", stageConfig.enemyNum / 10);
        texts[4].Text = string.Format(culture, "{0:0}", stageConfig.enemyNum % 10);
    }

    /// <summary>Called by the banner's animation at its end.</summary>
    public void End() => Return();
}
