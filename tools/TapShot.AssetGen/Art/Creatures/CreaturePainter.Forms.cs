/*
 * Paints the round creatures: domed blobs, several kinds of plant, and floating orbs. Draw picks
 * Blob, Plant or Orb by body plan, and within each the design's features select a variant, often
 * with its own early return. Shapes are laid down from back to front, with the face near the end.
 * Many variants use two anchors, one where the face is drawn and another, returned to HeadWear,
 * where headgear should rest. An anchor with Visible set to false tells HeadWear to add nothing.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>Round builds: blobs, plants and floating orbs.</summary>
public sealed partial class CreaturePainter
{
    /// <summary>
    /// Covers three looks: a plain dome, a frog when Legs is set, and a snail when Shell is set.
    /// The shell is painted first so that the foot and head overlap it.
    /// </summary>
    private HeadAnchor Blob()
    {
        if (_d.Has(Feature.Shell))
        {
            using var shell = Shapes.Circle(62, 50, 26);
            _ink.Part(shell, _d.Accent, 0.35f, 0.35f);
            using var spiral = new SKPath();
            spiral.MoveTo(62, 50);
            // The distance from the centre grows with the angle, 1.7 units per radian. Two full
            // turns reach about 12.6 × 1.7 = 21, which keeps the line inside the shell's radius of
            // 26.
            for (var a = 0f; a < MathF.Tau * 2f; a += 0.2f) spiral.LineTo(62 + MathF.Cos(a) * a * 1.7f, 50 + MathF.Sin(a) * a * 1.7f);
            _ink.Line(spiral, Colors.Outline(_d.Accent), 2.2f);
        }
        if (_d.Has(Feature.Legs))
        {
            using var leg = Shapes.Oval(70, 84, 18, 10);
            _ink.Part(leg, _d.Body, 0.2f, 0.3f);
        }
        using var body = new SKPath();
        var w = _d.Has(Feature.Shell) ? 36f : 40f;
        body.MoveTo(50 - w, Ground);
        // Two mirrored curves form the dome, with its top at y 22. At w = 40 it spans x 10 to 90.
        // The two curves below give the base a slight wave around the ground line.
        body.CubicTo(50 - w, 35, 50 - w * 0.45f, 22, 50, 22);
        body.CubicTo(50 + w * 0.45f, 22, 50 + w, 35, 50 + w, Ground);
        body.QuadTo(50 + w * 0.5f, Ground + 2, 50, Ground - 2);
        body.QuadTo(50 - w * 0.5f, Ground + 2, 50 - w, Ground);
        body.Close();
        if (_d.Has(Feature.Shell))
        {
            // A shelled creature shows a low slab along the ground in place of the dome, which
            // leaves the shell in view above it.
            using var foot = Shapes.Rect(12, 78, 76, 16, 8);
            _ink.Part(foot, _d.Body, 0.2f, 0.2f);
        }
        else _ink.Part(body, _d.Body, 0.5f, 0.35f);
        if (_d.Has(Feature.Legs))
        {
            using var front = Shapes.Oval(26, 90, 9, 5);
            _ink.Part(front, _d.Body, 0.2f, 0.2f);
            using var belly = Shapes.Oval(42, 72, 22, 16);
            _ink.Fill(belly, _d.Belly, 0.2f, 0);
        }
        if (_d.Has(Feature.Flames)) _details.Flames(new SKPoint(50, 26), 46, 22, 6);
        if (_d.Has(Feature.Shell))
        {
            using var head = Shapes.Circle(24, 62, 15);
            _ink.Part(head, _d.Body, 0.4f, 0.3f);
            var anchor = new HeadAnchor(new SKPoint(24, 62), 15);
            _details.Antennae(anchor);
            _face.Draw(anchor);
            // The antennae are already on this head, so hiding the anchor stops HeadWear from
            // drawing a second pair. It also means a snail gets no crown, horns or hat, even as a
            // boss.
            return anchor with { Visible = false };
        }
        // Drips along the base make a slime read as slime.
        if (_d.Plan == BodyPlan.Blob && !_d.Has(Feature.Legs))
        {
            for (var i = 0; i < 3; i++)
            {
                using var drip = Shapes.Oval(30 + i * 20, Ground - 1, 4, 3);
                _ink.Fill(drip, Colors.Dark(_d.Body, 0.1f), 0.3f, 0);
            }
        }
        // Places the face left of the dome's middle. A frog doesn't draw with this anchor, but it
        // still serves as the base for the one returned.
        var face = new HeadAnchor(new SKPoint(42, 52), 26);
        if (_d.Has(Feature.Legs))
        {
            // A frog: eyes on bumps above the head and a wide grin.
            foreach (var (x, y) in new[] { (34f, 30f), (56f, 27f) })
            {
                using var bump = Shapes.Circle(x, y, 10);
                _ink.Part(bump, _d.Body, 0.4f, 0.2f);
                // Each eye sits 1 unit left of its bump's centre, so the frog looks left. It is
                // drawn right after its bump because the bump would otherwise cover it.
                _face.Eye(new SKPoint(x - 1, y), 6);
            }
            using var grin = new SKPath();
            grin.MoveTo(22, 50);
            grin.QuadTo(40, 62, 62, 48);
            _ink.Line(grin, Colors.Outline(_d.Body), 2.2f);
        }
        else _face.Draw(face);
        // Moves the anchor to the dome's centre line for headgear: 42 - 22 puts its top at y 20,
        // just above the dome's top at 22.
        return face with { Center = new SKPoint(50, 42), Radius = 22 };
    }
    /// <summary>
    /// Tests features in a fixed order, pumpkin, mushroom cap, tree, cactus, and the first match
    /// returns; with none of them it draws a sprout. A design carrying two of these features gets
    /// the earlier form only.
    /// </summary>
    private HeadAnchor Plant()
    {
        if (_d.Has(Feature.Pumpkin))
        {
            using var stem = Shapes.Limb(new SKPoint(52, 34), new SKPoint(56, 20), 6, 4);
            _ink.Part(stem, _d.Accent, 0.2f, 0);
            // The side lobes come first and are darker; the middle one is last in the list so that
            // it overlaps both. The comparison with 50 is exact because x is taken straight from
            // these literals.
            foreach (var (x, rx) in new[] { (34f, 18f), (66f, 18f), (50f, 22f) })
            {
                using var lobe = Shapes.Oval(x, 64, rx, 29);
                _ink.Part(lobe, x == 50 ? _d.Body : Colors.Dark(_d.Body, 0.1f), 0.35f, 0.3f);
            }
            using var eyeL = Shapes.Polygon(new SKPoint(32, 58), new SKPoint(42, 50), new SKPoint(44, 60));
            using var eyeR = Shapes.Polygon(new SKPoint(52, 58), new SKPoint(60, 50), new SKPoint(64, 60));
            using var grin = Shapes.Polygon(new SKPoint(30, 70), new SKPoint(38, 74), new SKPoint(42, 70), new SKPoint(48, 76), new SKPoint(54, 70), new SKPoint(60, 74), new SKPoint(66, 68), new SKPoint(58, 84), new SKPoint(38, 84));
            // The eyes and grin are not cut out but painted in bright yellow over the lobes, and
            // the glow that follows makes them look lit from within. The paths remain owned by
            // their using declarations, so the loop must not dispose of them.
            foreach (var hole in new[] { eyeL, eyeR, grin })
            {
                _ink.Flat(hole, Colors.Hex("#ffe060"));
            }
            _ink.Glow(new SKPoint(48, 66), 30, Colors.Hex("#ffb020"), 0.5f);
            return new HeadAnchor(new SKPoint(50, 50), 24);
        }
        if (_d.Has(Feature.Cap))
        {
            using var stem = Shapes.Rect(34, 46, 32, 44, 12);
            _ink.Part(stem, _d.Belly, 0.3f, 0.3f);
            foreach (var x in new[] { 40f, 58f })
            {
                using var foot = Shapes.Oval(x, Ground - 2, 8, 4);
                _ink.Part(foot, Colors.Dark(_d.Belly, 0.2f), 0, 0);
            }
            using var cap = new SKPath();
            cap.MoveTo(12, 50);
            cap.CubicTo(12, 14, 88, 14, 88, 50);
            cap.QuadTo(50, 58, 12, 50);
            cap.Close();
            // Drawn after the stem so the cap's drooping edge hides the stem's top. The spots and
            // the face follow.
            _ink.Part(cap, _d.Body, 0.5f, 0.3f);
            foreach (var (x, y, r) in new[] { (30f, 34f, 6f), (52f, 26f, 7f), (72f, 38f, 5f), (44f, 44f, 4f) })
            {
                using var spot = Shapes.Circle(x, y, r);
                _ink.Flat(spot, _d.Accent);
            }
            var face = new HeadAnchor(new SKPoint(46, 68), 15);
            _face.Draw(face);
            // The face is on the stem at y 68, but headgear belongs on the cap, so a separate
            // anchor around y 36 is returned.
            return new HeadAnchor(new SKPoint(50, 36), 20);
        }
        if (_d.Has(Feature.Beard))
        {
            // A tree: trunk body, branch arms and a leafy crown.
            foreach (var (from, to) in new[] { (new SKPoint(36, 50), new SKPoint(12, 36)), (new SKPoint(64, 48), new SKPoint(88, 30)) })
            {
                using var branch = Shapes.Limb(from, to, 9, 4);
                _ink.Part(branch, Colors.Dark(_d.Body, 0.1f), 0.1f, 0.2f);
            }
            using var trunk = new SKPath();
            trunk.MoveTo(28, Ground);
            trunk.QuadTo(36, 70, 34, 30);
            trunk.LineTo(66, 30);
            trunk.QuadTo(64, 70, 74, Ground);
            trunk.Close();
            _ink.Part(trunk, _d.Body, 0.2f, 0.35f);
            for (var i = 0; i < 4; i++)
            {
                using var grain = new SKPath();
                grain.MoveTo(40 + i * 6, 34);
                grain.QuadTo(38 + i * 7, 60, 42 + i * 6, 90);
                _ink.Line(grain, Colors.Outline(_d.Body).WithAlpha(90), 1.1f);
            }
            foreach (var (x, y, r) in new[] { (30f, 22f, 16f), (50f, 12f, 19f), (70f, 22f, 16f), (50f, 28f, 14f) })
            {
                using var leaves = Shapes.Circle(x, y, r);
                // The shift runs from -20 for the left clump through 0 in the middle to +20 on the
                // right, so neighbouring clumps differ in colour.
                _ink.Part(leaves, Colors.Shift(_d.Accent, x - 50), 0.3f, 0.3f);
            }
            var face = new HeadAnchor(new SKPoint(48, 50), 16);
            _face.Draw(face);
            // Hangs below the face in the colour of the leaves and forms the tree's beard. It
            // comes after the face so that it lies over the lower part.
            using var moss = Shapes.Polygon(new SKPoint(36, 62), new SKPoint(60, 62), new SKPoint(54, 80), new SKPoint(48, 70), new SKPoint(42, 82));
            _ink.Part(moss, _d.Accent, 0.2f, 0.1f);
            return new HeadAnchor(new SKPoint(50, 10), 18, Visible: false);
        }
        if (_d.Has(Feature.Spikes))
        {
            using var left = Shapes.Rect(14, 40, 14, 30, 7);
            using var right = Shapes.Rect(72, 30, 14, 30, 7);
            _ink.Part(left, _d.Body, 0.2f, 0.2f);
            _ink.Part(right, _d.Body, 0.2f, 0.2f);
            using var body = Shapes.Rect(28, 20, 44, 74, 22);
            _ink.Part(body, _d.Body, 0.35f, 0.35f);
            using var spines = new SKPath();
            for (var i = 0; i < 14; i++)
            {
                // Scatters the spines without a random source, so each run gives the same picture.
                // The multipliers wrap round: i = 1 gives (67, 49), i = 2 gives (64, 72), i = 3
                // gives (61, 35). Start points stay within x 30 to 69 and y 26 to 85, on the body.
                var x = 30 + (i * 37 % 40);
                var y = 26 + (i * 23 % 60);
                spines.MoveTo(x, y);
                spines.LineTo(x - 3, y - 3);
            }
            _ink.Line(spines, Colors.Hex("#fff4d0"), 1.1f);
            using var bloom = Shapes.Star(50, 20, 8, 4, 6);
            _ink.Part(bloom, _d.Accent, 0.4f, 0);
            var face = new HeadAnchor(new SKPoint(48, 50), 17);
            _face.Draw(face);
            return new HeadAnchor(new SKPoint(50, 36), 18, Visible: false);
        }
        // A sprout: a round bulb with two leaves.
        foreach (var side in new[] { -1f, 1f })
        {
            using var leaf = new SKPath();
            leaf.MoveTo(50, 36);
            leaf.QuadTo(50 + side * 10, 10, 50 + side * 30, 16);
            leaf.QuadTo(50 + side * 24, 34, 50, 36);
            leaf.Close();
            _ink.Part(leaf, _d.Accent, 0.4f, 0.2f);
        }
        using var bulb = Shapes.Oval(50, 66, 30, 28);
        _ink.Part(bulb, _d.Body, 0.5f, 0.35f);
        foreach (var x in new[] { 38f, 60f })
        {
            using var root = Shapes.Oval(x, Ground - 2, 8, 4);
            _ink.Part(root, Colors.Dark(_d.Body, 0.3f), 0, 0);
        }
        var sproutFace = new HeadAnchor(new SKPoint(46, 64), 22);
        _face.Draw(sproutFace);
        return new HeadAnchor(new SKPoint(50, 44), 16, Visible: false);
    }
    /// <summary>
    /// Draws a burning skull when Bones is set and a single large eyeball otherwise. Both paint
    /// their own eyes, so the shared face drawing isn't used here.
    /// </summary>
    private HeadAnchor Orb()
    {
        if (_d.Has(Feature.Bones))
        {
            _details.Flames(new SKPoint(52, 50), 50, 44, 6);
            using var skull = new SKPath();
            skull.AddCircle(50, 46, 22);
            skull.AddRoundRect(new SKRect(36, 56, 62, 74), 6, 6);
            // The circle and the jaw overlap, and outlining them as they are would draw lines
            // across the skull. Simplify merges them into one contour. If it returns null, a copy
            // of the raw path is used, so that merged and skull are separate objects to dispose
            // of.
            using var merged = skull.Simplify() ?? new SKPath(skull);
            _ink.Part(merged, _d.Body, 0.45f, 0.3f);
            foreach (var x in new[] { 40f, 55f })
            {
                using var socket = Shapes.Oval(x, 48, 6, 7);
                _ink.Flat(socket, new SKColor(30, 16, 24));
                _ink.Glow(new SKPoint(x, 48), 9, _d.Accent, 0.9f);
            }
            using var nose = Shapes.Polygon(new SKPoint(46, 56), new SKPoint(50, 56), new SKPoint(48, 61));
            _ink.Flat(nose, new SKColor(30, 16, 24));
            using var teeth = new SKPath();
            // Gives five gaps between teeth, at x 40, 44.5, 49, 53.5 and 58. The last needs the <=
            // in the test.
            for (var x = 40f; x <= 58; x += 4.5f) { teeth.MoveTo(x, 64); teeth.LineTo(x, 72); }
            _ink.Line(teeth, new SKColor(30, 16, 24), 1.3f);
            return new HeadAnchor(new SKPoint(48, 46), 20);
        }
        using var tendril = new SKPath();
        // Both tendrils start inside the ball's radius of 26, so the ball drawn over them hides
        // their roots.
        tendril.MoveTo(60, 66);
        tendril.QuadTo(78, 80, 70, 90);
        tendril.MoveTo(52, 70);
        tendril.QuadTo(56, 84, 48, 92);
        _ink.Line(tendril, Colors.Outline(_d.Accent), 4.2f);
        _ink.Line(tendril, _d.Accent, 2.4f);
        using var ball = Shapes.Circle(52, 50, 26);
        _ink.Part(ball, _d.Body, 0.55f, 0.3f);
        using var veins = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // The angles run from 0.4 to 2.2 radians. With y pointing down, that places the veins
            // along the lower half, from right to left. Each starts at radius 25, just inside the
            // rim, and bends in to radius 13.
            var a = 0.4f + i * 0.45f;
            veins.MoveTo(52 + MathF.Cos(a) * 25, 50 + MathF.Sin(a) * 25);
            veins.QuadTo(52 + MathF.Cos(a + 0.2f) * 18, 50 + MathF.Sin(a + 0.2f) * 18, 52 + MathF.Cos(a - 0.1f) * 13, 50 + MathF.Sin(a - 0.1f) * 13);
        }
        _ink.Line(veins, _d.Accent.WithAlpha(190), 1.2f);
        using var iris = Shapes.Circle(40, 48, 12);
        _ink.Part(iris, _d.Accent, 0.3f, 0.1f);
        // The pupil is 3 units left of the iris, which is itself 12 left of the ball's centre, so
        // the eye stares the way the creature faces.
        using var pupil = Shapes.Oval(37, 48, 5, 7);
        _ink.Flat(pupil, new SKColor(20, 10, 20));
        using var shine = Shapes.Circle(35, 44, 2.6f);
        _ink.Flat(shine, SKColors.White);
        if (_style.Angry)
        {
            using var lid = new SKPath();
            // The rectangle is the ball's own bounding box, so the line follows its rim. Skia
            // measures clockwise from the right, so 200 to 310 degrees goes from the left side
            // over the top to the upper right.
            lid.AddArc(new SKRect(26, 24, 78, 76), 200, 110);
            _ink.Line(lid, Colors.Outline(_d.Body), 2.4f);
        }
        return new HeadAnchor(new SKPoint(52, 46), 22);
    }
}
