using SkiaSharp;

namespace TapShot.AssetGen.Art.Guns;

/// <summary>The gun on its own for the shop and the gun book, fitted into a wide frame.</summary>
public static class GunPicture
{
    public const int Width = 320;
    public const int Height = 160;

    public static SKBitmap Paint(GunDesign design)
    {
        using var surface = new Surface(Width, Height);
        var c = surface.Canvas;
        var bounds = GunPainter.Measure(design).Bounds;
        // Longer guns fill more of the frame, so a pistol still reads as small next to a railgun.
        var fill = 0.55f + 0.4f * Math.Clamp(bounds.Width / 104f, 0, 1);
        var scale = Math.Min(Width * fill / bounds.Width, Height * 0.8f / bounds.Height);
        c.Translate(Width / 2f, Height / 2f);
        c.Scale(scale);
        c.Translate(-bounds.MidX, -bounds.MidY);
        new GunPainter(new Ink(c, 1.5f / scale * 2.4f), design).Draw();
        return surface.Bitmap;
    }
}
