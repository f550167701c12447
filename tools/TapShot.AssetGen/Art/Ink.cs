using SkiaSharp;

namespace TapShot.AssetGen.Art;

/// <summary>
/// The house style: every part is a closed shape with a dark outline, a lit-from-top-left gradient,
/// a soft core shadow and a small gloss. All drawings go through these few calls so the look stays one.
/// </summary>
public sealed class Ink(SKCanvas canvas, float outlineWidth)
{
    public SKCanvas Canvas { get; } = canvas;

    public float OutlineWidth { get; } = outlineWidth;

    /// <summary>Outline, shaded fill, core shadow and gloss of one shape.</summary>
    public void Part(SKPath path, SKColor fill, float gloss = 0.35f, float shadow = 0.3f)
    {
        OutlineOnly(path, fill);
        Fill(path, fill, gloss, shadow);
    }

    /// <summary>The outline stroke alone, drawn under the fill so it shows only outside the shape.</summary>
    public void OutlineOnly(SKPath path, SKColor fill)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = OutlineWidth * 2,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = Colors.Outline(fill),
        };
        Canvas.DrawPath(path, stroke);
    }

    /// <summary>Shaded fill without outline, for parts that sit inside an outlined shape.</summary>
    public void Fill(SKPath path, SKColor fill, float gloss = 0.35f, float shadow = 0.3f)
    {
        var b = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using (var shader = SKShader.CreateLinearGradient(
                   new SKPoint(b.Left + b.Width * 0.25f, b.Top),
                   new SKPoint(b.Left + b.Width * 0.75f, b.Bottom),
                   [Colors.Light(fill, 0.28f), fill, Colors.Dark(fill, 0.28f)],
                   [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            Canvas.DrawPath(path, paint);
        }
        paint.Shader = null;

        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        if (shadow > 0)
        {
            // Core shadow: the lower right rim darkens, as if the shape were round.
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = Math.Max(b.Width, b.Height) * 0.16f,
                Color = Colors.Dark(fill, 0.55f).WithAlpha((byte)(255 * shadow)),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1, Math.Min(b.Width, b.Height) * 0.06f)),
            };
            using var shifted = new SKPath(path);
            shifted.Transform(SKMatrix.CreateTranslation(-b.Width * 0.08f, -b.Height * 0.1f));
            Canvas.ClipPath(shifted, SKClipOperation.Difference, true);
            Canvas.DrawPath(path, rim);
            Canvas.Restore();
            Canvas.Save();
            Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        }
        if (gloss > 0)
        {
            var g = SKRect.Create(b.Left + b.Width * 0.16f, b.Top + b.Height * 0.1f, b.Width * 0.34f, b.Height * 0.22f);
            using var shine = new SKPaint
            {
                IsAntialias = true,
                Color = SKColors.White.WithAlpha((byte)(255 * gloss)),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, Math.Min(g.Width, g.Height) * 0.25f)),
            };
            Canvas.DrawOval(g, shine);
        }
        Canvas.Restore();
    }

    /// <summary>A flat shape, no outline (pupils, stripes, small marks).</summary>
    public void Flat(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A stroked line in the outline colour of a fill: seams, cracks, mouths.</summary>
    public void Line(SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Additive soft light, for muzzle flashes, energy cores and eyes that glow.</summary>
    public void Glow(SKPoint center, float radius, SKColor color, float strength = 1f)
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus };
        using var shader = SKShader.CreateRadialGradient(center, radius,
            [color.WithAlpha((byte)(255 * Math.Clamp(strength, 0, 1))), color.WithAlpha((byte)(110 * Math.Clamp(strength, 0, 1))), color.WithAlpha(0)],
            [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        Canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>Soft contact shadow on the ground under a character.</summary>
    public void GroundShadow(SKRect oval, float alpha = 0.28f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(20, 10, 30, (byte)(255 * alpha)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, oval.Height * 0.25f),
        };
        Canvas.DrawOval(oval, paint);
    }
}
