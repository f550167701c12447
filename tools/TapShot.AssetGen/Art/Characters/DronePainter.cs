/*
 * Paints one drone frame from fixed shapes, back to front, in the same 100-unit space and bitmap
 * size as GunnerFrames. Only the accent colour and the frame number vary.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Characters;

/// <summary>A hovering combat drone in the gunner frame, propellers blurred by frame, gun under its belly.</summary>
public static class DronePainter
{
    /// <summary>
    /// Frame 2 fires and frame 3 smokes; other numbers give the resting pose.
    /// </summary>
    public static SKBitmap Paint(int frame, SKColor accent)
    {
        using var surface = new Surface(GunnerFrames.Width, GunnerFrames.Height);
        var c = surface.Canvas;
        c.Scale(GunnerFrames.Height / 100f);
        var ink = new Ink(c, 1.25f);
        ink.GroundShadow(new SKRect(20, 92, 60, 98), 0.18f);
        // The drone rises 1.5 units on the shot and sinks 1 after it. The shadow is already drawn,
        // so it stays on the ground.
        var bob = frame == 2 ? -1.5f : frame == 3 ? 1f : 0f;
        c.Translate(0, bob);
        foreach (var x in new[] { 22f, 58f })
        {
            using var arm = Shapes.Rect(x - 2, 40, 4, 10, 1);
            ink.Part(arm, Colors.Hex("#5a6070"), 0.2f, 0);
            using var blade = Shapes.Oval(x, 38, frame == 2 ? 13 : 11, 2.2f);
            ink.Part(blade, Colors.Hex("#c8d0dc").WithAlpha(220), 0.3f, 0);
        }
        using var gun = Shapes.Rect(46, 62, 26, 6, 2);
        ink.Part(gun, Colors.Hex("#3a3e4a"), 0.4f, 0.2f);
        using var body = Shapes.Rect(16, 44, 48, 24, 12);
        ink.Part(body, Colors.Hex("#e8ecf2"), 0.5f, 0.3f);
        using var stripe = Shapes.Rect(18, 56, 44, 4, 2);
        ink.Flat(stripe, accent);
        using var eye = Shapes.Circle(50, 52, 7);
        ink.Part(eye, Colors.Hex("#2a2e3a"), 0.3f, 0);
        using var lens = Shapes.Circle(51, 52, 4);
        ink.Flat(lens, accent);
        ink.Glow(new SKPoint(51, 52), 10, accent, 0.8f);
        // The flash sits at (73, 65), one unit past the gun's right end at x 72 and level with its
        // middle.
        if (frame == 2) MuzzleFlash.Burst(ink, new SKPoint(73, 65), 7, accent);
        if (frame == 3) MuzzleFlash.Puff(ink, new SKPoint(73, 65), 6);
        return surface.Bitmap;
    }
}
