using SkiaSharp;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>
/// Draws one enemy facing left in a 100 × 100 unit box (ground at y 94), scaled to the bitmap.
/// Bosses get a larger canvas, an aura, angrier faces and extra armour.
/// </summary>
public sealed class CreaturePainter
{
    private const float Ground = 94f;
    private readonly Ink _ink;
    private readonly CreatureDesign _d;
    private readonly CreatureStyle _style;
    private readonly CreatureFace _face;
    private readonly CreatureDetails _details;
    private readonly SeededRandom _random;

    private CreaturePainter(SKCanvas canvas, CreatureDesign design, CreatureStyle style, SeededRandom random)
    {
        _ink = new Ink(canvas, style.IsBoss ? 1.1f : 1.35f);
        _d = design;
        _style = style;
        _random = random;
        _face = new CreatureFace(_ink, design, style);
        _details = new CreatureDetails(_ink, design);
    }

    /// <summary>Draws the creature into a new square bitmap of the given size, flipped to face right when asked.</summary>
    public static SKBitmap Paint(CreatureDesign design, CreatureStyle style, SeededRandom random, int size, bool faceRight = false, float bob = 0, float phase = 0)
    {
        using var surface = new Surface(size, size);
        var c = surface.Canvas;
        c.Scale(size / 100f);
        if (faceRight)
        {
            c.Translate(100, 0);
            c.Scale(-1, 1);
        }
        var painter = new CreaturePainter(c, design, style, random);
        painter.Draw(bob, phase);
        return surface.Bitmap;
    }

    private void Draw(float bob, float phase)
    {
        var flying = _d.Plan is BodyPlan.Flyer or BodyPlan.Ghost or BodyPlan.Orb;
        _ink.GroundShadow(new SKRect(22, Ground - 4, 82, Ground + 3), flying ? 0.18f : 0.3f);
        if (_style.IsBoss) Aura();
        _ink.Canvas.Save();
        // Leave room for horns and crowns on top; the body fills the lower part of the box.
        var fit = _style.IsBoss ? 0.86f : 0.8f;
        _ink.Canvas.Translate(50 * (1 - fit * _d.Width), Ground * (1 - fit * _d.Height) + bob);
        _ink.Canvas.Scale(fit * _d.Width, fit * _d.Height);
        var head = _d.Plan switch
        {
            BodyPlan.Blob => Blob(),
            BodyPlan.Beast => Beast(phase),
            BodyPlan.Flyer => Flyer(phase),
            BodyPlan.Bug => Bug(),
            BodyPlan.Humanoid => Humanoid(),
            BodyPlan.Ghost => Ghost(phase),
            BodyPlan.Plant => Plant(),
            BodyPlan.Golem => Golem(),
            BodyPlan.Worm => Worm(),
            BodyPlan.Orb => Orb(),
            _ => Dragon(phase),
        };
        HeadWear(head);
        _ink.Canvas.Restore();
    }

    private void Aura()
    {
        var color = _style.Theme.Level == Level.Normal ? Colors.Hex("#ffe070") : _style.Theme.Accent;
        _ink.Glow(new SKPoint(50, 55), 52, color, 0.35f);
        _ink.Glow(new SKPoint(50, 40), 30, Colors.Light(color, 0.3f), 0.2f);
    }

    private void HeadWear(HeadAnchor head)
    {
        if (!head.Visible) return;
        if (_d.Has(Feature.Horns) && _d.Plan is not BodyPlan.Bug and not BodyPlan.Dragon and not BodyPlan.Worm) _details.Horns(head, _style.IsBoss ? 1.2f : 0.9f);
        if (_d.Has(Feature.Antennae) && _d.Plan != BodyPlan.Bug) _details.Antennae(head);
        if (_d.Has(Feature.WitchHat)) WitchHat(head);
        if (_d.Has(Feature.Headdress)) Headdress(head);
        if (_d.Has(Feature.Crown)) _details.Crown(head, _style.IsBoss ? 1.1f : 0.9f);
        else if (_style.IsBoss && !_d.Has(Feature.Horns) && !_d.Has(Feature.Headdress) && !_d.Has(Feature.Hood) && _d.Plan is not BodyPlan.Bug) _details.Horns(head, 0.9f);
    }

    private HeadAnchor Blob()
    {
        if (_d.Has(Feature.Shell))
        {
            using var shell = Shapes.Circle(62, 50, 26);
            _ink.Part(shell, _d.Accent, 0.35f, 0.35f);
            using var spiral = new SKPath();
            spiral.MoveTo(62, 50);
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
        body.CubicTo(50 - w, 35, 50 - w * 0.45f, 22, 50, 22);
        body.CubicTo(50 + w * 0.45f, 22, 50 + w, 35, 50 + w, Ground);
        body.QuadTo(50 + w * 0.5f, Ground + 2, 50, Ground - 2);
        body.QuadTo(50 - w * 0.5f, Ground + 2, 50 - w, Ground);
        body.Close();
        if (_d.Has(Feature.Shell))
        {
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
        var face = new HeadAnchor(new SKPoint(42, 52), 26);
        if (_d.Has(Feature.Legs))
        {
            // A frog: eyes on bumps above the head and a wide grin.
            foreach (var (x, y) in new[] { (34f, 30f), (56f, 27f) })
            {
                using var bump = Shapes.Circle(x, y, 10);
                _ink.Part(bump, _d.Body, 0.4f, 0.2f);
                _face.Eye(new SKPoint(x - 1, y), 6);
            }
            using var grin = new SKPath();
            grin.MoveTo(22, 50);
            grin.QuadTo(40, 62, 62, 48);
            _ink.Line(grin, Colors.Outline(_d.Body), 2.2f);
        }
        else _face.Draw(face);
        return face with { Center = new SKPoint(50, 42), Radius = 22 };
    }

    private HeadAnchor Beast(float phase)
    {
        var low = _d.Height < 0.9f;
        var bodyY = low ? 70f : 62f;
        if (_d.Has(Feature.Tail)) Tail(new SKPoint(80, bodyY - 4), _d.Has(Feature.Flames) ? _d.Accent : _d.Body, phase, low);
        if (_d.Has(Feature.Wings)) _details.Wing(new SKPoint(60, bodyY - 12), 34, 30, false, Colors.Mix(_d.Body, _d.Accent, 0.4f));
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
        if (_d.Has(Feature.Spikes)) _details.BackSpikes(t => new SKPoint(38 + t * 40, bodyY - (low ? 14 : 19) * MathF.Sin(MathF.PI * (0.2f + t * 0.6f)) + 1), 6, 8);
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
        foreach (var at in heads) main = BeastHead(at, heads.Length > 1 ? 12 : 16, low);
        return main;
    }

    private HeadAnchor BeastHead(SKPoint at, float r, bool low)
    {
        var head = new HeadAnchor(at, r);
        if (_d.Has(Feature.Mane))
        {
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
        _face.Eye(new SKPoint(at.X - r * 0.35f, at.Y - r * 0.25f), r * (_style.IsBoss ? 0.24f : 0.28f));
        _face.Eye(new SKPoint(at.X + r * 0.2f, at.Y - r * 0.3f), r * 0.24f);
        if (_d.Has(Feature.Fangs) || _style.IsBoss)
        {
            using var fang = Shapes.Polygon(new SKPoint(at.X - r * 1.1f, at.Y + r * 0.6f), new SKPoint(at.X - r * 0.85f, at.Y + r * 0.6f), new SKPoint(at.X - r * 0.97f, at.Y + r * 0.98f));
            _ink.Part(fang, SKColors.White, 0, 0);
        }
        return head with { Center = eyes.Center };
    }

    private void Tail(SKPoint root, SKColor color, float phase, bool low)
    {
        var swing = MathF.Sin(phase * MathF.Tau) * 4;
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
        tail.QuadTo(root.X + 14, root.Y - 6 + swing, root.X + 16, root.Y - (low ? 2 : 22) + swing);
        tail.QuadTo(root.X + 10, root.Y - 4, root.X - 2, root.Y + 5);
        tail.Close();
        _ink.Part(tail, color, 0.3f, 0.2f);
        if (_d.Has(Feature.Flames)) _details.Flames(new SKPoint(root.X + 16, root.Y - (low ? 2 : 20) + swing), 9, 12, 3);
    }

    private HeadAnchor Flyer(float phase)
    {
        var flap = MathF.Sin(phase * MathF.Tau);
        var bat = _d.Has(Feature.Fangs);
        var wingColor = bat ? Colors.Dark(_d.Body, 0.2f) : Colors.Mix(_d.Body, _d.Accent, _d.Has(Feature.Flames) ? 0.5f : 0.15f);
        if (_d.Has(Feature.Stripes)) wingColor = new SKColor(220, 240, 255, 200);
        _details.Wing(new SKPoint(58, 44), 36, 26 + flap * 10, bat, Colors.Dark(wingColor, 0.15f));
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
        _face.Eye(new SKPoint(36, 42), _d.Has(Feature.Beak) ? 7 : 5.5f);
        _face.Eye(new SKPoint(50, 41), _d.Has(Feature.Beak) ? 6.5f : 5);
        if (_d.Has(Feature.Beak))
        {
            using var beak = Shapes.Polygon(new SKPoint(38, 50), new SKPoint(22, 54), new SKPoint(39, 58));
            _ink.Part(beak, _d.Accent, 0.4f, 0);
        }
        else _face.Mouth(new SKPoint(40, 56), 16, _d.Has(Feature.Fangs) || _style.IsBoss);
        _details.Wing(new SKPoint(52, 50), 30, 14 + flap * 14, bat, wingColor);
        if (_d.Has(Feature.Flames) && !_d.Has(Feature.Tail)) _details.Flames(new SKPoint(50, 30), 30, 14, 4);
        return head with { Center = new SKPoint(46, 38), Radius = 18 };
    }

    private HeadAnchor Bug()
    {
        var big = _d.Has(Feature.Stinger) && _d.Has(Feature.Tail);
        var legColor = Colors.Dark(_d.Body, 0.3f);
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
                claw.AddArc(new SKRect(6, 50 + dy, 22, 66 + dy), 40, 280);
                claw.Close();
                _ink.Part(claw, _d.Body, 0.4f, 0.2f);
            }
        }
        var head = new HeadAnchor(new SKPoint(28, 60), 11);
        using var skull = Shapes.Circle(28, 60, 11);
        _ink.Part(skull, _d.Body, 0.45f, 0.3f);
        if (_d.Has(Feature.Horns))
        {
            using var horn = Shapes.Horn(new SKPoint(24, 52), 6, new SKPoint(14, 32), 0.25f);
            _ink.Part(horn, Colors.Dark(_d.Body, 0.2f), 0.4f, 0.2f);
        }
        if (_d.Has(Feature.Antennae)) _details.Antennae(head);
        _face.Eye(new SKPoint(23, 58), 3.8f);
        _face.Eye(new SKPoint(31, 57), 3.4f);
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
        return head with { Center = new SKPoint(28, 58), Radius = 10 };
    }

    private HeadAnchor Humanoid()
    {
        var skeletal = _d.Has(Feature.Bones);
        var cloth = _d.Has(Feature.Helmet) ? Colors.Dark(_d.Body, 0.1f) : Colors.Mix(_d.Accent, Colors.Dark(_d.Body, 0.3f), 0.35f);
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
            _ink.Line(tail, Colors.Outline(_d.Body), 5);
            _ink.Line(tail, _d.Body, 2.6f);
            using var tip = Shapes.Polygon(new SKPoint(82, 62), new SKPoint(86, 52), new SKPoint(91, 62), new SKPoint(86, 66));
            _ink.Part(tip, _d.Body, 0.2f, 0);
        }
        var limb = skeletal ? _d.Body : _d.Has(Feature.Helmet) ? Colors.Dark(_d.Body, 0.05f) : _d.Body;
        var legWidth = skeletal ? 4.5f : 9f;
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
            _ink.Canvas.ClipPath(torso, SKClipOperation.Intersect, true);
            for (var i = 0; i < 6; i++)
            {
                using var wrap = new SKPath();
                wrap.MoveTo(36, 44 + i * 6);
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
            return new HeadAnchor(new SKPoint(53, 36), 10, Visible: false);
        }

        var head = new HeadAnchor(new SKPoint(50, 28), 17);
        if (_d.Has(Feature.Hood) && !skeletal)
        {
            using var hoodBack = Shapes.Circle(52, 27, 20);
            _ink.Part(hoodBack, Colors.Dark(_d.Accent, 0.25f), 0.2f, 0.3f);
        }
        if (_d.Has(Feature.Ears) && !_d.Has(Feature.Hood)) _details.Ears(head, pointy: true);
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
            using var ring = hood.Op(hole, SKPathOp.Difference);
            if (ring is not null) _ink.Part(ring, _d.Has(Feature.Scarf) ? Colors.Hex("#6a4a3a") : Colors.Dark(_d.Accent, 0.3f), 0.3f, 0.2f);
            using var shade = Shapes.Oval(45, 30, 13, 13);
            if (skeletal || _d.Has(Feature.Glow)) _ink.Flat(shade, new SKColor(20, 14, 30, 170));
        }
        if (_d.Has(Feature.Helmet))
        {
            using var visor = Shapes.Rect(34, 24, 24, 6, 3);
            _ink.Flat(visor, new SKColor(20, 14, 30));
            _ink.Glow(new SKPoint(40, 27), 8, _d.Accent, 0.8f);
            using var crest = Shapes.Horn(new SKPoint(54, 12), 6, new SKPoint(70, 2), 0.2f);
            _ink.Part(crest, Colors.Hex("#c8202a"), 0.3f, 0);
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
            _face.Draw(new HeadAnchor(new SKPoint(48, 29), 16));
            if (_d.Has(Feature.Stitches))
            {
                using var stitch = new SKPath();
                stitch.MoveTo(54, 14);
                stitch.LineTo(60, 24);
                for (var t = 0f; t < 1; t += 0.3f) { stitch.MoveTo(54 + t * 6 - 2, 14 + t * 10 + 1); stitch.LineTo(54 + t * 6 + 2, 14 + t * 10 - 1); }
                _ink.Line(stitch, Colors.Outline(_d.Body), 1f);
            }
            if (_d.Has(Feature.Bandages))
            {
                _ink.Canvas.Save();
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

    private HeadAnchor Ghost(float phase)
    {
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
        return head with { Center = new SKPoint(48, 34), Radius = 18 };
    }

    private HeadAnchor Plant()
    {
        if (_d.Has(Feature.Pumpkin))
        {
            using var stem = Shapes.Limb(new SKPoint(52, 34), new SKPoint(56, 20), 6, 4);
            _ink.Part(stem, _d.Accent, 0.2f, 0);
            foreach (var (x, rx) in new[] { (34f, 18f), (66f, 18f), (50f, 22f) })
            {
                using var lobe = Shapes.Oval(x, 64, rx, 29);
                _ink.Part(lobe, x == 50 ? _d.Body : Colors.Dark(_d.Body, 0.1f), 0.35f, 0.3f);
            }
            using var eyeL = Shapes.Polygon(new SKPoint(32, 58), new SKPoint(42, 50), new SKPoint(44, 60));
            using var eyeR = Shapes.Polygon(new SKPoint(52, 58), new SKPoint(60, 50), new SKPoint(64, 60));
            using var grin = Shapes.Polygon(new SKPoint(30, 70), new SKPoint(38, 74), new SKPoint(42, 70), new SKPoint(48, 76), new SKPoint(54, 70), new SKPoint(60, 74), new SKPoint(66, 68), new SKPoint(58, 84), new SKPoint(38, 84));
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
            _ink.Part(cap, _d.Body, 0.5f, 0.3f);
            foreach (var (x, y, r) in new[] { (30f, 34f, 6f), (52f, 26f, 7f), (72f, 38f, 5f), (44f, 44f, 4f) })
            {
                using var spot = Shapes.Circle(x, y, r);
                _ink.Flat(spot, _d.Accent);
            }
            var face = new HeadAnchor(new SKPoint(46, 68), 15);
            _face.Draw(face);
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
                _ink.Part(leaves, Colors.Shift(_d.Accent, x - 50), 0.3f, 0.3f);
            }
            var face = new HeadAnchor(new SKPoint(48, 50), 16);
            _face.Draw(face);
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
        if (_d.Has(Feature.Spikes)) _details.BackSpikes(t => new SKPoint(44 + t * 28, 30 + t * 10), 4, 8);
        using var frontArm = Shapes.Polygon(new SKPoint(28, 42), new SKPoint(40, 44), new SKPoint(34, 70), new SKPoint(20, 68));
        _ink.Part(frontArm, stone, 0.2f, 0.3f);
        using var fist = Shapes.Rect(14, 64, 20, 16, 5);
        _ink.Part(fist, Colors.Light(stone, 0.1f), 0.3f, 0.3f);
        using var head = Shapes.Rect(36, 12, 24, 20, 5);
        _ink.Part(head, Colors.Light(stone, 0.08f), 0.3f, 0.3f);
        if (_d.Has(Feature.Flames)) _details.Flames(new SKPoint(48, 14), 24, 14, 4);
        var anchor = new HeadAnchor(new SKPoint(48, 22), 11);
        _face.Eye(new SKPoint(42, 21), 3.4f);
        _face.Eye(new SKPoint(51, 21), 3.2f);
        using var jaw = new SKPath();
        jaw.MoveTo(40, 28);
        jaw.LineTo(52, 28);
        _ink.Line(jaw, Colors.Outline(stone), 1.4f);
        return anchor;
    }

    private HeadAnchor Worm()
    {
        using var mound = Shapes.Oval(58, Ground - 2, 32, 8);
        _ink.Part(mound, _style.Theme.Ground, 0.2f, 0.3f);
        var spine = Enumerable.Range(0, 8).Select(i =>
        {
            var t = i / 7f;
            return new SKPoint(64 - t * 30 + MathF.Sin(t * 5) * 8, Ground - 4 - t * 62);
        }).ToArray();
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
            var a = i * MathF.Tau / 6;
            var p = new SKPoint(top.X - 8 + MathF.Cos(a) * 8, top.Y + 4 + MathF.Sin(a) * 9);
            using var tooth = Shapes.Horn(p, 3, new SKPoint(top.X - 8 + MathF.Cos(a) * 3, top.Y + 4 + MathF.Sin(a) * 3), 0);
            _ink.Flat(tooth, SKColors.White);
        }
        _face.Eye(new SKPoint(top.X + 2, top.Y - 8), 3.6f);
        _face.Eye(new SKPoint(top.X + 9, top.Y - 7), 3.2f);
        var anchor = new HeadAnchor(new SKPoint(top.X + 2, top.Y - 2), 13);
        if (_d.Has(Feature.Horns)) _details.Horns(anchor, 1f);
        return anchor with { Visible = !_d.Has(Feature.Horns) };
    }

    private HeadAnchor Orb()
    {
        if (_d.Has(Feature.Bones))
        {
            _details.Flames(new SKPoint(52, 50), 50, 44, 6);
            using var skull = new SKPath();
            skull.AddCircle(50, 46, 22);
            skull.AddRoundRect(new SKRect(36, 56, 62, 74), 6, 6);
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
            for (var x = 40f; x <= 58; x += 4.5f) { teeth.MoveTo(x, 64); teeth.LineTo(x, 72); }
            _ink.Line(teeth, new SKColor(30, 16, 24), 1.3f);
            return new HeadAnchor(new SKPoint(48, 46), 20);
        }
        using var tendril = new SKPath();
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
            var a = 0.4f + i * 0.45f;
            veins.MoveTo(52 + MathF.Cos(a) * 25, 50 + MathF.Sin(a) * 25);
            veins.QuadTo(52 + MathF.Cos(a + 0.2f) * 18, 50 + MathF.Sin(a + 0.2f) * 18, 52 + MathF.Cos(a - 0.1f) * 13, 50 + MathF.Sin(a - 0.1f) * 13);
        }
        _ink.Line(veins, _d.Accent.WithAlpha(190), 1.2f);
        using var iris = Shapes.Circle(40, 48, 12);
        _ink.Part(iris, _d.Accent, 0.3f, 0.1f);
        using var pupil = Shapes.Oval(37, 48, 5, 7);
        _ink.Flat(pupil, new SKColor(20, 10, 20));
        using var shine = Shapes.Circle(35, 44, 2.6f);
        _ink.Flat(shine, SKColors.White);
        if (_style.Angry)
        {
            using var lid = new SKPath();
            lid.AddArc(new SKRect(26, 24, 78, 76), 200, 110);
            _ink.Line(lid, Colors.Outline(_d.Body), 2.4f);
        }
        return new HeadAnchor(new SKPoint(52, 46), 22);
    }

    private HeadAnchor Dragon(float phase)
    {
        var flap = MathF.Sin(phase * MathF.Tau);
        _details.Wing(new SKPoint(60, 44), 40, 34 + flap * 6, true, Colors.Dark(_d.Body, 0.25f));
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
        using var neck = Shapes.Limb(new SKPoint(42, 56), new SKPoint(30, 34), 16, 11);
        _ink.Part(neck, _d.Body, 0.3f, 0.3f);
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
        if (_d.Has(Feature.Flames))
        {
            _ink.Glow(new SKPoint(6, 36), 10, Colors.Hex("#ffb020"), 0.8f);
        }
        else _ink.Glow(new SKPoint(8, 34), 8, _d.Accent, 0.6f);
        return head with { Visible = false };
    }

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
        if (_d.Plan != BodyPlan.Humanoid) return;
        using var cobra = Shapes.Oval(head.Center.X - head.Radius * 0.5f, head.Center.Y - head.Radius * 0.95f, head.Radius * 0.18f, head.Radius * 0.28f);
        _ink.Part(cobra, _d.Accent, 0.5f, 0);
    }
}
