using System.Numerics;

namespace TapShot.Engine.Particles;

/// <summary>
/// An emitter's placement for one emission, with the sines and cosines its particles share, worked out once for a
/// whole burst: across a cone's mouth, a box's turn, and the direction of a particle without spread, taken at
/// <c>Angle + 0</c> as a spread of none adds it. A circle needs none of them.
/// </summary>
internal readonly struct ParticleSpawnFrame
{
    public readonly Vector3 At;
    public readonly float Angle;
    public readonly float Scale;
    public readonly bool Spreads;
    public readonly Vector2 Across;
    public readonly Vector2 Turn;
    public readonly Vector2 Straight;

    public ParticleSpawnFrame(ParticleShape shape, bool spreads, Vector3 at, float angle, float scale)
    {
        At = at;
        Angle = angle;
        Scale = scale;
        Spreads = spreads;
        if (shape == ParticleShape.Circle) return;
        if (shape == ParticleShape.Box) Turn = ParticleEmitter.Along(angle);
        else Across = ParticleEmitter.Along(angle + 90f);
        if (!spreads) Straight = ParticleEmitter.Along(angle + 0f);
    }
}
