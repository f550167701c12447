namespace TapShot.Engine.Particles;

/// <summary>Where particles are born relative to the emitter and which way they leave it.</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, along its x axis, spread by the shape angle.</summary>
    Cone,

    /// <summary>Anywhere inside a circle of the shape radius, outwards in every direction.</summary>
    Circle,

    /// <summary>Anywhere inside a rectangle of the shape size, along the emitter's x axis spread by the shape angle.</summary>
    Box,
}
