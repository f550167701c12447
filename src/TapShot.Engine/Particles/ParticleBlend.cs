namespace TapShot.Engine.Particles;

/// <summary>How particle quads combine with what is behind them.</summary>
public enum ParticleBlend
{
    Alpha,

    /// <summary>Adds light: flashes, sparks and glows.</summary>
    Additive,
}
