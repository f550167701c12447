/*
 * Draws one line of display text, centred on a point and shrunk to a width limit. The text becomes
 * a path that is painted in layers from the shadow up to the shine, each covering part of the one
 * before, so their order makes the rims.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>Display lettering: a thick dark rim, a white inner rim, a two-colour fill and a drop shadow.</summary>
public static class Lettering
{
    public static void Draw(SKCanvas c, string text, SKPoint center, float size, SKColor top, SKColor bottom, float maxWidth, float tilt = 0)
    {
        using var font = new SKFont(GameFonts.KoreanAndLatin, size);
        var width = font.MeasureText(text);
        if (width > maxWidth)
        {
            // Scales the size by the overshoot: size 120 measuring 800 against a limit of 600
            // becomes 90. The limit covers neither the rim nor the tilt. Metrics are read
            // afterwards because they depend on the final size.
            font.Size = size * maxWidth / width;
            width = maxWidth;
        }
        font.GetFontMetrics(out var m);
        // Ascent is negative in Skia, so ascent -90 and descent 30 put the baseline 30 below the
        // centre.
        var baseline = center.Y - (m.Ascent + m.Descent) / 2;
        using var path = font.GetTextPath(text, new SKPoint(center.X - width / 2, baseline));
        using var tilted = Shapes.Transformed(path, SKMatrix.CreateRotationDegrees(tilt, center.X, center.Y));
        var b = tilted.Bounds;
        var rim = font.Size * 0.16f;
        using (var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = rim * 2, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(20, 10, 30, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, rim * 0.6f) })
        {
            c.Save();
            c.Translate(0, rim * 0.9f);
            c.DrawPath(tilted, shadow);
            c.Restore();
        }
        using (var outer = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = rim * 2, StrokeJoin = SKStrokeJoin.Round, Color = Colors.Outline(bottom) })
            c.DrawPath(tilted, outer);
        // A stroke straddles the outline, so this one shows 0.4 rim outside the letters and leaves
        // 0.6 rim of the dark layer visible.
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = rim * 0.8f, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White })
            c.DrawPath(tilted, inner);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [Colors.Light(top, 0.35f), top, bottom], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(tilted, fill);
        }
        c.Save();
        c.ClipPath(tilted, SKClipOperation.Intersect, true);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(80) };
        c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.33f, shine);
        c.Restore();
    }
}
