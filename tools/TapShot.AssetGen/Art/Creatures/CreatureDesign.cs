using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>How one enemy looks: its build, three colours and its details.</summary>
public sealed record CreatureDesign(BodyPlan Plan, SKColor Body, SKColor Belly, SKColor Accent, Feature Features, float Width = 1f, float Height = 1f)
{
    public bool Has(Feature feature) => (Features & feature) == feature;
}
