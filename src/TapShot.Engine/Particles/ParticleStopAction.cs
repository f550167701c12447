namespace TapShot.Engine.Particles;

/// <summary>What an emitter does to its object once it has stopped emitting and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Switches the object off (pooled effects return themselves this way).</summary>
    Disable,

    Destroy,
}
