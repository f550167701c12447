using SkiaSharp;
using TapShot.AssetGen.Art.Guns;

namespace TapShot.AssetGen.Art.Characters;

/// <summary>Something a character holds: it measures itself and draws itself in its own units.</summary>
public sealed record Weapon(GunGeometry Geometry, Action<Ink> Draw, float Scale, SKColor FlashColor)
{
    public static Weapon Gun(GunDesign design, float scale = 1f) =>
        new(GunPainter.Measure(design), ink => new GunPainter(ink, design).Draw(), scale, design.IsEnergy ? design.Accent : Colors.Hex("#ffcf40"));
}
