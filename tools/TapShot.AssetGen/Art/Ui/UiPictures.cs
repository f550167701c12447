/*
 * Catalogues the interface pictures as pairs of a name and a function that paints the picture.
 * Nothing is drawn until a caller runs an entry, and running it again paints anew. Square pictures
 * go through Icon, which sets up a 100-unit box and hands an Ink and a Pictograms to the drawing
 * callback; Round adds a disc beneath its content. Buttons, panels, bars, the bubble and word
 * banners make their own surfaces and work directly in pixels.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>Every HUD and window picture by its name under ui/, with its pixel size.</summary>
public static class UiPictures
{
    private static readonly SKColor Frame = Colors.Hex("#3a4a8a");
    private static readonly SKColor Paper = Colors.Hex("#fff6e0");

    /// <summary>
    /// A new picture needs only an entry here. The functions run after the class is initialised, so
    /// they may use its colour fields freely.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<SKBitmap> Paint)> All { get; } =
    [
        ("gold", () => Icon(96, (_, p) => p.Coin(50, 50, 40))),
        ("gem", () => Icon(96, (_, p) => p.Gem(50, 52, 40, Pictograms.GemBlue))),
        ("stage_normal", () => Icon(64, (ink, _) => Marker(ink, Colors.Hex("#8a94b8"), false))),
        ("stage_select", () => Icon(64, (ink, _) => Marker(ink, Colors.Hex("#ffc83a"), true))),
        ("stage_boss", () => Icon(64, (ink, _) => Marker(ink, Colors.Hex("#e8403a"), true))),
        ("button_green", () => Button(Colors.Hex("#4ac05a"))),
        ("button_blue", () => Button(Colors.Hex("#3a8ae8"))),
        ("button_red", () => Button(Colors.Hex("#e8503a"))),
        ("button_yellow", () => Button(Colors.Hex("#ffb820"))),
        ("button_grey", () => Button(Colors.Hex("#9aa0b0"))),
        ("panel", Panel),
        ("panel_header", Header),
        ("slot", () => Icon(160, (ink, _) => Slot(ink))),
        ("close", () => Icon(96, (ink, p) => Round(ink, Colors.Hex("#e8403a"), () => Cross(ink)))),
        ("arrow_left", () => Icon(96, (ink, p) => Round(ink, Colors.Hex("#3a8ae8"), () => p.Arrow(50, 50, 24, SKColors.White, -90)))),
        ("arrow_right", () => Icon(96, (ink, p) => Round(ink, Colors.Hex("#3a8ae8"), () => p.Arrow(50, 50, 24, SKColors.White, 90)))),
        ("icon_option", () => Icon(128, (ink, p) => Round(ink, Colors.Hex("#7a84a0"), () => Gear(ink)))),
        ("icon_upgrade", () => Icon(128, (ink, p) => Round(ink, Colors.Hex("#e8803a"), () => { p.Gun(new Guns.GunDesign(Guns.GunFamily.Pistol, 5, 0.5f), 46, 56, 54); p.Arrow(72, 32, 13, Colors.Hex("#7aff5a")); }))),
        ("icon_skill", () => Icon(128, (ink, p) => Round(ink, Colors.Hex("#e8503a"), () => { p.Burst(50, 50, 26, Colors.Hex("#ffd040")); p.Bullet(50, 52, 14, Colors.Hex("#e8402a")); }))),
        ("icon_gemshop", () => Icon(128, (ink, p) => Round(ink, Colors.Hex("#5a6ae8"), () => { p.Gem(40, 54, 20, Pictograms.GemBlue); p.Gem(62, 46, 16, Colors.Hex("#ff5ab0")); }))),
        ("icon_rank", () => Icon(128, (ink, p) => Round(ink, Colors.Hex("#3ab8a0"), () => Trophy(ink)))),
        ("icon_achievement", () => Icon(128, (ink, p) => Round(ink, Colors.Hex("#9a6ae0"), () => Medal(ink)))),
        ("icon_ad", () => Icon(128, (ink, p) => Round(ink, Colors.Hex("#e85a8a"), () => Play(ink)))),
        ("icon_lock", () => Icon(96, (ink, _) => Lock(ink))),
        ("select_mark", () => Icon(64, (ink, _) => Round(ink, Colors.Hex("#4ac05a"), () => Check(ink)))),
        ("bar_frame", () => Bar(Colors.Hex("#2a2440"), false)),
        ("bar_hp", () => Bar(Colors.Hex("#ff4a4a"), true)),
        ("bar_time", () => Bar(Colors.Hex("#ffc83a"), true)),
        ("bar_loading", () => Bar(Colors.Hex("#5ad8ff"), true)),
        ("bubble", Bubble),
        ("loading", () => Icon(128, (ink, _) => Spinner(ink))),
        ("banner_clear", () => Word("CLEAR!", Colors.Hex("#7aff8a"), Colors.Hex("#1a9a4a"))),
        ("banner_fail", () => Word("FAIL...", Colors.Hex("#c8d0e0"), Colors.Hex("#5a6a8a"))),
        ("banner_boss", () => Word("BOSS!", Colors.Hex("#ff9a6a"), Colors.Hex("#c8201a"))),
    ];

    /// <summary>
    /// The callback draws in a 100-unit box whatever the pixel size, and must finish its drawing
    /// before it returns.
    /// </summary>
    private static SKBitmap Icon(int size, Action<Ink, Pictograms> draw)
    {
        using var s = new Surface(size, size);
        s.Canvas.Scale(size / 100f);
        // Dividing out the canvas scale keeps this width at 2.6 pixels on any icon: at size 64 it
        // is about 4.06 units, times 0.64. Widths passed straight to Line are in units and do grow
        // with the icon.
        var ink = new Ink(s.Canvas, 100f / size * 2.6f);
        draw(ink, new Pictograms(ink));
        return s.Bitmap;
    }

    /// <summary>
    /// The flag stands for the prominent look rather than for selection alone, as the boss marker
    /// passes true as well. It adds a glow, enlarges the disc from 28 to 36 and puts a star in
    /// place of the dot.
    /// </summary>
    private static void Marker(Ink ink, SKColor color, bool selected)
    {
        if (selected) ink.Glow(new SKPoint(50, 50), 50, color, 0.7f);
        using var disc = Shapes.Circle(50, 50, selected ? 36 : 28);
        ink.Part(disc, color, 0.5f, 0.3f);
        using var inner = selected ? Shapes.Star(50, 51, 20, 9, 5) : Shapes.Circle(50, 50, 10);
        ink.Flat(inner, SKColors.White.WithAlpha(selected ? (byte)255 : (byte)200));
    }

    /// <summary>
    /// The content runs last so that it lies over the disc and its rim. It should stay within about
    /// 40 units of the centre to keep inside the rim.
    /// </summary>
    private static void Round(Ink ink, SKColor color, Action content)
    {
        using var disc = Shapes.Circle(50, 50, 44);
        ink.Part(disc, color, 0.45f, 0.3f);
        using var rim = Shapes.Circle(50, 50, 40);
        ink.Line(rim, Colors.Light(color, 0.45f).WithAlpha(150), 2.2f);
        content();
    }

    private static void Cross(Ink ink)
    {
        using var x = new SKPath();
        x.MoveTo(34, 34); x.LineTo(66, 66); x.MoveTo(66, 34); x.LineTo(34, 66);
        // The same path is stroked twice, 16 wide in the dark tone and then 10 wide in white,
        // leaving a rim of 3. The dark tone comes from the red that the close button uses for its
        // disc, so the two colours belong together.
        ink.Line(x, Colors.Outline(Colors.Hex("#e8403a")), 16);
        ink.Line(x, SKColors.White, 10);
    }

    private static void Check(Ink ink)
    {
        using var v = new SKPath();
        v.MoveTo(30, 52); v.LineTo(45, 66); v.LineTo(72, 36);
        ink.Line(v, Colors.Outline(Colors.Hex("#4ac05a")), 16);
        ink.Line(v, SKColors.White, 10);
    }

    private static void Gear(Ink ink)
    {
        using var gear = new SKPath();
        gear.AddCircle(50, 50, 25);
        for (var i = 0; i < 8; i++)
        {
            // Each tooth is the top one turned by a multiple of 45 degrees. It spans y 16 to 30
            // while the wheel's edge is at y 25, so it sinks 5 units in and leaves no gap.
            using var tooth = Shapes.Transformed(Shapes.Rect(44, 16, 12, 14, 3), SKMatrix.CreateRotationDegrees(i * 45, 50, 50));
            gear.AddPath(tooth);
        }
        // Merges wheel and teeth into one shape, which removes the edges buried inside before the
        // hole is cut. Path operations return null when they fail; the copies then keep a drawable
        // gear, at worst without its hole.
        using var solid = gear.Simplify() ?? new SKPath(gear);
        using var hole = Shapes.Circle(50, 50, 10);
        // The hole is cut out rather than painted, so the disc behind the gear shows through.
        using var ring = solid.Op(hole, SKPathOp.Difference) ?? new SKPath(solid);
        ink.Part(ring, Colors.Hex("#e8ecf4"), 0.4f, 0.2f);
    }

    private static void Trophy(Ink ink)
    {
        using var cup = new SKPath();
        cup.MoveTo(30, 26); cup.LineTo(70, 26); cup.QuadTo(70, 58, 50, 60); cup.QuadTo(30, 58, 30, 26); cup.Close();
        using var handles = new SKPath();
        handles.AddArc(new SKRect(18, 28, 36, 48), 90, 180);
        handles.AddArc(new SKRect(64, 28, 82, 48), -90, 180);
        ink.Line(handles, Colors.Outline(Pictograms.Gold), 7);
        ink.Line(handles, Pictograms.Gold, 3.5f);
        using var stem = Shapes.Rect(45, 58, 10, 12, 2);
        ink.Part(stem, Colors.Dark(Pictograms.Gold, 0.1f), 0.3f, 0);
        using var foot = Shapes.Rect(34, 70, 32, 9, 3);
        ink.Part(foot, Colors.Hex("#8a5a30"), 0.3f, 0.1f);
        // The cup comes after the handles and stem so that it covers the stem's top, which starts
        // 2 units above the cup's lowest point.
        ink.Part(cup, Pictograms.Gold, 0.5f, 0.25f);
        using var star = Shapes.Star(50, 40, 9, 4, 5);
        ink.Flat(star, Colors.Light(Pictograms.Gold, 0.6f));
    }

    private static void Medal(Ink ink)
    {
        // The ribbons slant towards each other and cross near the bottom, the red one on top. The
        // disc painted later hides their lower ends.
        using var ribbonL = Shapes.Polygon(new SKPoint(36, 18), new SKPoint(48, 18), new SKPoint(56, 48), new SKPoint(44, 52));
        using var ribbonR = Shapes.Polygon(new SKPoint(64, 18), new SKPoint(52, 18), new SKPoint(44, 48), new SKPoint(56, 52));
        ink.Part(ribbonL, Colors.Hex("#3a8ae8"), 0.2f, 0.1f);
        ink.Part(ribbonR, Colors.Hex("#e8403a"), 0.2f, 0.1f);
        using var disc = Shapes.Circle(50, 62, 20);
        ink.Part(disc, Pictograms.Gold, 0.5f, 0.25f);
        using var star = Shapes.Star(50, 63, 11, 5, 5);
        ink.Flat(star, Colors.Light(Pictograms.Gold, 0.6f));
    }

    private static void Play(Ink ink)
    {
        using var screen = Shapes.Rect(24, 30, 52, 40, 8);
        ink.Part(screen, Colors.Hex("#2a2440"), 0.3f, 0.1f);
        using var tri = Shapes.Polygon(new SKPoint(44, 40), new SKPoint(60, 50), new SKPoint(44, 60));
        ink.Flat(tri, SKColors.White);
    }

    private static void Lock(Ink ink)
    {
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(32, 18, 68, 54), 180, 180);
        // The arc ends at (32, 36) and (68, 36); these legs carry it down to y 46, and the body,
        // which starts at y 44, is painted over their ends.
        shackle.MoveTo(32, 36); shackle.LineTo(32, 46); shackle.MoveTo(68, 36); shackle.LineTo(68, 46);
        ink.Line(shackle, Colors.Outline(Colors.Hex("#b8c0c8")), 12);
        ink.Line(shackle, Colors.Hex("#b8c0c8"), 7);
        using var body = Shapes.Rect(24, 44, 52, 40, 8);
        ink.Part(body, Pictograms.Gold, 0.45f, 0.25f);
        using var hole = Shapes.Circle(50, 60, 6);
        ink.Flat(hole, Colors.Hex("#5a3a10"));
    }

    private static void Slot(Ink ink)
    {
        using var plate = Shapes.Rect(6, 6, 88, 88, 16);
        ink.Part(plate, Colors.Hex("#e8dcc0"), 0.2f, 0.2f);
        using var well = Shapes.Rect(14, 14, 72, 72, 12);
        ink.Fill(well, Colors.Hex("#c8b898"), 0, 0.3f);
    }

    private static void Spinner(Ink ink)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight dots start at the right and go clockwise in steps of 45 degrees. They grow
            // from radius 5 to 11.3 and fade from blue towards white, which suggests rotation in a
            // still picture.
            var a = i * MathF.Tau / 8;
            using var dot = Shapes.Circle(50 + MathF.Cos(a) * 32, 50 + MathF.Sin(a) * 32, 5 + i * 0.9f);
            ink.Part(dot, Colors.Mix(Colors.Hex("#5ad8ff"), SKColors.White, i / 8f), 0.4f, 0);
        }
    }

    private static SKBitmap Button(SKColor color)
    {
        using var s = new Surface(240, 96);
        var ink = new Ink(s.Canvas, 4);
        // The dark shape equals the face but sits 8 pixels lower, so only a lip shows under the
        // button and makes it look raised.
        using var shadow = Shapes.Rect(6, 14, 228, 76, 30);
        ink.Flat(shadow, Colors.Dark(color, 0.45f));
        using var face = Shapes.Rect(6, 6, 228, 76, 30);
        ink.Part(face, color, 0, 0.15f);
        using var gloss = Shapes.Rect(18, 12, 204, 28, 14);
        ink.Flat(gloss, SKColors.White.WithAlpha(70));
        return s.Bitmap;
    }

    private static SKBitmap Panel()
    {
        using var s = new Surface(512, 512);
        var ink = new Ink(s.Canvas, 6);
        using var outer = Shapes.Rect(8, 8, 496, 496, 48);
        ink.Part(outer, Frame, 0.2f, 0.25f);
        using var inner = Shapes.Rect(28, 28, 456, 456, 32);
        ink.Fill(inner, Paper, 0, 0.15f);
        using var stitch = Shapes.Rect(40, 40, 432, 432, 24);
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Colors.Dark(Paper, 0.2f), PathEffect = SKPathEffect.CreateDash([14, 10], 0) };
        s.Canvas.DrawPath(stitch, dash);
        // The rivets centre on the corners of the paper area. With radius 10 they reach 38, just
        // short of the dashed line at 40, so these numbers depend on one another.
        Rivets.AtCorners(ink, new SKRect(28, 28, 484, 484), 10, 0.5f, 0.1f);
        return s.Bitmap;
    }

    private static SKBitmap Header()
    {
        using var s = new Surface(512, 112);
        var ink = new Ink(s.Canvas, 5);
        var red = Colors.Hex("#e8503a");
        foreach (var side in new[] { -1f, 1f })
        {
            // The tails centre on the band's ends, x = 56 and 456, and reach 40 pixels beneath it;
            // the band must be painted after them to hide that overlap.
            var x = 256 + side * 200;
            using var tail = Shapes.Polygon(new SKPoint(x - side * 40, 30), new SKPoint(x + side * 50, 26), new SKPoint(x + side * 30, 58), new SKPoint(x + side * 50, 92), new SKPoint(x - side * 40, 86));
            ink.Part(tail, Colors.Dark(red, 0.25f), 0.1f, 0.2f);
        }
        using var band = Shapes.Rect(56, 14, 400, 78, 16);
        ink.Part(band, red, 0.3f, 0.25f);
        return s.Bitmap;
    }

    /// <summary>
    /// The frame and the fills share one canvas size and one bar rectangle, so a fill laid over the
    /// frame lines up with it. With fill set the bar gets a gloss; without it, a darker well inset
    /// by 5 pixels.
    /// </summary>
    private static SKBitmap Bar(SKColor color, bool fill)
    {
        using var s = new Surface(400, 48);
        var ink = new Ink(s.Canvas, 3);
        using var bar = Shapes.Rect(4, 4, 392, 40, 20);
        if (fill)
        {
            ink.Fill(bar, color, 0, 0.2f);
            using var gloss = Shapes.Rect(14, 8, 372, 12, 6);
            ink.Flat(gloss, SKColors.White.WithAlpha(90));
        }
        else
        {
            ink.Part(bar, color, 0, 0);
            using var well = Shapes.Rect(9, 9, 382, 30, 15);
            ink.Flat(well, Colors.Dark(color, 0.4f));
        }
        return s.Bitmap;
    }

    private static SKBitmap Bubble()
    {
        using var s = new Surface(640, 400);
        var ink = new Ink(s.Canvas, 6);
        using var body = Shapes.Rect(12, 12, 616, 300, 70);
        using var tail = Shapes.Polygon(new SKPoint(140, 290), new SKPoint(110, 388), new SKPoint(230, 300));
        // The tail's base lies inside the body, whose lower edge is at y 312, so the union is one
        // shape with no seam between them. If the operation fails, the bubble is drawn without a
        // tail.
        using var shape = body.Op(tail, SKPathOp.Union) ?? new SKPath(body);
        ink.Part(shape, SKColors.White, 0.1f, 0.12f);
        return s.Bitmap;
    }

    private static SKBitmap Word(string text, SKColor top, SKColor bottom)
    {
        using var s = new Surface(720, 240);
        var c = s.Canvas;
        var ink = new Ink(c, 5);
        ink.Glow(new SKPoint(360, 120), 300, top, 0.3f);
        // The stars are painted before the lettering, so a wide word covers them instead of being
        // covered.
        foreach (var (x, y) in new[] { (90f, 60f), (640f, 70f), (120f, 190f), (610f, 190f) })
        {
            using var star = Shapes.Star(x, y, 20, 8, 4);
            ink.Flat(star, SKColors.White.WithAlpha(210));
        }
        // The limit of 620 leaves at least 50 pixels on either side of the 720-pixel picture for
        // the rim and the slight tilt.
        Lettering.Draw(c, text, new SKPoint(360, 120), 150, top, bottom, 620, -3);
        return s.Bitmap;
    }
}
