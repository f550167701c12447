namespace TapShot.Engine.Particles;

/// <summary>A value drawn uniformly between two bounds each time a particle is born; equal bounds give a constant.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    public float Pick(Random random) => IsConstant ? Min : Min + (Max - Min) * random.NextSingle();
}
