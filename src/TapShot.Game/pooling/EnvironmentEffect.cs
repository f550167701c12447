using Qel.Stuck;
using TapShot.Engine.Particles;

namespace Qel.Util.Pooling;

/// <summary>The ambient effect of a stage level: loops while it is current, and plays out its last cycle once it is not.</summary>
public sealed class EnvironmentEffect : ObjectPooling.ObjectBridge
{
    public ParticleEmitter? particleSystem;

    public StageLevel stageLevel { get; private set; }

    protected override void Awake() => particleSystem = GetComponent<ParticleEmitter>();

    protected override void OnEnable()
    {
        if (particleSystem != null) particleSystem.Looping = true;
    }

    public void Set(StageLevel level) => stageLevel = level;

    /// <summary>No new cycle starts; the template's stop action switches the object off once the last particle is gone.</summary>
    public void Off()
    {
        if (particleSystem != null) particleSystem.Looping = false;
    }
}
