using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>Where a drawn body put its face: the head's centre and radius, and whether it has a head at all.</summary>
public readonly record struct HeadAnchor(SKPoint Center, float Radius, bool Visible = true)
{
    public SKPoint Top => new(Center.X, Center.Y - Radius);
}
