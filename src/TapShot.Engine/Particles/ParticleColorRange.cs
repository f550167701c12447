using TapShot.Engine.Rendering;

namespace TapShot.Engine.Particles;

/// <summary>A start colour drawn between two colours (channel by channel with one random weight); equal colours give a constant.</summary>
public readonly record struct ParticleColorRange(ColorF Min, ColorF Max)
{
    public static implicit operator ParticleColorRange(ColorF constant) => new(constant, constant);

    public ColorF Pick(Random random) => Min == Max ? Min : ColorF.Lerp(Min, Max, random.NextSingle());
}
