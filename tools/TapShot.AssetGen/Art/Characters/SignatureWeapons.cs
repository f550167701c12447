/*
 * Builds weapons by hand from a geometry and a drawing delegate, where Weapon.Gun would derive
 * both from a design. GunnerFrames treats them like guns, moving the grip to the hand before it
 * runs the delegate.
 */
using SkiaSharp;
using TapShot.AssetGen.Art.Guns;

namespace TapShot.AssetGen.Art.Characters;

/// <summary>Weapons that are not guns: a throwing star held up, a wizard's staff.</summary>
public static class SignatureWeapons
{
    /// <summary>
    /// The star's centre is off the origin at (4, -2), and the hole must share it to stay in the
    /// middle.
    /// </summary>
    public static Weapon Shuriken() => new(
        new GunGeometry(new SKRect(-10, -10, 10, 10), new SKPoint(8, 0), new SKPoint(0, 0), new SKPoint(0, 0)),
        ink =>
        {
            using var star = Shapes.Star(4, -2, 9, 3, 4, 0.4f);
            ink.Part(star, Colors.Hex("#c8d0e0"), 0.6f, 0.2f);
            using var hole = Shapes.Circle(4, -2, 1.8f);
            ink.Flat(hole, Colors.Hex("#30303e"));
        }, 1f, Colors.Hex("#c8f0ff"));

    /// <summary>
    /// The geometry's point (2, -36) is also the centre of gem and glow, so they must move
    /// together. The orb colour serves as the flash colour too.
    /// </summary>
    public static Weapon Staff(SKColor orb) => new(
        new GunGeometry(new SKRect(-4, -40, 8, 20), new SKPoint(2, -36), new SKPoint(0, 0), new SKPoint(0, 8)),
        ink =>
        {
            using var shaft = Shapes.Limb(new SKPoint(-1, 22), new SKPoint(2, -30), 3.2f, 3.2f);
            ink.Part(shaft, Colors.Hex("#8a5a30"), 0.3f, 0.2f);
            using var prongs = Shapes.Polygon(new SKPoint(-4, -28), new SKPoint(-5, -40), new SKPoint(2, -32), new SKPoint(9, -40), new SKPoint(8, -28));
            ink.Part(prongs, Colors.Hex("#d8b040"), 0.4f, 0.1f);
            using var gem = Shapes.Circle(2, -36, 5);
            ink.Part(gem, orb, 0.7f, 0);
            ink.Glow(new SKPoint(2, -36), 14, orb, 0.8f);
        }, 1f, orb);
}
