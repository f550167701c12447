/*
 * Draws single scenery props onto the canvas behind ink, each built from paths made by Shapes or
 * by hand and painted back to front, so the later pieces cover the joints of the earlier ones.
 * Offsets are multiplied by s and mostly subtracted from y, because y grows downward and props
 * rise from their base. The methods don't depend on each other and undo their own clip or scale.
 * They do share one random source with the caller, so adding, removing or reordering a draw
 * changes the props painted afterwards.
 */
using SkiaSharp;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art.Scenery;

/// <summary>Foreground pieces of scenery, each standing with its base centre at (x, y) and scaled by s.</summary>
public sealed class Props(Ink ink, Theme theme, SeededRandom random)
{
    public void Boulder(float x, float y, float s, SKColor color)
    {
        var wobble = Enumerable.Range(0, 9).Select(_ => random.Range(-0.12f, 0.1f)).ToArray();
        // The nine wobble factors stretch or shrink the radii by at most 12%. With the centre 50 *
        // s above the ground and a radius of 60 * s, the blob reaches about 10 * s below y, and
        // the clip that follows cuts this off.
        using var rock = Shapes.Blob(x, y - 50 * s, 90 * s, 60 * s, wobble, random.Range(0, 1));
        ink.Canvas.Save();
        // Only the bottom edge of this clip trims the rock, giving it a flat foot; the other sides
        // lie well outside the widest wobble (99 * s). Restore has to follow, or later props would
        // be cut by it too.
        ink.Canvas.ClipRect(new SKRect(x - 200 * s, y - 200 * s, x + 200 * s, y + 2));
        ink.Part(rock, color, 0.3f, 0.4f);
        ink.Canvas.Restore();
        using var crack = new SKPath();
        crack.MoveTo(x - 20 * s, y - 90 * s);
        crack.LineTo(x - 5 * s, y - 60 * s);
        crack.LineTo(x - 18 * s, y - 38 * s);
        ink.Line(crack, Colors.Outline(color).WithAlpha(160), 3 * s);
    }

    public void Moss(float x, float y, float s)
    {
        // Placed for a Boulder of the same x, y and s, whose top lies near y - 110 * s; call it
        // after the boulder or the rock covers it.
        using var moss = Shapes.Oval(x, y - 95 * s, 50 * s, 16 * s);
        ink.Fill(moss, theme.Foliage, 0.2f, 0);
    }

    public void Bush(float x, float y, float s)
    {
        for (var i = 0; i < 5; i++)
        {
            var dx = (i - 2) * 34 * s + random.Range(-6, 6) * s;
            // The middle puff is largest: radii run 30, 38, 46, 38, 30 times s. Raising each
            // centre by 0.9 of its radius sinks every puff slightly below y, so the bush has no
            // gaps at the ground.
            var r = (46 - MathF.Abs(i - 2) * 8) * s;
            using var puff = Shapes.Circle(x + dx, y - r * 0.9f, r);
            ink.Part(puff, Colors.Shift(theme.Foliage, random.Range(-8, 8), 1, random.Range(0.95f, 1.15f)), 0.25f, 0.3f);
        }
        for (var i = 0; i < 4; i++)
        {
            using var berry = Shapes.Star(x + random.Range(-70, 70) * s, y - random.Range(30, 80) * s, 10 * s, 5 * s, 5);
            ink.Part(berry, random.Pick(new[] { Colors.Hex("#ffffff"), Colors.Hex("#ffd23f"), Colors.Hex("#ff7aa8") }), 0.3f, 0);
        }
    }

    public void Cactus(float x, float y, float s)
    {
        var green = Colors.Hex("#5f9a3c");
        using var trunk = Shapes.Rect(x - 22 * s, y - 200 * s, 44 * s, 200 * s, 22 * s);
        // One height is drawn for both arms, and the fixed offsets then set the right one 20 * s
        // higher than the left.
        var armY = y - random.Range(90, 130) * s;
        using var left = new SKPath();
        left.AddRoundRect(SKRect.Create(x - 80 * s, armY - 70 * s, 30 * s, 90 * s), 15 * s, 15 * s);
        left.AddRoundRect(SKRect.Create(x - 80 * s, armY - 10 * s, 70 * s, 28 * s), 14 * s, 14 * s);
        using var right = new SKPath();
        right.AddRoundRect(SKRect.Create(x + 50 * s, armY - 110 * s, 30 * s, 100 * s), 15 * s, 15 * s);
        right.AddRoundRect(SKRect.Create(x + 10 * s, armY - 30 * s, 70 * s, 28 * s), 14 * s, 14 * s);
        ink.Part(left, green, 0.2f, 0.3f);
        ink.Part(right, green, 0.2f, 0.3f);
        // The trunk goes last because the arms run under it: they end at x - 10 * s and x + 10 *
        // s, inside its half width of 22 * s, so their inner ends stay hidden.
        ink.Part(trunk, green, 0.3f, 0.35f);
        for (var k = 0; k < 3; k++)
        {
            using var rib = new SKPath();
            rib.MoveTo(x + (k - 1) * 12 * s, y - 190 * s);
            rib.LineTo(x + (k - 1) * 12 * s, y - 10 * s);
            ink.Line(rib, Colors.Dark(green, 0.35f).WithAlpha(140), 3 * s);
        }
        using var bloom = Shapes.Star(x + 4 * s, y - 204 * s, 14 * s, 7 * s, 6);
        ink.Part(bloom, Colors.Hex("#ff6f91"), 0.3f, 0);
    }

    public void Sandstone(float x, float y, float s)
    {
        var color = theme.Rock;
        using var block = Shapes.Polygon(
            new SKPoint(x - 90 * s, y), new SKPoint(x - 70 * s, y - 110 * s), new SKPoint(x - 20 * s, y - 130 * s),
            new SKPoint(x + 60 * s, y - 118 * s), new SKPoint(x + 95 * s, y - 60 * s), new SKPoint(x + 90 * s, y));
        ink.Part(block, color, 0.2f, 0.4f);
        ink.Canvas.Save();
        // The bands are 200 * s wide, wider than the block, and rely on this clip to end at its
        // slanted sides. It is set after the block is painted, so it doesn't cut the block's own
        // outline.
        ink.Canvas.ClipPath(block, SKClipOperation.Intersect, true);
        using var band = new SKPaint { IsAntialias = true, Color = Colors.Light(color, 0.3f).WithAlpha(90) };
        for (var k = 0; k < 4; k++) ink.Canvas.DrawRect(x - 100 * s, y - (30 + k * 28) * s, 200 * s, 8 * s, band);
        ink.Canvas.Restore();
    }

    public void Skull(float x, float y, float s, SKColor bone)
    {
        using var head = Shapes.Oval(x, y - 34 * s, 38 * s, 32 * s);
        using var jaw = Shapes.Rect(x - 22 * s, y - 18 * s, 44 * s, 18 * s, 6 * s);
        ink.Part(jaw, bone, 0.2f, 0.2f);
        // The head overlaps the upper part of the jaw, so it must be painted after it to leave
        // only the lower jaw showing.
        ink.Part(head, bone, 0.35f, 0.3f);
        var hole = Colors.Outline(bone);
        using var eyeL = Shapes.Oval(x - 14 * s, y - 36 * s, 10 * s, 11 * s);
        using var eyeR = Shapes.Oval(x + 14 * s, y - 36 * s, 10 * s, 11 * s);
        ink.Flat(eyeL, hole);
        ink.Flat(eyeR, hole);
    }

    public void Tombstone(float x, float y, float s)
    {
        var stone = Colors.Hex("#7c7396");
        using var slab = new SKPath();
        slab.MoveTo(x - 50 * s, y);
        slab.LineTo(x - 50 * s, y - 110 * s);
        // Half an ellipse from the left side over the top to the right. Its box is centred on y -
        // 110 * s, exactly where the left side ends, so the curve joins without a step and peaks
        // at y - 160 * s.
        slab.ArcTo(new SKRect(x - 50 * s, y - 160 * s, x + 50 * s, y - 60 * s), 180, 180, false);
        slab.LineTo(x + 50 * s, y);
        slab.Close();
        // Turning about (x, y) keeps the middle of the foot on the ground whatever the angle.
        using var tilted = Shapes.Transformed(slab, SKMatrix.CreateRotationDegrees(random.Range(-8, 8), x, y));
        ink.Part(tilted, stone, 0.25f, 0.4f);
        using var cross = new SKPath();
        cross.MoveTo(x, y - 120 * s);
        cross.LineTo(x, y - 60 * s);
        cross.MoveTo(x - 20 * s, y - 100 * s);
        cross.LineTo(x + 20 * s, y - 100 * s);
        ink.Line(cross, Colors.Outline(stone).WithAlpha(170), 6 * s);
    }

    public void DeadTree(float x, float y, float s)
    {
        var bark = Colors.Hex("#3b2a4e");
        using var trunk = Shapes.Limb(new SKPoint(x, y), new SKPoint(x + 10 * s, y - 260 * s), 44 * s, 14 * s);
        ink.Part(trunk, bark, 0.15f, 0.3f);
        for (var k = 0; k < 4; k++)
        {
            // Branches start 110, 150, 190 and 230 times s up, all below the trunk's top at 260 *
            // s. The shift of 6 * s follows the trunk's lean to the right, so they start inside
            // the wood.
            var from = new SKPoint(x + 6 * s, y - (110 + k * 40) * s);
            var side = k % 2 == 0 ? -1 : 1;
            var to = new SKPoint(from.X + side * random.Range(60, 110) * s, from.Y - random.Range(40, 80) * s);
            using var branch = Shapes.Limb(from, to, 16 * s, 5 * s);
            ink.Part(branch, bark, 0.1f, 0.2f);
        }
    }

    public void Mushroom(float x, float y, float s)
    {
        var glow = theme.Accent;
        using var stem = Shapes.Rect(x - 10 * s, y - 60 * s, 20 * s, 60 * s, 8 * s);
        ink.Part(stem, Colors.Hex("#d8ccf0"), 0.2f, 0.2f);
        using var cap = new SKPath();
        // Only the upper half of the box is used, and Close draws the flat underside across its
        // middle, at y - 65 * s.
        cap.AddArc(new SKRect(x - 45 * s, y - 100 * s, x + 45 * s, y - 30 * s), 180, 180);
        cap.Close();
        ink.Part(cap, Colors.Shift(glow, random.Range(-30, 30)), 0.4f, 0.2f);
        ink.Glow(new SKPoint(x, y - 70 * s), 80 * s, glow, 0.45f);
    }

    public void Crystal(float x, float y, float s, SKColor color)
    {
        for (var k = -1; k <= 1; k++)
        {
            var h = (k == 0 ? 150 : 95) * s;
            var lean = k * 20 * s;
            // Five points: two at the base, two shoulders at 80% of the height, and the tip. For k
            // = 1 and s = 1 the base is centred on x + 30 and the tip is at x + 50, 95 up, so the
            // outer shards lean away from the taller middle one.
            using var shard = Shapes.Polygon(new SKPoint(x + k * 30 * s - 18 * s, y), new SKPoint(x + k * 30 * s + lean - 14 * s, y - h * 0.8f),
                new SKPoint(x + k * 30 * s + lean, y - h), new SKPoint(x + k * 30 * s + lean + 14 * s, y - h * 0.8f), new SKPoint(x + k * 30 * s + 18 * s, y));
            ink.Part(shard, Colors.Shift(color, k * 12), 0.5f, 0.2f);
        }
        ink.Glow(new SKPoint(x, y - 70 * s), 120 * s, color, 0.35f);
    }

    public void Obsidian(float x, float y, float s)
    {
        var dark = Colors.Hex("#2a1a22");
        for (var k = 0; k < 3; k++)
        {
            // Spikes stand 44 * s apart but are 68 * s wide, so neighbours overlap by 24 * s and
            // read as one cluster.
            var bx = x + (k - 1) * 44 * s;
            var h = random.Range(100, 190) * s;
            using var spike = Shapes.Polygon(new SKPoint(bx - 34 * s, y), new SKPoint(bx + random.Range(-12, 12) * s, y - h), new SKPoint(bx + 34 * s, y));
            ink.Part(spike, dark, 0.45f, 0.3f);
            using var edge = new SKPath();
            edge.MoveTo(bx, y - h + 10 * s);
            edge.LineTo(bx + 10 * s, y - 10 * s);
            ink.Line(edge, new SKColor(255, 120, 50, 150), 3 * s);
        }
    }

    public void LavaPool(float x, float y, float s)
    {
        using var rim = Shapes.Oval(x, y - 16 * s, 120 * s, 30 * s);
        ink.Part(rim, Colors.Hex("#3a1e1a"), 0, 0.2f);
        using var lava = Shapes.Oval(x, y - 18 * s, 96 * s, 20 * s);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y - 18 * s), 96 * s, [Colors.Hex("#fff2a0"), Colors.Hex("#ff8a1a"), Colors.Hex("#d0300a")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        ink.Canvas.Save();
        // Squashes the circle and its radial gradient together into an ellipse 96 * s by 28.8 * s.
        // Scaling about the pool's own centre keeps it in place, and the Restore below keeps the
        // glow round.
        ink.Canvas.Scale(1, 0.3f, x, y - 18 * s);
        ink.Canvas.DrawCircle(x, y - 18 * s, 96 * s, paint);
        ink.Canvas.Restore();
        ink.Glow(new SKPoint(x, y - 30 * s), 170 * s, new SKColor(255, 100, 20), 0.5f);
    }

    public void Tuft(float x, float y, float s, SKColor color)
    {
        using var tuft = new SKPath();
        for (var k = -3; k <= 3; k++)
        {
            // Seven blades fan out from nearly one spot: for k = 3 the root is at x + 18 * s and
            // the tip at x + 42 * s.
            tuft.MoveTo(x + k * 6 * s, y);
            tuft.QuadTo(x + k * 9 * s, y - 24 * s, x + k * 14 * s, y - random.Range(30, 46) * s);
        }
        // The same path is stroked twice, and the wider dark stroke leaves a rim of 1.5 * s on
        // each side of the blades. Since all blades share one path, no rim crosses over a
        // neighbour's colour.
        ink.Line(tuft, Colors.Outline(color), 7 * s);
        ink.Line(tuft, color, 4 * s);
    }
}
