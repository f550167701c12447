/*
 * Turns a resource name into one square icon: a coloured badge with a picture painted over it.
 * Paint splits the name into a kind and a number; the kind chooses the badge colour and then the
 * painter. Portrait crops a bitmap supplied by the caller, Treasure draws a pile that grows with
 * the number, and Symbol looks up the full name. Drawing uses a 100-unit box, so coordinates here
 * do not depend on the pixel size. An unknown name raises no error: it ends as a star on the
 * fallback badge.
 */
using SkiaSharp;
using TapShot.AssetGen.Art.Guns;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>Skill-shop and gem-shop icons by resource name; portraits for buddies, pets and skins come from their first frame.</summary>
public static class IconPainter
{
    public const int Size = 160;

    /// <summary>
    /// The portrait callback is called only for buddy, pet and skin names, and it gets the full
    /// name with its number, such as "buddy_3". It may return null, which leaves the bare badge.
    /// </summary>
    public static SKBitmap Paint(string name, Func<string, SKBitmap?> portrait)
    {
        using var surface = new Surface(Size, Size);
        var c = surface.Canvas;
        // With 160 pixels the scale is 1.6, so a point at (50, 50) lands on pixel (80, 80). This
        // has to come before any drawing.
        c.Scale(Size / 100f);
        var ink = new Ink(c, 1.6f);
        var p = new Pictograms(ink);
        var (kind, number) = Split(name);
        // The badge goes down first because the pictures are painted over it.
        Badge.Draw(ink, kind switch
        {
            "buddy" => Colors.Hex("#4a9ae8"),
            "pet" => Colors.Hex("#e87ab8"),
            "skin" => Colors.Hex("#9a6ae0"),
            "item" => Colors.Hex("#3ac0a0"),
            "gems" => Colors.Hex("#5a6ae8"),
            "gold" => Colors.Hex("#e8a030"),
            _ => Colors.Hex("#e8604a"),
        });
        switch (kind)
        {
            case "buddy" or "pet" or "skin":
                Portrait(c, portrait(name), kind == "pet");
                break;
            case "gems":
                Treasure(p, number, isGold: false);
                break;
            case "gold":
                Treasure(p, number, isGold: true);
                break;
            // Names of kind "item" come here too: the kind only gives them a shared badge colour,
            // and the full name picks the symbol.
            default:
                Symbol(p, ink, name);
                break;
        }
        return surface.Bitmap;
    }

    /// <summary>
    /// Only a suffix that parses as an integer is cut off: "gold_3" gives ("gold", 3). In
    /// "buddy_training" the suffix is no number, so the whole name stays as the kind with number 0,
    /// which keeps it out of the portrait branch. "item_fury" gives ("item", 0).
    /// </summary>
    private static (string Kind, int Number) Split(string name)
    {
        var cut = name.LastIndexOf('_');
        if (cut > 0 && int.TryParse(name[(cut + 1)..], out var n)) return (name[..cut], n);
        return (name.StartsWith("item_", StringComparison.Ordinal) ? "item" : name, 0);
    }

    private static void Portrait(SKCanvas c, SKBitmap? frame, bool whole)
    {
        if (frame is null) return;
        // Buddies and skins: the upper body, so the face fills the badge; pets: the whole animal.
        var source = whole ? SKRect.Create(frame.Width * 0.05f, frame.Height * 0.05f, frame.Width * 0.9f, frame.Height * 0.9f)
            : SKRect.Create(0, 0, frame.Height * 0.75f, frame.Height * 0.75f);
        using var image = SKImage.FromBitmap(frame);
        c.Save();
        using var clip = Shapes.Rect(9, 9, 82, 82, 15);
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        c.DrawImage(image, source, SKRect.Create(10, 10, 82, 82), new SKSamplingOptions(SKCubicResampler.Mitchell));
        c.Restore();
    }

    private static void Treasure(Pictograms p, int number, bool isGold)
    {
        var gem = Pictograms.GemBlue;
        switch (number)
        {
            case 1:
                p.Sack(50, 56, 26, isGold ? Colors.Hex("#c89a5a") : Colors.Hex("#8a6ad8"));
                if (isGold) p.Coin(50, 62, 11); else p.Gem(50, 62, 11, gem);
                break;
            case 2:
                p.Chest(50, 62, 28, Colors.Hex("#a86a38"), Colors.Hex("#b8c0c8"), open: false);
                if (isGold) { p.Coin(36, 34, 10); p.Coin(60, 32, 10); } else { p.Gem(38, 34, 10, gem); p.Gem(62, 32, 10, Colors.Hex("#ff5ab0")); }
                break;
            case 3:
                p.Chest(50, 66, 32, Colors.Hex("#8a4a28"), Colors.Hex("#ffc83a"), open: true);
                if (isGold) { p.Coin(32, 58, 12); p.Coin(68, 58, 12); p.Coin(50, 52, 13); } else { p.Gem(32, 56, 12, gem); p.Gem(68, 56, 12, Colors.Hex("#5aff9a")); p.Gem(50, 50, 13, Colors.Hex("#ff5ab0")); }
                break;
            // Number 4 and anything else outside 1 to 3, including the 0 of a name without a
            // number, gets the vault.
            default:
                using (var vault = Shapes.Rect(20, 22, 60, 62, 8)) p.Vault(vault);
                for (var i = 0; i < 5; i++)
                {
                    // Five pieces at x = 24, 37, 50, 63 and 76, the odd ones raised by 6, overlap
                    // the foot of the vault because they are drawn after it.
                    var x = 24 + i * 13;
                    if (isGold) p.Coin(x, 82 - (i % 2) * 6, 10); else p.Gem(x, 80 - (i % 2) * 6, 10, i % 2 == 0 ? gem : Colors.Hex("#ff5ab0"));
                }
                break;
        }
    }

    private static void Symbol(Pictograms p, Ink ink, string name)
    {
        switch (name)
        {
            case "new_gun":
                p.Gun(new GunDesign(GunFamily.Rifle, 6, 0.5f), 48, 52, 76);
                p.Text("+", 76, 26, 34, Colors.Hex("#7aff5a"));
                break;
            case "power_shot":
                p.Burst(60, 40, 26, Colors.Hex("#ffb020"));
                p.Bullet(42, 60, 20, Colors.Hex("#e8402a"));
                break;
            case "auto_shot":
                using (var loop = new SKPath())
                {
                    // The arc starts at the upper right, near (64, 26), and runs 300 degrees
                    // clockwise, leaving a 60 degree gap at the top. The arrow below is placed
                    // beside that start.
                    loop.AddArc(new SKRect(22, 22, 78, 78), -60, 300);
                    // The wide dark stroke must come first: 11 under 6 leaves a rim of 2.5 on both
                    // sides.
                    ink.Line(loop, Colors.Outline(Colors.Hex("#7ae8ff")), 11);
                    ink.Line(loop, Colors.Hex("#7ae8ff"), 6);
                }
                p.Arrow(70, 27, 9, Colors.Hex("#7ae8ff"), 60);
                p.Bullet(50, 52, 14, Colors.Hex("#c87a40"), -45);
                break;
            case "damage_up":
                p.Burst(50, 58, 24, Colors.Hex("#ff6a3a"));
                p.Arrow(50, 34, 20, Colors.Hex("#7aff5a"));
                break;
            case "critical":
                p.Crosshair(50, 50, 28, Colors.Hex("#ff3a4a"));
                p.Burst(72, 28, 10, Colors.Hex("#ffe040"));
                break;
            case "big_bullet":
                p.Bullet(50, 52, 30, Colors.Hex("#e8402a"), -30);
                break;
            case "multi_shot":
                foreach (var (x, y, a) in new[] { (30f, 40f, -35f), (52f, 56f, -20f), (34f, 72f, -5f) }) p.Bullet(x, y, 14, Colors.Hex("#c87a40"), a);
                break;
            case "buddy_training":
                using (var bar = Shapes.Rect(22, 46, 56, 8, 4)) ink.Part(bar, Colors.Hex("#c8c8d0"), 0.5f, 0.1f);
                // The weights are drawn after the bar so that they cover its ends.
                foreach (var x in new[] { 20f, 70f })
                {
                    using var weight = Shapes.Rect(x, 30, 10, 40, 4);
                    ink.Part(weight, Colors.Hex("#4a4a5a"), 0.4f, 0.2f);
                }
                p.Arrow(50, 26, 10, Colors.Hex("#7aff5a"));
                break;
            case "item_double":
                p.Coin(50, 52, 30, "x2");
                break;
            case "item_fury":
                p.Potion(50, 58, 30, Colors.Hex("#ff3a2a"));
                p.Burst(72, 30, 11, Colors.Hex("#ffb020"));
                break;
            case "item_focus":
                p.Potion(50, 58, 30, Colors.Hex("#3a8aff"));
                p.Crosshair(72, 30, 10, Colors.Hex("#ffffff"));
                break;
            default:
                using (var star = Shapes.Star(50, 52, 30, 14, 5)) ink.Part(star, Colors.Hex("#ffd040"), 0.5f, 0.2f);
                break;
        }
    }
}
