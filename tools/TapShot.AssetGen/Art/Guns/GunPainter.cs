/*
 * Paints one gun through an Ink, following the design given to the constructor. Measure works out
 * bounds, muzzle and hand holds without painting, so a caller can make room first; Draw starts
 * from the same geometry, runs the layout for the family and returns that geometry. The length
 * from Length reaches the layouts as l. The helpers after Draw paint single parts and take colour
 * and ornament from the design's grade and tier. No canvas transform is set here, so the caller
 * must have set up the gun's units.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Guns;

/// <summary>
/// Builds a gun facing right from parts: stock, body, barrel, magazine, grip, sights and trim.
/// Units: the bore line is y 0, the stock end x 0; a long rifle is about 100 units.
/// </summary>
public sealed partial class GunPainter(Ink ink, GunDesign d)
{
    public static GunGeometry Measure(GunDesign design)
    {
        var l = Length(design);
        // The tier test applies to snipers as well as rifles, because the pattern takes in both
        // families before && is evaluated.
        var top = design.Family is GunFamily.Sniper or GunFamily.Rifle && design.Tier >= 3 ? -16f : -12f;
        if (design.Family == GunFamily.Plasma) top = -16;
        var bottom = design.Family switch
        {
            GunFamily.Pistol or GunFamily.Revolver => 24f,
            GunFamily.MachineGun => 26f,
            GunFamily.Smg or GunFamily.Rifle => 22f,
            _ => 18f,
        };
        var grip = new SKPoint(GripX(design), 12);
        var support = design.Family is GunFamily.Pistol or GunFamily.Revolver ? new SKPoint(grip.X + 2, 14) : new SKPoint(l * 0.62f, 7);
        // Adds a margin around the gun: a pistol at tier 5 has l 40 and gets bounds from -2, -16
        // to 44, 26.
        return new GunGeometry(new SKRect(-2, top - 4, l + 4, bottom + 2), new SKPoint(l, 0), grip, support);
    }

    /// <summary>
    /// The factor runs from 0.952 at tier 1 to 1.048 at tier 9 and is 1 at tier 5, so the table
    /// holds tier 5 lengths.
    /// </summary>
    private static float Length(GunDesign d) => (d.Family switch
    {
        GunFamily.Pistol => 40f,
        GunFamily.Revolver => 50f,
        GunFamily.Smg => 58f,
        GunFamily.Shotgun => 86f,
        GunFamily.Rifle => 82f,
        GunFamily.Sniper => 100f,
        GunFamily.MachineGun => 90f,
        GunFamily.Launcher => 88f,
        GunFamily.Laser => 70f,
        GunFamily.Plasma => 74f,
        _ => 98f,
    }) * (0.94f + d.Tier * 0.012f);

    /// <summary>
    /// Serves Measure only. The layouts pass their own x to Grip, so moving a grip means looking at
    /// both places.
    /// </summary>
    private static float GripX(GunDesign d) => d.Family switch
    {
        GunFamily.Pistol => 9f,
        GunFamily.Revolver => 10f,
        GunFamily.Smg => 22f,
        GunFamily.Launcher => 34f,
        _ => Length(d) * 0.34f,
    };

    public GunGeometry Draw()
    {
        var g = Measure(d);
        var l = g.Muzzle.X;
        // Must come before the layout so that the halo lies behind the gun; the sparkles come last
        // to lie on top.
        if (d.Tier == 9) ink.Glow(new SKPoint(l * 0.5f, 0), l * 0.55f, d.Accent, 0.35f);
        switch (d.Family)
        {
            case GunFamily.Pistol: Pistol(l); break;
            case GunFamily.Revolver: Revolver(l); break;
            case GunFamily.Smg: Smg(l); break;
            case GunFamily.Shotgun: Shotgun(l); break;
            case GunFamily.Rifle: Rifle(l); break;
            case GunFamily.Sniper: Sniper(l); break;
            case GunFamily.MachineGun: MachineGun(l); break;
            case GunFamily.Launcher: Launcher(l); break;
            case GunFamily.Laser: Laser(l); break;
            case GunFamily.Plasma: Plasma(l); break;
            default: Railgun(l); break;
        }
        if (d.Tier >= 7) Sparkles(l);
        return g;
    }

    private void P(SKPath path, SKColor color, float gloss = 0.35f) => ink.Part(path, color, gloss, 0.25f);

    private static SKPath R(float x, float y, float w, float h, float r = 1.5f) => Shapes.Rect(x, y, w, h, r);

    private void Grip(float x, float angle = 14, float length = 20, float width = 9)
    {
        // Turns about the point x, 2 at the top, so the grip stays attached while its bottom
        // swings back toward the stock, by about 4.8 units at 14 degrees and length 20. The inlay
        // needs the same pivot and angle to stay centred.
        using var grip = Shapes.Transformed(R(x - width / 2, 2, width, length, 3), SKMatrix.CreateRotationDegrees(angle, x, 2));
        P(grip, d.Grip, 0.2f);
        if (d.Grade >= 1)
        {
            using var inlay = Shapes.Transformed(R(x - width / 4, 6, width / 2, length * 0.6f, 2), SKMatrix.CreateRotationDegrees(angle, x, 2));
            ink.Flat(inlay, d.Grade == 2 ? d.Metal : Colors.Dark(d.Grip, 0.2f));
        }
    }

    private void TriggerGuard(float x)
    {
        using var guard = new SKPath();
        guard.AddArc(new SKRect(x - 5, 0, x + 5, 10), 0, 180);
        ink.Line(guard, Colors.Outline(d.Metal), 3.2f);
        ink.Line(guard, d.Metal, 1.6f);
    }

    /// <summary>
    /// x0 is the rear end and x1 the front. drop lowers the bottom rear corner in full but the top
    /// one by only 0.3 of it: drop 6 gives a rear edge from y -2.2 to 16.
    /// </summary>
    private void Stock(float x0, float x1, float drop, SKColor color)
    {
        using var stock = Shapes.Polygon(new SKPoint(x1, -6), new SKPoint(x1, 6), new SKPoint(x0 + 6, 8 + drop), new SKPoint(x0, 10 + drop), new SKPoint(x0, -4 + drop * 0.3f), new SKPoint(x0 + 8, -6));
        P(stock, color, 0.25f);
        if (d.Grade == 2)
        {
            using var band = R(x0 + 2, -3 + drop * 0.3f, 3, 10 + drop * 0.6f, 1);
            ink.Flat(band, d.Metal);
        }
    }

    private void Barrel(float x0, float x1, float y, float thickness, SKColor color)
    {
        using var barrel = R(x0, y - thickness / 2, x1 - x0, thickness, thickness / 2.5f);
        P(barrel, color, 0.5f);
    }

    private void Muzzle(float x, float y, float size)
    {
        // Cycles through three shapes so neighbouring tiers differ: a slotted brake at 3, 6 and 9,
        // a short tip at 1, 4 and 7, a long can at 2, 5 and 8. They reach back from x and cover
        // the barrel's end.
        switch (d.Tier % 3)
        {
            case 0:
                using (var brake = R(x - size * 2.2f, y - size * 0.9f, size * 2.4f, size * 1.8f, 1))
                    P(brake, Colors.Dark(d.Metal, 0.2f));
                for (var k = 0; k < 2; k++)
                {
                    using var slot = R(x - size * 1.8f + k * size, y - size * 0.9f, size * 0.35f, size * 1.8f, 0.3f);
                    ink.Flat(slot, Colors.Outline(d.Metal));
                }
                break;
            case 1:
                using (var tip = R(x - size * 1.2f, y - size * 0.7f, size * 1.3f, size * 1.4f, 0.8f))
                    P(tip, Colors.Dark(d.Metal, 0.1f));
                break;
            default:
                using (var can = R(x - size * 4f, y - size * 0.95f, size * 4.2f, size * 1.9f, size * 0.9f))
                    P(can, Colors.Dark(d.Metal, 0.3f));
                break;
        }
    }

    private void Sight(float x, float y)
    {
        using var sight = Shapes.Polygon(new SKPoint(x - 2, y), new SKPoint(x - 1, y - 3.5f), new SKPoint(x + 1, y - 3.5f), new SKPoint(x + 2, y));
        P(sight, d.Metal, 0.2f);
    }

    /// <summary>
    /// y is the surface the scope stands on. Tube, front bell and lens share the centre line y -
    /// radius, so a change to one offset must be matched in the others.
    /// </summary>
    private void Scope(float x, float y, float length, float radius)
    {
        using var mount = R(x + length * 0.3f, y, length * 0.4f, 4, 1);
        P(mount, Colors.Dark(d.Metal, 0.3f));
        using var tube = R(x, y - radius * 2, length, radius * 2, radius);
        P(tube, Colors.Dark(d.Body, 0.25f), 0.6f);
        using var bellFront = R(x + length - 4, y - radius * 2.6f, 5, radius * 3.2f, 2);
        P(bellFront, Colors.Dark(d.Body, 0.3f));
        using var lens = Shapes.Oval(x + length + 0.5f, y - radius * 1f, 1.2f, radius * 1.2f);
        ink.Flat(lens, d.Accent);
        ink.Glow(new SKPoint(x + length, y - radius), radius * 2.4f, d.Accent, 0.5f);
    }

    private void Magazine(float x, float width, float length, float curve, SKColor color)
    {
        using var mag = new SKPath();
        mag.MoveTo(x, 4);
        mag.LineTo(x + width, 4);
        // Both sides bend by the same amount, so the width stays even while the bottom moves
        // forward by curve; 0 gives straight sides.
        mag.QuadTo(x + width + curve * 0.5f, 4 + length * 0.5f, x + width + curve, 4 + length);
        mag.LineTo(x + curve, 4 + length + 1);
        mag.QuadTo(x + curve * 0.5f, 4 + length * 0.5f, x, 4);
        mag.Close();
        P(mag, color, 0.3f);
    }

    private void Trim(float x0, float x1, float y)
    {
        // Returns before the glow too, so an energy gun of tier 1 to 3 gets none here although
        // Glows is true.
        if (d.Grade == 0) return;
        using var line = new SKPath();
        line.MoveTo(x0, y);
        line.LineTo(x1, y);
        ink.Line(line, d.Accent, d.Grade == 2 ? 1.6f : 1.1f);
        if (d.Glows) ink.Glow(new SKPoint((x0 + x1) / 2, y), (x1 - x0) * 0.35f, d.Accent, 0.35f);
    }

    private void Gem(float x, float y, float r)
    {
        // Grade 2 begins at tier 7, so layouts can call this at lower tiers without a check.
        if (d.Grade < 2) return;
        using var gem = Shapes.Polygon(new SKPoint(x, y - r), new SKPoint(x + r, y), new SKPoint(x, y + r), new SKPoint(x - r, y));
        P(gem, d.Tier == 9 ? Colors.Hex("#ff4ad8") : d.Accent, 0.7f);
        ink.Glow(new SKPoint(x, y), r * 3, d.Accent, 0.5f);
    }

    private void Sparkles(float l)
    {
        // Gives 2, 3 and 4 stars for tiers 7, 8 and 9.
        var n = d.Tier - 5;
        for (var i = 0; i < n; i++)
        {
            // The scatter is computed, not random, so a gun comes out the same each time. For i
            // from 0 to 3, x is 0.15, 0.64, 0.43 and 0.22 of l, and y is -10, 9, -16 and 12.
            var x = l * (0.15f + 0.7f * ((i * 37) % 10) / 10f);
            var y = -10 - (i % 3) * 3 + (i % 2) * 22;
            using var star = Shapes.Star(x, y, 2.4f, 0.8f, 4);
            ink.Flat(star, SKColors.White);
            ink.Glow(new SKPoint(x, y), 4, d.Accent, 0.7f);
        }
    }

}
