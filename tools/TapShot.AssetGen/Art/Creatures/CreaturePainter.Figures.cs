/*
 * Paints the upright creatures back to front onto the shared canvas: far limbs first, then torso,
 * near arm and head, so later shapes hide the joints of earlier ones. Draw calls Humanoid, Ghost
 * or Golem by body plan, inside a transform where the ground sits at Ground. Each returns a
 * HeadAnchor, which HeadWear then uses to place horns, crowns and the two hat methods here, so
 * those land on top of the finished body. Features in the design switch parts on and off, and
 * moving a block changes what covers what.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>Upright builds: humanoids, ghosts and golems, and their hats.</summary>
public sealed partial class CreaturePainter
{
    /// <summary>
    /// Builds the body in one pass and has three exits: a headless figure leaves before any head is
    /// drawn, a helmeted one leaves before the face, and the rest fall through to a skull face or a
    /// normal face.
    /// </summary>
    private HeadAnchor Humanoid()
    {
        var skeletal = _d.Has(Feature.Bones);
        var cloth = _d.Has(Feature.Helmet) ? Colors.Dark(_d.Body, 0.1f) : Colors.Mix(_d.Accent, Colors.Dark(_d.Body, 0.3f), 0.35f);
        // Overrides the colour just chosen, even for a helmeted figure. Bandages win over the
        // other three, so a bandaged figure's torso matches its skin, while a hat, hood or
        // headdress alone gives clothes in the accent colour.
        if (_d.Has(Feature.WitchHat) || _d.Has(Feature.Hood) || _d.Has(Feature.Headdress) || _d.Has(Feature.Bandages)) cloth = _d.Has(Feature.Bandages) ? _d.Body : _d.Accent;
        if (_d.Has(Feature.Cape))
        {
            using var cape = Shapes.Polygon(new SKPoint(46, 40), new SKPoint(66, 40), new SKPoint(82, 90), new SKPoint(52, 92));
            _ink.Part(cape, Colors.Dark(_d.Has(Feature.Headless) || _d.Has(Feature.Fangs) ? Colors.Hex("#a01828") : _d.Accent, 0.35f), 0.2f, 0.3f);
        }
        if (_d.Has(Feature.Wings))
        {
            _details.Wing(new SKPoint(60, 46), 32, 30, true, Colors.Dark(_d.Body, 0.35f));
        }
        if (_d.Has(Feature.Tail))
        {
            using var tail = new SKPath();
            tail.MoveTo(62, 74);
            tail.QuadTo(84, 80, 86, 62);
            // The same path is stroked twice: 5 wide in the outline colour, then 2.6 in the body
            // colour, which leaves a rim of 1.2 on either side. Swapping the two would bury the
            // fill.
            _ink.Line(tail, Colors.Outline(_d.Body), 5);
            _ink.Line(tail, _d.Body, 2.6f);
            using var tip = Shapes.Polygon(new SKPoint(82, 62), new SKPoint(86, 52), new SKPoint(91, 62), new SKPoint(86, 66));
            _ink.Part(tip, _d.Body, 0.2f, 0);
        }
        var limb = skeletal ? _d.Body : _d.Has(Feature.Helmet) ? Colors.Dark(_d.Body, 0.05f) : _d.Body;
        var legWidth = skeletal ? 4.5f : 9f;
        // The far leg at x 58 comes first and is darkened by the x > 50 test; the near leg at 46
        // follows in the plain limb colour. Both start at y 70, above the torso's lower edge at
        // 76, so the torso hides the hips.
        foreach (var x in new[] { 58f, 46f })
        {
            using var leg = Shapes.Limb(new SKPoint(x, 70), new SKPoint(x - 1, Ground - 3), legWidth, legWidth * 0.9f);
            _ink.Part(leg, x > 50 ? Colors.Dark(limb, 0.15f) : limb, 0.1f, 0.2f);
            using var foot = Shapes.Oval(x - 4, Ground - 2, 7, 3.5f);
            _ink.Part(foot, Colors.Dark(cloth, 0.4f), 0.1f, 0);
        }
        using var backArm = Shapes.Limb(new SKPoint(60, 50), new SKPoint(66, 70), skeletal ? 4 : 8, skeletal ? 3.5f : 7);
        _ink.Part(backArm, Colors.Dark(limb, 0.15f), 0.1f, 0.2f);
        using var torso = new SKPath();
        torso.AddRoundRect(new SKRect(39, 42, 67, 76), 10, 10);
        _ink.Part(torso, skeletal ? Colors.Dark(_d.Accent, 0.2f) : cloth, 0.3f, 0.35f);
        if (skeletal)
        {
            // Four arcs start at y 49, 55, 61 and 67, inside the torso's span of 42 to 76. Their
            // middles bow upward because the control point lies 4 units higher than the ends.
            for (var i = 0; i < 4; i++)
            {
                using var rib = new SKPath();
                rib.MoveTo(43, 49 + i * 6);
                rib.QuadTo(53, 45 + i * 6, 63, 49 + i * 6);
                _ink.Line(rib, Colors.Outline(_d.Body), 3.8f);
                _ink.Line(rib, _d.Body, 2.2f);
            }
        }
        if (_d.Has(Feature.Bandages))
        {
            _ink.Canvas.Save();
            // The bands run from x 36 to 70, wider than the torso at 39 to 67, so the clip trims
            // them to its rounded edge. The matching Restore has to follow, or the arms and head
            // would be cut to the torso as well.
            _ink.Canvas.ClipPath(torso, SKClipOperation.Intersect, true);
            for (var i = 0; i < 6; i++)
            {
                using var wrap = new SKPath();
                wrap.MoveTo(36, 44 + i * 6);
                // Odd bands end 3 units lower, so the wraps don't look parallel: band 0 ends at y
                // 48, band 1 at 48 + 6 + 3 = 57.
                wrap.LineTo(70, 48 + i * 6 + (i % 2) * 3);
                _ink.Line(wrap, Colors.Outline(_d.Body).WithAlpha(110), 1.2f);
            }
            _ink.Canvas.Restore();
        }
        if (_d.Has(Feature.Stitches))
        {
            using var seam = new SKPath();
            seam.MoveTo(53, 44);
            seam.LineTo(53, 74);
            // Adds six cross stitches to the seam, at y 47, 52, 57, 62, 67 and 72. They share one
            // path with the vertical line, so a single stroke call draws the lot.
            for (var y = 47f; y < 74; y += 5) { seam.MoveTo(50, y); seam.LineTo(56, y); }
            _ink.Line(seam, Colors.Outline(cloth), 1.1f);
        }
        if (_d.Has(Feature.Helmet))
        {
            using var plate = Shapes.Rect(42, 46, 22, 14, 5);
            _ink.Part(plate, Colors.Light(_d.Body, 0.2f), 0.5f, 0.2f);
        }
        var hand = new SKPoint(33, 62);
        using var frontArm = Shapes.Limb(new SKPoint(44, 50), hand, skeletal ? 4 : 8.5f, skeletal ? 3.5f : 7);
        _ink.Part(frontArm, limb, 0.2f, 0.2f);
        // The weapon goes between arm and fist: it covers the forearm, and the fist drawn next
        // covers the grip so the hand appears to hold it.
        if (_d.Has(Feature.Weapon)) _details.Weapon(hand, 34, _style.Theme.Level);
        using var fist = Shapes.Circle(hand.X, hand.Y, skeletal ? 3.5f : 5);
        _ink.Part(fist, limb, 0.3f, 0);

        if (_d.Has(Feature.Headless))
        {
            using var collar = Shapes.Oval(53, 42, 10, 4);
            _ink.Part(collar, Colors.Dark(_d.Body, 0.4f), 0, 0);
            _ink.Glow(new SKPoint(53, 36), 16, _d.Accent, 0.9f);
            _details.Flames(new SKPoint(53, 42), 14, 14, 3);
            // The head is carried under the arm as a glowing helmet.
            using var carried = Shapes.Circle(36, 70, 9);
            _ink.Part(carried, Colors.Light(_d.Body, 0.1f), 0.5f, 0.2f);
            using var slit = Shapes.Rect(29, 68, 10, 2.6f, 1.3f);
            _ink.Flat(slit, _d.Accent);
            _ink.Glow(new SKPoint(34, 69), 8, _d.Accent, 0.8f);
            // The anchor marks the neck flame, but Visible: false makes HeadWear return at once,
            // so no crown, horns or hat floats above the empty collar.
            return new HeadAnchor(new SKPoint(53, 36), 10, Visible: false);
        }

        var head = new HeadAnchor(new SKPoint(50, 28), 17);
        if (_d.Has(Feature.Hood) && !skeletal)
        {
            using var hoodBack = Shapes.Circle(52, 27, 20);
            _ink.Part(hoodBack, Colors.Dark(_d.Accent, 0.25f), 0.2f, 0.3f);
        }
        // Ears are drawn before the skull so that it overlaps their inner ends. A hood suppresses
        // them.
        if (_d.Has(Feature.Ears) && !_d.Has(Feature.Hood)) _details.Ears(head, pointy: true);
        // The cloth goes behind the skull, leaving only its sides and top in view. The ornament on
        // the brow is added later by the Headdress method, once the face is done.
        if (_d.Has(Feature.Headdress))
        {
            using var nemes = Shapes.Polygon(new SKPoint(34, 20), new SKPoint(50, 6), new SKPoint(68, 20), new SKPoint(72, 50), new SKPoint(60, 50), new SKPoint(50, 36), new SKPoint(40, 50), new SKPoint(30, 50));
            _ink.Part(nemes, Colors.Hex("#ffc83a"), 0.4f, 0.2f);
        }
        using var skull = Shapes.Circle(head.Center.X, head.Center.Y, head.Radius);
        var skin = _d.Has(Feature.Helmet) ? Colors.Light(_d.Body, 0.15f) : _d.Body;
        _ink.Part(skull, skin, 0.45f, 0.3f);
        if (_d.Has(Feature.Hood))
        {
            using var hood = new SKPath();
            hood.AddCircle(52, 26, 20);
            using var hole = Shapes.Oval(45, 30, 13, 13);
            // Subtracting the face opening from the hood circle leaves a ring, so the skull stays
            // visible through it. Op returns null when the path operation fails, and the ring is
            // then skipped.
            using var ring = hood.Op(hole, SKPathOp.Difference);
            if (ring is not null) _ink.Part(ring, _d.Has(Feature.Scarf) ? Colors.Hex("#6a4a3a") : Colors.Dark(_d.Accent, 0.3f), 0.3f, 0.2f);
            using var shade = Shapes.Oval(45, 30, 13, 13);
            // Darkens the face inside the hood for skeletons and glowing figures. It must come
            // before the eyes are drawn, or their glow would be dimmed too.
            if (skeletal || _d.Has(Feature.Glow)) _ink.Flat(shade, new SKColor(20, 14, 30, 170));
        }
        if (_d.Has(Feature.Helmet))
        {
            using var visor = Shapes.Rect(34, 24, 24, 6, 3);
            _ink.Flat(visor, new SKColor(20, 14, 30));
            _ink.Glow(new SKPoint(40, 27), 8, _d.Accent, 0.8f);
            using var crest = Shapes.Horn(new SKPoint(54, 12), 6, new SKPoint(70, 2), 0.2f);
            _ink.Part(crest, Colors.Hex("#c8202a"), 0.3f, 0);
            // Leaves before the sockets and the face because the visor slit and its glow stand in
            // for eyes. The anchor stays visible, so HeadWear can still add to the helmet.
            return head;
        }
        if (skeletal)
        {
            foreach (var (x, y) in new[] { (42f, 26f), (53f, 25f) })
            {
                using var socket = Shapes.Oval(x, y, 4.2f, 4.8f);
                _ink.Flat(socket, new SKColor(30, 20, 40));
                if (_style.GlowingEyes(_d)) _ink.Glow(new SKPoint(x, y), 6, _style.EyeColor(_d), 0.9f);
            }
            using var teeth = new SKPath();
            teeth.MoveTo(40, 37);
            teeth.LineTo(54, 37);
            for (var x = 42f; x < 54; x += 3) { teeth.MoveTo(x, 35); teeth.LineTo(x, 39); }
            _ink.Line(teeth, new SKColor(30, 20, 40), 1.1f);
        }
        else
        {
            // The face uses its own anchor, 2 units left of the head centre and 1 smaller in
            // radius, which turns the features to the left. The larger head anchor is still the
            // one returned for headgear.
            _face.Draw(new HeadAnchor(new SKPoint(48, 29), 16));
            if (_d.Has(Feature.Stitches))
            {
                using var stitch = new SKPath();
                stitch.MoveTo(54, 14);
                stitch.LineTo(60, 24);
                // Places short ticks across the seam at t = 0, 0.3, 0.6 and 0.9 of its run from
                // (54, 14) to (60, 24). At t = 0.3 the centre is (55.8, 17), so the tick goes from
                // (53.8, 18) to (57.8, 16).
                for (var t = 0f; t < 1; t += 0.3f) { stitch.MoveTo(54 + t * 6 - 2, 14 + t * 10 + 1); stitch.LineTo(54 + t * 6 + 2, 14 + t * 10 - 1); }
                _ink.Line(stitch, Colors.Outline(_d.Body), 1f);
            }
            if (_d.Has(Feature.Bandages))
            {
                _ink.Canvas.Save();
                // These wraps are drawn after the face so they cross it, and are translucent so
                // the eyes show through. The clip keeps them on the skull, which spans x 33 to 67
                // while the bands span 30 to 70.
                _ink.Canvas.ClipPath(skull, SKClipOperation.Intersect, true);
                for (var i = 0; i < 5; i++)
                {
                    using var wrap = new SKPath();
                    wrap.MoveTo(30, 14 + i * 7);
                    wrap.LineTo(70, 18 + i * 7);
                    _ink.Line(wrap, Colors.Outline(_d.Body).WithAlpha(100), 1.1f);
                }
                _ink.Canvas.Restore();
            }
            if (_d.Has(Feature.Scarf))
            {
                using var mask = Shapes.Rect(32, 32, 34, 10, 4);
                _ink.Part(mask, _d.Accent, 0.2f, 0.1f);
            }
        }
        return head;
    }
    /// <summary>
    /// Draws hair, then flames, body, hood and arm, and puts the face on last so that neither the
    /// hood's shadow nor the arm covers it.
    /// </summary>
    private HeadAnchor Ghost(float phase)
    {
        // One full sine wave per unit of phase: 0.25 gives +3, 0.75 gives -3, and 0 and 1 both
        // give about 0, so frames spread over 0 to 1 loop without a jump. The hair, tail tip and
        // hand all move by this amount.
        var sway = MathF.Sin(phase * MathF.Tau) * 3;
        var flame = _d.Has(Feature.Flames);
        if (_d.Has(Feature.Mane))
        {
            using var hair = Shapes.Polygon(new SKPoint(40, 20), new SKPoint(76, 24), new SKPoint(88, 62 + sway), new SKPoint(70, 54), new SKPoint(60, 40));
            _ink.Part(hair, Colors.Mix(_d.Body, _d.Accent, 0.35f), 0.3f, 0.2f);
        }
        using var body = new SKPath();
        body.MoveTo(26, 48);
        body.CubicTo(26, 18, 70, 14, 72, 46);
        body.CubicTo(74, 62, 80, 74, 90 + sway, 84);
        body.QuadTo(76, 82, 70, 88);
        body.QuadTo(62, 78, 54, 88);
        body.QuadTo(46, 78, 40, 86);
        body.QuadTo(30, 74, 26, 48);
        body.Close();
        if (flame)
        {
            _details.Flames(new SKPoint(49, 40), 48, 34, 5);
            _ink.Part(body, _d.Body, 0.4f, 0.3f);
        }
        else _ink.Part(body, _d.Body, 0.5f, 0.3f);
        if (_d.Has(Feature.Hood))
        {
            using var hood = new SKPath();
            hood.AddCircle(48, 36, 20);
            using var hole = Shapes.Oval(42, 40, 13, 12);
            using var ring = hood.Op(hole, SKPathOp.Difference);
            if (ring is not null) _ink.Part(ring, Colors.Dark(_d.Body, 0.35f), 0.2f, 0.2f);
            using var shade = Shapes.Oval(42, 40, 13, 12);
            _ink.Flat(shade, new SKColor(20, 10, 30, 220));
        }
        using var arm = Shapes.Limb(new SKPoint(34, 54), new SKPoint(20, 60 + sway), 7, 5);
        _ink.Part(arm, _d.Body, 0.3f, 0.2f);
        var head = new HeadAnchor(new SKPoint(42, 40), 20);
        _face.Draw(head, toothy: _d.Has(Feature.Hood) || _style.IsBoss);
        // The face sat at (42, 40), left of the middle. Headgear gets a higher, more central and
        // slightly smaller anchor instead, so that it rests on the top of the dome.
        return head with { Center = new SKPoint(48, 34), Radius = 18 };
    }
    /// <summary>
    /// Stacks stone blocks from the far side to the near side. The far leg and far arm are darkened
    /// for depth, and the near arm comes after the cracks and moss so it lies over them.
    /// </summary>
    private HeadAnchor Golem()
    {
        var stone = _d.Body;
        if (_d.Has(Feature.Wings)) _details.Wing(new SKPoint(58, 40), 34, 28, true, Colors.Dark(stone, 0.25f));
        foreach (var x in new[] { 62f, 40f })
        {
            using var leg = Shapes.Rect(x - 8, 72, 16, Ground - 72, 4);
            _ink.Part(leg, x > 50 ? Colors.Dark(stone, 0.15f) : stone, 0.2f, 0.3f);
        }
        using var backArm = Shapes.Polygon(new SKPoint(68, 42), new SKPoint(82, 46), new SKPoint(86, 74), new SKPoint(72, 76));
        _ink.Part(backArm, Colors.Dark(stone, 0.18f), 0.2f, 0.3f);
        using var torso = Shapes.Polygon(new SKPoint(28, 40), new SKPoint(44, 28), new SKPoint(66, 30), new SKPoint(76, 44), new SKPoint(70, 76), new SKPoint(34, 78));
        _ink.Part(torso, stone, 0.3f, 0.4f);
        if (_d.Has(Feature.Glow))
        {
            using var crack = new SKPath();
            crack.MoveTo(44, 36);
            crack.LineTo(50, 50);
            crack.LineTo(44, 60);
            crack.LineTo(54, 72);
            crack.MoveTo(50, 50);
            crack.LineTo(62, 54);
            _ink.Line(crack, _d.Accent, 2.2f);
            _ink.Glow(new SKPoint(50, 54), 18, _d.Accent, 0.6f);
        }
        if (_d.Has(Feature.Leaves))
        {
            using var moss = Shapes.Oval(52, 31, 18, 5);
            _ink.Part(moss, _d.Accent, 0.3f, 0);
        }
        // Maps t to a point along the sloping back: t = 0 gives (44, 30) and t = 1 gives (72, 40).
        // Being drawn before the front arm and head, the spikes stay behind both.
        if (_d.Has(Feature.Spikes)) _details.BackSpikes(t => new SKPoint(44 + t * 28, 30 + t * 10), 4, 8);
        using var frontArm = Shapes.Polygon(new SKPoint(28, 42), new SKPoint(40, 44), new SKPoint(34, 70), new SKPoint(20, 68));
        _ink.Part(frontArm, stone, 0.2f, 0.3f);
        using var fist = Shapes.Rect(14, 64, 20, 16, 5);
        _ink.Part(fist, Colors.Light(stone, 0.1f), 0.3f, 0.3f);
        using var head = Shapes.Rect(36, 12, 24, 20, 5);
        _ink.Part(head, Colors.Light(stone, 0.08f), 0.3f, 0.3f);
        if (_d.Has(Feature.Flames)) _details.Flames(new SKPoint(48, 14), 24, 14, 4);
        var anchor = new HeadAnchor(new SKPoint(48, 22), 11);
        // The eyes are placed one by one instead of through the full face drawing, with a plain
        // line for the mouth. They follow the flames, so fire on the head can't cover them.
        _face.Eye(new SKPoint(42, 21), 3.4f);
        _face.Eye(new SKPoint(51, 21), 3.2f);
        using var jaw = new SKPath();
        jaw.MoveTo(40, 28);
        jaw.LineTo(52, 28);
        _ink.Line(jaw, Colors.Outline(stone), 1.4f);
        return anchor;
    }
    /// <summary>
    /// Sizes the hat from the head radius, so it fits any anchor. For the humanoid head at (50, 28)
    /// with radius 17 the tip lands at y 28 - 44.2 = -16.2, above the box; at a fit of 0.8, height
    /// 1 and no bob, Draw's transform brings it to about 5.8.
    /// </summary>
    private void WitchHat(HeadAnchor head)
    {
        var r = head.Radius;
        using var brim = Shapes.Oval(head.Center.X, head.Center.Y - r * 0.7f, r * 1.45f, r * 0.3f);
        _ink.Part(brim, Colors.Hex("#3a2a5a"), 0.2f, 0.1f);
        using var cone = Shapes.Polygon(new SKPoint(head.Center.X - r * 0.8f, head.Center.Y - r * 0.75f), new SKPoint(head.Center.X + r * 0.9f, head.Center.Y - r * 2.6f), new SKPoint(head.Center.X + r * 0.85f, head.Center.Y - r * 0.75f));
        _ink.Part(cone, Colors.Hex("#3a2a5a"), 0.3f, 0.2f);
        using var band = Shapes.Rect(head.Center.X - r * 0.75f, head.Center.Y - r * 1.05f, r * 1.6f, r * 0.25f);
        _ink.Flat(band, _d.Accent);
    }
    private void Headdress(HeadAnchor head)
    {
        // Only Humanoid paints the cloth that this ornament belongs to, so other body plans get
        // nothing here.
        if (_d.Plan != BodyPlan.Humanoid) return;
        using var cobra = Shapes.Oval(head.Center.X - head.Radius * 0.5f, head.Center.Y - head.Radius * 0.95f, head.Radius * 0.18f, head.Radius * 0.28f);
        _ink.Part(cobra, _d.Accent, 0.5f, 0);
    }
}
