/*
 * Paints the ground as a slightly wavy shape from the horizon down, then dresses it for the
 * theme's level. Paint lays the outline, the gradient fill and the depth bands, and clips to the
 * ground so that no detail rises above its edge. Normal, Hard and Nightmare hand a drawing
 * callback to Details, which scatters it with depth, while Hell uses Cracks. The steps share one
 * generator, so an added or removed draw changes the random values that follow.
 */
using SkiaSharp;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art.Scenery;

/// <summary>The ground from the horizon to the bottom edge, textured after the level.</summary>
public static class FloorLayer
{
    public static SKBitmap Paint(Theme theme, SeededRandom random)
    {
        using var s = new Surface(SceneFrame.Width, SceneFrame.Height);
        var c = s.Canvas;
        var w = SceneFrame.Width;
        var h = SceneFrame.Height;
        var top = SceneFrame.HorizonY;
        var noise = new RidgeNoise(random, 6, 3);
        using var ground = new SKPath();
        // The shape runs 10 beyond the frame, which keeps its closing sides and bottom edge out of
        // the picture.
        ground.MoveTo(-10, h + 10);
        for (var x = -10f; x <= w + 10; x += 8) ground.LineTo(x, top + noise.At(x / w) * 14);
        ground.LineTo(w + 10, h + 10);
        ground.Close();

        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Colors.Outline(theme.Ground).WithAlpha(150) })
            c.DrawPath(ground, stroke);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, h),
                [Colors.Light(theme.Ground, 0.12f), theme.Ground, theme.GroundDark], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(ground, fill);
        }

        c.Save();
        c.ClipPath(ground, SKClipOperation.Intersect, true);
        var ink = new Ink(c, 3);
        // Bands that widen toward the viewer give the flat ground its depth.
        for (var i = 0; i < 14; i++)
        {
            var t0 = i / 14f;
            // Squaring crowds the bands toward the horizon: band 0 starts on it, band 7 at a
            // quarter of the depth and band 13 at 86 percent. Each stops at i + 0.5, leaving a gap
            // before the next.
            var y0 = top + (h - top) * t0 * t0;
            var y1 = top + (h - top) * ((i + 0.5f) / 14f) * ((i + 0.5f) / 14f);
            // Alpha 0 makes the bands invisible on Hell.
            using var band = new SKPaint { IsAntialias = true, Color = Colors.Light(theme.Ground, 0.18f).WithAlpha(theme.Level == Level.Hell ? (byte)0 : (byte)40) };
            c.DrawRect(0, y0, w, y1 - y0, band);
        }
        switch (theme.Level)
        {
            case Level.Normal:
                Details(random, top, h, (x, y, scale) =>
                {
                    using var tuft = new SKPath();
                    for (var k = -2; k <= 2; k++)
                    {
                        // Roots are 5 apart and tips 10, so the five blades fan out.
                        tuft.MoveTo(x + k * 5 * scale, y);
                        tuft.QuadTo(x + k * 7 * scale, y - 14 * scale, x + k * 10 * scale, y - 22 * scale);
                    }
                    ink.Line(tuft, theme.GroundDetail, 3.5f * scale);
                    if (random.Chance(0.25f))
                    {
                        using var flower = Shapes.Star(x, y - 24 * scale, 8 * scale, 4 * scale, 5);
                        ink.Part(flower, random.Pick(new[] { Colors.Hex("#fff4f4"), Colors.Hex("#ffe066"), Colors.Hex("#ff8fb8") }), 0.2f, 0);
                    }
                }, 220);
                break;
            case Level.Hard:
                Details(random, top, h, (x, y, scale) =>
                {
                    using var ripple = new SKPath();
                    ripple.MoveTo(x - 60 * scale, y);
                    ripple.QuadTo(x, y - 10 * scale, x + 60 * scale, y);
                    ink.Line(ripple, Colors.Dark(theme.Ground, 0.2f).WithAlpha(120), 4 * scale);
                    // Reset drops the dark curve, so the second stroke draws only the light crest,
                    // 4 higher and a little shorter.
                    ripple.Reset();
                    ripple.MoveTo(x - 50 * scale, y - 4 * scale);
                    ripple.QuadTo(x, y - 13 * scale, x + 50 * scale, y - 4 * scale);
                    ink.Line(ripple, theme.GroundDetail.WithAlpha(150), 3 * scale);
                }, 150);
                break;
            case Level.Nightmare:
                Details(random, top, h, (x, y, scale) =>
                {
                    // The glow goes first so the tuft is drawn over it.
                    if (random.Chance(0.3f)) ink.Glow(new SKPoint(x, y), 26 * scale, theme.Accent, 0.35f);
                    using var tuft = new SKPath();
                    for (var k = -1; k <= 1; k++)
                    {
                        tuft.MoveTo(x + k * 6 * scale, y);
                        tuft.QuadTo(x + k * 10 * scale, y - 12 * scale, x + k * 16 * scale, y - 16 * scale);
                    }
                    ink.Line(tuft, theme.GroundDetail, 3 * scale);
                }, 170);
                break;
            case Level.Hell: Cracks(c, theme, random, top, h); break;
        }
        c.Restore();
        return s.Bitmap;
    }

    /// <summary>
    /// Calls draw count times with x, y and a scale, where t is the depth from far to near. A t of
    /// 0.5 lands 20 below a quarter of the way down at scale 1.2; a t of 1 would land 20 below
    /// bottom at scale 1.9.
    /// </summary>
    private static void Details(SeededRandom random, float top, float bottom, Action<float, float, float> draw, int count)
    {
        // Sorting by t paints far items first so nearer ones overlap them, and all positions are
        // taken from the generator before any callback uses it.
        var items = Enumerable.Range(0, count)
            .Select(_ => (x: random.Range(0, SceneFrame.Width), t: random.Next()))
            .OrderBy(p => p.t)
            .ToArray();
        foreach (var (x, t) in items)
        {
            var y = top + 20 + (bottom - top) * t * t;
            draw(x, y, 0.5f + 1.4f * t);
        }
    }

    private static void Cracks(SKCanvas c, Theme theme, SeededRandom random, float top, float bottom)
    {
        // The outline width can be 0 because Line and Glow don't use it.
        var ink = new Ink(c, 0);
        using var slab = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Colors.Light(theme.Ground, 0.12f).WithAlpha(90) };
        for (var i = 0; i < 16; i++)
        {
            var t = random.Next();
            var y = top + 30 + (bottom - top) * t * t;
            var x = random.Range(0, SceneFrame.Width);
            var scale = 0.5f + 1.5f * t;
            using var crack = new SKPath();
            crack.MoveTo(x, y);
            var px = x;
            var py = y;
            for (var k = 0; k < 6; k++)
            {
                // Each step moves right, so at scale 1.25 the six segments span about 150 to 450.
                px += random.Range(20, 60) * scale;
                py += random.Range(-14, 14) * scale;
                crack.LineTo(px, py);
            }
            // The wide orange stroke must come before the narrow yellow one, which forms the hot
            // core.
            ink.Line(crack, new SKColor(255, 90, 20, 180), 9 * scale);
            ink.Line(crack, new SKColor(255, 210, 90, 240), 3.5f * scale);
            ink.Glow(new SKPoint((x + px) / 2, (y + py) / 2), 90 * scale, new SKColor(255, 80, 20), 0.25f);
            c.DrawOval(SKRect.Create(x - 50 * scale, y - 20 * scale, 120 * scale, 40 * scale), slab);
        }
    }
}
