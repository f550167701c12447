using SkiaSharp;

namespace TapShot.AssetGen.Art.Characters;

/// <summary>
/// The three firing frames of a gunner: 1 at rest (also what shows between shots), 2 the shot with its flash,
/// 3 the recoil with a puff of smoke.
/// </summary>
public static class GunnerFrames
{
    public const int Width = 384;
    public const int Height = 256;

    public static SKBitmap Paint(Outfit outfit, Weapon weapon, int frame)
    {
        using var surface = new Surface(Width, Height);
        var c = surface.Canvas;
        c.Scale(Height / 100f);
        var ink = new Ink(c, 1.25f);
        var chibi = new ChibiPainter(ink, outfit);
        var (recoil, tilt, lean) = frame switch { 2 => (-4f, -6f, -2.5f), 3 => (-2f, -2.5f, -1f), _ => (0f, 0f, 0f) };
        chibi.Body(lean);

        var g = weapon.Geometry;
        var hand = new SKPoint(ChibiPainter.Hand.X + recoil, ChibiPainter.Hand.Y);
        c.Save();
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(tilt);
        c.Scale(weapon.Scale);
        c.Translate(-g.Grip.X, -g.Grip.Y);
        var gunInk = new Ink(c, 1.25f / weapon.Scale);
        weapon.Draw(gunInk);
        var muzzle = c.TotalMatrix.MapPoint(g.Muzzle);
        c.Restore();

        chibi.FrontArm(lean, hand);
        var inverse = c.TotalMatrix.Invert();
        var local = inverse.MapPoint(muzzle);
        if (frame == 2) MuzzleFlash.Burst(ink, local, 9, weapon.FlashColor);
        if (frame == 3) MuzzleFlash.Puff(ink, local, 8);
        return surface.Bitmap;
    }
}
