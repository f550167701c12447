/*
 * Saves generated files below one root and keeps a tally of them. Png encodes a picture, passes it
 * to Write and then stores a thumbnail, while Bytes goes straight to Write. The two concurrent
 * maps let several threads add entries at once.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace TapShot.AssetGen.Core;

/// <summary>Writes generated files under the assets root and remembers every picture for the contact sheet.</summary>
public sealed class AssetWriter(string assetsRoot)
{
    private readonly ConcurrentDictionary<string, SheetEntry> _pictures = new();
    /// <summary>
    /// Keyed by relative file, so writing a file again replaces its size instead of counting it
    /// twice.
    /// </summary>
    private readonly ConcurrentDictionary<string, long> _sizes = new();

    public string AssetsRoot { get; } = assetsRoot;

    /// <summary>
    /// Copies the current entries, so later pictures do not appear in a collection already handed
    /// out.
    /// </summary>
    public IReadOnlyCollection<SheetEntry> Pictures => _pictures.Values.ToArray();

    public long TotalBytes => _sizes.Values.Sum();

    public int FileCount => _sizes.Count;

    /// <summary>Saves a picture as PNG at a resource path given without extension.</summary>
    public void Png(string resourcePath, SKBitmap bitmap, string section)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"PNG encoding failed for {resourcePath}");
        Write(resourcePath + ".png", data.ToArray());
        // Comes after the write, so a picture that failed to save is not listed.
        _pictures[resourcePath] = new SheetEntry(section, resourcePath, Thumbnail(bitmap));
    }

    public void Bytes(string relativeFile, byte[] content) => Write(relativeFile, content);

    private static SKBitmap Thumbnail(SKBitmap source)
    {
        const int longestSide = 200;
        // Never enlarges: 800 × 400 becomes 200 × 100, and 100 × 50 keeps its size. The minimum of
        // 1 below keeps very thin pictures from vanishing.
        var scale = Math.Min(1f, longestSide / (float)Math.Max(source.Width, source.Height));
        var info = new SKImageInfo(Math.Max(1, (int)(source.Width * scale)), Math.Max(1, (int)(source.Height * scale)));
        return source.Resize(info, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private void Write(string relativeFile, byte[] content)
    {
        var full = Path.Combine(AssetsRoot, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
        _sizes[relativeFile] = content.LongLength;
    }
}
