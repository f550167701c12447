/*
 * Paints the effects over a finished frame, growing to the right of the muzzle point and scaling
 * with size.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Characters;

/// <summary>The burst at a muzzle on the firing frame and the puff that follows it.</summary>
public static class MuzzleFlash
{
    public static void Burst(Ink ink, SKPoint at, float size, SKColor color)
    {
        ink.Glow(at, size * 2.2f, color, 0.9f);
        using var outer = Shapes.Star(at.X + size * 0.6f, at.Y, size * 1.3f, size * 0.45f, 7, 0);
        // Warm colours such as #ffcf40 move 30 percent toward orange; a blue like #7ad8ff has too
        // little red and keeps its hue.
        ink.Part(outer, Colors.Mix(color, Colors.Hex("#ff7a20"), color.Red > 200 && color.Green > 150 ? 0.3f : 0f), 0, 0);
        using var inner = Shapes.Star(at.X + size * 0.45f, at.Y, size * 0.75f, size * 0.3f, 7, 0.2f);
        ink.Flat(inner, Colors.Light(color, 0.75f));
    }

    public static void Puff(Ink ink, SKPoint at, float size)
    {
        // Offsets and radii are multiples of size: at 8, the last puff is 12 units right with
        // radius 2.8.
        foreach (var (dx, dy, r) in new[] { (0.4f, -0.3f, 0.55f), (1.0f, -0.6f, 0.45f), (1.5f, -0.2f, 0.35f) })
        {
            using var puff = Shapes.Circle(at.X + dx * size, at.Y + dy * size, r * size);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(235, 235, 240, 170) };
            ink.Canvas.DrawPath(puff, paint);
        }
    }
}
