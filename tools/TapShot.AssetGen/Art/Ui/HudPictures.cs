using SkiaSharp;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>
/// The HUD's own plates under ui/hud_*: dark, see-through backings with a light rim that keep white numbers
/// readable over every level's sky and field, sized for the HUD of the 1080 × 1920 frame.
/// </summary>
public static class HudPictures
{
    private static readonly SKColor Plate = new(0x1e, 0x1a, 0x3a, 0xc8);
    private static readonly SKColor Rim = Colors.Hex("#8a9ae8");

    public static IReadOnlyList<(string Name, Func<SKBitmap> Paint)> All { get; } =
    [
        ("hud_counter_gold", () => Counter(520, Colors.Hex("#ffc83a"))),
        ("hud_counter_gem", () => Counter(380, Colors.Hex("#5ad8ff"))),
        ("hud_stage_plate", () => Pill(500, 150, Rim)),
        ("hud_name_plate", () => Pill(520, 84, Rim)),
        ("hud_life_plate", () => Pill(440, 120, Colors.Hex("#ff7a7a"))),
        ("hud_boss_plate", () => Pill(700, 84, Colors.Hex("#ffc83a"))),
    ];

    /// <summary>A counter's plate: a socket for its icon at the left end, the rest for the number.</summary>
    private static SKBitmap Counter(int width, SKColor accent)
    {
        using var s = new Surface(width, 112);
        var ink = new Ink(s.Canvas, 3);
        PlateShape(ink, 4, 8, width - 8, 96, accent);
        using var socket = Shapes.Circle(56, 56, 46);
        ink.Flat(socket, Colors.Dark(accent, 0.55f).WithAlpha(220));
        using var socketRim = Shapes.Circle(56, 56, 46);
        ink.Line(socketRim, accent.WithAlpha(200), 4);
        return s.Bitmap;
    }

    private static SKBitmap Pill(int width, int height, SKColor rim)
    {
        using var s = new Surface(width, height);
        PlateShape(new Ink(s.Canvas, 3), 4, 4, width - 8, height - 8, rim);
        return s.Bitmap;
    }

    private static void PlateShape(Ink ink, float x, float y, float w, float h, SKColor rim)
    {
        using var body = Shapes.Rect(x, y, w, h, h / 2);
        ink.Flat(body, Plate);
        using var gloss = Shapes.Rect(x + h * 0.35f, y + 6, w - h * 0.7f, h * 0.28f, h * 0.14f);
        ink.Flat(gloss, SKColors.White.WithAlpha(34));
        ink.Line(body, rim.WithAlpha(230), 4);
    }
}
