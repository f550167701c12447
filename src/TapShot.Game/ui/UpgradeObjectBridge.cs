using Qel.Util.Pooling;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>An animated banner (enhancement result, clear, failure): plays from the start each time it is shown and returns when it ends.</summary>
public sealed class UpgradeObjectBridge : ObjectPooling.ObjectBridge
{
    public UiAnimationPlayer anima = null!;

    protected override void Awake() => anima = BannerAnimation.Attach(this, End);

    protected override void OnEnable() => GetComponent<BannerMotion>()!.Play(anima);

    /// <summary>Called by the banner's animation at its end.</summary>
    public void End() => Return();
}
