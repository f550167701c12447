namespace TapShot.Engine.Particles;

/// <summary>What happens to a particle that enters a trigger volume.</summary>
public enum ParticleTriggerAction
{
    Ignore,

    /// <summary>The particle dies at once.</summary>
    Kill,

    /// <summary>The emitter raises <see cref="ParticleEmitter.TriggerEntered"/>, where the entering particles can be read and changed.</summary>
    Callback,
}
