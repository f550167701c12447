namespace TapShot.Engine.Particles;

/// <summary>
/// A number of particles emitted at once, <see cref="Time"/> seconds into each emission cycle, repeated
/// <see cref="Cycles"/> times (0: until the cycle ends) every <see cref="Interval"/> seconds, each time with
/// <see cref="Probability"/>.
/// </summary>
public readonly record struct ParticleBurst(float Time, ParticleRange Count, int Cycles = 1, float Interval = 0.01f, float Probability = 1f);
