/*
 * Draws one gunner in two passes so that the caller can put the weapon between them. Body lays
 * down the shadow, legs, torso, rear arm and head from back to front; GunnerFrames then draws the
 * weapon, and FrontArm closes the hand over it. Later shapes cover earlier ones, so the order of
 * the calls decides what is visible. Both passes need the same lean, and the outfit's flags and
 * headgear choose which shapes are added.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Characters;

/// <summary>
/// A chibi gunner facing right: big head, small body, both hands forward to hold a weapon.
/// Units: 100 tall, feet on y 96; the front hand is at <see cref="Hand"/>.
/// </summary>
public sealed class ChibiPainter(Ink ink, Outfit o)
{
    /// <summary>
    /// GunnerFrames puts the weapon's grip here, shifted left by the recoil, and the rear arm in
    /// Body is aimed from it, so moving this point moves weapon and arms together.
    /// </summary>
    public static readonly SKPoint Hand = new(55, 73);
    private static readonly SKPoint HeadCenter = new(36, 36);
    /// <summary>
    /// With the centre at y 36 the bare head tops out at y 13, which leaves 13 units for hats; the
    /// wizard's cone already reaches y 1.
    /// </summary>
    private const float HeadRadius = 23;

    /// <summary>
    /// Lean is in degrees about (36, 96), a point between the feet, so the boots stay planted while
    /// the head swings. Negative values tip the gunner back: at -2.5 the head centre moves about
    /// 2.6 units left.
    /// </summary>
    public void Body(float lean)
    {
        var c = ink.Canvas;
        // Drawn before the rotation, so the shadow stays level on the ground when the body leans.
        ink.GroundShadow(new SKRect(12, 92, 62, 99), 0.3f);
        c.Save();
        c.RotateDegrees(lean, 36, 96);
        // The coat tail comes before legs and torso so that it hangs behind them.
        if (o.Coat)
        {
            using var tail = Shapes.Polygon(new SKPoint(22, 62), new SKPoint(46, 62), new SKPoint(50, 90), new SKPoint(16, 92));
            ink.Part(tail, Colors.Dark(o.Top, 0.15f), 0.2f, 0.3f);
        }
        // The leg at x 42 is painted first and darker, so it reads as the far one and the leg at x
        // 28 can overlap it. Its boot darkens by the same step, 0.25 + 0.18 = 0.43.
        foreach (var (x, dark) in new[] { (42f, 0.18f), (28f, 0f) })
        {
            using var leg = Shapes.Limb(new SKPoint(x, 78), new SKPoint(x + 1, 90), 10 * o.Bulk, 9 * o.Bulk);
            ink.Part(leg, Colors.Dark(o.Bottom, dark), 0.15f, 0.2f);
            using var boot = Shapes.Rect(x - 5, 87, 13, 8, 4);
            ink.Part(boot, Colors.Dark(o.Armour ? o.Top : Colors.Hex("#5a3a2a"), 0.25f + dark), 0.3f, 0.1f);
        }
        // Bulk widens the torso evenly about x 36: 1.12 gives a left edge of 16.4 and a width of
        // 39.2, so the right edge is 55.6. Above about 1.13 the fixed belt, x 16 to 56, would no
        // longer reach both sides.
        using var torso = Shapes.Rect(20 - 3 * (o.Bulk - 1) * 10, 56, 32 + 6 * (o.Bulk - 1) * 10, 27, 10);
        ink.Part(torso, o.Top, 0.35f, 0.3f);
        c.Save();
        // Clothing details are cut to the torso's shape, which lets the belt and blots be drawn
        // oversized. The clip has its own Save, so the Restore after the runes drops it but keeps
        // the lean; otherwise the arm and head would be cut off too.
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        if (o.Camouflage)
        {
            foreach (var (x, y, r) in new[] { (26f, 62f, 5f), (40f, 70f, 6f), (30f, 78f, 4f), (46f, 60f, 4f) })
            {
                using var blot = Shapes.Blob(x, y, r * 1.3f, r, [0.1f, -0.1f, 0.2f, 0f, -0.15f, 0.1f]);
                ink.Flat(blot, Colors.Dark(o.Top, 0.35f));
            }
        }
        using var belt = Shapes.Rect(16, 76, 40, 4.5f, 1);
        ink.Flat(belt, Colors.Dark(o.Bottom, 0.45f));
        using var buckle = Shapes.Rect(34, 75.5f, 6, 5.5f, 1);
        ink.Flat(buckle, o.Accent);
        if (o.Armour)
        {
            using var plate = Shapes.Rect(24, 59, 24, 14, 5);
            ink.Part(plate, Colors.Light(o.Top, 0.25f), 0.6f, 0.2f);
        }
        // The two strokes share one path and one Line call. The glow is still inside the clip, so
        // it lights the torso only.
        if (o.Runes)
        {
            using var rune = new SKPath();
            rune.MoveTo(30, 60); rune.LineTo(34, 68); rune.LineTo(30, 72);
            rune.MoveTo(40, 60); rune.LineTo(44, 64); rune.LineTo(40, 70);
            ink.Line(rune, o.Accent, 1.6f);
            ink.Glow(new SKPoint(37, 66), 12, o.Accent, 0.6f);
        }
        c.Restore();
        // Aimed at (49, 75), just behind and below the resting hand. Body is not told the recoil,
        // so this arm follows the lean alone.
        using var backArm = Shapes.Limb(new SKPoint(42, 61), new SKPoint(Hand.X - 6, Hand.Y + 2), 8, 7);
        ink.Part(backArm, Colors.Dark(o.Top, 0.2f), 0.1f, 0.2f);
        // Called inside the rotation so the head leans with the body, and after the torso and rear
        // arm so it overlaps them.
        Head();
        c.Restore();
    }

    /// <summary>The front arm and hand, drawn after the weapon so the hand wraps the grip.</summary>
    public void FrontArm(float lean, SKPoint hand)
    {
        var c = ink.Canvas;
        c.Save();
        c.RotateDegrees(lean, 36, 96);
        using var arm = Shapes.Limb(new SKPoint(30, 61), hand, 9, 7.5f);
        ink.Part(arm, o.Top, 0.2f, 0.2f);
        // The lean ends before the fist because the weapon is not rotated by it. On frame 2 the
        // hand is (51, 73) but the leaning arm ends near (50, 72.4); the fist, 4.6 in radius,
        // covers that gap.
        c.Restore();
        using var fist = Shapes.Circle(hand.X, hand.Y, 4.6f);
        ink.Part(fist, o.Armour ? Colors.Light(o.Top, 0.1f) : o.Skin, 0.35f, 0);
    }

    /// <summary>
    /// Works from back to front: hood or hair, ears, face, bangs, features, then the hat over the
    /// rest.
    /// </summary>
    private void Head()
    {
        var h = HeadCenter;
        var r = HeadRadius;
        // Fills the hood behind the face; the matching front ring is added later in Hat. A space
        // helmet needs neither hood nor hair here, since its shell covers the head.
        if (o.Headgear is Headgear.Hood or Headgear.NinjaMask)
        {
            using var back = Shapes.Circle(h.X - 1, h.Y, r + 3);
            ink.Part(back, o.Hat, 0.2f, 0.3f);
        }
        else if (o.Headgear != Headgear.SpaceHelmet)
        {
            using var hairBack = Shapes.Circle(h.X - 3, h.Y - 1, r + 1);
            ink.Part(hairBack, o.Hair, 0.3f, 0.3f);
        }
        if (o.Headgear == Headgear.CatEars)
        {
            // Each offset places one ear: -12 gives a base from x 17 to 33 with its tip at (25,
            // 3). Drawn before the face, so the face hides the lower edges.
            foreach (var dx in new[] { -12f, 8f })
            {
                using var ear = Shapes.Polygon(new SKPoint(h.X + dx - 7, h.Y - r + 8), new SKPoint(h.X + dx + 1, h.Y - r - 10), new SKPoint(h.X + dx + 9, h.Y - r + 6));
                ink.Part(ear, o.Hair, 0.3f, 0.2f);
                using var inner = Shapes.Polygon(new SKPoint(h.X + dx - 3, h.Y - r + 6), new SKPoint(h.X + dx + 1, h.Y - r - 4), new SKPoint(h.X + dx + 5, h.Y - r + 5));
                ink.Flat(inner, Colors.Hex("#ffb0c0"));
            }
        }
        // Smaller than the disc behind it and shifted right and down, which leaves hair or hood
        // showing at the back and makes the head look right.
        using var face = Shapes.Circle(h.X + 2, h.Y + 2, r - 2);
        ink.Part(face, o.Skin, 0.35f, 0.25f);
        // Bangs over the forehead.
        if (o.Headgear is Headgear.Cap or Headgear.Boonie or Headgear.Crest or Headgear.Tricorn or Headgear.CatEars or Headgear.Helmet)
        {
            using var bangs = new SKPath();
            bangs.MoveTo(h.X - r + 2, h.Y - 2);
            bangs.QuadTo(h.X - 6, h.Y - r - 6, h.X + r - 2, h.Y - 6);
            bangs.LineTo(h.X + 14, h.Y - 8);
            bangs.LineTo(h.X + 10, h.Y - 3);
            bangs.LineTo(h.X + 4, h.Y - 9);
            bangs.LineTo(h.X - 2, h.Y - 4);
            bangs.LineTo(h.X - 8, h.Y - 10);
            bangs.Close();
            ink.Part(bangs, o.Hair, 0.35f, 0.1f);
        }
        Eyes(h);
        if (o.Headgear == Headgear.CatEars)
        {
            using var whiskers = new SKPath();
            foreach (var dy in new[] { -1.5f, 1.5f }) { whiskers.MoveTo(h.X + 16, h.Y + 9 + dy); whiskers.LineTo(h.X + 27, h.Y + 8 + dy * 2); }
            ink.Line(whiskers, Colors.Outline(o.Skin), 0.9f);
            using var nose = Shapes.Oval(h.X + 18, h.Y + 7, 2, 1.5f);
            ink.Flat(nose, Colors.Hex("#ff7a9a"));
        }
        // Drawn even when Eyes returns early. A ninja mask then covers it, because its slit ends
        // at y 43 and the blush starts near y 45.
        using var blush = Shapes.Oval(h.X + 6, h.Y + 11, 4, 2.2f);
        ink.Flat(blush, Colors.Hex("#ff8a8a").WithAlpha(110));
        Hat(h, r);
    }

    private void Eyes(SKPoint h)
    {
        // Leaves out the smile and goggles as well as the eyes, since a visor or helmet glass
        // takes their place.
        if (o.Visor || o.Headgear == Headgear.SpaceHelmet) return;
        // The front eye is slightly larger than the rear one, which adds to the turn toward the
        // right.
        foreach (var (x, size) in new[] { (h.X + 12f, 4.6f), (h.X + 1f, 4.2f) })
        {
            using var eye = Shapes.Oval(x, h.Y + 3, size * 0.75f, size);
            ink.Flat(eye, Colors.Hex("#2a2040"));
            using var shine = Shapes.Circle(x + 1, h.Y + 1, size * 0.35f);
            ink.Flat(shine, SKColors.White);
        }
        using var smile = new SKPath();
        smile.MoveTo(h.X + 8, h.Y + 13);
        smile.QuadTo(h.X + 11, h.Y + 15, h.X + 14, h.Y + 12.5f);
        ink.Line(smile, Colors.Outline(o.Skin), 1.2f);
        // Goggles sit on the forehead at y 27, above the eyes, and are painted before Hat, so a
        // brim can overlap them.
        if (o.Goggles)
        {
            using var strap = Shapes.Rect(h.X - 20, h.Y - 10, 42, 4, 2);
            ink.Flat(strap, Colors.Dark(o.Hat, 0.4f));
            foreach (var x in new[] { h.X + 2, h.X + 14 })
            {
                using var lens = Shapes.Circle(x, h.Y - 9, 5.5f);
                ink.Part(lens, Colors.Hex("#7ad8ff"), 0.7f, 0);
            }
        }
    }

    // The round shell of a helmet or crest over a head of radius r.
    private static SKPath Dome(SKPoint h, float r)
    {
        var dome = new SKPath();
        dome.AddArc(new SKRect(h.X - r - 3, h.Y - r - 5, h.X + r + 3, h.Y + r - 2), 175, 190);
        dome.Close();
        return dome;
    }

    /// <summary>
    /// Runs last in Head, so its shapes lie over face and hair. CatEars has no case because its
    /// ears are already drawn behind the face.
    /// </summary>
    private void Hat(SKPoint h, float r)
    {
        switch (o.Headgear)
        {
            case Headgear.Cap:
            {
                using var crown = new SKPath();
                // Half an ellipse centred on y 32, so the flat lower edge stays above the eyes,
                // whose tops are near y 34.4.
                crown.AddArc(new SKRect(h.X - r, h.Y - r - 2, h.X + r, h.Y + r - 6), 180, 180);
                crown.Close();
                ink.Part(crown, o.Hat, 0.45f, 0.2f);
                using var brim = Shapes.Rect(h.X + 4, h.Y - 12, 26, 5, 2.5f);
                ink.Part(brim, Colors.Dark(o.Hat, 0.15f), 0.3f, 0);
                using var badge = Shapes.Star(h.X + 2, h.Y - 18, 4, 2, 5);
                ink.Flat(badge, o.Accent);
                break;
            }
            case Headgear.Helmet:
            {
                using var dome = Dome(h, r);
                ink.Part(dome, o.Hat, 0.4f, 0.25f);
                using var rim = Shapes.Rect(h.X - r - 4, h.Y - 7, 2 * r + 8, 4, 2);
                ink.Part(rim, Colors.Dark(o.Hat, 0.2f), 0.2f, 0);
                // The same flag that puts blots on the shirt adds the leaves here.
                if (o.Camouflage)
                {
                    foreach (var (x, y) in new[] { (h.X - 8, h.Y - 16), (h.X + 8, h.Y - 20) })
                    {
                        using var leaf = Shapes.Oval(x, y, 5, 3);
                        ink.Flat(leaf, Colors.Dark(o.Hat, 0.35f));
                    }
                }
                break;
            }
            case Headgear.Boonie:
            {
                // The brim goes first; the crown's bottom at y 23 overlaps the brim's top at y 21
                // and hides the joint.
                using var brim = Shapes.Oval(h.X + 2, h.Y - 10, r + 9, 5);
                ink.Part(brim, Colors.Dark(o.Hat, 0.1f), 0.2f, 0.1f);
                using var crown = Shapes.Rect(h.X - 14, h.Y - r - 6, 30, 16, 7);
                ink.Part(crown, o.Hat, 0.35f, 0.2f);
                break;
            }
            case Headgear.Hood or Headgear.NinjaMask:
            {
                using var hood = new SKPath();
                hood.AddCircle(h.X, h.Y, r + 3);
                // The mask leaves a slit from y 32 to 43 for the eyes, while the hood leaves a
                // wide oval that shows the whole expression.
                using var opening = o.Headgear == Headgear.NinjaMask ? Shapes.Rect(h.X - 4, h.Y - 4, 28, 11, 5) : Shapes.Oval(h.X + 6, h.Y + 4, 17, 16);
                // Cuts the opening out so the face drawn earlier shows through. Op returns null
                // when the path operation fails; the front ring is then skipped and the rest is
                // still drawn.
                using var ring = hood.Op(opening, SKPathOp.Difference);
                if (ring is not null) ink.Part(ring, o.Hat, 0.3f, 0.25f);
                if (o.Headgear == Headgear.NinjaMask)
                {
                    using var band = Shapes.Rect(h.X - r - 3, h.Y - 10, 2 * r + 6, 5, 2);
                    ink.Part(band, o.Accent, 0.4f, 0);
                    using var tails = Shapes.Polygon(new SKPoint(h.X - r - 1, h.Y - 9), new SKPoint(h.X - r - 14, h.Y - 2), new SKPoint(h.X - r - 12, h.Y + 4), new SKPoint(h.X - r, h.Y - 5));
                    ink.Part(tails, o.Accent, 0.3f, 0);
                }
                if (o.Visor)
                {
                    // Spans x 36 to 60 and y 35 to 41, inside the mask's slit, where Eyes has left
                    // the face empty.
                    using var visor = Shapes.Rect(h.X, h.Y - 1, 24, 6, 3);
                    ink.Flat(visor, o.Accent);
                    ink.Glow(new SKPoint(h.X + 12, h.Y + 2), 14, o.Accent, 0.8f);
                }
                break;
            }
            case Headgear.SpaceHelmet:
            {
                // Radius 27 reaches past the face on every side, so the face lies wholly behind
                // the shell.
                using var shell = Shapes.Circle(h.X, h.Y, r + 4);
                ink.Part(shell, o.Hat, 0.5f, 0.25f);
                using var glass = Shapes.Rect(h.X - 2, h.Y - 10, 26, 20, 9);
                using var glassPaint = new SKPaint { IsAntialias = true };
                glassPaint.Shader = SKShader.CreateLinearGradient(new SKPoint(h.X, h.Y - 10), new SKPoint(h.X + 20, h.Y + 10), [Colors.Hex("#9ae8ff"), Colors.Hex("#2a6ab8")], [0, 1], SKShaderTileMode.Clamp);
                // The gradient needs its own paint, so the outline is drawn through ink first and
                // the glass is then filled directly on the canvas.
                ink.OutlineOnly(glass, Colors.Hex("#2a6ab8"));
                ink.Canvas.DrawPath(glass, glassPaint);
                using var shine = Shapes.Oval(h.X + 6, h.Y - 5, 6, 2.5f);
                ink.Flat(shine, SKColors.White.WithAlpha(200));
                using var antenna = Shapes.Limb(new SKPoint(h.X - 10, h.Y - r), new SKPoint(h.X - 14, h.Y - r - 10), 2, 1.5f);
                ink.Part(antenna, Colors.Dark(o.Hat, 0.3f), 0, 0);
                using var tip = Shapes.Circle(h.X - 14, h.Y - r - 11, 2.4f);
                ink.Part(tip, o.Accent, 0.5f, 0);
                break;
            }
            case Headgear.WizardHat:
            {
                using var brim = Shapes.Oval(h.X + 2, h.Y - 12, r + 8, 5);
                ink.Part(brim, o.Hat, 0.2f, 0.1f);
                using var cone = Shapes.Polygon(new SKPoint(h.X - 14, h.Y - 14), new SKPoint(h.X - 10, h.Y - 35), new SKPoint(h.X + 18, h.Y - 14));
                ink.Part(cone, o.Hat, 0.35f, 0.2f);
                foreach (var (x, y) in new[] { (h.X - 4, h.Y - 26), (h.X + 4, h.Y - 18), (h.X - 7, h.Y - 28) })
                {
                    using var star = Shapes.Star(x, y, 3.2f, 1.3f, 5);
                    ink.Flat(star, o.Accent);
                }
                // Drawn after the face and torso, so it covers the smile and hangs down to y 66
                // over the chest.
                using var beard = Shapes.Polygon(new SKPoint(h.X + 2, h.Y + 12), new SKPoint(h.X + 22, h.Y + 10), new SKPoint(h.X + 10, h.Y + 30));
                ink.Part(beard, Colors.Hex("#f0f0f8"), 0.3f, 0.1f);
                break;
            }
            case Headgear.Crest:
            {
                using var dome = Dome(h, r);
                ink.Part(dome, o.Hat, 0.55f, 0.25f);
                // Stands on top of the dome, rising to y 3, and follows it in order so that its
                // base overlaps the shell.
                using var crest = Shapes.Polygon(new SKPoint(h.X - 12, h.Y - r - 2), new SKPoint(h.X - 4, h.Y - r - 10), new SKPoint(h.X + 6, h.Y - r - 8), new SKPoint(h.X + 2, h.Y - r));
                ink.Part(crest, o.Accent, 0.4f, 0.1f);
                using var cheek = Shapes.Rect(h.X + 14, h.Y - 6, 8, 16, 3);
                ink.Part(cheek, o.Hat, 0.4f, 0.1f);
                break;
            }
            case Headgear.Tricorn:
            {
                // The last point lifts the middle of the lower edge from y 26 to 22, which bends
                // the brim upward over the face.
                using var hat = Shapes.Polygon(new SKPoint(h.X - r - 6, h.Y - 10), new SKPoint(h.X - 8, h.Y - r - 12), new SKPoint(h.X + 10, h.Y - r - 10), new SKPoint(h.X + r + 8, h.Y - 10), new SKPoint(h.X, h.Y - 14));
                ink.Part(hat, o.Hat, 0.3f, 0.2f);
                using var band = Shapes.Rect(h.X - 14, h.Y - 18, 30, 3, 1);
                ink.Flat(band, o.Accent);
                break;
            }
        }
    }
}
