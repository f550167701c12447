using SkiaSharp;
using TapShot.AssetGen.Art.Ui;

namespace TapShot.AssetGen.Art.Ads;

/// <summary>
/// The frames of the house adverts under ads/: the bottom banner (640 × 100, the standard 320 × 50 banner at the two
/// pixels a point of the game's layout), the full-screen poster, the "AD" badge and the countdown's dial. The features themselves (guns,
/// buddies, gems) are the game's own pictures, placed on these by the game.
/// </summary>
public static class AdPictures
{
    private static readonly SKColor Rim = Colors.Hex("#3a4a8a");
    private static readonly SKColor SkyTop = Colors.Hex("#4ab0ff");
    private static readonly SKColor SkyBottom = Colors.Hex("#6a4ad8");
    private static readonly SKColor Sun = Colors.Hex("#ffe27a");

    public static IReadOnlyList<(string Name, Func<SKBitmap> Paint)> All { get; } =
    [
        ("banner", Banner),
        ("poster", Poster),
        ("badge", Badge),
        ("timer", Timer),
    ];

    private static SKBitmap Banner()
    {
        using var s = new Surface(640, 100);
        // Drawn on a 960 × 150 grid.
        s.Canvas.Scale(2f / 3f);
        var ink = new Ink(s.Canvas, 3);
        FramedSky(ink, 960, 150, rim: 3, rimRadius: 22, sky: 10, skyRadius: 16);
        Rays(s.Canvas, new SKPoint(145, 75), 260, 14);
        ink.Glow(new SKPoint(145, 75), 110, Sun, 0.55f);
        Sparkles(s.Canvas, [(300, 30, 6), (820, 118, 5), (610, 24, 4), (470, 122, 5), (880, 34, 4)]);
        s.Canvas.Restore();
        Corner(s.Canvas, ink);
        return s.Bitmap;
    }

    private static SKBitmap Poster()
    {
        using var s = new Surface(920, 1380);
        var ink = new Ink(s.Canvas, 6);
        FramedSky(ink, 920, 1380, rim: 6, rimRadius: 56, sky: 24, skyRadius: 40);
        // The feature stands at 63 % of the height from the bottom, the headline at 30 %, the tagline at 19 %.
        var focus = new SKPoint(460, 1380 * 0.37f);
        Rays(s.Canvas, focus, 1100, 18);
        ink.Glow(focus, 420, Sun, 0.6f);
        using var stage = Shapes.Oval(460, 1380 * 0.37f + 300, 330, 56);
        ink.Flat(stage, Colors.Dark(SkyBottom, 0.35f).WithAlpha(150));
        Sparkles(s.Canvas, [(120, 140, 14), (800, 200, 12), (160, 760, 10), (780, 700, 14), (90, 420, 9), (840, 460, 8)]);
        using var band = Shapes.Rect(24, 1380 * 0.7f - 84, 872, 168, 0);
        ink.Flat(band, Colors.Dark(SkyBottom, 0.55f).WithAlpha(190));
        s.Canvas.Restore();
        using var ribbon = Shapes.Rect(110, 1380 * 0.81f - 62, 700, 124, 30);
        ink.Part(ribbon, Colors.Hex("#e8503a"), 0.3f, 0.25f);
        return s.Bitmap;
    }

    private static SKBitmap Badge()
    {
        using var s = new Surface(150, 84);
        var ink = new Ink(s.Canvas, 4);
        using var pill = Shapes.Rect(5, 5, 140, 74, 30);
        ink.Part(pill, Pictograms.Gold, 0.4f, 0.2f);
        Lettering.Draw(s.Canvas, "AD", new SKPoint(75, 43), 50, SKColors.White, Colors.Hex("#e8803a"), 110);
        return s.Bitmap;
    }

    private static SKBitmap Timer()
    {
        using var s = new Surface(120, 120);
        var ink = new Ink(s.Canvas, 4);
        using var dial = Shapes.Circle(60, 60, 54);
        ink.Part(dial, Colors.Hex("#2a2440"), 0.2f, 0.1f);
        using var ring = Shapes.Circle(60, 60, 46);
        ink.Line(ring, Pictograms.Gold, 6);
        return s.Bitmap;
    }

    /// <summary>
    /// The rim of a width × height picture inset by <paramref name="rim"/> and the sky inside it inset by
    /// <paramref name="sky"/>; the canvas stays clipped to the sky until the caller restores it.
    /// </summary>
    private static void FramedSky(Ink ink, float width, float height, float rim, float rimRadius, float sky, float skyRadius)
    {
        using var frame = Shapes.Rect(rim, rim, width - 2 * rim, height - 2 * rim, rimRadius);
        ink.Part(frame, Rim, 0f, 0f);
        using var area = Shapes.Rect(sky, sky, width - 2 * sky, height - 2 * sky, skyRadius);
        Sky(ink.Canvas, area);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(area, SKClipOperation.Intersect, true);
    }

    private static void Sky(SKCanvas c, SKPath area)
    {
        var b = area.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [SkyTop, SkyBottom], SKShaderTileMode.Clamp);
        c.DrawPath(area, paint);
    }

    private static void Rays(SKCanvas c, SKPoint centre, float length, int count)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(38) };
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var half = MathF.PI / count / 2;
            using var ray = Shapes.Polygon(centre,
                new SKPoint(centre.X + MathF.Cos(a - half) * length, centre.Y + MathF.Sin(a - half) * length),
                new SKPoint(centre.X + MathF.Cos(a + half) * length, centre.Y + MathF.Sin(a + half) * length));
            c.DrawPath(ray, paint);
        }
    }

    private static void Sparkles(SKCanvas c, (float X, float Y, float R)[] at)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(210) };
        foreach (var (x, y, r) in at)
        {
            using var star = Shapes.Star(x, y, r, r * 0.35f, 4);
            c.DrawPath(star, paint);
        }
    }

    // The small "AD" mark in the top left corner that every banner carries.
    private static void Corner(SKCanvas c, Ink ink)
    {
        using var tag = Shapes.Rect(10, 10, 46, 28, 8);
        ink.Fill(tag, Pictograms.Gold, 0.3f, 0);
        using var font = new SKFont(GameFonts.KoreanAndLatin, 20);
        using var paint = new SKPaint { IsAntialias = true, Color = Colors.Hex("#5a3a10") };
        c.DrawText("AD", 33, 31, SKTextAlign.Center, font, paint);
    }
}
