using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>How fierce a creature is drawn: bosses and later levels get angrier faces and glowing eyes.</summary>
public sealed record CreatureStyle(bool IsBoss, Theme Theme)
{
    public bool Angry => IsBoss || Theme.Level >= Level.Nightmare;

    public bool GlowingEyes(CreatureDesign design) => design.Has(Feature.Glow) || Theme.Level >= Level.Nightmare || IsBoss && Theme.Level >= Level.Hard;

    public SKColor EyeColor(CreatureDesign design) => design.Has(Feature.Glow) ? design.Accent : Theme.EyeGlow;
}
