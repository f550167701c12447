/*
 * Draws small symbols on the canvas behind the Ink it is given, sized and placed by the caller.
 * Shapes are built as fractions of a radius or size and painted from back to front, so the order
 * of the ink calls decides what overlaps. The class keeps no state beyond the ink; methods that
 * rotate, scale or clip the canvas save it first and restore it before they return, so symbols can
 * be combined freely.
 */
using SkiaSharp;
using TapShot.AssetGen.Art.Guns;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>Small symbols in a 100 × 100 box: coins, gems, arrows, crosshairs, potions, chests.</summary>
public sealed class Pictograms(Ink ink)
{
    public static readonly SKColor Gold = Colors.Hex("#ffc83a");
    public static readonly SKColor GemBlue = Colors.Hex("#3ab8ff");

    public void Coin(float cx, float cy, float r, string mark = "")
    {
        using var rim = Shapes.Circle(cx, cy, r);
        ink.Part(rim, Colors.Hex("#f0a820"), 0.3f, 0.3f);
        using var face = Shapes.Circle(cx, cy, r * 0.78f);
        ink.Fill(face, Gold, 0.5f, 0.2f);
        // One character is set at 1.1 times the radius and longer marks at 0.8, to stay on the
        // face: "x2" on a coin of radius 30 is drawn at size 24. An empty mark gives a star
        // instead.
        if (mark.Length > 0) Text(mark, cx, cy, r * (mark.Length > 1 ? 0.8f : 1.1f), Colors.Hex("#c87a10"));
        else
        {
            using var star = Shapes.Star(cx, cy, r * 0.45f, r * 0.2f, 5);
            ink.Flat(star, Colors.Hex("#e8961a"));
        }
    }

    /// <summary>
    /// The facets repeat corner fractions of the outline (0.35, 0.55, 0.8), so changing one means
    /// changing the others with it. The middle facet has no shape of its own: it is the base colour
    /// left between the light left side and the dark right side.
    /// </summary>
    public void Gem(float cx, float cy, float r, SKColor color)
    {
        using var outline = Shapes.Polygon(new SKPoint(cx - r, cy - r * 0.35f), new SKPoint(cx - r * 0.55f, cy - r * 0.8f), new SKPoint(cx + r * 0.55f, cy - r * 0.8f), new SKPoint(cx + r, cy - r * 0.35f), new SKPoint(cx, cy + r));
        ink.Part(outline, color, 0.2f, 0.2f);
        using var table = Shapes.Polygon(new SKPoint(cx - r * 0.55f, cy - r * 0.8f), new SKPoint(cx + r * 0.55f, cy - r * 0.8f), new SKPoint(cx + r * 0.3f, cy - r * 0.35f), new SKPoint(cx - r * 0.3f, cy - r * 0.35f));
        ink.Flat(table, Colors.Light(color, 0.55f));
        using var left = Shapes.Polygon(new SKPoint(cx - r, cy - r * 0.35f), new SKPoint(cx - r * 0.3f, cy - r * 0.35f), new SKPoint(cx, cy + r));
        ink.Flat(left, Colors.Light(color, 0.25f));
        using var right = Shapes.Polygon(new SKPoint(cx + r, cy - r * 0.35f), new SKPoint(cx + r * 0.3f, cy - r * 0.35f), new SKPoint(cx, cy + r));
        ink.Flat(right, Colors.Dark(color, 0.25f));
        using var spark = Shapes.Star(cx - r * 0.45f, cy - r * 0.5f, r * 0.22f, r * 0.06f, 4);
        ink.Flat(spark, SKColors.White);
    }

    /// <summary>
    /// Angle 0 points up and positive angles turn clockwise, so 90 points right and -90 left. The
    /// path is turned rather than the canvas.
    /// </summary>
    public void Arrow(float cx, float cy, float size, SKColor color, float angle = 0)
    {
        using var arrow = Shapes.Polygon(new SKPoint(cx, cy - size), new SKPoint(cx + size * 0.8f, cy), new SKPoint(cx + size * 0.32f, cy), new SKPoint(cx + size * 0.32f, cy + size),
            new SKPoint(cx - size * 0.32f, cy + size), new SKPoint(cx - size * 0.32f, cy), new SKPoint(cx - size * 0.8f, cy));
        using var turned = Shapes.Transformed(arrow, SKMatrix.CreateRotationDegrees(angle, cx, cy));
        ink.Part(turned, color, 0.4f, 0.2f);
    }

    public void Crosshair(float cx, float cy, float r, SKColor color)
    {
        using var ring = new SKPath();
        ring.AddCircle(cx, cy, r);
        ring.AddCircle(cx, cy, r * 0.45f);
        using var cross = new SKPath();
        foreach (var (dx, dy) in new[] { (0f, -1f), (1f, 0f), (0f, 1f), (-1f, 0f) })
        {
            cross.MoveTo(cx + dx * r * 0.25f, cy + dy * r * 0.25f);
            cross.LineTo(cx + dx * r * 1.25f, cy + dy * r * 1.25f);
        }
        // Both dark strokes come before both coloured ones; otherwise the dark edge of the cross
        // would cut through the coloured ring. The widths leave a rim of 0.06 r on each side.
        ink.Line(ring, Colors.Outline(color), r * 0.24f);
        ink.Line(cross, Colors.Outline(color), r * 0.24f);
        ink.Line(ring, color, r * 0.12f);
        ink.Line(cross, color, r * 0.12f);
        using var dot = Shapes.Circle(cx, cy, r * 0.12f);
        ink.Flat(dot, color);
    }

    /// <summary>
    /// At angle 0 the bullet points right, so the default of -45 aims it up and to the right. It
    /// reaches from -1 to +1.1 times the size along its axis, so the given centre is slightly
    /// behind its middle.
    /// </summary>
    public void Bullet(float cx, float cy, float size, SKColor tip, float angle = -45)
    {
        ink.Canvas.Save();
        // Turning the canvas moves casing and head together, so both can be laid out along a level
        // axis.
        ink.Canvas.RotateDegrees(angle, cx, cy);
        using var casing = Shapes.Rect(cx - size, cy - size * 0.38f, size * 1.2f, size * 0.76f, size * 0.12f);
        ink.Part(casing, Colors.Hex("#e0a030"), 0.5f, 0.2f);
        using var head = new SKPath();
        head.MoveTo(cx + size * 0.2f, cy - size * 0.38f);
        head.QuadTo(cx + size * 1.1f, cy - size * 0.3f, cx + size * 1.1f, cy);
        head.QuadTo(cx + size * 1.1f, cy + size * 0.3f, cx + size * 0.2f, cy + size * 0.38f);
        head.Close();
        ink.Part(head, tip, 0.5f, 0.1f);
        ink.Canvas.Restore();
    }

    public void Burst(float cx, float cy, float r, SKColor color)
    {
        using var burst = Shapes.Star(cx, cy, r, r * 0.5f, 9, 0.1f);
        ink.Part(burst, color, 0.3f, 0.1f);
        using var core = Shapes.Star(cx, cy, r * 0.6f, r * 0.32f, 9, 0.3f);
        ink.Flat(core, Colors.Light(color, 0.6f));
    }

    /// <summary>
    /// The flask is painted after the neck and covers its lower end, while the cork overlaps the
    /// neck's top. The size is not the flask's radius, which is 0.62 of it.
    /// </summary>
    public void Potion(float cx, float cy, float size, SKColor liquid)
    {
        using var neck = Shapes.Rect(cx - size * 0.18f, cy - size * 0.95f, size * 0.36f, size * 0.5f, size * 0.06f);
        ink.Part(neck, Colors.Hex("#d8f0ff"), 0.5f, 0.1f);
        using var cork = Shapes.Rect(cx - size * 0.22f, cy - size * 1.12f, size * 0.44f, size * 0.24f, size * 0.08f);
        ink.Part(cork, Colors.Hex("#b8844a"), 0.3f, 0.1f);
        using var flask = Shapes.Circle(cx, cy, size * 0.62f);
        ink.Part(flask, Colors.Hex("#e8f6ff"), 0.2f, 0.1f);
        ink.Canvas.Save();
        // The liquid is a plain rectangle whose top lies just above the flask's centre; the clip
        // gives it the round bottom. Without the restore after it, later symbols would be cut to
        // the flask: the burst at (72, 30) on the fury icon would vanish.
        ink.Canvas.ClipPath(flask, SKClipOperation.Intersect, true);
        using var fill = Shapes.Rect(cx - size, cy - size * 0.1f, size * 2, size);
        ink.Fill(fill, liquid, 0.3f, 0.2f);
        ink.Canvas.Restore();
        using var shine = Shapes.Oval(cx - size * 0.28f, cy - size * 0.22f, size * 0.12f, size * 0.2f);
        ink.Flat(shine, SKColors.White.WithAlpha(200));
    }

    public void Chest(float cx, float cy, float size, SKColor wood, SKColor trim, bool open)
    {
        using var body = Shapes.Rect(cx - size, cy - size * 0.2f, size * 2, size * 1.05f, size * 0.12f);
        ink.Part(body, wood, 0.3f, 0.3f);
        using var lid = new SKPath();
        lid.MoveTo(cx - size, cy - size * 0.15f);
        lid.CubicTo(cx - size, cy - size * 0.95f, cx + size, cy - size * 0.95f, cx + size, cy - size * 0.15f);
        lid.Close();
        // An open lid is the same shape raised by 0.45 of the size, 14.4 units for a chest of size
        // 32, which leaves a gap above the body. The latch stays on the body in both cases.
        if (open) using (var tilted = Shapes.Transformed(lid, SKMatrix.CreateTranslation(0, -size * 0.45f))) ink.Part(tilted, Colors.Light(wood, 0.1f), 0.3f, 0.2f);
        else ink.Part(lid, Colors.Light(wood, 0.1f), 0.3f, 0.2f);
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            using var band = Shapes.Rect(cx + x * size - size * 0.1f, cy - size * 0.2f, size * 0.2f, size * 1.05f, size * 0.03f);
            ink.Part(band, trim, 0.5f, 0.1f);
        }
        using var latch = Shapes.Rect(cx - size * 0.16f, cy - size * 0.28f, size * 0.32f, size * 0.38f, size * 0.06f);
        ink.Part(latch, trim, 0.5f, 0.1f);
    }

    public void Sack(float cx, float cy, float size, SKColor cloth)
    {
        using var sack = new SKPath();
        sack.MoveTo(cx - size * 0.35f, cy - size * 0.6f);
        sack.CubicTo(cx - size * 1.2f, cy - size * 0.2f, cx - size * 1.1f, cy + size * 0.95f, cx, cy + size * 0.95f);
        sack.CubicTo(cx + size * 1.1f, cy + size * 0.95f, cx + size * 1.2f, cy - size * 0.2f, cx + size * 0.35f, cy - size * 0.6f);
        sack.Close();
        ink.Part(sack, cloth, 0.3f, 0.3f);
        using var tie = Shapes.Rect(cx - size * 0.4f, cy - size * 0.72f, size * 0.8f, size * 0.2f, size * 0.1f);
        ink.Part(tie, Colors.Dark(cloth, 0.35f), 0.2f, 0);
        using var top = Shapes.Polygon(new SKPoint(cx - size * 0.3f, cy - size * 0.7f), new SKPoint(cx - size * 0.5f, cy - size * 1.05f), new SKPoint(cx, cy - size * 0.85f), new SKPoint(cx + size * 0.5f, cy - size * 1.05f), new SKPoint(cx + size * 0.3f, cy - size * 0.7f));
        ink.Part(top, cloth, 0.2f, 0.1f);
    }

    public void Gun(GunDesign design, float cx, float cy, float width)
    {
        var bounds = GunPainter.Measure(design).Bounds;
        // The gun is fitted by width alone and its height follows. Bounds 380 wide drawn at 76
        // give a scale of 0.2.
        var scale = width / bounds.Width;
        ink.Canvas.Save();
        ink.Canvas.Translate(cx, cy);
        ink.Canvas.Scale(scale);
        // Canvas transforms reach a point in reverse order: the gun's middle goes to the origin
        // first, then it is scaled, then moved to the requested centre.
        ink.Canvas.Translate(-bounds.MidX, -bounds.MidY);
        // Dividing by the scale cancels the shrinking, so the gun's outline matches the other
        // symbols: 1.6 at scale 0.2 is passed as 8 and comes out as 1.6 again.
        new GunPainter(new Ink(ink.Canvas, ink.OutlineWidth / scale), design).Draw();
        ink.Canvas.Restore();
    }

    /// <summary>
    /// The text is centred like the display lettering but has no width limit, so the caller must
    /// choose a size that fits. Turning it into a path lets the ink paint it like the other shapes.
    /// </summary>
    public void Text(string text, float cx, float cy, float size, SKColor color, SKTypeface? typeface = null)
    {
        using var font = new SKFont(typeface ?? GameFonts.KoreanAndLatin, size) { Embolden = false };
        var width = font.MeasureText(text);
        font.GetFontMetrics(out var metrics);
        var baseline = cy - (metrics.Ascent + metrics.Descent) / 2;
        using var path = font.GetTextPath(text, new SKPoint(cx - width / 2, baseline));
        ink.Part(path, color, 0.2f, 0);
    }

    /// <summary>
    /// The door belongs to the caller, who disposes it. The lift of 4 and the spoke width of 2.4
    /// are fixed units and do not follow the door's size.
    /// </summary>
    public void Vault(SKPath door)
    {
        ink.Part(door, Colors.Hex("#8a94a8"), 0.5f, 0.3f);
        var b = door.Bounds;
        using var wheel = Shapes.Circle(b.MidX, b.MidY - 4, b.Width * 0.22f);
        ink.Part(wheel, Colors.Hex("#c8d0dc"), 0.5f, 0.1f);
        using var spokes = new SKPath();
        for (var i = 0; i < 3; i++)
        {
            // Three lines through the centre at 0, 60 and 120 degrees make six handles. They reach
            // 0.3 of the width against the wheel's 0.22, so on a door 60 wide they stick out 4.8
            // beyond it.
            var a = i * MathF.PI / 3;
            spokes.MoveTo(b.MidX - MathF.Cos(a) * b.Width * 0.3f, b.MidY - 4 - MathF.Sin(a) * b.Width * 0.3f);
            spokes.LineTo(b.MidX + MathF.Cos(a) * b.Width * 0.3f, b.MidY - 4 + MathF.Sin(a) * b.Width * 0.3f);
        }
        ink.Line(spokes, Colors.Hex("#4a5060"), 2.4f);
    }
}
