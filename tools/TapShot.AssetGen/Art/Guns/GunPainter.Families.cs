/*
 * Lays out the gun families, one method each, called from Draw with l, the x of the muzzle. Rear
 * parts tend to sit at fixed x while front parts are measured back from l, so a longer gun
 * stretches in the middle. Order matters, because a later part covers an earlier one and hides its
 * loose end. Tier thresholds add parts such as a scope or stock, while Trim and Gem check the
 * grade themselves and may paint nothing.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Guns;

/// <summary>One layout per gun family, built from the shared parts.</summary>
public sealed partial class GunPainter
{
    private void Pistol(float l)
    {
        Grip(9, 12, 18, 10);
        TriggerGuard(18);
        using var frame = R(2, -1, l - 8, 7, 2);
        P(frame, Colors.Dark(d.Metal, 0.15f));
        // The slide painted next ends at l - 2 and covers the barrel behind that, so only the last
        // 2 units of it show.
        Barrel(l - 8, l, -4, 5, d.Metal);
        using var slide = R(0, -10, l - 2, 10, 2);
        P(slide, d.Metal, 0.5f);
        // Integer division adds a groove every three tiers: 3 at tiers 1 and 2, 4 from tier 3, 5
        // from tier 6 and 6 at tier 9.
        for (var k = 0; k < 3 + d.Tier / 3; k++)
        {
            using var serration = R(3 + k * 2.2f, -9, 0.9f, 7, 0.3f);
            ink.Flat(serration, Colors.Outline(d.Metal).WithAlpha(160));
        }
        Trim(6, l - 4, -5);
        Sight(l - 4, -10);
        Gem(l * 0.55f, -5, 2.4f);
        if (d.Tier >= 5) Muzzle(l + 2, -4, 3);
    }
    private void Revolver(float l)
    {
        Grip(8, 22, 20, 10);
        TriggerGuard(19);
        // Starts at 20 although the frame reaches 24; the frame is painted later and hides the
        // joint.
        Barrel(20, l, -5, 6, d.Metal);
        using var rib = R(22, -10, l - 22, 3, 1);
        P(rib, Colors.Dark(d.Metal, 0.2f));
        using var frame = R(4, -9, 20, 14, 3);
        P(frame, Colors.Dark(d.Metal, 0.1f));
        using var cylinder = R(10, -10, 14, 13, 4);
        P(cylinder, Colors.Light(d.Metal, 0.1f), 0.6f);
        for (var k = 0; k < 3; k++)
        {
            using var flute = R(12 + k * 4, -8, 1.4f, 9, 0.6f);
            ink.Flat(flute, Colors.Outline(d.Metal).WithAlpha(150));
        }
        using var hammer = Shapes.Polygon(new SKPoint(4, -8), new SKPoint(0, -13), new SKPoint(3, -14), new SKPoint(7, -9));
        P(hammer, d.Metal);
        Sight(l - 3, -10);
        Trim(26, l - 4, -5);
        Gem(17, -3.5f, 2.4f);
    }
    private void Smg(float l)
    {
        if (d.Tier >= 2) Stock(0, 12, 2, Colors.Dark(d.Body, 0.2f));
        Magazine(28, 7, 16 + d.Tier, 2, Colors.Dark(d.Metal, 0.25f));
        Grip(20, 14, 17, 8);
        TriggerGuard(26);
        Barrel(l - 16, l, -3, 5, d.Metal);
        using var body = R(10, -10, l - 22, 13, 3);
        P(body, d.Body, 0.45f);
        using var vent = new SKPath();
        // The four bars share one path, so a single stroke call draws them. They are placed from l
        // and move with the front of the body.
        for (var k = 0; k < 4; k++) { vent.MoveTo(l - 26 + k * 3, -7); vent.LineTo(l - 26 + k * 3, -1); }
        ink.Line(vent, Colors.Outline(d.Body), 1.2f);
        if (d.Tier >= 4) Muzzle(l + 2, -3, 3);
        Sight(l - 14, -10);
        if (d.Tier >= 6) Scope(18, -10, 16, 3);
        Trim(12, l - 14, 1);
        Gem(22, -4, 2.5f);
    }
    private void Shotgun(float l)
    {
        Stock(0, 24, 6, d.Grade == 0 ? Colors.Hex("#a86a38") : d.Body);
        Grip(26, 18, 12, 8);
        TriggerGuard(32);
        // Even tiers get two barrels, odd ones a barrel above a thinner tube with a pump, so
        // neighbouring tiers differ in outline.
        var doubleBarrel = d.Tier % 2 == 0;
        using var receiver = R(22, -9, 22, 14, 3);
        P(receiver, d.Metal, 0.45f);
        Barrel(42, l, -5, 6, d.Metal);
        // Barrel takes a centre line: at y -5 and 1 with thickness 6 the two cover -8 to -2 and -2
        // to 4, so they touch without a gap.
        if (doubleBarrel) Barrel(42, l, 1, 6, Colors.Dark(d.Metal, 0.1f));
        else
        {
            Barrel(44, l - 4, 2, 5, Colors.Dark(d.Metal, 0.2f));
            using var pump = R(50, -1, 20, 9, 3);
            P(pump, d.Grade == 0 ? Colors.Hex("#b87a48") : Colors.Dark(d.Body, 0.2f), 0.3f);
            for (var k = 0; k < 4; k++)
            {
                using var rib = R(52 + k * 4.5f, 0, 1.2f, 7, 0.5f);
                ink.Flat(rib, Colors.Outline(d.Body).WithAlpha(140));
            }
        }
        if (d.Tier >= 5) Muzzle(l + 2, -5, 3.4f);
        Sight(l - 3, -8);
        if (d.Tier >= 7) Scope(24, -9, 18, 3);
        Trim(24, 42, -2);
        Gem(33, -3, 2.6f);
    }
    private void Rifle(float l)
    {
        Stock(0, 22, 4, d.Grade == 0 ? Colors.Hex("#8a5a30") : Colors.Dark(d.Body, 0.1f));
        Magazine(36, 8, 15, 6, Colors.Dark(d.Metal, 0.25f));
        Grip(30, 16, 15, 8);
        TriggerGuard(36);
        Barrel(l - 22, l, -3, 4, d.Metal);
        // The width l - 68 must stay positive: the shortest rifle, tier 1, has l of about 78 and
        // leaves about 10 units. The handguard ends at l - 20 and so covers the barrel's rear end
        // at l - 22.
        using var handguard = R(48, -8, l - 68, 11, 3);
        P(handguard, Colors.Dark(d.Body, 0.15f), 0.3f);
        for (var k = 0; k < 5; k++)
        {
            using var slot = R(51 + k * 4, -5, 2, 5, 1);
            ink.Flat(slot, Colors.Outline(d.Body).WithAlpha(150));
        }
        using var receiver = R(20, -10, 30, 14, 3);
        P(receiver, d.Body, 0.45f);
        // Measure raises the top of its bounds for rifles from this same tier. Change both
        // together, or the scope can stick out of the bounds.
        if (d.Tier >= 3) Scope(24, -10, 20 + d.Tier, 3);
        else
        {
            using var handle = R(26, -15, 16, 4, 2);
            P(handle, d.Metal);
        }
        Muzzle(l + 2, -3, 3);
        if (d.Tier >= 5)
        {
            using var under = R(50, 3, 16, 5, 2.5f);
            P(under, Colors.Dark(d.Metal, 0.2f));
        }
        Trim(22, l - 24, 0);
        Gem(40, -5, 2.4f);
    }
    private void Sniper(float l)
    {
        Stock(0, 26, 3, d.Grade == 0 ? Colors.Hex("#7a5030") : Colors.Dark(d.Body, 0.05f));
        using var cheek = R(6, -9, 16, 4, 2);
        P(cheek, Colors.Dark(d.Body, 0.2f));
        Grip(30, 18, 14, 8);
        TriggerGuard(35);
        Magazine(40, 7, 8, 1, Colors.Dark(d.Metal, 0.25f));
        // The barrel thickens from 4.15 at tier 1 to 5.35 at tier 9.
        Barrel(44, l, -3, 4 + d.Tier * 0.15f, d.Metal);
        using var receiver = R(22, -8, 26, 11, 3);
        P(receiver, d.Body, 0.45f);
        using var bolt = Shapes.Limb(new SKPoint(34, -2), new SKPoint(36, 5), 1.8f, 3);
        P(bolt, d.Metal);
        Scope(20, -9, 30 + d.Tier * 1.2f, 3.6f + d.Tier * 0.1f);
        Muzzle(l + 2, -3, 3.2f);
        if (d.Tier >= 4)
        {
            using var bipod = new SKPath();
            bipod.MoveTo(l * 0.7f, 0);
            bipod.LineTo(l * 0.66f, 14);
            bipod.MoveTo(l * 0.7f, 0);
            bipod.LineTo(l * 0.75f, 14);
            // The legs are stroked twice, 3 wide in the outline colour and then 1.5 wide in metal,
            // which leaves a rim of 0.75 on either side. In reverse order the outline would hide
            // the metal.
            ink.Line(bipod, Colors.Outline(d.Metal), 3);
            ink.Line(bipod, d.Metal, 1.5f);
        }
        Trim(46, l - 8, -4.5f);
        Gem(32, -3, 2.4f);
    }
    private void MachineGun(float l)
    {
        Stock(0, 20, 0, Colors.Dark(d.Body, 0.15f));
        Grip(26, 14, 15, 9);
        TriggerGuard(32);
        var rotary = d.Tier >= 4;
        if (rotary)
        {
            // Barrels 4 units apart and 3.6 thick leave gaps of 0.4, and each is darker than the
            // one above. The clamp and hub must follow, since they are meant to lie across the
            // barrels.
            for (var k = 0; k < 3; k++) Barrel(44, l, -5 + k * 4, 3.6f, Colors.Dark(d.Metal, k * 0.08f));
            using var clamp = R(l - 14, -8, 4, 14, 1);
            P(clamp, Colors.Dark(d.Metal, 0.3f));
            using var hub = R(42, -9, 6, 16, 2);
            P(hub, d.Metal);
        }
        else
        {
            Barrel(44, l, -3, 5, d.Metal);
            using var jacket = R(46, -7, l - 62, 9, 3);
            P(jacket, Colors.Dark(d.Body, 0.1f), 0.3f);
            for (var k = 0; k < 6; k++)
            {
                using var hole = Shapes.Circle(50 + k * 4.4f, -2.5f, 1.2f);
                ink.Flat(hole, Colors.Outline(d.Body));
            }
        }
        using var box = R(16, -12, 30, 18, 3);
        P(box, d.Body, 0.45f);
        // Even tiers get a round drum, odd ones a square magazine. Both begin above the lower edge
        // of the box at y 6, so they look attached.
        using var drum = d.Tier % 2 == 0 ? Shapes.Circle(36, 13, 9) : R(30, 5, 14, 16, 2);
        P(drum, Colors.Dark(d.Metal, 0.2f), 0.4f);
        using var handle = new SKPath();
        // Angles run clockwise from the right because y points down, so a start of 180 and a sweep
        // of 180 give the upper half.
        handle.AddArc(new SKRect(22, -20, 36, -8), 180, 180);
        ink.Line(handle, Colors.Outline(d.Metal), 4);
        ink.Line(handle, d.Metal, 2.2f);
        Muzzle(l + 2, -1, 3.6f);
        Trim(18, 44, -6);
        Gem(30, -3, 2.8f);
    }
    private void Launcher(float l)
    {
        // From tier 4 this is a wide tube with a warhead in front, below that a stocked launcher
        // with a drum. The lower form calls neither Trim nor Gem, which would paint nothing at
        // tiers 1 to 3 anyway.
        var tube = d.Tier >= 4;
        if (tube)
        {
            using var body = R(4, -10, l - 10, 16, 7);
            P(body, Colors.Mix(d.Body, Colors.Hex("#5a6a3a"), d.Grade == 0 ? 0.6f : 0), 0.45f);
            using var rim = R(l - 8, -12, 8, 20, 4);
            P(rim, Colors.Dark(d.Metal, 0.1f));
            using var back = R(0, -11, 7, 18, 3);
            P(back, Colors.Dark(d.Metal, 0.2f));
            using var warhead = Shapes.Polygon(new SKPoint(l, -7), new SKPoint(l + 7, -2), new SKPoint(l, 3));
            P(warhead, d.Tier >= 7 ? d.Accent : Colors.Hex("#c83a2a"));
            Grip(34, 10, 14, 8);
            Grip(56, 6, 10, 7);
            Scope(30, -10, 14, 2.6f);
            Trim(8, l - 10, -2);
            Gem(20, -2, 3);
        }
        else
        {
            Stock(0, 16, 4, d.Grade == 0 ? Colors.Hex("#8a5a30") : d.Body);
            Grip(30, 14, 14, 8);
            using var drum = Shapes.Circle(26, 0, 11);
            P(drum, d.Metal, 0.5f);
            for (var k = 0; k < 6; k++)
            {
                // Six chambers stand 60 degrees apart on a circle of 6.5. With their own radius of
                // 2.2 they end at 8.7, inside the drum's 11.
                var a = k * MathF.Tau / 6;
                using var chamber = Shapes.Circle(26 + MathF.Cos(a) * 6.5f, MathF.Sin(a) * 6.5f, 2.2f);
                ink.Flat(chamber, Colors.Outline(d.Metal));
            }
            Barrel(36, l, -2, 11, Colors.Dark(d.Body, 0.1f));
            Sight(l - 6, -8);
        }
    }
    /// <summary>
    /// The core is inset by 1.5 on each side, so w and h must both exceed 3. A cell of 9 by 12 gets
    /// a core of 6 by 9 and a glow sized by the longer side, 12.
    /// </summary>
    private void EnergyCell(float x, float y, float w, float h)
    {
        using var cell = R(x, y, w, h, 2);
        P(cell, Colors.Dark(d.Body, 0.3f));
        using var core = R(x + 1.5f, y + 1.5f, w - 3, h - 3, 1.5f);
        ink.Flat(core, d.Accent);
        ink.Glow(new SKPoint(x + w / 2, y + h / 2), Math.Max(w, h), d.Accent, 0.6f);
    }
    private void Laser(float l)
    {
        Grip(20, 16, 15, 8);
        TriggerGuard(26);
        // Painted before the body, whose lower edge covers the top of the cell so that it seems
        // plugged in.
        EnergyCell(28, 4, 9, 12);
        using var body = new SKPath();
        body.MoveTo(2, -6);
        body.QuadTo(10, -14, 30, -12);
        body.LineTo(l - 12, -7);
        body.LineTo(l - 12, 4);
        body.LineTo(8, 5);
        body.QuadTo(0, 2, 2, -6);
        body.Close();
        P(body, d.Metal, 0.55f);
        using var fin = Shapes.Polygon(new SKPoint(l * 0.4f, -10), new SKPoint(l * 0.55f, -17 - d.Tier * 0.3f), new SKPoint(l * 0.62f, -9));
        P(fin, d.Body);
        using var emitter = R(l - 13, -5, 13, 8, 3);
        P(emitter, Colors.Dark(d.Body, 0.2f));
        using var lens = Shapes.Oval(l, -1, 1.6f, 3.2f);
        ink.Flat(lens, Colors.Light(d.Accent, 0.5f));
        ink.Glow(new SKPoint(l, -1), 8, d.Accent, 0.9f);
        Trim(8, l - 14, -2);
        if (d.Tier >= 4) Trim(12, l - 20, -8);
        Gem(l * 0.3f, -6, 2.4f);
    }
    private void Plasma(float l)
    {
        Stock(0, 14, 2, Colors.Dark(d.Body, 0.1f));
        Grip(24, 14, 15, 8);
        TriggerGuard(30);
        using var body = R(10, -9, l - 20, 14, 6);
        P(body, d.Metal, 0.5f);
        // The chamber sits at a fixed share of the length, and its radius grows from 8.3 to 10.7.
        // Coils and trim are placed from its edge, so they move with it.
        var chamberX = l * 0.52f;
        var r = 8f + d.Tier * 0.3f;
        using var chamber = Shapes.Circle(chamberX, -4, r);
        P(chamber, Colors.Dark(d.Body, 0.2f), 0.3f);
        using var orb = Shapes.Circle(chamberX, -4, r * 0.7f);
        using var plasma = new SKPaint { IsAntialias = true };
        // The highlight is shifted up and left by a fifth of the radius. Clamping keeps the accent
        // colour on the far side, beyond the gradient's reach.
        plasma.Shader = SKShader.CreateRadialGradient(new SKPoint(chamberX - r * 0.2f, -4 - r * 0.2f), r * 0.8f, [SKColors.White, Colors.Light(d.Accent, 0.3f), d.Accent], [0, 0.4f, 1], SKShaderTileMode.Clamp);
        ink.Canvas.DrawPath(orb, plasma);
        ink.Glow(new SKPoint(chamberX, -4), r * 2.2f, d.Accent, 0.7f);
        for (var k = 0; k < 3; k++)
        {
            using var coil = R(chamberX + r + 2 + k * 4, -8, 2.4f, 10, 1);
            P(coil, Colors.Hex("#d89a40"));
        }
        using var nozzle = Shapes.Polygon(new SKPoint(l - 10, -7), new SKPoint(l, -9), new SKPoint(l, 3), new SKPoint(l - 10, 1));
        P(nozzle, Colors.Dark(d.Body, 0.2f));
        ink.Glow(new SKPoint(l, -3), 8, d.Accent, 0.8f);
        Trim(12, chamberX - r - 2, 2);
        Gem(18, -3, 2.4f);
    }
    private void Railgun(float l)
    {
        Stock(0, 20, 2, Colors.Dark(d.Body, 0.15f));
        Grip(28, 14, 15, 8);
        TriggerGuard(34);
        EnergyCell(36, 3, 10, 11);
        // The rails cover y -10 to -6 and 2 to 6; the arc painted later runs along the space
        // between them.
        foreach (var y in new[] { -10f, 2f })
        {
            using var rail = R(40, y, l - 40, 4, 1);
            P(rail, d.Metal, 0.6f);
        }
        using var body = R(16, -11, 28, 16, 3);
        P(body, d.Body, 0.45f);
        for (var k = 0; k < 4 + d.Tier / 3; k++)
        {
            // The product is a float, so only the tier division truncates. Tier 9 gives 7 clamps
            // and l of about 102.7, hence steps of about 7.5 from x 46 to about 91.
            var x = 46 + k * (l - 50) / (4 + d.Tier / 3);
            using var clamp = R(x, -11, 3, 18, 1);
            P(clamp, Colors.Dark(d.Metal, 0.3f));
        }
        using var arc = new SKPath();
        arc.MoveTo(44, -4);
        // x / 4 rises by one per step, so its integer part switches between odd and even: x 46
        // gives 11 and y -1.5, x 50 gives 12 and y -6.5.
        for (var x = 46f; x < l; x += 4) arc.LineTo(x, -4 + ((int)(x / 4) % 2 == 0 ? -2.5f : 2.5f));
        ink.Line(arc, Colors.Light(d.Accent, 0.4f), 1.2f);
        ink.Glow(new SKPoint((44 + l) / 2, -4), (l - 44) * 0.5f, d.Accent, 0.5f);
        Scope(20, -11, 18, 2.8f);
        Trim(18, 44, 0);
        Gem(26, -5, 2.6f);
    }
}
