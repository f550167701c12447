/*
 * Draws all given pictures into one PNG for checking by eye. Write sorts them into sections, works
 * out the full height first because the bitmap cannot grow, then walks down the sheet with y as
 * the running top edge. Each section takes a heading and as many rows of 24 cells as it needs.
 * SectionOrder sets the order of the sections and Shorten the label texts.
 */
using SkiaSharp;
using TapShot.AssetGen.Art;

namespace TapShot.AssetGen.Core;

/// <summary>Every generated picture as a labelled thumbnail on a checkered ground, grouped by section.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Cell is the column pitch and Thumb the picture square inside it; a row is Cell + 16 high to
    /// leave room for the label.
    /// </summary>
    private const int Cell = 132;
    private const int Thumb = 112;
    private const int Columns = 24;
    private const int Header = 54;

    public static void Write(IReadOnlyCollection<SheetEntry> pictures, string file)
    {
        // The name breaks ties between sections that share a rank, so the order does not depend on
        // the input.
        var sections = pictures.GroupBy(p => p.Section).OrderBy(g => SectionOrder(g.Key)).ThenBy(g => g.Key, StringComparer.Ordinal).ToArray();
        // Must add up the same way as y does in the loop, or the last rows are cut off. A section
        // of 30 pictures needs two rows: 54 + 2 × 148 = 350 pixels.
        var height = 20 + sections.Sum(g => Header + (int)Math.Ceiling(g.Count() / (double)Columns) * (Cell + 16));
        var info = new SKImageInfo(Columns * Cell + 20, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(36, 34, 48));
        var typeface = GameFonts.KoreanAndLatin;
        using var titleFont = new SKFont(typeface, 30);
        using var labelFont = new SKFont(typeface, 11);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var grey = new SKPaint { IsAntialias = true, Color = new SKColor(200, 200, 215) };
        using var light = new SKPaint { Color = new SKColor(88, 86, 104) };
        using var dark = new SKPaint { Color = new SKColor(70, 68, 84) };
        var y = 10f;
        foreach (var section in sections)
        {
            canvas.DrawText($"{section.Key} ({section.Count()})", 14, y + 38, titleFont, white);
            y += Header;
            var items = section.OrderBy(p => p.ResourcePath, StringComparer.Ordinal).ToArray();
            for (var i = 0; i < items.Length; i++)
            {
                // Picture 25 lands in column 1 of row 1: x is 10 + 132 = 142 and top is y + 148.
                var x = 10 + (i % Columns) * Cell;
                var top = y + (i / Columns) * (Cell + 16);
                var frame = SKRect.Create(x + (Cell - Thumb) / 2f, top, Thumb, Thumb);
                canvas.Save();
                canvas.ClipRect(frame);
                // Tiles of 14 pixels fill the square 8 by 8, and the ground shows where a picture
                // is transparent.
                for (var cy = 0; cy < Thumb; cy += 14)
                    for (var cx = 0; cx < Thumb; cx += 14)
                        canvas.DrawRect(frame.Left + cx, frame.Top + cy, 14, 14, (cx + cy) / 14 % 2 == 0 ? light : dark);
                canvas.Restore();
                var pic = items[i].Bitmap;
                // The smaller ratio fits both sides and may enlarge: a 28 × 56 picture is drawn at
                // twice its size, 56 × 112.
                var scale = Math.Min(Thumb / (float)pic.Width, Thumb / (float)pic.Height);
                var dest = SKRect.Create(frame.MidX - pic.Width * scale / 2, frame.MidY - pic.Height * scale / 2, pic.Width * scale, pic.Height * scale);
                using var image = SKImage.FromBitmap(pic);
                canvas.DrawImage(image, dest, new SKSamplingOptions(SKCubicResampler.Mitchell));
                var label = Shorten(items[i].ResourcePath);
                // Long names shrink to their cell instead of running into the next one.
                labelFont.Size = 11;
                var width = labelFont.MeasureText(label);
                if (width > Cell - 6)
                {
                    // The limit is 126 pixels, so a label measuring 252 drops from size 11 to 5.5.
                    // It is measured again because the centring below needs the new width.
                    labelFont.Size = 11 * (Cell - 6) / width;
                    width = labelFont.MeasureText(label);
                }
                canvas.DrawText(label, frame.MidX - width / 2, frame.Bottom + 13, labelFont, grey);
            }
            // Moves past all rows of this section, including a last row that is only partly
            // filled.
            y += (int)Math.Ceiling(items.Length / (double)Columns) * (Cell + 16);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>
    /// Sections without a number here go to the end, sorted by name.
    /// </summary>
    private static int SectionOrder(string section) => section switch
    {
        "Guns" => 0,
        "Shooter" => 1,
        "Bullets" => 2,
        "Monsters" => 3,
        "Bosses" => 4,
        "Buddies" => 5,
        "Pets" => 6,
        "Skins" => 7,
        "Skill icons" => 8,
        "Shop icons" => 9,
        "Scenery" => 10,
        "Interface" => 11,
        "Windows" => 12,
        "Language" => 13,
        "Effects" => 14,
        _ => 99,
    };

    private static string Shorten(string path)
    {
        var parts = path.Split('/');
        // Keeps the last two parts: game/skin/3 becomes skin/3.
        return parts.Length <= 2 ? path : string.Join('/', parts[^2..]);
    }
}
