using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// A TrueType font rasterised at one size for the code points drawn so far, and for each outline width asked for,
/// every glyph's outline: the four diagonal copies of the letter an outline is drawn with, merged into one glyph, so
/// an outlined letter costs two quads instead of five. A text with a new code point or outline width rebuilds the
/// atlas, so atlases hold only what the game's texts use; letters and outlines share one texture, so a run of
/// outlined texts stays one batch.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Empty pixels between glyphs, so smoothing never reads a neighbour.</summary>
    private const int Padding = 4;

    /// <summary>Empty pixels a glyph's quad takes in around it: enough for the smoothing at its edge.</summary>
    public const int Edge = 1;

    /// <summary>Outline widths are kept in quarters of an atlas pixel.</summary>
    private const float OutlineSteps = 4f;

    private readonly byte[] _data;
    private readonly SortedSet<int> _codepoints = new();
    private readonly Dictionary<int, int> _indexOf = new();
    private readonly List<int> _outlineSteps = new();

    /// <summary>Merged outline glyphs by code point and width, kept across rebuilds: a new letter merges only its own.</summary>
    private readonly Dictionary<(int Codepoint, int Steps), byte[]> _merged = new();
    private Rectangle[] _outlineRects = [];
    private Raylib_cs.Font _font;
    private bool _loaded;
    private bool _dirty = true;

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

    /// <summary>The rasterised font, rebuilt first if code points or outlines were added since the last build.</summary>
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
    /// The outline of a width in atlas pixels (how far each diagonal copy is moved on each axis), added if new: its
    /// number for <see cref="OutlineRect"/>, or -1 when the width is too small to show.
    /// </summary>
    public int Outline(float atlasPixels)
    {
        var steps = (int)MathF.Round(atlasPixels * OutlineSteps);
        if (steps <= 0) return -1;
        var slot = _outlineSteps.IndexOf(steps);
        if (slot >= 0) return slot;
        _outlineSteps.Add(steps);
        _dirty = true;
        return _outlineSteps.Count - 1;
    }

    /// <summary>The place of a code point's glyph in the built font, or -1 when the atlas has none.</summary>
    public int IndexOf(int codepoint) => _indexOf.TryGetValue(codepoint, out var index) ? index : -1;

    /// <summary>Where an outline's glyph lies in the texture, and how far it reaches past the letter's own rectangle on each side.</summary>
    public Rectangle OutlineRect(int outline, int index, out int reach)
    {
        reach = Reach(_outlineSteps[outline]);
        return _outlineRects[outline * _font.GlyphCount + index];
    }

    private static int Reach(int steps) => (int)MathF.Ceiling(steps / OutlineSteps);

    /// <summary>
    /// Rasterises the code points, merges their outlines, and packs it all into an atlas sized to hold it: row by
    /// row, as tall as the rows need. (The library's own packing guesses the size from the glyphs' area and drops the
    /// glyphs that do not fit, which large letters with few glyphs a row run into.)
    /// </summary>
    private unsafe void Rebuild()
    {
        if (_loaded)
        {
            // Quads drawn earlier in the frame still wait in the batch with the old texture: draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            RL.UnloadFont(_font);
        }
        var points = _codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = _data)
        fixed (int* codepoints = points)
            glyphs = RL.LoadFontData(data, _data.Length, PixelSize, codepoints, points.Length, FontType.Default);
        _indexOf.Clear();
        for (var i = 0; i < points.Length; i++) _indexOf[points[i]] = i;

        var width = PixelSize <= 32 ? 512 : 1024;
        var recs = (Rectangle*)RL.MemAlloc((uint)(sizeof(Rectangle) * points.Length));
        _outlineRects = new Rectangle[_outlineSteps.Count * points.Length];
        int x = Padding, y = Padding, row = 0;
        Rectangle Pack(int w, int h)
        {
            if (x + w + Padding > width)
            {
                x = Padding;
                y += row;
                row = 0;
            }
            var placed = new Rectangle(x, y, w, h);
            x += w + 2 * Padding;
            row = Math.Max(row, h + 2 * Padding);
            return placed;
        }
        for (var i = 0; i < points.Length; i++) recs[i] = Pack(glyphs[i].Image.Width, glyphs[i].Image.Height);
        for (var outline = 0; outline < _outlineSteps.Count; outline++)
        {
            var reach = Reach(_outlineSteps[outline]);
            for (var i = 0; i < points.Length; i++)
                _outlineRects[outline * points.Length + i] = Pack(glyphs[i].Image.Width + 2 * reach, glyphs[i].Image.Height + 2 * reach);
        }
        var height = 1;
        while (height < y + row) height *= 2;

        // White letters whose coverage is their opacity, as the library's own atlases hold them.
        var pixels = (byte*)RL.MemAlloc((uint)(width * height * 2));
        var atlas = new Span<byte>(pixels, width * height * 2);
        atlas.Clear();
        for (var i = 0; i < points.Length; i++)
        {
            var image = glyphs[i].Image;
            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            for (var gy = 0; gy < image.Height; gy++)
                for (var gx = 0; gx < image.Width; gx++)
                    Put(atlas, width, (int)recs[i].X + gx, (int)recs[i].Y + gy, source[gy * image.Width + gx]);
            for (var outline = 0; outline < _outlineSteps.Count; outline++)
            {
                var rect = _outlineRects[outline * points.Length + i];
                var steps = _outlineSteps[outline];
                if (!_merged.TryGetValue((points[i], steps), out var merged))
                {
                    merged = MergeOutline(source, image.Width, image.Height, (int)rect.Width, (int)rect.Height, steps / OutlineSteps);
                    _merged[(points[i], steps)] = merged;
                }
                for (var oy = 0; oy < (int)rect.Height; oy++)
                    for (var ox = 0; ox < (int)rect.Width; ox++)
                        Put(atlas, width, (int)rect.X + ox, (int)rect.Y + oy, merged[oy * (int)rect.Width + ox]);
            }
        }
        var picture = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = RL.LoadTextureFromImage(picture);
        RL.UnloadImage(picture);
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

    private static void Put(Span<byte> atlas, int width, int x, int y, byte coverage)
    {
        var at = (y * width + x) * 2;
        atlas[at] = 255;
        atlas[at + 1] = coverage;
    }

    /// <summary>
    /// The outline glyph: at every pixel, what the four copies of the letter moved diagonally by the width (sampled
    /// between pixels as the drawing samples them) cover when drawn over one another in one colour, 1 − Π(1 − a).
    /// </summary>
    private static byte[] MergeOutline(ReadOnlySpan<byte> letter, int w, int h, int mergedWidth, int mergedHeight, float shift)
    {
        var merged = new byte[mergedWidth * mergedHeight];
        var reach = (mergedWidth - w) / 2;
        for (var oy = 0; oy < mergedHeight; oy++)
            for (var ox = 0; ox < mergedWidth; ox++)
            {
                var clear = 1f;
                for (var dy = -1; dy <= 1; dy += 2)
                    for (var dx = -1; dx <= 1; dx += 2)
                        clear *= 1f - Sample(letter, w, h, ox - reach - dx * shift, oy - reach - dy * shift);
                merged[oy * mergedWidth + ox] = (byte)MathF.Round((1f - clear) * 255f);
            }
        return merged;
    }

    /// <summary>The letter's coverage, 0..1, at a point between pixel centres, smoothed as the texture filter does; nothing outside it.</summary>
    private static float Sample(ReadOnlySpan<byte> letter, int w, int h, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = Lerp(At(letter, w, h, x0, y0), At(letter, w, h, x0 + 1, y0), fx);
        var bottom = Lerp(At(letter, w, h, x0, y0 + 1), At(letter, w, h, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy) / 255f;
    }

    private static float At(ReadOnlySpan<byte> letter, int w, int h, int x, int y) =>
        x < 0 || y < 0 || x >= w || y >= h ? 0f : letter[y * w + x];

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public void Dispose()
    {
        if (_loaded) RL.UnloadFont(_font);
        _loaded = false;
    }
}
