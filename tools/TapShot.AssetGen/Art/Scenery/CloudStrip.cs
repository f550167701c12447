/*
 * Paints clouds by giving each its own slot across the strip, then stamping it there and one width
 * to either side. The bank flag chooses between four large clouds and six small, stretched ones.
 * Cloud builds its shape from a private generator made from the seed argument, so its puffs don't
 * advance the caller's sequence.
 */
using SkiaSharp;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art.Scenery;

/// <summary>A horizontally tileable strip of clouds; the first is a full bank, the second thin wisps.</summary>
public static class CloudStrip
{
    public const int Width = 1024;
    public const int Height = 512;

    public static SKBitmap Paint(Theme theme, SeededRandom random, bool bank)
    {
        using var s = new Surface(Width, Height);
        var c = s.Canvas;
        var clouds = bank ? 4 : 6;
        for (var i = 0; i < clouds; i++)
        {
            // Slots keep the clouds spread out: with 4 clouds a slot is 256 wide, so the first
            // centre falls between about 26 and 230.
            var cx = Width * (i + random.Range(0.1f, 0.9f)) / clouds;
            var cy = bank ? random.Range(200, 330) : random.Range(90, 420);
            var scale = bank ? random.Range(0.9f, 1.3f) : random.Range(0.45f, 0.7f);
            var stretch = bank ? 1f : 1.8f;
            // Each cloud is drawn three times, one period apart, so the strip wraps without a seam.
            foreach (var offset in new[] { -Width, 0, Width }) Cloud(c, theme, random.Next() * 1000, cx + offset, cy, scale, stretch);
        }
        return s.Bitmap;
    }

    private static void Cloud(SKCanvas c, Theme theme, float seed, float cx, float cy, float scale, float stretch)
    {
        var random = new SeededRandom((ulong)(seed * 7919));
        // ToArray fixes the random puffs once, since they are read again for the highlights.
        var puffs = Enumerable.Range(0, 7).Select(k =>
        {
            var t = k / 6f - 0.5f;
            // At scale 1 the middle puff has radius 70 to 88 and is lifted by 30, an end puff 35
            // to 53 and 6, which domes the cloud.
            var r = (70 - MathF.Abs(t) * 70 + random.Range(0, 18)) * scale;
            return (x: cx + t * 260 * scale * stretch, y: cy - (1 - MathF.Abs(t) * 1.6f) * 30 * scale + random.Range(-8, 8), r);
        }).ToArray();
        using var shape = new SKPath();
        foreach (var p in puffs) shape.AddCircle(p.x, p.y, p.r);
        shape.AddRoundRect(new SKRect(cx - 135 * scale * stretch, cy - 10 * scale, cx + 135 * scale * stretch, cy + 44 * scale), 30 * scale, 30 * scale);
        // Merging into one contour keeps the stroke on the outer edge instead of round each puff;
        // a null result falls back to a copy.
        using var merged = shape.Simplify() ?? new SKPath(shape);
        var b = merged.Bounds;
        using (var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = theme.CloudShade.WithAlpha(200), StrokeJoin = SKStrokeJoin.Round })
            c.DrawPath(merged, outline);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [theme.Cloud, theme.Cloud, theme.CloudShade], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(merged, fill);
        }
        c.Save();
        c.ClipPath(merged, SKClipOperation.Intersect, true);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        foreach (var p in puffs.Take(4)) c.DrawCircle(p.x - p.r * 0.25f, p.y - p.r * 0.35f, p.r * 0.45f, shine);
        c.Restore();
    }
}
