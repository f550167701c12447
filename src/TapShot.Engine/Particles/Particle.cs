using System.Numerics;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Particles;

/// <summary>One live particle, in world space. Copies handed out by an emitter can be changed and written back.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The colour it was born with; the colour over its lifetime multiplies this.</summary>
    public ColorF StartColor;

    /// <summary>Size in world units at birth; the size over its lifetime multiplies this.</summary>
    public float StartSize;

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float Rotation;
    public float AngularVelocity;
    public float StartLifetime;
    public float RemainingLifetime;

    /// <summary>Where the particle was when the current step began, or where it was born in it; triggers test the path between.</summary>
    internal Vector3 StepStart;

    /// <summary>One bit per trigger collider the particle was inside after the last step.</summary>
    internal uint InsideMask;

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    public readonly float NormalizedAge => StartLifetime <= 0f ? 1f : 1f - RemainingLifetime / StartLifetime;
}
