/*
 * Lists the particle textures by name and pixel size, with a delegate that paints each one onto a
 * canvas the caller supplies. Reading the list draws nothing; pixels appear when Paint is called.
 * The shape helpers take their size from the canvas through S, so the canvas must match the listed
 * Size. Inside an entry the order of calls is the layering: Glow goes down first and Star lands on
 * top.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art;

/// <summary>Particle textures: white or lightly tinted so emitters can colour them, soft edges, centred.</summary>
public static class EffectTextures
{
    public static IReadOnlyList<(string Name, int Size, Action<SKCanvas> Paint)> All { get; } =
    [
        ("hit", 128, c => { Glow(c, SKColors.White, 0.7f); Star(c, 8, 0.9f, 0.18f, SKColors.White); }),
        ("flash", 128, c => Glow(c, SKColors.White, 1f)),
        ("spark", 64, c => Streak(c)),
        ("burst", 256, c => { Glow(c, Colors.Hex("#fff0c0"), 0.6f); Star(c, 12, 0.95f, 0.35f, Colors.Hex("#fff6d8")); }),
        ("ring", 256, c => Ring(c)),
        ("smoke", 128, c => Puff(c, Colors.Hex("#e8e8f0"))),
        ("star", 64, c => { Glow(c, SKColors.White, 0.5f); Star(c, 4, 0.9f, 0.3f, SKColors.White); }),
        ("coin", 64, c => { var ink = new Ink(c, 2.5f); new Ui.Pictograms(ink).Coin(32, 32, 26); }),
        ("leaf", 64, c => Leaf(c, Colors.Hex("#8ad85a"))),
        ("dust", 64, c => Puff(c, Colors.Hex("#f0d8a8"))),
        ("wisp", 64, c => { Glow(c, Colors.Hex("#c0fff4"), 0.9f); }),
        ("ember", 64, c => { Glow(c, Colors.Hex("#ffb040"), 1f); Star(c, 4, 0.35f, 0.12f, Colors.Hex("#fff0a0")); }),
    ];

    /// <summary>
    /// Reads device pixels and ignores the canvas matrix, so a scaled or clipped canvas would give
    /// the helpers a wrong size.
    /// </summary>
    private static float S(SKCanvas c) => c.DeviceClipBounds.Width;

    /// <summary>
    /// Strength must stay within 0 to 1 because the alphas are cast to bytes: 0.5 gives 127 in the
    /// middle, 45 at 40 percent of the radius and 0 at the edge.
    /// </summary>
    private static void Glow(SKCanvas c, SKColor color, float strength)
    {
        var s = S(c);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s / 2,
            [color.WithAlpha((byte)(255 * strength)), color.WithAlpha((byte)(90 * strength)), color.WithAlpha(0)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
        c.DrawCircle(s / 2, s / 2, s / 2, paint);
    }

    /// <summary>
    /// outer and inner are fractions of the half width: 0.9 on a 128 pixel canvas reaches 57.6 from
    /// the centre, which leaves room for the blur.
    /// </summary>
    private static void Star(SKCanvas c, int points, float outer, float inner, SKColor color)
    {
        var s = S(c);
        using var star = Shapes.Star(s / 2, s / 2, s / 2 * outer, s / 2 * inner, points, 0.2f);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.01f) };
        c.DrawPath(star, paint);
    }

    private static void Streak(SKCanvas c)
    {
        var s = S(c);
        using var paint = new SKPaint { IsAntialias = true };
        // The peak sits at 70 percent, x 44.8 of 64, so the streak has a long tail on the left and
        // a short fade on the right.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, s / 2), new SKPoint(s, s / 2), [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)], [0, 0.7f, 1], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(2, s / 2 - s * 0.08f, s - 2, s / 2 + s * 0.08f), s * 0.08f, s * 0.08f, paint);
    }

    private static void Ring(SKCanvas c)
    {
        var s = S(c);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.06f, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.015f) };
        c.DrawCircle(s / 2, s / 2, s * 0.42f, paint);
    }

    private static void Puff(SKCanvas c, SKColor color)
    {
        var s = S(c);
        // Alpha 200 lets overlapping circles build up: one covers about 78 percent, two about 95,
        // so the middle looks denser than the rim.
        using var paint = new SKPaint { IsAntialias = true, Color = color.WithAlpha(200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.05f) };
        foreach (var (x, y, r) in new[] { (0.5f, 0.55f, 0.28f), (0.34f, 0.5f, 0.2f), (0.66f, 0.48f, 0.22f), (0.5f, 0.36f, 0.2f) })
            c.DrawCircle(s * x, s * y, s * r, paint);
    }

    private static void Leaf(SKCanvas c, SKColor color)
    {
        var s = S(c);
        var ink = new Ink(c, s * 0.03f);
        using var leaf = new SKPath();
        leaf.MoveTo(s * 0.15f, s * 0.5f);
        // A quadratic curve gets only halfway to its control point, so controls at 0.1 and 0.9
        // give a leaf between 0.3 and 0.7 of the height.
        leaf.QuadTo(s * 0.5f, s * 0.1f, s * 0.85f, s * 0.5f);
        leaf.QuadTo(s * 0.5f, s * 0.9f, s * 0.15f, s * 0.5f);
        leaf.Close();
        ink.Part(leaf, color, 0.3f, 0.2f);
        using var vein = new SKPath();
        vein.MoveTo(s * 0.2f, s * 0.5f);
        vein.LineTo(s * 0.8f, s * 0.5f);
        ink.Line(vein, Colors.Dark(color, 0.3f), s * 0.025f);
    }
}
