/*
 * Paints the window kit in code. All pairs each picture's name with a function, so nothing is
 * drawn until a caller invokes Paint, and each call draws on a new Surface. A painter wraps its
 * canvas in an Ink and lays shapes from back to front, such as shadow or lip, then face, then
 * shine and lines, so the order of the calls is the layering. Coordinates are in canvas units with
 * y pointing down. Variants share one geometry: Close and Button take a ButtonState, AlertBadge
 * takes two flags. Apart from the static colours the painters share no state, so they can run in
 * any order.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>
/// The pictures every window is built from: the frame and its title ribbon, the close button, primary and
/// secondary buttons in their four states, list entries, the alert badges, the loading backdrop and the busy dots.
/// Frames, buttons, entries and plates are drawn for nine-slice stretching at the 1080 × 1920 reference size: their
/// corners stay as drawn, so a border of the given width keeps its look at any size.
/// </summary>
public static class WindowPictures
{
    /// <summary>
    /// The painters derive their highlights and shadows from these base colours, so changing one
    /// moves several shades: Navy also sets the rim highlight, the line around the paper and the
    /// alert ring.
    /// </summary>
    public static readonly SKColor Navy = Colors.Hex("#2e3c7a");
    public static readonly SKColor Paper = Colors.Hex("#fff4dc");
    public static readonly SKColor Ribbon = Colors.Hex("#e8503a");
    public static readonly SKColor Primary = Colors.Hex("#46b850");
    public static readonly SKColor Secondary = Colors.Hex("#4a78d8");
    /// <summary>
    /// Stands in for the button's own colour in the disabled state. Inside Button the bare name
    /// means this colour, while the state is written ButtonState.Disabled.
    /// </summary>
    public static readonly SKColor Disabled = Colors.Hex("#a3a7b4");

    /// <summary>
    /// Close tests only for Hover and Pressed, so any other state there gives the normal look;
    /// Button handles all four.
    /// </summary>
    private enum ButtonState { Normal, Hover, Pressed, Disabled }

    /// <summary>
    /// The painters are private, so a picture can be reached only through its entry here. The
    /// lambdas bind the state, colour or flags that the parameterless Paint signature has no room
    /// for.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<SKBitmap> Paint)> All { get; } =
    [
        ("window", Window),
        ("window_title", Title),
        ("window_close", () => Close(ButtonState.Normal)),
        ("window_close_hover", () => Close(ButtonState.Hover)),
        ("window_close_pressed", () => Close(ButtonState.Pressed)),
        ("button_primary", () => Button(Primary, ButtonState.Normal)),
        ("button_primary_hover", () => Button(Primary, ButtonState.Hover)),
        ("button_primary_pressed", () => Button(Primary, ButtonState.Pressed)),
        ("button_primary_disabled", () => Button(Primary, ButtonState.Disabled)),
        ("button_secondary", () => Button(Secondary, ButtonState.Normal)),
        ("button_secondary_hover", () => Button(Secondary, ButtonState.Hover)),
        ("button_secondary_pressed", () => Button(Secondary, ButtonState.Pressed)),
        ("button_secondary_disabled", () => Button(Secondary, ButtonState.Disabled)),
        ("entry", Entry),
        ("entry_icon", EntryIcon),
        ("alert_gold_lack", () => AlertBadge(gem: false, advert: false)),
        ("alert_gem_lack", () => AlertBadge(gem: true, advert: false)),
        ("alert_ad_gold", () => AlertBadge(gem: false, advert: true)),
        ("alert_ad_gem", () => AlertBadge(gem: true, advert: true)),
        ("loading_backdrop", LoadingBackdrop),
        ("busy_plate", BusyPlate),
        ("busy_dot", BusyDot),
    ];

    /// <summary>256 × 256, border 88: a navy rim with gold rivets around a sheet of warm paper.</summary>
    private static SKBitmap Window()
    {
        using var s = new Surface(256, 256);
        var ink = new Ink(s.Canvas, 5);
        // The shadow has the rim's size but starts 10 px lower (16 against 6), so only a strip
        // below the rim stays visible. It ends at y 252, inside the 256 px canvas.
        using var drop = Shapes.Rect(8, 16, 240, 236, 60);
        ink.Flat(drop, new SKColor(16, 10, 40, 90));
        using var rim = Shapes.Rect(8, 6, 240, 236, 60);
        // The outline goes down before the fill of the same shape, so the fill covers whatever
        // part of it falls inside.
        ink.OutlineOnly(rim, Navy);
        ink.Flat(rim, Navy);
        // Reaches from y 10 to 70, but the paper drawn later starts at x 30 and y 28 and hides the
        // middle, leaving a light band along the top and upper sides. It ends above the 88 px
        // border, so stretching does not lengthen it.
        using var rimLight = Shapes.Rect(14, 10, 228, 60, 52);
        ink.Flat(rimLight, Colors.Light(Navy, 0.18f));
        using var paper = Shapes.Rect(30, 28, 196, 192, 40);
        using var paint = new SKPaint { IsAntialias = true };
        // The gradient runs over exactly the paper's height, 28 to 220. The stop at 0.2 falls at
        // 28 + 0.2 × 192 = 66.4, so the bright top fade stays inside the unstretched 88 px border
        // and only the slow darkening below is stretched.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 28), new SKPoint(0, 220), [Colors.Light(Paper, 0.5f), Paper, Colors.Mix(Paper, Colors.Hex("#f0dcb4"), 0.6f)], [0, 0.2f, 1], SKShaderTileMode.Clamp);
        s.Canvas.DrawPath(paper, paint);
        ink.Line(paper, Colors.Dark(Navy, 0.3f), 3);
        // The rectangle repeats the paper's edges (30 + 196 = 226, 28 + 192 = 220), so the two
        // must be changed together.
        Rivets.AtCorners(ink, new SKRect(30, 28, 226, 220), 11, 0.55f, 0.15f);
        return s.Bitmap;
    }

    /// <summary>560 × 150, slices 170 left and right: a red ribbon whose folded tails stay at its ends.</summary>
    private static SKBitmap Title()
    {
        using var s = new Surface(560, 150);
        var ink = new Ink(s.Canvas, 5);
        // side mirrors the same shapes around the centre at x 280. For the right side edge is 548
        // and inner 480, for the left 12 and 80, so both tails lie well within the 170 px slices
        // and are not stretched.
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = 280 + side * 268;
            var inner = 280 + side * 200;
            // The middle point is pulled 34 px back from the edge at half height, which cuts the
            // notch into the ribbon's end: x 514 on the right, 46 on the left.
            using var tail = Shapes.Polygon(new SKPoint(inner, 40), new SKPoint(edge, 40), new SKPoint(edge - side * 34, 82), new SKPoint(edge, 124), new SKPoint(inner, 124));
            ink.Part(tail, Colors.Dark(Ribbon, 0.28f), 0.05f, 0.25f);
            // A dark triangle for the cloth folding behind the band. Its top edge at y 110 lies
            // under the band, which ends at 112, so no gap shows between them.
            using var fold = Shapes.Polygon(new SKPoint(280 + side * 226, 110), new SKPoint(280 + side * 226, 132), new SKPoint(280 + side * 196, 110));
            ink.Flat(fold, Colors.Dark(Ribbon, 0.55f));
        }
        // Comes after the tails and folds because it must cover their inner ends: it spans x 54 to
        // 506, while the tails reach in to 80 and 480.
        using var band = Shapes.Rect(54, 16, 452, 96, 20);
        ink.Part(band, Ribbon, 0, 0.2f);
        using var shine = Shapes.Rect(66, 24, 428, 26, 13);
        ink.Flat(shine, SKColors.White.WithAlpha(60));
        using var stitch = Shapes.Rect(66, 28, 428, 72, 12);
        // Dashes of 12 px with 9 px gaps follow the closed path 12 px inside the band, so the seam
        // runs along all four sides.
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Colors.Light(Ribbon, 0.45f).WithAlpha(170), PathEffect = SKPathEffect.CreateDash([12, 9], 0) };
        s.Canvas.DrawPath(stitch, dash);
        return s.Bitmap;
    }

    /// <summary>120 × 120: a round red button with a white cross; the pressed one sits lower without its lip.</summary>
    private static SKBitmap Close(ButtonState state)
    {
        using var s = new Surface(120, 120);
        var ink = new Ink(s.Canvas, 4);
        var face = state == ButtonState.Hover ? Colors.Light(Ribbon, 0.2f) : state == ButtonState.Pressed ? Colors.Dark(Ribbon, 0.12f) : Ribbon;
        // Moves the disc, ring and cross down together while the lip stays put. The disc normally
        // ends at y 106 and shows 8 px of the lip, which ends at 114; pressed it is centred at 62
        // with radius 48.2 and ends at 110.2, leaving under 4 px.
        var lift = state == ButtonState.Pressed ? 6f : 0f;
        using var lip = Shapes.Circle(60, 64, 50);
        ink.OutlineOnly(lip, Ribbon);
        ink.Flat(lip, Colors.Dark(Ribbon, 0.45f));
        using var disc = Shapes.Circle(60, 56 + lift, 50 - lift * 0.3f);
        ink.Fill(disc, face, state == ButtonState.Pressed ? 0.15f : 0.45f, 0.2f);
        using var ring = Shapes.Circle(60, 56 + lift, 42);
        ink.Line(ring, Colors.Light(face, 0.4f).WithAlpha(140), 3);
        using var cross = new SKPath();
        cross.MoveTo(42, 38 + lift); cross.LineTo(78, 74 + lift); cross.MoveTo(78, 38 + lift); cross.LineTo(42, 74 + lift);
        // The same path is stroked twice, 19 px dark and then 12 px white, which leaves a dark
        // border of 3.5 px around the cross. Swapping the two lines would bury the white.
        ink.Line(cross, Colors.Outline(Ribbon), 19);
        ink.Line(cross, SKColors.White, 12);
        return s.Bitmap;
    }

    /// <summary>
    /// 240 × 128, border 52 left and right, 48 top and bottom: a rounded face over a darker lip. Hover lightens it,
    /// pressed pushes the face down onto the lip, disabled turns it flat grey.
    /// </summary>
    private static SKBitmap Button(SKColor color, ButtonState state)
    {
        using var s = new Surface(240, 128);
        var ink = new Ink(s.Canvas, 4);
        // The disabled case ignores the colour passed in, and everything below derives from face,
        // so the disabled primary and secondary buttons come out identical.
        var face = state switch
        {
            ButtonState.Hover => Colors.Light(color, 0.22f),
            ButtonState.Pressed => Colors.Dark(color, 0.12f),
            ButtonState.Disabled => Disabled,
            _ => color,
        };
        // The lip stays at y 20 to 120 while the body moves from 8–108 to 18–118, so the visible
        // lip shrinks from 12 px to 2 px. Body, gloss and rim must all add this offset or they
        // come apart when pressed.
        var down = state == ButtonState.Pressed ? 10f : 0f;
        using var lip = Shapes.Rect(8, 20, 224, 100, 40);
        ink.OutlineOnly(lip, face);
        ink.Flat(lip, Colors.Dark(face, 0.42f));
        using var body = Shapes.Rect(8, 8 + down, 224, 100, 40);
        ink.Fill(body, face, 0, state == ButtonState.Disabled ? 0.05f : 0.18f);
        // A disabled button gets no gloss and a weaker shade, which is what makes it look flat.
        if (state != ButtonState.Disabled)
        {
            using var gloss = Shapes.Rect(22, 16 + down, 196, 34, 17);
            // WithAlpha takes a byte and the conditional would otherwise be an int, hence the
            // casts.
            ink.Flat(gloss, SKColors.White.WithAlpha(state == ButtonState.Hover ? (byte)105 : (byte)70));
        }
        // Repeats the body's rectangle and is drawn last, so the gloss does not wash out the edge
        // line.
        using var rim = Shapes.Rect(8, 8 + down, 224, 100, 40);
        ink.Line(rim, Colors.Light(face, 0.35f).WithAlpha(120), 2.5f);
        return s.Bitmap;
    }

    /// <summary>256 × 176, border 56: a cream card with a tan edge and a soft lip, one per list entry.</summary>
    private static SKBitmap Entry()
    {
        using var s = new Surface(256, 176);
        var ink = new Ink(s.Canvas, 3.5f);
        var card = Colors.Hex("#fffaf0");
        var edge = Colors.Hex("#d8b888");
        // The same size as the face but 8 px lower, so it shows only as a strip beneath the card,
        // from y 162 to 170.
        using var lip = Shapes.Rect(6, 14, 244, 156, 36);
        ink.Flat(lip, Colors.Dark(edge, 0.25f));
        using var face = Shapes.Rect(6, 6, 244, 156, 36);
        ink.OutlineOnly(face, edge);
        ink.Fill(face, card, 0, 0.08f);
        // Ends at y 46, above the 56 px border, so the highlight keeps its height when a card is
        // stretched taller.
        using var band = Shapes.Rect(14, 12, 228, 34, 20);
        ink.Flat(band, SKColors.White.WithAlpha(150));
        // The face was already outlined, but the fill and the white band have since been painted
        // over its inner side, so the edge is drawn again on top.
        ink.Line(face, edge, 3);
        return s.Bitmap;
    }

    /// <summary>160 × 160: the sunk well an entry's icon sits in.</summary>
    private static SKBitmap EntryIcon()
    {
        using var s = new Surface(160, 160);
        var ink = new Ink(s.Canvas, 4);
        var well = Colors.Hex("#e8d4ae");
        using var plate = Shapes.Rect(8, 8, 144, 144, 30);
        ink.Part(plate, Colors.Hex("#f4e4c4"), 0.2f, 0.1f);
        using var hollow = Shapes.Rect(20, 20, 120, 120, 22);
        using var paint = new SKPaint { IsAntialias = true };
        // Dark at the top and plain from the halfway stop (y 20 + 60 = 80) down, as if the upper
        // rim cast a shadow into the well.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 140), [Colors.Dark(well, 0.18f), well], [0, 0.5f], SKShaderTileMode.Clamp);
        s.Canvas.DrawPath(hollow, paint);
        return s.Bitmap;
    }

    /// <summary>
    /// 224 × 224 medallions over an alert's message: a coin or a gem in a navy ring, with a red "!" tag for a
    /// shortage or a play tag for an advert offer.
    /// </summary>
    private static SKBitmap AlertBadge(bool gem, bool advert)
    {
        using var s = new Surface(224, 224);
        var c = s.Canvas;
        // From here on all positions and line widths are in a 100 × 100 space, whose centre is
        // (50, 50) whatever the pixel size. The scale has to be set before anything is drawn.
        c.Scale(224 / 100f);
        var ink = new Ink(c, 1.6f);
        var p = new Pictograms(ink);
        var glow = advert ? Colors.Hex("#fff0a0") : Colors.Hex("#ffd0c0");
        ink.Glow(new SKPoint(50, 50), 50, glow, 0.55f);
        for (var i = 0; i < 8; i++)
        {
            // Eight sparks 45° apart, turned by half a step so that none sits on the diagonal
            // where the tag is. The two beside the tag, at −22.5° and −67.5°, are centred about 15
            // and 18 units from its centre, outside its radius of 13. At orbit 42 with a size of
            // at most 5 they end at 47, inside the canvas.
            var a = i * MathF.Tau / 8 + MathF.PI / 8;
            using var spark = Shapes.Star(50 + 42 * MathF.Cos(a), 50 + 42 * MathF.Sin(a), i % 2 == 0 ? 5 : 3.5f, 1.4f, 4);
            ink.Flat(spark, SKColors.White.WithAlpha(220));
        }
        using var ring = Shapes.Circle(50, 50, 36);
        ink.Part(ring, Navy, 0.25f, 0.2f);
        using var inner = Shapes.Circle(50, 50, 29);
        ink.Fill(inner, Colors.Light(Paper, 0.3f), 0.2f, 0.15f);
        // gem picks only the middle picture; advert picks the glow, the tag's colour and its mark.
        // The two flags are independent, which gives the four badges.
        if (gem) p.Gem(50, 50, 19, Pictograms.GemBlue);
        else p.Coin(50, 50, 19);
        using var tag = Shapes.Circle(76, 26, 13);
        ink.Part(tag, advert ? Colors.Hex("#e85a8a") : Ribbon, 0.4f, 0.15f);
        if (advert)
        {
            // The corners average to x 75.7, y 26, so the triangle looks centred on the tag at
            // (76, 26) although its box sits to the right.
            using var play = Shapes.Polygon(new SKPoint(72, 19.5f), new SKPoint(83, 26), new SKPoint(72, 32.5f));
            ink.Flat(play, SKColors.White);
        }
        else
        {
            // Bar (y 17 to 28) and dot (30.3 to 34.7) together are centred on the tag's middle at
            // y 26, with a gap of 2.3 between them.
            using var bar = Shapes.Rect(74, 17, 4, 11, 2);
            ink.Flat(bar, SKColors.White);
            using var dot = Shapes.Circle(76, 32.5f, 2.2f);
            ink.Flat(dot, SKColors.White);
        }
        return s.Bitmap;
    }

    /// <summary>540 × 960, stretched over the whole frame: a deep evening sky with light rays and sparkles behind the title.</summary>
    private static SKBitmap LoadingBackdrop()
    {
        // Half the reference size in each direction, so it keeps the frame's proportions when it
        // is stretched.
        using var s = new Surface(540, 960);
        var c = s.Canvas;
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960),
                [Colors.Hex("#1c2260"), Colors.Hex("#3a3aa0"), Colors.Hex("#8a4ab8"), Colors.Hex("#f08a6a")], [0, 0.45f, 0.78f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 540, 960, sky);
        }
        var centre = new SKPoint(270, 330);
        // Plus adds the white to the sky instead of covering it, so the rays brighten the sky's
        // own colours.
        using (var rays = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus })
        {
            // The light fades to nothing at 620 while the ray shapes reach about 900, so their
            // straight outer ends are never visible.
            rays.Shader = SKShader.CreateRadialGradient(centre, 620, [SKColors.White.WithAlpha(46), SKColors.White.WithAlpha(0)], [0, 1], SKShaderTileMode.Clamp);
            for (var i = 0; i < 16; i++)
            {
                // Each ray is 0.16 radians wide and they start 0.39 apart, which leaves dark gaps
                // somewhat wider than the rays.
                var a = i * MathF.Tau / 16;
                using var ray = Shapes.Polygon(centre, new SKPoint(centre.X + 900 * MathF.Cos(a - 0.08f), centre.Y + 900 * MathF.Sin(a - 0.08f)), new SKPoint(centre.X + 900 * MathF.Cos(a + 0.08f), centre.Y + 900 * MathF.Sin(a + 0.08f)));
                c.DrawPath(ray, rays);
            }
        }
        var ink = new Ink(c, 2);
        ink.Glow(centre, 260, Colors.Hex("#a0a0ff"), 0.35f);
        // The seed is fixed so the sparkles land in the same places each time. Every draw below
        // moves the sequence on, so adding, removing or reordering one rearranges all the sparkles
        // after it.
        var random = new Core.SeededRandom(0x10AD);
        for (var i = 0; i < 70; i++)
        {
            var x = random.Range(0, 540);
            var y = random.Range(0, 640);
            var r = random.Range(1.2f, 3.4f);
            // Every seventh spark, ten out of the 70, is a four-pointed star three times as large
            // as its dot would be. The y range ends at 640, well above the hills.
            using var spark = i % 7 == 0 ? Shapes.Star(x, y, r * 3, r * 0.8f, 4) : Shapes.Circle(x, y, r);
            ink.Flat(spark, SKColors.White.WithAlpha((byte)random.Range(90, 230)));
        }
        // Hills at the foot, where the bar sits.
        foreach (var (top, tint) in new[] { (780f, Colors.Hex("#3a2a6a")), (840f, Colors.Hex("#261a4a")) })
        {
            // The lower, darker hill comes second and so stands in front. Each is a closed shape
            // from the bottom corners up to a crest of 18 short segments, one and a half waves
            // wide; adding top to the sine's angle shifts the phase, so the two crests do not run
            // parallel.
            using var hill = new SKPath();
            hill.MoveTo(0, 960);
            for (var x = 0; x <= 540; x += 30) hill.LineTo(x, top + 28 * MathF.Sin(x / 540f * MathF.Tau * 1.5f + top));
            hill.LineTo(540, 960);
            hill.Close();
            ink.Flat(hill, tint);
        }
        return s.Bitmap;
    }

    /// <summary>256 × 256: the dark rounded plate the busy dots circle on.</summary>
    private static SKBitmap BusyPlate()
    {
        using var s = new Surface(256, 256);
        var ink = new Ink(s.Canvas, 4);
        using var plate = Shapes.Rect(12, 12, 232, 232, 56);
        // The alpha of 210 lets a little of the screen behind show through.
        ink.Flat(plate, new SKColor(20, 18, 50, 210));
        ink.Line(plate, Colors.Hex("#5ad8ff").WithAlpha(120), 4);
        return s.Bitmap;
    }

    /// <summary>48 × 48: one glowing dot of the busy ring.</summary>
    private static SKBitmap BusyDot()
    {
        using var s = new Surface(48, 48);
        var ink = new Ink(s.Canvas, 2.5f);
        // The glow's radius of 24 just reaches the picture's edge and is twice the dot's, so the
        // halo is not cut off at the sides.
        ink.Glow(new SKPoint(24, 24), 24, Colors.Hex("#5ad8ff"), 0.8f);
        using var dot = Shapes.Circle(24, 24, 12);
        ink.Part(dot, Colors.Light(Colors.Hex("#5ad8ff"), 0.5f), 0.6f, 0.1f);
        return s.Bitmap;
    }
}
