/*
 * Paints two mountain ranges as silhouettes, a far one whose landform depends on the level and a
 * near one shaped by noise. Paint works back to front: far range, its details, then the near
 * range, which covers what lies behind it, and its details. FarRange only builds the shape and
 * PaintRange colours it; the detail methods ask the same Silhouette for its top or path, so
 * decorations follow the ridge. The steps share one generator, so an extra draw early on changes
 * the later shapes.
 */
using SkiaSharp;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art.Scenery;

/// <summary>Two ranges on the horizon, shaped after the level: peaks, mesas, spires or volcanoes.</summary>
public static class MountainLayer
{
    public static SKBitmap Paint(Theme theme, SeededRandom random)
    {
        using var s = new Surface(SceneFrame.Width, SceneFrame.Height);
        var c = s.Canvas;
        // Both ranges end 40 below the horizon. The floor's edge strays at most 14 from it, so a
        // floor painted over this layer leaves no gap.
        var baseY = SceneFrame.HorizonY + 40;
        var far = FarRange(theme.Level, random, baseY);
        PaintRange(c, far, theme.FarRidge, theme, baseY, haze: 0.35f);
        FarDetails(c, far, theme, random);

        var noise = new RidgeNoise(random, 5, 4);
        var roughness = theme.Level switch { Level.Normal => 0.4f, Level.Hard => 0.25f, Level.Nightmare => 1.6f, _ => 1.2f };
        var near = new Silhouette(x =>
        {
            var t = x / SceneFrame.Width;
            var n = noise.At(t * 0.9f);
            // The absolute value leaves creases where the noise crosses zero. With roughness 1.6
            // the ridge lies 10 to 210 above the horizon; with 0.4 it reaches at most 150.
            var rough = MathF.Abs(noise.At(t * 3.1f + 0.37f)) * roughness;
            return SceneFrame.HorizonY - 70 - n * 60 - rough * 50;
        }, baseY, SceneFrame.Width);
        PaintRange(c, near, theme.NearRidge, theme, baseY, haze: 0.1f);
        NearDetails(c, near, theme, random);
        return s.Bitmap;
    }

    /// <summary>
    /// Describes the ridge as a function from x to y. Smaller y is higher, so MathF.Min over the
    /// base line and each landform keeps the tallest one at that x.
    /// </summary>
    private static Silhouette FarRange(Level level, SeededRandom random, float baseY)
    {
        var w = SceneFrame.Width;
        var top = SceneFrame.HorizonY;
        switch (level)
        {
            case Level.Hard:
            {
                // ToArray rolls the mesas once; left lazy, each call of the lambda would roll new
                // ones.
                var mesas = Enumerable.Range(0, 4).Select(i => (x: w * (0.1f + i * 0.28f) + random.Range(-60, 60), half: random.Range(110, 190), h: random.Range(230, 380))).ToArray();
                return new Silhouette(x =>
                {
                    var y = top - 40 + MathF.Sin(x * 0.01f) * 10;
                    foreach (var m in mesas)
                    {
                        var d = MathF.Abs(x - m.x);
                        // The top is flat out to half, then drops over 70: at half + 35 the slope
                        // is 0.5 and 75 percent of the height is left. Farther out this term sinks
                        // to about the horizon and the base line wins.
                        var slope = Math.Clamp((d - m.half) / 70f, 0, 1);
                        y = MathF.Min(y, top - m.h * (1 - slope * slope) - 2 * MathF.Sin(x * 0.2f));
                    }
                    return y;
                }, baseY, w);
            }
            case Level.Nightmare:
            {
                var spires = Enumerable.Range(0, 9).Select(_ => (x: random.Range(0, w), half: random.Range(30, 80), h: random.Range(200, 470))).ToArray();
                var noise = new RidgeNoise(random, 6, 3);
                return new Silhouette(x =>
                {
                    var y = top - 90 - noise.At(x / w) * 50;
                    foreach (var sp in spires)
                    {
                        // Distance is measured in half widths, so the sides are straight: a spire
                        // with h 300 still adds 150 at d 0.5 and nothing at d 1.
                        var d = MathF.Abs(x - sp.x) / sp.half;
                        if (d < 1) y = MathF.Min(y, top - 90 - sp.h * (1 - d));
                    }
                    return y;
                }, baseY, w);
            }
            case Level.Hell:
            {
                var cones = new[] { (x: w * 0.28f + random.Range(-40, 40), h: random.Range(420, 500), crater: 70f), (x: w * 0.8f + random.Range(-40, 40), h: random.Range(300, 360), crater: 50f) };
                var noise = new RidgeNoise(random, 8, 3);
                return new Silhouette(x =>
                {
                    var y = top - 60 - noise.At(x / w) * 40;
                    foreach (var cone in cones)
                    {
                        var d = MathF.Abs(x - cone.x);
                        // The rim is the highest part: inside it the crater dips by 0.35 per
                        // pixel, 24.5 at the centre of a 70 crater, and outside the flank falls by
                        // 0.95 per pixel.
                        var h = d < cone.crater ? cone.h - (cone.crater - d) * 0.35f : cone.h - (d - cone.crater) * 0.95f;
                        y = MathF.Min(y, top - h);
                    }
                    return y;
                }, baseY, w);
            }
            default:
            {
                var noise = new RidgeNoise(random, 4, 5);
                return new Silhouette(x =>
                {
                    var t = x / w;
                    // Zero crossings of the noise become sharp crests: noise 0 gives 490 above the
                    // horizon, 0.5 gives 242.5 and 1 gives 160.
                    var n = 1 - MathF.Abs(noise.At(t));
                    return top - 160 - n * n * 330;
                }, baseY, w);
            }
        }
    }

    /// <summary>
    /// The outline is stroked before the fill, which covers its inner half. A larger haze blends
    /// more of the lower sky colour into the foot, so the far range looks more distant.
    /// </summary>
    private static void PaintRange(SKCanvas c, Silhouette range, SKColor color, Theme theme, float baseY, float haze)
    {
        using var path = range.Path();
        var bounds = path.Bounds;
        var outline = Colors.Mix(Colors.Outline(color), color, 0.45f);
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round, Color = outline })
            c.DrawPath(path, stroke);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, baseY),
            [Colors.Light(color, 0.12f), color, Colors.Mix(color, theme.SkyBottom, haze)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);

    }

    private static void FarDetails(SKCanvas c, Silhouette far, Theme theme, SeededRandom random)
    {
        var ink = new Ink(c, 3);
        switch (theme.Level)
        {
            case Level.Normal:
            {
                var noise = new RidgeNoise(random, 12, 2);
                // The noise varies the value handed to Cap between 12 and 56.
                using var cap = far.Cap(x => 34 + noise.At(x / SceneFrame.Width) * 22, SceneFrame.HorizonY - 370);
                ink.Fill(cap, theme.RidgeCap, gloss: 0, shadow: 0.15f);
                break;
            }
            case Level.Hard:
            {
                c.Save();
                using var clip = far.Path();
                c.ClipPath(clip, SKClipOperation.Intersect, true);
                using var band = new SKPaint { IsAntialias = true };
                for (var y = SceneFrame.HorizonY - 420; y < SceneFrame.HorizonY; y += 34)
                {
                    // A step of 34 raises the integer quotient by one per band, so light and dark
                    // alternate; heights of 12 to 20 leave bare rock between them.
                    band.Color = (((int)y / 34) % 2 == 0 ? Colors.Light(theme.FarRidge, 0.2f) : Colors.Dark(theme.FarRidge, 0.12f)).WithAlpha(110);
                    c.DrawRect(0, y, SceneFrame.Width, 12 + random.Range(0, 8), band);
                }
                c.Restore();
                break;
            }
            case Level.Nightmare:
            {
                // The castle's ground is 30 below the ridge at this x, so its walls overlap the
                // rock.
                Castle(c, theme, random, SceneFrame.Width * 0.62f, far.TopAt(SceneFrame.Width * 0.62f) + 30);
                break;
            }
            case Level.Hell:
            {
                LavaFlows(c, far, random);
                break;
            }
        }
    }

    private static void Castle(SKCanvas c, Theme theme, SeededRandom random, float cx, float groundY)
    {
        var ink = new Ink(c, 3);
        var body = Colors.Dark(theme.FarRidge, 0.35f);
        using var keep = Shapes.Rect(cx - 90, groundY - 170, 180, 200);
        ink.Part(keep, body, gloss: 0, shadow: 0.2f);
        // The shared shift of 25 puts the tower centres at cx - 85, cx + 115 and cx + 5.
        foreach (var (dx, h, wdt) in new[] { (-110f, 260f, 56f), (90f, 230f, 50f), (-20f, 330f, 64f) })
        {
            using var tower = Shapes.Rect(cx + dx - wdt / 2 + 25, groundY - h, wdt, h + 30);
            ink.Part(tower, body, gloss: 0, shadow: 0.2f);
            // The roof overhangs the tower by 12 on each side and starts 2 below its top, so no
            // gap shows.
            using var roof = Shapes.Polygon(new SKPoint(cx + dx + 25 - wdt / 2 - 12, groundY - h + 2), new SKPoint(cx + dx + 25, groundY - h - wdt * 1.4f), new SKPoint(cx + dx + 25 + wdt / 2 + 12, groundY - h + 2));
            ink.Part(roof, Colors.Shift(body, 20, 1.2f, 1.2f), gloss: 0.1f, shadow: 0.1f);
            for (var k = 0; k < 3; k++)
            {
                if (!random.Chance(0.7f)) continue;
                var wy = groundY - h + 40 + k * 55;
                using var window = Shapes.Rect(cx + dx + 25 - 7, wy, 14, 22, 7);
                ink.Flat(window, theme.Accent);
                ink.Glow(new SKPoint(cx + dx + 25, wy + 11), 30, theme.Accent, 0.6f);
            }
        }
    }

    private static void LavaFlows(SKCanvas c, Silhouette far, SeededRandom random)
    {
        var ink = new Ink(c, 0);
        c.Save();
        using var clip = far.Path();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        for (var i = 0; i < 7; i++)
        {
            var x = random.Range(0, SceneFrame.Width);
            var y = far.TopAt(x);
            // The base ridge reaches at most 100 above the horizon, so only starts on a cone pass,
            // and fewer than 7 flows may appear.
            if (y > SceneFrame.HorizonY - 180) continue;
            using var flow = new SKPath();
            flow.MoveTo(x, y);
            var px = x;
            for (var py = y; py < SceneFrame.HorizonY + 40; py += 30)
            {
                px += random.Range(-14, 14);
                flow.LineTo(px, py);
            }
            ink.Line(flow, new SKColor(255, 120, 30, 210), random.Range(6, 12));
            ink.Line(flow, new SKColor(255, 230, 120, 230), 3);
        }
        c.Restore();
        // This runs after Restore so the light can spill into the sky. Glows of radius 34 every 6
        // pixels overlap and add up, hence the low strength. The second cone is 300 to 360 high,
        // so its rim may stay dark.
        for (var x = 0f; x < SceneFrame.Width; x += 6)
        {
            var y = far.TopAt(x);
            if (y < SceneFrame.HorizonY - 330) ink.Glow(new SKPoint(x, y + 4), 34, new SKColor(255, 140, 40), 0.22f);
        }
    }

    private static void NearDetails(SKCanvas c, Silhouette near, Theme theme, SeededRandom random)
    {
        var ink = new Ink(c, 3);
        if (theme.Level == Level.Normal)
        {
            // A row of round trees along the near hills.
            for (var i = 0; i < 26; i++)
            {
                var x = random.Range(0, SceneFrame.Width);
                var y = near.TopAt(x) + random.Range(10, 60);
                var r = random.Range(16, 30);
                // The trunk is painted before the crown. It reaches 0.9 r below y and the crown
                // 0.7 r, so about 0.2 r stays visible, 6 for a radius of 30.
                using var trunk = Shapes.Rect(x - 4, y, 8, r * 0.9f, 3);
                ink.Part(trunk, Colors.Hex("#7a5232"), 0, 0);
                using var crown = Shapes.Circle(x, y - r * 0.3f, r);
                ink.Part(crown, Colors.Shift(theme.Foliage, random.Range(-10, 10), 1, random.Range(0.9f, 1.15f)), 0.25f, 0.35f);
            }
        }
        else if (theme.Level == Level.Hard)
        {
            for (var i = 0; i < 10; i++)
            {
                var x = random.Range(0, SceneFrame.Width);
                var y = near.TopAt(x) + random.Range(10, 40);
                using var dune = new SKPath();
                dune.MoveTo(x - 80, y);
                dune.QuadTo(x, y - 18, x + 80, y + 4);
                ink.Line(dune, Colors.Light(theme.NearRidge, 0.35f).WithAlpha(150), 4);
            }
        }
        else
        {
            // Nightmare and Hell share this branch and differ only in colour.
            var color = theme.Level == Level.Nightmare ? theme.Accent : new SKColor(255, 110, 30);
            for (var i = 0; i < 18; i++)
            {
                var x = random.Range(0, SceneFrame.Width);
                var y = near.TopAt(x) + random.Range(20, 80);
                ink.Glow(new SKPoint(x, y), random.Range(10, 22), color, 0.5f);
            }
        }
    }
}
