/*
 * Composes two mock screens side by side from the PNGs already on disk, so the pictures must be
 * generated before Write is called. The left screen is a shop window built by ShopWindow and
 * Entry, the right one shows the buttons, alert, bar and busy ring from Controls. Both draw frames
 * with Nine and lettering with Text or Letters, and share one Pictures cache, which owns the
 * decoded images until the sheet is saved.
 */
using SkiaSharp;
using TapShot.AssetGen.Art;

namespace TapShot.AssetGen.Core;

/// <summary>
/// The interface's pictures put together the way the game uses them, at the 1080 × 1920 reference and written at
/// half size, as the default 540 × 960 window shows them: a shop window with its list entries (icon, title,
/// subtitle, price button), the buttons in their four states, an alert, the loading bar and the busy ring.
/// </summary>
public static class LookSheet
{
    /// <summary>
    /// Size of one screen; the layout numbers below are pixels at this size, before the sheet is
    /// halved.
    /// </summary>
    private const int Width = 1080;
    private const int Height = 1920;

    private static readonly SKColor Ink = new(51, 41, 82);
    private static readonly SKColor Muted = new(120, 100, 90);
    private static readonly SKColor Outline = new(31, 20, 51, 217);

    /// <summary>Sample entries: their icon under buySkill/, title, subtitle and price (empty: bought out).</summary>
    private static readonly (string Icon, string Title, string Subtitle, string Price, bool Gems)[] Entries =
    [
        ("power_shot", "Power Shot", "Level 12: +12 per tap", "4,320", false),
        ("critical", "Critical Hit", "Double damage: 8%", "18,900", false),
        ("buddy_1", "Rookie", "Fires every second", "25", true),
        ("pet_1", "Biscuit", "Cheers everyone on", "", true),
    ];

    /// <summary>
    /// Draws at full size and shrinks once at the end, so layout numbers match the reference. A
    /// picture missing under assetsRoot stops the run with an exception before anything is written.
    /// </summary>
    public static void Write(string assetsRoot, string file)
    {
        // Two screens wide: 2160 × 1920, saved as 1080 × 960.
        using var bitmap = new SKBitmap(new SKImageInfo(Width * 2, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var pictures = new Pictures(assetsRoot);
        canvas.Clear(new SKColor(36, 34, 48));
        Backdrop(canvas, pictures, SKRect.Create(0, 0, Width, Height), "bg/normal/background");
        ShopWindow(canvas, pictures);
        canvas.Save();
        // Shifts the origin so the right screen can use the same coordinates as the left one.
        canvas.Translate(Width, 0);
        Backdrop(canvas, pictures, SKRect.Create(0, 0, Width, Height), "bg/normal/background");
        Controls(canvas, pictures);
        canvas.Restore();
        using var half = bitmap.Resize(new SKImageInfo(Width, Height / 2), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var data = half.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data.ToArray());
        // The canvas has finished with the images by now; disposing them earlier would break the
        // drawing calls above.
        pictures.Dispose();
    }

    /// <summary>
    /// Stretches the picture over the area without keeping its proportions, then darkens it so the
    /// interface stands out.
    /// </summary>
    private static void Backdrop(SKCanvas c, Pictures pictures, SKRect area, string path)
    {
        c.DrawImage(pictures[path], area, new SKSamplingOptions(SKFilterMode.Linear));
        using var shade = new SKPaint { Color = new SKColor(13, 10, 31, 158) };
        c.DrawRect(area, shade);
    }

    private static void ShopWindow(SKCanvas c, Pictures pictures)
    {
        // Covers 24 to 1056 across and 370 to 1670 down.
        var frame = new SKRect(24, 370, Width - 24, Height - 250);
        Nine(c, pictures["ui/window"], frame, 88, 88);
        // Centred on the screen and starting 58 pixels above the window, so it has to be drawn
        // after the window to overlap its edge.
        var ribbon = SKRect.Create(Width / 2f - 360, frame.Top - 58, 720, 150);
        // With a y of 0 only the left and right ends are kept; the height is scaled as a whole.
        Nine(c, pictures["ui/window_title"], ribbon, 170, 0);
        // The box is inset more at the bottom than at the top, which lifts the letters above the
        // ribbon's middle.
        Letters(c, "Skill Shop", new SKRect(ribbon.Left + 90, ribbon.Top + 18, ribbon.Right - 90, ribbon.Bottom - 42), 58);
        c.DrawImage(pictures["ui/window_close"], SKRect.Create(frame.Right - 146, frame.Top + 14, 132, 132), new SKSamplingOptions(SKFilterMode.Linear));
        // Cards are 200 high with a gap of 20, so the four start at 510, 730, 950 and 1170 and end
        // at 1370, inside the frame.
        var top = frame.Top + 140;
        foreach (var entry in Entries)
        {
            Entry(c, pictures, SKRect.Create(frame.Left + 56, top, frame.Width - 112, 200), entry);
            top += 220;
        }
    }

    /// <summary>
    /// Places everything relative to the card, so a card can move without other changes. Order
    /// matters: card, icon well, then the icon on top.
    /// </summary>
    private static void Entry(SKCanvas c, Pictures pictures, SKRect card, (string Icon, string Title, string Subtitle, string Price, bool Gems) entry)
    {
        Nine(c, pictures["ui/entry"], card, 56, 56);
        var well = SKRect.Create(card.Left + 24, card.Top + 22, 156, 156);
        c.DrawImage(pictures["ui/entry_icon"], well, new SKSamplingOptions(SKFilterMode.Linear));
        // Inset by 14 on each side, the icon is 128 pixels wide in its 156 pixel well.
        c.DrawImage(pictures["buySkill/" + entry.Icon], SKRect.Inflate(well, -14, -14), new SKSamplingOptions(SKFilterMode.Linear));
        Text(c, entry.Title, card.Left + 204, card.Top + 86, 50, Ink);
        Text(c, entry.Subtitle, card.Left + 204, card.Top + 146, 34, Muted);
        var price = SKRect.Create(card.Right - 300, card.Top + 38, 276, 132);
        // An empty price marks a bought-out entry: it gets the disabled button with MAX, and the
        // Gems flag is not looked at.
        var bought = entry.Price.Length == 0;
        Nine(c, pictures[bought ? "ui/button_primary_disabled" : "ui/button_primary"], price, 52, 48);
        if (bought)
        {
            Letters(c, "MAX", new SKRect(price.Left, price.Top + 8, price.Right, price.Bottom - 22), 50);
            return;
        }
        var icon = SKRect.Create(price.Left + 26, price.Top + 26, 64, 64);
        c.DrawImage(pictures[entry.Gems ? "ui/gem" : "ui/gold"], icon, new SKSamplingOptions(SKFilterMode.Linear));
        // The text box starts right of the currency icon, so a long price shrinks instead of
        // covering it.
        Letters(c, entry.Price, new SKRect(icon.Right + 4, price.Top + 8, price.Right - 20, price.Bottom - 22), 46);
    }

    private static void Controls(SKCanvas c, Pictures pictures)
    {
        // Each pair holds the file name suffix and the caption; the normal state has no suffix,
        // giving ui/button_primary.
        var states = new[] { ("", "Normal"), ("_hover", "Hover"), ("_pressed", "Pressed"), ("_disabled", "Disabled") };
        for (var row = 0; row < 2; row++)
        {
            var kind = row == 0 ? "primary" : "secondary";
            for (var i = 0; i < states.Length; i++)
            {
                // A pitch of 254 leaves gaps of 18; the fourth button runs from 802 to 1038,
                // within the screen.
                var button = SKRect.Create(40 + i * 254, 80 + row * 170, 236, 132);
                Nine(c, pictures[$"ui/button_{kind}{states[i].Item1}"], button, 52, 48);
                // Moves the caption down 10 pixels to follow the look of a pressed button.
                var drop = states[i].Item1 == "_pressed" ? 10 : 0;
                Letters(c, states[i].Item2, new SKRect(button.Left + 12, button.Top + 8 + drop, button.Right - 12, button.Bottom - 22 + drop), 40);
            }
        }
        var panel = SKRect.Create(90, 560, 900, 660);
        Nine(c, pictures["ui/window"], panel, 88, 88);
        // Begins 90 pixels above the panel, so the picture overlaps its top edge and must be drawn
        // after it.
        c.DrawImage(pictures["ui/alert_gem_lack"], SKRect.Create(panel.MidX - 140, panel.Top - 90, 280, 280), new SKSamplingOptions(SKFilterMode.Linear));
        Text(c, "Not enough gems!", panel.MidX, panel.Top + 300, 50, Ink, centred: true);
        Text(c, "Visit the gem shop?", panel.MidX, panel.Top + 366, 50, Ink, centred: true);
        // The two buttons sit either side of the panel's middle at 540: 150 to 530 and 550 to 930,
        // with 20 between them.
        var cancel = SKRect.Create(panel.MidX - 390, panel.Bottom - 202, 380, 132);
        var confirm = SKRect.Create(panel.MidX + 10, panel.Bottom - 202, 380, 132);
        Nine(c, pictures["ui/button_secondary"], cancel, 52, 48);
        Nine(c, pictures["ui/button_primary"], confirm, 52, 48);
        Letters(c, "Cancel", new SKRect(cancel.Left + 28, cancel.Top + 8, cancel.Right - 28, cancel.Bottom - 22), 50);
        Letters(c, "To the Shop", new SKRect(confirm.Left + 28, confirm.Top + 8, confirm.Right - 28, confirm.Bottom - 22), 50);
        var bar = SKRect.Create(160, 1400, 760, 72);
        Nine(c, pictures["ui/bar_frame"], bar, 22, 22);
        // The fill lies 10 pixels inside the frame and shows 62 %: 0.62 × 740 is about 459 pixels
        // wide.
        var fill = new SKRect(bar.Left + 10, bar.Top + 10, bar.Left + 10 + (bar.Width - 20) * 0.62f, bar.Bottom - 10);
        Nine(c, pictures["ui/bar_loading"], fill, 22, 22);
        var plate = SKRect.Create(Width / 2f - 128, 1560, 256, 256);
        c.DrawImage(pictures["ui/busy_plate"], plate, new SKSamplingOptions(SKFilterMode.Linear));
        for (var i = 0; i < 8; i++)
        {
            // The first dot is at the top, and since y grows downwards the others follow
            // clockwise, 45 degrees apart.
            var angle = -MathF.PI / 2 + i * MathF.Tau / 8;
            var dot = SKRect.Create(plate.MidX + MathF.Cos(angle) * 78 - 22, plate.MidY + MathF.Sin(angle) * 78 - 22, 44, 44);
            // Opacity falls from full at dot 0 to 85 % at dot 1, and stays at 25 % from dot 5 on;
            // Max stops it from dropping further.
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * (0.25f + 0.75f * MathF.Max(0, 1 - i / 5f)))) };
            c.DrawImage(pictures["ui/busy_dot"], dot, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    /// <summary>A picture sliced in nine: corners of <paramref name="x"/> by <paramref name="y"/> pixels kept, the rest stretched.</summary>
    private static void Nine(SKCanvas c, SKImage image, SKRect dest, int x, int y)
    {
        float[] sourceX = [0, x, image.Width - x, image.Width];
        float[] sourceY = [0, y, image.Height - y, image.Height];
        // The corners keep their pixel size, so dest must be at least 2x wide and 2y high or the
        // middle strips turn inside out. The loading fill, about 459 × 52 with corners of 22,
        // leaves 8 pixels of middle height.
        float[] destX = [dest.Left, dest.Left + x, dest.Right - x, dest.Right];
        float[] destY = [dest.Top, dest.Top + y, dest.Bottom - y, dest.Bottom];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                // Skips slices without source pixels, such as the top and bottom rows when y is 0.
                if (sourceX[column + 1] <= sourceX[column] || sourceY[row + 1] <= sourceY[row]) continue;
                c.DrawImage(image, new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]),
                    new SKRect(destX[column], destY[row], destX[column + 1], destY[row + 1]), new SKSamplingOptions(SKFilterMode.Linear));
            }
    }

    /// <summary>
    /// The y value is the text's baseline, not its top, and x is the left edge or the middle
    /// depending on centred. Text is not shrunk, so the caller has to leave enough room.
    /// </summary>
    private static void Text(SKCanvas c, string text, float x, float baseline, float size, SKColor color, bool centred = false)
    {
        using var font = new SKFont(GameFonts.KoreanAndLatin, size);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawText(text, x, baseline, centred ? SKTextAlign.Center : SKTextAlign.Left, font, paint);
    }

    /// <summary>White lettering with a dark outline, centred in a box, shrunk to fit its width.</summary>
    private static void Letters(SKCanvas c, string text, SKRect box, float size)
    {
        using var font = new SKFont(GameFonts.KoreanAndLatin, size);
        var width = font.MeasureText(text);
        // Width grows in step with size: text 400 wide in a box of 300 goes from size 50 to 37.5.
        if (width > box.Width) font.Size = size * box.Width / width;
        font.GetFontMetrics(out var m);
        // Ascent is negative in Skia, so this centres the line's full height on the box: −40 and
        // 10 put the baseline 15 below the middle.
        var baseline = box.MidY - (m.Ascent + m.Descent) / 2;
        // Measured again because the size may just have changed; the old width would push the text
        // off centre.
        using var path = font.GetTextPath(text, new SKPoint(box.MidX - font.MeasureText(text) / 2, baseline));
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round, Color = Outline };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The outline goes first. Its stroke of 8 lies half inside the letters, and the white fill
        // then covers that half, leaving 4 pixels around them.
        c.DrawPath(path, rim);
        c.DrawPath(path, fill);
    }

    /// <summary>Generated pictures read back from the assets folder, each decoded once.</summary>
    private sealed class Pictures(string root) : IDisposable
    {
        /// <summary>
        /// Owns the images it hands out; callers draw with them but must not dispose them, as later
        /// lookups return the same object.
        /// </summary>
        private readonly Dictionary<string, SKImage> _loaded = new();

        public SKImage this[string path]
        {
            get
            {
                if (_loaded.TryGetValue(path, out var image)) return image;
                // A picture is stored only once it has decoded, so a failed load leaves no empty
                // entry behind.
                return _loaded[path] = SKImage.FromEncodedData(Path.Combine(root, path + ".png")) ?? throw new FileNotFoundException("picture missing", path);
            }
        }

        public void Dispose()
        {
            foreach (var image in _loaded.Values) image.Dispose();
        }
    }
}
