/*
 * Paints the game title and the result banners of an enhancement, taking the wording from the
 * caller. Title and Banner share no state: each makes its own surface and layers it from back to
 * front, with Lettering drawing the text. A Words record holds the strings for one language, and
 * an empty subtitle switches Title to a one-line layout.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>The title and the enhancement banners, lettered in one language.</summary>
public static class LanguagePictures
{
    public sealed record Words(string Title, string Subtitle, string Success, string Failure);

    public static readonly Words Korean = new("탭샷", "TAP SHOT", "강화 성공!", "강화 실패...");
    public static readonly Words Latin = new("TAP SHOT", "", "SUCCESS!", "FAILED...");

    public static SKBitmap Title(Words words)
    {
        using var s = new Surface(960, 480);
        var c = s.Canvas;
        var ink = new Ink(c, 6);
        // A crosshair behind the name, bullets flying past.
        c.Save();
        // These three calls carry the pictogram's (50, 50) to pixel (480, 230) at 3.2 times its
        // size, so the radius of 34 becomes about 109 pixels. The ink made afterwards is given a
        // thin width because the canvas scale enlarges it too.
        c.Translate(480, 230);
        c.Scale(3.2f);
        c.Translate(-50, -50);
        var scopeInk = new Ink(c, 1.2f);
        new Pictograms(scopeInk).Crosshair(50, 50, 34, Colors.Hex("#ff5a4a").WithAlpha(230));
        c.Restore();
        foreach (var (x, y, a) in new[] { (140f, 110f, -10f), (820f, 370f, -10f), (830f, 100f, -10f) })
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(2.2f);
            c.Translate(-50, -50);
            new Pictograms(new Ink(c, 1.6f)).Bullet(50, 50, 18, Colors.Hex("#e8402a"), a);
            c.Restore();
        }
        var hasSubtitle = words.Subtitle.Length > 0;
        // With a subtitle the title moves up from 240 to 210 and grows from 190 to 220; without
        // one it sits near the middle. The 860 limit shrinks long titles to fit the 960-pixel
        // picture.
        Lettering.Draw(c, words.Title, new SKPoint(480, hasSubtitle ? 210 : 240), hasSubtitle ? 220 : 190, Colors.Hex("#ffd23f"), Colors.Hex("#ff7a1a"), 860, -4);
        if (hasSubtitle) Lettering.Draw(c, words.Subtitle, new SKPoint(480, 400), 80, Colors.Hex("#7ae8ff"), Colors.Hex("#2a7ad8"), 600, -4);
        for (var i = 0; i < 6; i++)
        {
            using var star = Shapes.Star(120 + i * 150, i % 2 == 0 ? 420 : 60, 16, 6, 4);
            ink.Flat(star, SKColors.White.WithAlpha(220));
        }
        return s.Bitmap;
    }

    /// <summary>
    /// The flag changes only colours and decoration, and nothing checks it against the text, so the
    /// caller must pair the success wording with true.
    /// </summary>
    public static SKBitmap Banner(string text, bool success)
    {
        using var s = new Surface(800, 260);
        var c = s.Canvas;
        var ink = new Ink(c, 5);
        var ribbon = success ? Colors.Hex("#3ab85a") : Colors.Hex("#7a6a8a");
        foreach (var side in new[] { -1f, 1f })
        {
            // The tails are centred at x = 70 and 730 and reach 40 pixels under the band, which is
            // painted later and hides their inner ends. Multiplying by side mirrors one set of
            // offsets.
            var x = 400 + side * 330;
            using var tail = Shapes.Polygon(new SKPoint(x - side * 60, 110), new SKPoint(x + side * 60, 100), new SKPoint(x + side * 30, 150), new SKPoint(x + side * 60, 200), new SKPoint(x - side * 60, 190));
            ink.Part(tail, Colors.Dark(ribbon, 0.25f), 0.1f, 0.2f);
        }
        using var band = new SKPath();
        band.MoveTo(90, 90);
        band.QuadTo(400, 60, 710, 90);
        band.LineTo(710, 200);
        band.QuadTo(400, 170, 90, 200);
        band.Close();
        ink.Part(band, ribbon, 0.3f, 0.25f);
        if (success)
        {
            ink.Glow(new SKPoint(400, 130), 260, Colors.Hex("#ffe070"), 0.35f);
            foreach (var (x, y, r) in new[] { (120f, 50f, 22f), (680f, 46f, 26f), (230f, 228f, 16f), (580f, 226f, 18f), (400f, 30f, 20f) })
            {
                using var star = Shapes.Star(x, y, r, r * 0.45f, 5);
                ink.Part(star, Colors.Hex("#ffd23f"), 0.5f, 0.1f);
            }
            Lettering.Draw(c, text, new SKPoint(400, 135), 120, Colors.Hex("#fff27a"), Colors.Hex("#ff9a1a"), 600);
        }
        else
        {
            foreach (var (x, y) in new[] { (150f, 60f), (650f, 220f), (620f, 50f) })
            {
                using var crack = new SKPath();
                crack.MoveTo(x, y);
                crack.LineTo(x + 14, y + 16);
                crack.LineTo(x + 4, y + 26);
                crack.LineTo(x + 20, y + 40);
                ink.Line(crack, Colors.Hex("#3a3040"), 5);
            }
            using var puff = new SKPaint { IsAntialias = true, Color = new SKColor(200, 200, 210, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) };
            c.DrawCircle(140, 200, 40, puff);
            c.DrawCircle(670, 80, 34, puff);
            // The failure text leans 3 degrees clockwise, while the success text stays level.
            Lettering.Draw(c, text, new SKPoint(400, 140), 116, Colors.Hex("#c8d0e0"), Colors.Hex("#5a6a8a"), 600, 3);
        }
        return s.Bitmap;
    }
}
