/*
 * Builds each animal plan at fixed canvas coordinates, facing left, and returns a HeadAnchor
 * saying where the head ended up. Parts are painted from back to front, so the order of statements
 * is what hides joints and puts near limbs over far ones. The builds share the painter's design,
 * style and ink, and hand common parts to the details and face helpers. Where a build takes a
 * phase, one full cycle runs from 0 to 1 through a sine, so the two ends match and the motion
 * loops. Bug and Worm take no phase and hold still.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>Animal builds: beasts, flyers, bugs, worms and dragons.</summary>
public sealed partial class CreaturePainter
{
    /// <summary>
    /// Far limbs, tail and wing come first, then the body, the near legs and finally the head or
    /// heads. The anchor returned belongs to the head painted last.
    /// </summary>
    private HeadAnchor Beast(float phase)
    {
        // Height acts as a switch here, not only as a measure. Below 0.9 the body centre drops
        // from 62 to 70 and its half height shrinks from 19 to 14, which shortens the legs; 0.85
        // is low, 1 is not.
        var low = _d.Height < 0.9f;
        var bodyY = low ? 70f : 62f;
        // The root lies inside the body oval, which reaches x = 86, so the body painted later
        // hides the joint.
        if (_d.Has(Feature.Tail)) Tail(new SKPoint(80, bodyY - 4), _d.Has(Feature.Flames) ? _d.Accent : _d.Body, phase, low);
        if (_d.Has(Feature.Wings)) _details.Wing(new SKPoint(60, bodyY - 12), 34, 30, false, Colors.Mix(_d.Body, _d.Accent, 0.4f));
        // These are the far legs: darker, shifted back and ending 2 above the ground line to
        // suggest depth.
        foreach (var x in new[] { 66f, 40f })
        {
            using var leg = Shapes.Limb(new SKPoint(x + 6, bodyY + 4), new SKPoint(x + 8, Ground - 2), 10, 8);
            _ink.Part(leg, Colors.Dark(_d.Body, 0.15f), 0.1f, 0.2f);
        }
        using var body = Shapes.Oval(58, bodyY, 28, low ? 14 : 19);
        _ink.Part(body, _d.Body, 0.35f, 0.35f);
        using var belly = Shapes.Oval(56, bodyY + 7, 20, 8);
        _ink.Fill(belly, _d.Belly, 0.1f, 0);
        if (_d.Has(Feature.Shell))
        {
            // The bands are taller than the body and are cut to its outline by the clip. Restore
            // must follow before anything else is drawn, or the near legs and head would be cut as
            // well.
            _ink.Canvas.Save();
            _ink.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
            for (var i = 0; i < 5; i++)
            {
                using var band = Shapes.Oval(40 + i * 9, bodyY - 6, 5, 18);
                _ink.Part(band, _d.Accent, 0.3f, 0.2f);
            }
            _ink.Canvas.Restore();
        }
        if (_d.Has(Feature.Stripes))
        {
            for (var i = 0; i < 4; i++)
            {
                using var stripe = Shapes.Oval(46 + i * 9, bodyY - 9, 3, 6);
                _ink.Flat(stripe, _d.Accent.WithAlpha(200));
            }
        }
        // The curve traces the upper body edge from x = 38 to 78. The sine runs from 0.2π to 0.8π,
        // so the height goes from about 0.59 of the half height up to the full value and back.
        // Adding 1 sinks the roots a little.
        if (_d.Has(Feature.Spikes)) _details.BackSpikes(t => new SKPoint(38 + t * 40, bodyY - (low ? 14 : 19) * MathF.Sin(MathF.PI * (0.2f + t * 0.6f)) + 1), 6, 8);
        // The near legs go over the body and reach the ground line, so they cover its lower edge.
        foreach (var x in new[] { 70f, 44f })
        {
            using var leg = Shapes.Limb(new SKPoint(x, bodyY + 6), new SKPoint(x - 2, Ground), 11, 9);
            _ink.Part(leg, _d.Body, 0.1f, 0.2f);
            using var paw = Shapes.Oval(x - 4, Ground - 1, 6, 3.2f);
            _ink.Part(paw, Colors.Dark(_d.Body, 0.25f), 0, 0);
        }
        // Heads from back to front; the front one carries the crown or horns.
        SKPoint[] heads = _d.Has(Feature.ThreeHeads)
            ? [new SKPoint(30, bodyY - 34), new SKPoint(40, bodyY - 24), new SKPoint(22, bodyY - 12)]
            : [new SKPoint(28, bodyY - (low ? 8 : 14))];
        var main = default(HeadAnchor);
        // Each turn overwrites the result, so the last entry of the array is both the frontmost
        // head and the one returned. Reordering the array changes the overlap and the anchor
        // together. Three heads get radius 12 instead of 16 to fit.
        foreach (var at in heads) main = BeastHead(at, heads.Length > 1 ? 12 : 16, low);
        return main;
    }
    /// <summary>
    /// Mane, ears and headdress are painted before the skull so that it covers their inner parts;
    /// snout, tusk and eyes follow on top. With three heads this runs once for each, so they share
    /// the same features.
    /// </summary>
    private HeadAnchor BeastHead(SKPoint at, float r, bool low)
    {
        var head = new HeadAnchor(at, r);
        if (_d.Has(Feature.Mane))
        {
            // Alternating 0.25 and 0 around twelve points gives the mane an uneven, shaggy edge
            // instead of a circle.
            var wobble = Enumerable.Range(0, 12).Select(i => i % 2 == 0 ? 0.25f : 0f).ToArray();
            using var mane = Shapes.Blob(at.X + r * 0.3f, at.Y, r * 1.25f, r * 1.25f, wobble);
            _ink.Part(mane, Colors.Dark(_d.Body, 0.3f), 0.1f, 0.2f);
        }
        if (_d.Has(Feature.Ears)) _details.Ears(head, pointy: false);
        if (_d.Has(Feature.Headdress))
        {
            using var cloth = Shapes.Polygon(new SKPoint(at.X - r, at.Y - r * 0.4f), new SKPoint(at.X, at.Y - r * 1.2f), new SKPoint(at.X + r * 1.2f, at.Y - r * 0.6f), new SKPoint(at.X + r * 1.3f, at.Y + r * 1.4f), new SKPoint(at.X + r * 0.4f, at.Y + r * 1.5f));
            _ink.Part(cloth, _d.Accent, 0.2f, 0.2f);
        }
        using var skull = Shapes.Circle(at.X, at.Y, r);
        _ink.Part(skull, _d.Body, 0.4f, 0.3f);
        // A headdress leaves out snout and nose, so a beast such as "sphinx" keeps a flat face.
        if (!_d.Has(Feature.Headdress))
        {
            using var snout = Shapes.Oval(at.X - r * 0.85f, at.Y + r * 0.3f, r * 0.6f, r * (low ? 0.35f : 0.45f));
            _ink.Part(snout, _d.Belly, 0.3f, 0.2f);
            using var nose = Shapes.Oval(at.X - r * 1.3f, at.Y + r * 0.15f, r * 0.18f, r * 0.14f);
            _ink.Flat(nose, Colors.Outline(_d.Body));
        }
        if (_d.Has(Feature.Tusks))
        {
            using var tusk = Shapes.Horn(new SKPoint(at.X - r * 0.9f, at.Y + r * 0.55f), r * 0.25f, new SKPoint(at.X - r * 1.25f, at.Y - r * 0.2f), 0.3f);
            _ink.Part(tusk, Colors.Hex("#fff4dc"), 0.4f, 0);
        }
        var eyes = new HeadAnchor(new SKPoint(at.X + r * 0.1f, at.Y - r * 0.1f), r * 0.85f);
        // The eyes are placed by hand instead of through CreatureFace.Draw, because the snout
        // takes the place where that method would put a mouth. The rear eye is smaller, except on
        // a boss, where both are 0.24 radii.
        _face.Eye(new SKPoint(at.X - r * 0.35f, at.Y - r * 0.25f), r * (_style.IsBoss ? 0.24f : 0.28f));
        _face.Eye(new SKPoint(at.X + r * 0.2f, at.Y - r * 0.3f), r * 0.24f);
        if (_d.Has(Feature.Fangs) || _style.IsBoss)
        {
            using var fang = Shapes.Polygon(new SKPoint(at.X - r * 1.1f, at.Y + r * 0.6f), new SKPoint(at.X - r * 0.85f, at.Y + r * 0.6f), new SKPoint(at.X - r * 0.97f, at.Y + r * 0.98f));
            _ink.Part(fang, SKColors.White, 0, 0);
        }
        // The anchor keeps the full radius, but its centre moves 0.1 radii back and up from the
        // skull's.
        return head with { Center = eyes.Center };
    }
    /// <summary>
    /// Used by both Beast and Dragon, and painted before the body so that the root is hidden.
    /// </summary>
    private void Tail(SKPoint root, SKColor color, float phase, bool low)
    {
        // The tip moves 4 units either way. At phase 0.25 the swing is +4, which is lower on the
        // canvas; at 0.75 it is -4.
        var swing = MathF.Sin(phase * MathF.Tau) * 4;
        // The plan check keeps the plume to beasts: a dragon with Glow, such as "shadow_dragon",
        // still gets the ordinary tail. The early return also means that a plume carries no
        // flames.
        if (_d.Has(Feature.Glow) && _d.Plan == BodyPlan.Beast)
        {
            // A spirit's tail: a big plume with a glowing tip.
            var tip = new SKPoint(root.X + 18, root.Y - 26 + swing);
            using var plume = Shapes.Horn(new SKPoint(root.X - 2, root.Y + 2), 16, tip, -0.35f);
            _ink.Part(plume, Colors.Mix(_d.Body, _d.Accent, 0.4f), 0.4f, 0.2f);
            using var end = Shapes.Circle(tip.X - 2, tip.Y + 4, 5);
            _ink.Part(end, _d.Belly, 0.5f, 0);
            _ink.Glow(tip, 14, _d.Accent, 0.7f);
            return;
        }
        using var tail = new SKPath();
        tail.MoveTo(root.X - 2, root.Y - 3);
        // A low beast trails its tail almost level, 2 above the root, while others raise it by 22.
        tail.QuadTo(root.X + 14, root.Y - 6 + swing, root.X + 16, root.Y - (low ? 2 : 22) + swing);
        tail.QuadTo(root.X + 10, root.Y - 4, root.X - 2, root.Y + 5);
        tail.Close();
        _ink.Part(tail, color, 0.3f, 0.2f);
        // The flame's base uses the same swing as the tail's tip, so the two move together. On a
        // raised tail it starts 2 below the tip, which avoids a gap.
        if (_d.Has(Feature.Flames)) _details.Flames(new SKPoint(root.X + 16, root.Y - (low ? 2 : 20) + swing), 9, 12, 3);
    }
    /// <summary>
    /// The far wing is painted before the body and the near wing after the face, so the body sits
    /// between them.
    /// </summary>
    private HeadAnchor Flyer(float phase)
    {
        var flap = MathF.Sin(phase * MathF.Tau);
        // Fangs stand for a bat here: they choose scalloped wings and a darker wing colour, and
        // also give the mouth teeth.
        var bat = _d.Has(Feature.Fangs);
        var wingColor = bat ? Colors.Dark(_d.Body, 0.2f) : Colors.Mix(_d.Body, _d.Accent, _d.Has(Feature.Flames) ? 0.5f : 0.15f);
        // Stripes override the colour just chosen with a pale, partly transparent one for insect
        // wings, so this has to come after that choice and before the first wing.
        if (_d.Has(Feature.Stripes)) wingColor = new SKColor(220, 240, 255, 200);
        _details.Wing(new SKPoint(58, 44), 36, 26 + flap * 10, bat, Colors.Dark(wingColor, 0.15f));
        // Plumes need both features, as "phoenix" has. Tail alone draws nothing in this build.
        if (_d.Has(Feature.Tail) && _d.Has(Feature.Flames))
        {
            for (var i = 0; i < 3; i++)
            {
                using var plume = Shapes.Horn(new SKPoint(66, 60), 8, new SKPoint(92 - i * 3, 66 + i * 9), 0.3f);
                _ink.Part(plume, i == 1 ? _d.Accent : _d.Body, 0.3f, 0.2f);
            }
        }
        if (_d.Has(Feature.Stinger))
        {
            using var sting = Shapes.Horn(new SKPoint(70, 66), 8, new SKPoint(84, 78), -0.2f);
            _ink.Part(sting, _d.Accent, 0.3f, 0);
        }
        using var body = Shapes.Oval(50, 52, 25, 23);
        _ink.Part(body, _d.Body, 0.45f, 0.35f);
        if (_d.Has(Feature.Stripes))
        {
            // The bands run from y = 20 to 90, well past the body, and the clip trims them to its
            // oval. Without the Restore, feet, face and near wing would be trimmed too.
            _ink.Canvas.Save();
            _ink.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
            for (var i = 0; i < 3; i++)
            {
                using var band = Shapes.Rect(52 + i * 11, 20, 5, 70);
                _ink.Flat(band, _d.Accent);
            }
            _ink.Canvas.Restore();
        }
        else
        {
            using var belly = Shapes.Oval(44, 60, 15, 13);
            _ink.Fill(belly, _d.Belly, 0.2f, 0);
        }
        foreach (var x in new[] { 44f, 56f })
        {
            using var foot = Shapes.Limb(new SKPoint(x, 72), new SKPoint(x - 1, 82), 3.5f, 3);
            _ink.Part(foot, Colors.Hex("#f0a040"), 0, 0);
        }
        var head = new HeadAnchor(new SKPoint(44, 46), 20);
        if (_d.Has(Feature.Ears)) _details.Ears(head, pointy: true);
        // A beaked bird gets larger eyes, and the beak takes the place of the mouth.
        _face.Eye(new SKPoint(36, 42), _d.Has(Feature.Beak) ? 7 : 5.5f);
        _face.Eye(new SKPoint(50, 41), _d.Has(Feature.Beak) ? 6.5f : 5);
        if (_d.Has(Feature.Beak))
        {
            using var beak = Shapes.Polygon(new SKPoint(38, 50), new SKPoint(22, 54), new SKPoint(39, 58));
            _ink.Part(beak, _d.Accent, 0.4f, 0);
        }
        else _face.Mouth(new SKPoint(40, 56), 16, _d.Has(Feature.Fangs) || _style.IsBoss);
        // Lift runs from 0 to 28 here and from 16 to 36 on the far wing. Both use the same flap
        // value, so they beat together.
        _details.Wing(new SKPoint(52, 50), 30, 14 + flap * 14, bat, wingColor);
        // Flames go on the head only when there is no tail: "ember_bat" burns here, while
        // "phoenix" shows its fire in the plumes.
        if (_d.Has(Feature.Flames) && !_d.Has(Feature.Tail)) _details.Flames(new SKPoint(50, 30), 30, 14, 4);
        // The ears used a centre of (44, 46) with radius 20. The returned anchor is higher and
        // smaller, so parts placed from it sit nearer the top of the round body.
        return head with { Center = new SKPoint(46, 38), Radius = 18 };
    }
    /// <summary>
    /// Legs and the arched tail lie behind the abdomen; thorax, pincers and head then overlap it
    /// toward the front.
    /// </summary>
    private HeadAnchor Bug()
    {
        // Both features are needed for the scorpion tail; a lone Stinger or Tail changes nothing
        // in this build.
        var big = _d.Has(Feature.Stinger) && _d.Has(Feature.Tail);
        var legColor = Colors.Dark(_d.Body, 0.3f);
        // Legs as a feature means a spider's stance: four legs instead of three, with knees raised
        // by 10. Hips start at 40, 52, 64 and 76 but feet land at 52, 58, 64 and 70, so the legs
        // gather inward.
        for (var i = 0; i < (_d.Has(Feature.Legs) ? 4 : 3); i++)
        {
            var x = 40 + i * 12;
            using var leg = new SKPath();
            leg.MoveTo(x, 66);
            leg.LineTo(x + 8 - i * 2, 54 - (_d.Has(Feature.Legs) ? 10 : 0));
            leg.LineTo(x + 12 - i * 6, Ground);
            _ink.Line(leg, Colors.Outline(legColor), 5.5f);
            _ink.Line(leg, legColor, 3f);
        }
        if (big)
        {
            // Segmented tail arching over the back, stinger forward.
            var points = Enumerable.Range(0, 6).Select(i =>
            {
                // The angle goes from 0.1π to 0.95π, so the tail starts behind the body near (87,
                // 49), rises over it and ends near (52, 53). Later segments are smaller, from
                // radius 8 down to 5, and the sting continues from the last.
                var a = MathF.PI * (0.1f + i * 0.17f);
                return new SKPoint(64 + MathF.Cos(a) * 18 + 6, 58 - MathF.Sin(a) * 30);
            }).ToArray();
            for (var i = 0; i < points.Length; i++)
            {
                using var segment = Shapes.Circle(points[i].X, points[i].Y, 8 - i * 0.6f);
                _ink.Part(segment, _d.Body, 0.35f, 0.3f);
            }
            var end = points[^1];
            using var sting = Shapes.Horn(end, 7, new SKPoint(end.X - 10, end.Y + 10), 0.3f);
            _ink.Part(sting, _d.Accent, 0.4f, 0);
        }
        using var abdomen = Shapes.Oval(64, 62, _d.Has(Feature.Legs) ? 24 : 20, _d.Has(Feature.Legs) ? 20 : 15);
        _ink.Part(abdomen, _d.Body, 0.5f, 0.35f);
        // Shell and Legs both get the back seam, but only Legs adds the star mark.
        if (_d.Has(Feature.Shell) || _d.Has(Feature.Legs))
        {
            using var seam = new SKPath();
            seam.MoveTo(52, 48);
            seam.QuadTo(66, 56, 84, 62);
            _ink.Line(seam, Colors.Outline(_d.Body).WithAlpha(150), 1.6f);
            if (_d.Has(Feature.Legs))
            {
                using var mark = Shapes.Star(66, 60, 7, 3, 4);
                _ink.Flat(mark, _d.Accent);
            }
        }
        // The curve follows the abdomen's top from left to right, as BackSpikes requires, and
        // covers 0.15π to 0.85π to leave the two ends bare.
        if (_d.Has(Feature.Spikes)) _details.BackSpikes(t => new SKPoint(48 + t * 32, 62 - 19 * MathF.Sin(MathF.PI * (0.15f + t * 0.7f))), 5, 7);
        using var thorax = Shapes.Oval(42, 62, 12, 11);
        _ink.Part(thorax, Colors.Dark(_d.Body, 0.1f), 0.4f, 0.3f);
        if (_d.Has(Feature.Pincers))
        {
            foreach (var dy in new[] { -8f, 4f })
            {
                using var arm = Shapes.Limb(new SKPoint(36, 64 + dy * 0.3f), new SKPoint(20, 58 + dy), 5, 4);
                _ink.Part(arm, _d.Body, 0.2f, 0.2f);
                using var claw = new SKPath();
                // The arc starts at 40 degrees and sweeps 280, leaving its opening on the right.
                // Closing it draws a straight edge at about x = 20, where the arm ends.
                claw.AddArc(new SKRect(6, 50 + dy, 22, 66 + dy), 40, 280);
                claw.Close();
                _ink.Part(claw, _d.Body, 0.4f, 0.2f);
            }
        }
        var head = new HeadAnchor(new SKPoint(28, 60), 11);
        using var skull = Shapes.Circle(28, 60, 11);
        _ink.Part(skull, _d.Body, 0.45f, 0.3f);
        // A single forward horn, as on a beetle, instead of the mirrored pair from
        // CreatureDetails.Horns.
        if (_d.Has(Feature.Horns))
        {
            using var horn = Shapes.Horn(new SKPoint(24, 52), 6, new SKPoint(14, 32), 0.25f);
            _ink.Part(horn, Colors.Dark(_d.Body, 0.2f), 0.4f, 0.2f);
        }
        if (_d.Has(Feature.Antennae)) _details.Antennae(head);
        _face.Eye(new SKPoint(23, 58), 3.8f);
        _face.Eye(new SKPoint(31, 57), 3.4f);
        // Two smaller eyes above the first pair bring the total to four.
        if (_d.Has(Feature.Legs))
        {
            _face.Eye(new SKPoint(27, 52), 2.4f);
            _face.Eye(new SKPoint(33, 51), 2.2f);
        }
        if (_d.Has(Feature.Fangs))
        {
            foreach (var dx in new[] { -3f, 2f })
            {
                using var fang = Shapes.Horn(new SKPoint(24 + dx, 67), 3, new SKPoint(22 + dx, 74), 0.1f);
                _ink.Part(fang, Colors.Hex("#f0f0f0"), 0, 0);
            }
        }
        // The anchor is slightly higher and smaller than the painted head, whose circle is centred
        // at (28, 60) with radius 11.
        return head with { Center = new SKPoint(28, 58), Radius = 10 };
    }
    /// <summary>
    /// The body rises from a mound in the theme's ground colour, which is painted first so that the
    /// lowest segments stand in front of it.
    /// </summary>
    private HeadAnchor Worm()
    {
        using var mound = Shapes.Oval(58, Ground - 2, 32, 8);
        _ink.Part(mound, _style.Theme.Ground, 0.2f, 0.3f);
        var spine = Enumerable.Range(0, 8).Select(i =>
        {
            // Dividing by 7 makes the eight points run from exactly 0 to 1. The spine climbs 62
            // units and drifts 30 to the left, with the sine adding a sway of up to 8.
            var t = i / 7f;
            return new SKPoint(64 - t * 30 + MathF.Sin(t * 5) * 8, Ground - 4 - t * 62);
        }).ToArray();
        // The last point is left out because the head goes there. Painting upward lets each
        // segment overlap the one below, and the radius shrinks from 13 to 10.
        for (var i = 0; i < spine.Length - 1; i++)
        {
            var r = 13 - i * 0.5f;
            using var seg = Shapes.Circle(spine[i].X, spine[i].Y, r);
            _ink.Part(seg, i % 2 == 0 ? _d.Body : Colors.Dark(_d.Body, 0.08f), 0.35f, 0.3f);
            if (_d.Has(Feature.Spikes))
            {
                using var spike = Shapes.Horn(new SKPoint(spine[i].X + r * 0.7f, spine[i].Y), 5, new SKPoint(spine[i].X + r + 6, spine[i].Y - 4), 0.1f);
                _ink.Part(spike, _d.Accent, 0.2f, 0);
            }
        }
        var top = spine[^1];
        using var head = Shapes.Circle(top.X, top.Y, 15);
        _ink.Part(head, _d.Body, 0.4f, 0.3f);
        using var mouth = Shapes.Oval(top.X - 8, top.Y + 4, 9, 10);
        _ink.Part(mouth, new SKColor(110, 20, 40), 0, 0);
        for (var i = 0; i < 6; i++)
        {
            // Six teeth stand 60 degrees apart, rooted near the rim of the mouth and pointing at
            // its centre.
            var a = i * MathF.Tau / 6;
            var p = new SKPoint(top.X - 8 + MathF.Cos(a) * 8, top.Y + 4 + MathF.Sin(a) * 9);
            using var tooth = Shapes.Horn(p, 3, new SKPoint(top.X - 8 + MathF.Cos(a) * 3, top.Y + 4 + MathF.Sin(a) * 3), 0);
            _ink.Flat(tooth, SKColors.White);
        }
        _face.Eye(new SKPoint(top.X + 2, top.Y - 8), 3.6f);
        _face.Eye(new SKPoint(top.X + 9, top.Y - 7), 3.2f);
        var anchor = new HeadAnchor(new SKPoint(top.X + 2, top.Y - 2), 13);
        if (_d.Has(Feature.Horns)) _details.Horns(anchor, 1f);
        // Horns are already painted at this point, and the anchor is then marked not visible.
        // CreatureFace.Draw skips such a head.
        return anchor with { Visible = !_d.Has(Feature.Horns) };
    }
    /// <summary>
    /// Wing, tail, back spikes and horns are part of the build and appear whatever the features
    /// say. Only Flames is checked, here for the breath and in Tail for the tip.
    /// </summary>
    private HeadAnchor Dragon(float phase)
    {
        var flap = MathF.Sin(phase * MathF.Tau);
        _details.Wing(new SKPoint(60, 44), 40, 34 + flap * 6, true, Colors.Dark(_d.Body, 0.25f));
        // Passing false for low keeps the tail raised, whatever the design's Height.
        Tail(new SKPoint(80, 64), _d.Body, phase, false);
        foreach (var x in new[] { 70f, 46f })
        {
            using var leg = Shapes.Limb(new SKPoint(x, 66), new SKPoint(x - 2, Ground), 12, 9);
            _ink.Part(leg, Colors.Dark(_d.Body, 0.15f), 0.1f, 0.2f);
        }
        using var body = Shapes.Oval(60, 62, 26, 18);
        _ink.Part(body, _d.Body, 0.35f, 0.35f);
        using var belly = Shapes.Oval(56, 70, 18, 8);
        _ink.Fill(belly, _d.Belly, 0.1f, 0);
        _details.BackSpikes(t => new SKPoint(40 + t * 40, 62 - 18 * MathF.Sin(MathF.PI * (0.2f + t * 0.6f))), 6, 7);
        // The neck starts inside the body and ends under the skull painted later, so both joints
        // stay hidden.
        using var neck = Shapes.Limb(new SKPoint(42, 56), new SKPoint(30, 34), 16, 11);
        _ink.Part(neck, _d.Body, 0.3f, 0.3f);
        // The near legs stand 8 to the left of the far pair and are lighter, which separates the
        // two pairs.
        foreach (var x in new[] { 62f, 38f })
        {
            using var leg = Shapes.Limb(new SKPoint(x, 70), new SKPoint(x - 3, Ground), 12, 9);
            _ink.Part(leg, _d.Body, 0.1f, 0.2f);
        }
        using var skull = Shapes.Oval(26, 30, 13, 11);
        _ink.Part(skull, _d.Body, 0.4f, 0.3f);
        using var snout = Shapes.Rect(8, 28, 16, 10, 5);
        _ink.Part(snout, _d.Body, 0.3f, 0.2f);
        using var jaw = Shapes.Polygon(new SKPoint(10, 38), new SKPoint(26, 36), new SKPoint(24, 42));
        _ink.Part(jaw, new SKColor(120, 20, 40), 0, 0);
        var head = new HeadAnchor(new SKPoint(28, 30), 11);
        _details.Horns(head, 1.3f);
        _face.Eye(new SKPoint(22, 27), 3.6f);
        // Both glows sit at the mouth. Flames gives a wider, brighter fire colour, otherwise the
        // accent shows as a fainter breath.
        if (_d.Has(Feature.Flames))
        {
            _ink.Glow(new SKPoint(6, 36), 10, Colors.Hex("#ffb020"), 0.8f);
        }
        else _ink.Glow(new SKPoint(8, 34), 8, _d.Accent, 0.6f);
        // The dragon's single eye, jaw and horns are done, so the anchor is marked not visible and
        // CreatureFace.Draw would add no second face.
        return head with { Visible = false };
    }
}
