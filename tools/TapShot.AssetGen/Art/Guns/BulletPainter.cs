/*
 * Turns a gun family into a bullet shape and paints that shape into a small bitmap. KindOf picks
 * the kind, and Paint lays it out on a grid of 64 by 64 units that grows with the tier around its
 * centre. Parts are painted from back to front, so a later part covers the joint with an earlier
 * one. Some kinds show the gun's colour from tier 1, others only from a set tier.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Guns;

/// <summary>Bullet particle textures, pointing right, centred in a square; bigger and brighter with the tier.</summary>
public static class BulletPainter
{
    public const int Size = 64;

    /// <summary>
    /// Pistol, Revolver, Smg, Rifle, Sniper and MachineGun fall to the default. Shuriken and
    /// Lightning never come out of here, so a caller that wants them must name the kind itself.
    /// </summary>
    public static BulletKind KindOf(GunFamily family) => family switch
    {
        GunFamily.Shotgun => BulletKind.Pellets,
        GunFamily.Launcher => BulletKind.Rocket,
        GunFamily.Laser => BulletKind.Bolt,
        GunFamily.Plasma => BulletKind.Orb,
        GunFamily.Railgun => BulletKind.Rail,
        _ => BulletKind.Slug,
    };

    public static SKBitmap Paint(BulletKind kind, SKColor color, int tier)
    {
        using var surface = new Surface(Size, Size);
        var c = surface.Canvas;
        c.Scale(Size / 64f);
        var ink = new Ink(c, 1.3f);
        // Tier 1 gives 0.845 and tier 9 gives 1.205. At 1.205 only units from about 5.4 to 58.6
        // land inside the bitmap.
        var grow = 0.8f + tier * 0.045f;
        // Canvas calls act on points in reverse order: move the centre to zero, scale, move back.
        // That keeps 32, 32 in the middle at any tier.
        c.Translate(32, 32);
        c.Scale(grow);
        c.Translate(-32, -32);
        switch (kind)
        {
            case BulletKind.Slug:
                // The trail runs to x 30 and the casing starts at 26, so the casing hides its
                // front end. The trail takes the gun's colour from tier 4, the tip only from tier
                // 7.
                Trail(ink, 6, 30, 32, 6, tier >= 4 ? color : Colors.Hex("#ffd060"));
                using (var casing = Shapes.Rect(26, 27, 16, 10, 2)) ink.Part(casing, Colors.Hex("#e0a030"), 0.5f, 0.2f);
                using (var tip = Shapes.Polygon(new SKPoint(41, 27), new SKPoint(52, 32), new SKPoint(41, 37))) ink.Part(tip, tier >= 7 ? color : Colors.Hex("#c87a40"), 0.6f, 0.1f);
                break;
            case BulletKind.Pellets:
                foreach (var (x, y) in new[] { (38f, 24f), (46f, 32f), (36f, 40f), (28f, 30f), (44f, 44f) })
                {
                    Trail(ink, x - 14, x - 2, y, 3, Colors.Hex("#ffd060"));
                    using var pellet = Shapes.Circle(x, y, 4.2f);
                    ink.Part(pellet, tier >= 7 ? color : Colors.Hex("#b8b8c0"), 0.6f, 0.1f);
                }
                break;
            case BulletKind.Rocket:
                ink.Glow(new SKPoint(14, 32), 14, Colors.Hex("#ff8a20"), 0.9f);
                using (var flame = Shapes.Polygon(new SKPoint(20, 27), new SKPoint(4, 32), new SKPoint(20, 37))) ink.Part(flame, Colors.Hex("#ffb030"), 0, 0);
                using (var fins = Shapes.Polygon(new SKPoint(18, 22), new SKPoint(26, 28), new SKPoint(26, 36), new SKPoint(18, 42))) ink.Part(fins, Colors.Dark(color, 0.3f), 0.2f, 0);
                using (var body = Shapes.Rect(20, 26, 24, 12, 4)) ink.Part(body, Colors.Hex("#8a9a70"), 0.4f, 0.2f);
                using (var nose = Shapes.Polygon(new SKPoint(43, 26), new SKPoint(56, 32), new SKPoint(43, 38))) ink.Part(nose, color, 0.5f, 0.1f);
                break;
            case BulletKind.Bolt:
                ink.Glow(new SKPoint(32, 32), 26, color, 0.8f);
                using (var beam = Shapes.Rect(8, 28, 48, 8, 4)) ink.Flat(beam, color);
                using (var core = Shapes.Rect(12, 30, 40, 4, 2)) ink.Flat(core, SKColors.White);
                break;
            case BulletKind.Orb:
                ink.Glow(new SKPoint(32, 32), 30, color, 0.9f);
                using (var orb = Shapes.Circle(34, 32, 13))
                {
                    using var paint = new SKPaint { IsAntialias = true };
                    // The gradient centre lies up and left of the orb's own centre, which moves
                    // the highlight to one side. Beyond 14 units clamping fills the far rim with
                    // the plain colour.
                    paint.Shader = SKShader.CreateRadialGradient(new SKPoint(31, 29), 14, [SKColors.White, Colors.Light(color, 0.3f), color], [0, 0.45f, 1], SKShaderTileMode.Clamp);
                    c.DrawPath(orb, paint);
                }
                break;
            case BulletKind.Rail:
                ink.Glow(new SKPoint(30, 32), 28, color, 0.7f);
                using (var arc = new SKPath())
                {
                    arc.MoveTo(4, 32);
                    // Integer division flips the side at each step: x 8 gives 1 and y 37, x 13
                    // gives 2 and y 27, and so on up to x 43.
                    for (var x = 8; x <= 46; x += 5) arc.LineTo(x, 32 + (x / 5 % 2 == 0 ? -5 : 5));
                    ink.Line(arc, Colors.Light(color, 0.5f), 1.6f);
                }
                using (var slug = Shapes.Rect(34, 28, 22, 8, 3)) ink.Part(slug, Colors.Hex("#d0e8ff"), 0.7f, 0.1f);
                break;
            case BulletKind.Shuriken:
                using (var star = Shapes.Star(32, 32, 18, 6, 4, 0.4f)) ink.Part(star, Colors.Hex("#c0c8d8"), 0.6f, 0.2f);
                using (var hole = Shapes.Circle(32, 32, 3.5f)) ink.Flat(hole, Colors.Hex("#3a3a4a"));
                break;
            case BulletKind.Lightning:
                ink.Glow(new SKPoint(32, 32), 30, color, 0.9f);
                using (var bolt = Shapes.Polygon(new SKPoint(10, 26), new SKPoint(30, 22), new SKPoint(28, 30), new SKPoint(54, 32), new SKPoint(32, 40), new SKPoint(34, 33), new SKPoint(10, 36)))
                {
                    ink.Part(bolt, Colors.Light(color, 0.4f), 0.2f, 0);
                }
                break;
        }
        // Painted over the finished bullet, so it tints the body as well as the surroundings.
        if (tier >= 7) ink.Glow(new SKPoint(40, 32), 22, color, 0.35f);
        return surface.Bitmap;
    }

    /// <summary>
    /// x0 is the faded tail and x1 the bright end, so x0 must be the smaller one for a bullet that
    /// points right.
    /// </summary>
    private static void Trail(Ink ink, float x0, float x1, float y, float width, SKColor color)
    {
        using var trail = new SKPaint { IsAntialias = true };
        trail.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y), new SKPoint(x1, y), [color.WithAlpha(0), color.WithAlpha(200)], [0, 1], SKShaderTileMode.Clamp);
        ink.Canvas.DrawRoundRect(new SKRect(x0, y - width / 2, x1, y + width / 2), width / 2, width / 2, trail);
    }
}
