using System.Numerics;
using Qel.Stuck;
using Qel.Util;
using Qel.Util.Pooling;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// The floating numbers and banners over the game: damage at the enemy, gains and costs at the counters, the
/// enhancement, failure, clear and boss banners. Each comes from the object pool under this object and returns by
/// itself.
/// </summary>
public sealed class ParticleTextConnect : Component
{
    public UiConnect? uiConnect;
    public UiCanvas parentCanvas = null!;
    public Template textPrefab = null!;
    public Template upgradeSuccess = null!;
    public Template upgradeFail = null!;
    public Template bossCut = null!;
    public Template clear = null!;
    public Template fail = null!;

    private UiText? _placedCounter;
    private int _placedFrame = -1;
    private (Vector3 At, RectF Area) _placed;

    protected override void Awake() =>
        parentCanvas = Object.GetComponentInParent<UiCanvas>() ?? throw new InvalidOperationException($"{Object.Name} floats texts outside any interface layer.");

    /// <summary>More floating numbers than the busiest field shows at once (some 415, at fifty bullets a shot).</summary>
    public const int ReservedNumbers = 480;

    protected override void Start()
    {
        uiConnect ??= Engine.FindComponent<UiConnect>();
        ObjectPooling.Reserve<TextObjectBridge>(textPrefab, Object, ReservedNumbers);
        // The first kill's banner and the first boss's are made with the scene, not inside that kill (their pictures
        // load, their code runs for the first time, the boss banner's letters are built).
        ObjectPooling.Reserve<UpgradeObjectBridge>(clear, Object, 1);
        ObjectPooling.Reserve<BossCatBridge>(bossCut, Object, 1);
    }

    public void AddDamage(Vector3 worldPosition, ulong unit) => Number(worldPosition, unit).DamageRule();

    public void AddBuddyDamage(Vector3 worldPosition, ulong unit) => Number(worldPosition, unit).DamageBuddyRule();

    public void AddCriticalDamage(Vector3 worldPosition, ulong unit)
    {
        if (!DesktopOption.CriticalMark)
        {
            Number(worldPosition, unit).DamageCriticalRule();
            return;
        }
        var text = Number(worldPosition, unit, TextObjectBridge.CriticalMark);
        text.DamageCriticalMarkedRule();
    }

    public void AddGold(ulong unit) => Cost(Hud().goldText, '+', unit);

    public void AddGem(ulong unit) => Cost(Hud().gemText, '+', unit);

    public void RemoveGold(ulong unit) => Cost(Hud().goldText, '-', unit);

    public void RemoveGem(ulong unit) => Cost(Hud().gemText, '-', unit);

    public void UpgradeSuccess() => ObjectPooling.Expression<UpgradeObjectBridge>(upgradeSuccess, Object);

    public void UpgradeFail() => ObjectPooling.Expression<UpgradeObjectBridge>(upgradeFail, Object);

    public void Fail() => ObjectPooling.Expression<UpgradeObjectBridge>(fail, Object);

    public void Clear() => ObjectPooling.Expression<UpgradeObjectBridge>(clear, Object);

    public void BossCat(StageConfig stageConfig) => ObjectPooling.Expression<BossCatBridge>(bossCut, Object).SetText(stageConfig);

    private TextObjectBridge Number(Vector3 worldPosition, ulong unit, char mark = '\0')
    {
        var text = ObjectPooling.Expression<TextObjectBridge>(textPrefab, EtcUtil.WorldToUISpace(parentCanvas, worldPosition), Object);
        text.SetNumber(mark, unit, mark);
        return text;
    }

    private void Cost(UiText counter, char sign, ulong unit)
    {
        var (at, area) = Placement(counter);
        var text = ObjectPooling.Expression<TextObjectBridge>(textPrefab, at, Object);
        text.SetNumber(sign, unit);
        text.CostRule(area);
    }

    /// <summary>Where a counter stands and its rectangle; worked out once a frame, since every hit pays gold.</summary>
    private (Vector3 At, RectF Area) Placement(UiText counter)
    {
        var frame = Engine.Time.FrameCount;
        if (counter == _placedCounter && frame == _placedFrame) return _placed;
        var rect = counter.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{counter.Object.Name} has no rectangle to float its costs at.");
        var area = rect.WorldRect;
        (_placedCounter, _placedFrame, _placed) = (counter, frame, (new Vector3(area.Position + area.Size * rect.Pivot, 0f), area));
        return _placed;
    }

    private UiConnect Hud() => uiConnect ??= Engine.FindComponent<UiConnect>() ?? throw new InvalidOperationException("No HUD to float gains and costs at.");
}
