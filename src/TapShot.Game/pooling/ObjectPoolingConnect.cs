using System.Numerics;
using Qel.Scenes;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Particles;
using TapShot.Engine.Resources;

namespace Qel.Util.Pooling;

/// <summary>Game play's way to the hit flash, the kill burst and the ambient effect of the stage level, all drawn from the object pool under this object.</summary>
public sealed class ObjectPoolingConnect : Component
{
    public Template monsterHit = null!;
    public Template monsterDestruction = null!;
    public Template environmentHead = null!;
    public Template environmentNightmare = null!;
    public Template environmentHell = null!;
    public EnvironmentEffect? lastEnvironmentEffect;

    /// <summary>More hit flashes than the busiest field shows at once (some 205, at fifty bullets a shot).</summary>
    public const int ReservedHits = 240;

    /// <summary>
    /// The kill burst made while play starts: the first one made is the costly one (its pictures load, its code runs
    /// for the first time), so it is not made inside the first kill; more are made as kills come closer together.
    /// </summary>
    public const int ReservedDestructions = 1;

    /// <summary>
    /// Each level's ambient effect made while play starts, as the first kill burst is: made at the kill that changes
    /// the level, its first one cost that kill 1–2 ms (its picture loaded, its objects built).
    /// </summary>
    public const int ReservedEnvironments = 1;

    protected override void Start()
    {
        ObjectPooling.Reserve<ObjectPooling.ObjectBridge>(monsterHit, Object, ReservedHits);
        ObjectPooling.Reserve<ObjectPooling.ObjectBridge>(monsterDestruction, Object, ReservedDestructions);
        ObjectPooling.Reserve<EnvironmentEffect>(environmentHead, Object, ReservedEnvironments);
        ObjectPooling.Reserve<EnvironmentEffect>(environmentNightmare, Object, ReservedEnvironments);
        ObjectPooling.Reserve<EnvironmentEffect>(environmentHell, Object, ReservedEnvironments);
    }

    public void AddMonsterHit(Vector3 worldPosition) => Soften(ObjectPooling.Expression(monsterHit, worldPosition, Object));

    public void AddMonsterDestruction(Vector3 worldPosition) => Soften(ObjectPooling.Expression(monsterDestruction, worldPosition, Object));

    /// <summary>With fewer flashes asked for, the bright layers of an effect just shown stop before their first particle.</summary>
    private static void Soften(ObjectPooling.ObjectBridge effect)
    {
        if (!DesktopOption.ReduceMotion) return;
        foreach (var name in EffectTemplates.BrightLayers)
            effect.Object.Find(name)?.GetComponent<ParticleEmitter>()?.Stop(withChildren: false, clear: true);
    }

    public void EnvironmentHead() => Environment(environmentHead, StageLevel.Hard);

    public void EnvironmentNightmare() => Environment(environmentNightmare, StageLevel.Nightmare);

    public void EnvironmentHell() => Environment(environmentHell, StageLevel.Hell);

    /// <summary>The previous effect fades out by itself rather than vanishing; the same level again changes nothing.</summary>
    private void Environment(Template template, StageLevel level)
    {
        if (lastEnvironmentEffect is { IsDestroy: false } last)
        {
            if (last.stageLevel == level) return;
            last.Off();
        }
        lastEnvironmentEffect = ObjectPooling.Expression<EnvironmentEffect>(template, Object);
        lastEnvironmentEffect.Set(level);
    }
}
