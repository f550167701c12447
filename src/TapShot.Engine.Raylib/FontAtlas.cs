using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// A TrueType font rasterised at one size for the code points drawn so far; a text with a new code point the
/// font covers rebuilds the atlas, so atlases hold only what the game's texts use.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private const int Padding = 4;

    private readonly byte[] _data;
    private readonly SortedSet<int> _codepoints = new();
    private Raylib_cs.Font _font;
    private bool _loaded;

    public FontAtlas(byte[] data, int pixelSize, Resources.FontMetrics coverage)
    {
        _data = data;
        PixelSize = pixelSize;
        Coverage = coverage;
        for (var c = 32; c < 127; c++)
            if (coverage.Contains(c)) _codepoints.Add(c);
    }

    public int PixelSize { get; }
    public Resources.FontMetrics Coverage { get; }

    private bool _dirty = true;

    /// <summary>The rasterised font, rebuilt first if code points were added since the last build.</summary>
    public Raylib_cs.Font Font
    {
        get
        {
            if (_dirty) Rebuild();
            return _font;
        }
    }

    /// <summary>Adds a code point the font covers; the atlas is rebuilt once, on its next use.</summary>
    public void Add(int codepoint)
    {
        if (Coverage.Contains(codepoint) && _codepoints.Add(codepoint)) _dirty = true;
    }

    /// <summary>
    /// Rasterises the code points and packs them into an atlas sized to hold them all: row by row, as tall as the
    /// rows need. (The library's own packing guesses the size from the glyphs' area and drops the glyphs that do
    /// not fit, which large letters with few glyphs a row run into.)
    /// </summary>
    private unsafe void Rebuild()
    {
        if (_loaded) RL.UnloadFont(_font);
        var points = _codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = _data)
        fixed (int* codepoints = points)
            glyphs = RL.LoadFontData(data, _data.Length, PixelSize, codepoints, points.Length, FontType.Default);
        var width = PixelSize <= 32 ? 512 : 1024;
        var rowHeight = PixelSize + 2 * Padding;
        var recs = (Rectangle*)RL.MemAlloc((uint)(sizeof(Rectangle) * points.Length));
        int x = Padding, y = Padding;
        for (var i = 0; i < points.Length; i++)
        {
            var w = glyphs[i].Image.Width;
            if (x + w + Padding > width)
            {
                x = Padding;
                y += rowHeight;
            }
            recs[i] = new Rectangle(x, y, w, glyphs[i].Image.Height);
            x += w + 2 * Padding;
        }
        var height = 1;
        while (height < y + rowHeight) height *= 2;
        // White letters whose coverage is their opacity, as the library's own atlases hold them.
        var pixels = (byte*)RL.MemAlloc((uint)(width * height * 2));
        new Span<byte>(pixels, width * height * 2).Clear();
        for (var i = 0; i < points.Length; i++)
        {
            var image = glyphs[i].Image;
            var source = (byte*)image.Data;
            for (var gy = 0; gy < image.Height; gy++)
                for (var gx = 0; gx < image.Width; gx++)
                {
                    var at = (((int)recs[i].Y + gy) * width + (int)recs[i].X + gx) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = source[gy * image.Width + gx];
                }
        }
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        _font = new Raylib_cs.Font
        {
            BaseSize = PixelSize,
            GlyphCount = points.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        RL.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _loaded = true;
        _dirty = false;
    }

    public void Dispose()
    {
        if (_loaded) RL.UnloadFont(_font);
        _loaded = false;
    }
}
