using System.Collections;
using Qel.Manager;
using Qel.Manger;
using Qel.Services;
using Qel.Stuck;
using Qel.Ui.Alert;
using Qel.Ui.Body;
using Qel.Util;
using TapShot.Engine.Resources;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// The in-game HUD that game play pushes its values into: gold and gems counting to their new amounts, the stage
/// strip, the enemy's life bar and name, the boss timer, the gun's name and the item buttons. Its buttons open the
/// windows, the achievements and the leaderboards; a confirmed shortage alert opens the gem shop.
/// </summary>
public sealed partial class UiConnect : SceneSingleton<UiConnect>
{
    /// <summary>The order the HUD's raised layers take over an open window.</summary>
    public const int RaisedOrder = 11;

    public List<UiCanvas> canvasGoups = new();
    public UiCanvas bossTimeCanvas = null!;
    public UiButton optionButton = null!;
    public UiButton upgradeButton = null!;
    public UiButton buySkillButton = null!;
    public UiButton gemShopButton = null!;
    public UiButton rankButton = null!;
    public UiButton achievementButton = null!;
    public AdButton adGem1 = null!;
    public AdButton adGem2 = null!;
    public AdButton adGold = null!;
    public UiText goldText = null!;
    public UiText gemText = null!;
    public UiSlider timeSlider = null!;
    public UiText timeText = null!;
    public UiText stageLevelText = null!;
    public UiText stageNumText = null!;
    public List<UiImage> spriteStage = new();
    public UiRect enemyHpRoot = null!;
    public UiSlider enemyHp = null!;
    public UiText enemyHpText = null!;
    public UiText enemyName = null!;
    public List<ItemButtonConnect> items = new();
    public UiBodyConnect uiBodyConnect = null!;
    public UiText gunName = null!;
    public Sprite? stageNomralSprite;
    public Sprite? stageSelectSprite;
    public Sprite? goldSprite;
    public Sprite? gemSprite;
    public ulong goldStart;
    public ulong goldQuarter;
    public bool goldReverse;
    public ulong gold;
    public float goldLerpTime;
    public ulong gemStart;
    public ulong gemQuarter;
    public bool gemReverse;
    public ulong gem;
    public float gemLerpTime;

    private const float AdvertCheckSeconds = 1f;

    // The counters are written every frame; the enemy's life only when it changes, so a new notation rewrites it.
    private NumberNotation _notationShown;
    private ulong? _enemyLifeShown;

    /// <summary>The bits of the boss seconds last written, none before the first.</summary>
    private int? _bossSecondsShown;

    protected override UiConnect GetInstance() => this;

    protected override void Awake()
    {
        CanvasReset();
        uiBodyConnect.OnOpenEvent += CanvasOpen;
        uiBodyConnect.OnCloseEvent += CanvasReset;
        optionButton.Clicked += () => uiBodyConnect.Open(OpenBody.Option);
        upgradeButton.Clicked += () => uiBodyConnect.Open(OpenBody.GunBook);
        buySkillButton.Clicked += () => uiBodyConnect.Open(OpenBody.BuySkill);
        gemShopButton.Clicked += () => uiBodyConnect.Open(OpenBody.GemShop);
        _notationShown = Option.Notation;
        goldText.Text = "0";
        gemText.Text = "0";
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetQuantity(0);
            items[i].SetTime(0f, 0f, false);
            items[i].ButtonAction(i, UseItem);
        }
        achievementButton.Interactable = true;
        rankButton.Interactable = true;
        achievementButton.Clicked += () => GameServices.Active?.ShowAchievementsUI();
        rankButton.Clicked += () => GameServices.Active?.ShowLeaderboardUI();
        StartRoutine(AdvertCheck());
    }

    protected override void OnDestroyed()
    {
        uiBodyConnect.OnOpenEvent -= CanvasOpen;
        uiBodyConnect.OnCloseEvent -= CanvasReset;
    }

    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        gold = Counted(goldStart, goldQuarter, goldReverse, goldLerpTime);
        AmountFormat.Show(goldText, gold);
        goldLerpTime = MathF.Min(1f, goldLerpTime + dt);
        gem = Counted(gemStart, gemQuarter, gemReverse, gemLerpTime);
        AmountFormat.Show(gemText, gem);
        gemLerpTime = MathF.Min(1f, gemLerpTime + dt);
        if (Option.Notation != _notationShown) ShowNotation();
    }

    /// <summary>Counts the gold display from the value shown now towards <paramref name="unit"/> over one second.</summary>
    public void SetGold(ulong unit) => Restart(unit, gold, out goldStart, out goldQuarter, out goldReverse, out goldLerpTime);

    public void SetGem(ulong unit) => Restart(unit, gem, out gemStart, out gemQuarter, out gemReverse, out gemLerpTime);

    /// <summary>Raises the HUD's layers over the open window.</summary>
    public void CanvasOpen()
    {
        foreach (var canvas in canvasGoups)
        {
            canvas.OverrideSorting = true;
            canvas.SortOrder = RaisedOrder;
        }
    }

    /// <summary>Puts the HUD's layers back into the order of the layer around them.</summary>
    public void CanvasReset()
    {
        foreach (var canvas in canvasGoups)
        {
            canvas.SortOrder = 0;
            canvas.OverrideSorting = false;
        }
    }

    /// <summary>Shows an alert; confirming a shortage of gold or gems opens the gem shop.</summary>
    public void OpenAlert(AlertType type) => AlertManager.Open(type, select =>
    {
        if (!select || type is not (AlertType.GoldLack or AlertType.GemLack)) return;
        Engine.FindComponent<UiConnect>()?.uiBodyConnect.Open(OpenBody.GemShop);
    });

    private static void UseItem(int index) => GameManager.instance?.UseItem(index);

    // The start of a count still shows the start value; at progress 1 the display is exactly the amount asked for.
    private static ulong Counted(ulong start, ulong quarter, bool reverse, float lerpTime)
    {
        var n = (ulong)Math.Round((double)lerpTime * quarter, MidpointRounding.ToEven);
        if (n > quarter) n = quarter;
        return reverse ? start - n : start + n;
    }

    private static void Restart(ulong unit, ulong shown, out ulong start, out ulong quarter, out bool reverse, out float lerpTime)
    {
        start = shown;
        reverse = unit <= shown;
        quarter = reverse ? shown - unit : unit - shown;
        lerpTime = 0f;
    }

    private IEnumerator AdvertCheck()
    {
        while (AdsManger.instance is not { isLoad: true }) yield return Wait.Seconds(AdvertCheckSeconds);
        adGem1.SetReady();
        adGem2.SetReady();
        adGold.SetReady();
    }
}
