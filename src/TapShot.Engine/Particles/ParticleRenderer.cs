using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Particles;

/// <summary>Draws the particles of the emitter on the same object as textured quads, each tinted by its colour times <see cref="Tint"/>.</summary>
public sealed class ParticleRenderer : Renderer
{
    private ParticleEmitter? _emitter;

    /// <summary>The picture every particle shows; nothing is drawn without one.</summary>
    public Texture? Texture { get; set; }

    public ColorF Tint { get; set; } = ColorF.White;

    public ParticleBlend Blend { get; set; }

    /// <summary>Turn each quad to its direction of flight (the picture's right side leads) instead of its own rotation.</summary>
    public bool AlignToVelocity { get; set; }

    public ParticleEmitter? Emitter => _emitter is { IsDestroyed: false } ? _emitter : _emitter = GetComponent<ParticleEmitter>();
}
