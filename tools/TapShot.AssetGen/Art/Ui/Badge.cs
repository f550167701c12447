/*
 * Paints the badge in layers on a 100-unit square: outline, shaded plate, rays and sheen clipped
 * to the plate, then a light inner rim. It goes straight onto the given ink's canvas, so it must
 * be drawn before the icon that sits on it.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>The rounded square every shop icon sits on, coloured by what the entry is.</summary>
public static class Badge
{
    public static void Draw(Ink ink, SKColor color)
    {
        using var plate = Shapes.Rect(6, 6, 88, 88, 18);
        ink.OutlineOnly(plate, color);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 94), [Colors.Light(color, 0.35f), color, Colors.Dark(color, 0.25f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        ink.Canvas.DrawPath(plate, paint);
        using var rays = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(28) };
        ink.Canvas.Save();
        ink.Canvas.ClipPath(plate, SKClipOperation.Intersect, true);
        for (var i = 0; i < 8; i++)
        {
            // Rays start every 45 degrees and are 0.3 radians (about 17 degrees) wide. Their
            // length of 80 passes even the plate's corners, about 62 from the centre, so the clip
            // shapes their ends.
            using var ray = Shapes.Polygon(new SKPoint(50, 50), new SKPoint(50 + 80 * MathF.Cos(i * MathF.PI / 4), 50 + 80 * MathF.Sin(i * MathF.PI / 4)), new SKPoint(50 + 80 * MathF.Cos(i * MathF.PI / 4 + 0.3f), 50 + 80 * MathF.Sin(i * MathF.PI / 4 + 0.3f)));
            ink.Canvas.DrawPath(ray, rays);
        }
        using var sheen = Shapes.Rect(10, 9, 80, 30, 14);
        using var sheenPaint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(45) };
        ink.Canvas.DrawPath(sheen, sheenPaint);
        ink.Canvas.Restore();
        using var inner = Shapes.Rect(9, 9, 82, 82, 15);
        ink.Line(inner, Colors.Light(color, 0.5f).WithAlpha(120), 1.5f);
    }
}
