using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// A TrueType font rasterised at one size for the code points drawn so far, and for each outline width asked for,
/// every glyph's outline: the four diagonal copies of the letter an outline is drawn with, merged into one glyph that
/// also carries the letter, so an outlined letter costs one quad instead of five. Letters and outlines share one
/// texture, so a run of outlined texts stays one batch. A new letter is rasterised alone and placed in free space of
/// the texture, and only the rows it lands in are uploaded; the atlas keeps a copy of its pixels, so a texture that has
/// to grow is uploaded again from that copy without rasterising anything.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Empty pixels a glyph's quad takes in around it: enough for the smoothing at its edge.</summary>
    public const int Edge = 1;

    /// <summary>The first texture's height; it doubles as letters fill it.</summary>
    private const int FirstHeight = 64;

    private readonly byte[] _data;
    private readonly GlyphCache _cache;

    /// <summary>
    /// The texture's pixels (letters white, with the coverage as opacity, as the library's own atlases hold them;
    /// outlines with their letter in the gray), outside the managed heap.
    /// </summary>
    private unsafe byte* _pixels;
    private nuint _pixelBytes;
    private int[] _rasterising = new int[128];
    private float[] _letterScratch = new float[64 * 64];
    private Texture2D _texture;
    private bool _loaded;

    public FontAtlas(byte[] data, int pixelSize, Resources.FontMetrics coverage)
    {
        _data = data;
        PixelSize = pixelSize;
        Coverage = coverage;
        // Wide enough that the large sizes, whose every letter has an outline of each width in use, stay well inside the
        // largest texture a driver takes (16,384 pixels a side).
        _cache = new GlyphCache(pixelSize <= 32 ? 512 : 2048, FirstHeight);
        for (var c = 32; c < 127; c++) Add(c);
    }

    public int PixelSize { get; }
    public Resources.FontMetrics Coverage { get; }

    /// <summary>The texture holding every placed glyph; valid after <see cref="IndexOf"/>.</summary>
    public Texture2D Texture => _texture;

    /// <summary>Adds a code point the font covers; it is rasterised with the others added before its next use.</summary>
    public void Add(int codepoint)
    {
        if (Coverage.Contains(codepoint)) _cache.Add(codepoint);
    }

    /// <summary>
    /// The outline of a width in atlas pixels (how far each diagonal copy is moved on each axis), added if new with
    /// an outline for every letter: its number for <see cref="OutlineRect"/>, or -1 when the width is too small to show.
    /// </summary>
    public int Outline(float atlasPixels) => _cache.Outline(atlasPixels);

    /// <summary>The place of a code point's letter, or -1 when the atlas has none; brings the texture up to date first.</summary>
    public int IndexOf(int codepoint)
    {
        if (_cache.Waiting.Length > 0 || _cache.OutlineJobs.Length > 0 || !_loaded) Update();
        return _cache.IndexOf(codepoint);
    }

    public ref readonly AtlasGlyph Letter(int index) => ref _cache.Letter(index);

    /// <summary>Where an outline's glyph lies in the texture, and how far it reaches past the letter's own rectangle on each side.</summary>
    public AtlasRect OutlineRect(int outline, int letter, out int reach)
    {
        reach = _cache.OutlineReach(outline);
        return _cache.OutlineRect(outline, letter);
    }

    /// <summary>Rasterises the waiting letters, merges the outlines placed since, and puts their pixels into the texture.</summary>
    private unsafe void Update()
    {
        var waiting = _cache.Waiting;
        if (waiting.Length > 0)
        {
            if (_rasterising.Length < waiting.Length) _rasterising = new int[waiting.Length * 2];
            waiting.CopyTo(_rasterising);
            var count = waiting.Length;
            _cache.ClearWaiting();
            GlyphInfo* glyphs;
            fixed (byte* data = _data)
            fixed (int* codepoints = _rasterising)
                glyphs = RL.LoadFontData(data, _data.Length, PixelSize, codepoints, count, FontType.Default);
            if (glyphs != null)
            {
                var first = _cache.Count;
                for (var i = 0; i < count; i++)
                    _cache.PlaceLetter(_rasterising[i], glyphs[i].Image.Width, glyphs[i].Image.Height, glyphs[i].OffsetX, glyphs[i].OffsetY, glyphs[i].AdvanceX);
                GrowPixels();
                for (var i = 0; i < count; i++)
                {
                    var image = glyphs[i].Image;
                    var rect = _cache.Letter(first + i).Rect;
                    var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
                    for (var gy = 0; gy < image.Height; gy++)
                        for (var gx = 0; gx < image.Width; gx++)
                            Put(rect.X + gx, rect.Y + gy, 255, source[gy * image.Width + gx]);
                }
                RL.UnloadFontData(glyphs, count);
            }
        }
        GrowPixels();
        foreach (var job in _cache.OutlineJobs) MergeOutline(job);
        Upload();
        _cache.ClearChanges();
    }

    /// <summary>Keeps the copy of the pixels as tall as the placed glyphs need; rows only ever come at the bottom.</summary>
    private unsafe void GrowPixels()
    {
        var size = (nuint)(_cache.Width * _cache.Height * 2);
        if (_pixelBytes >= size) return;
        _pixels = (byte*)NativeMemory.Realloc(_pixels, size);
        NativeMemory.Clear(_pixels + _pixelBytes, size - _pixelBytes);
        _pixelBytes = size;
    }

    private unsafe void Upload()
    {
        var width = _cache.Width;
        if (_loaded && _texture.Height == _cache.Height)
        {
            // New glyphs lie in free space that no quad drawn so far samples, so the batch may keep the texture.
            var (top, bottom) = _cache.ChangedRows;
            if (bottom > top) RL.UpdateTextureRec(_texture, new Rectangle(0, top, width, bottom - top), _pixels + top * width * 2);
            return;
        }
        if (_loaded)
        {
            // Quads drawn earlier in the frame still wait in the batch with the old texture: draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            RL.UnloadTexture(_texture);
        }
        var picture = new Image { Data = _pixels, Width = width, Height = _cache.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        _texture = RL.LoadTextureFromImage(picture);
        RL.SetTextureFilter(_texture, TextureFilter.Bilinear);
        _loaded = true;
    }

    private unsafe void Put(int x, int y, byte gray, byte coverage)
    {
        var at = (y * _cache.Width + x) * 2;
        _pixels[at] = gray;
        _pixels[at + 1] = coverage;
    }

    private unsafe byte CoverageAt(int x, int y) => _pixels[(y * _cache.Width + x) * 2 + 1];

    /// <summary>
    /// An outline glyph: at every pixel, what the four copies of the letter moved diagonally by the width (sampled
    /// between pixels as the drawing samples them) cover when drawn over one another in one colour, 1 − Π(1 − a), as its
    /// opacity; and as its gray the letter's own coverage where the letter lies in it, so an outlined letter can be
    /// drawn as one quad (see <see cref="OutlinedGlyphs"/>).
    /// </summary>
    private void MergeOutline(OutlineJob job)
    {
        var letter = _cache.Letter(job.Letter).Rect;
        var merged = _cache.OutlineRect(job.Outline, job.Letter);
        var reach = _cache.OutlineReach(job.Outline);
        var shift = _cache.OutlineShift(job.Outline);
        // The letter's coverage with empty room around it for every copy's reach, so sampling needs no bounds test.
        var pad = 2 * reach + 2;
        var stride = letter.Width + 2 * pad;
        var size = stride * (letter.Height + 2 * pad);
        if (_letterScratch.Length < size) _letterScratch = new float[size * 2];
        var padded = _letterScratch.AsSpan(0, size);
        padded.Clear();
        for (var y = 0; y < letter.Height; y++)
            for (var x = 0; x < letter.Width; x++)
                padded[(y + pad) * stride + x + pad] = CoverageAt(letter.X + x, letter.Y + y);
        // Each copy is the letter moved by the same amount at every pixel, so its smoothing weights are the same everywhere.
        Span<int> offsets = stackalloc int[4];
        Span<float> fractionsX = stackalloc float[4];
        Span<float> fractionsY = stackalloc float[4];
        for (var copy = 0; copy < 4; copy++)
        {
            var x = pad - reach - ((copy & 1) == 0 ? -shift : shift);
            var y = pad - reach - (copy < 2 ? -shift : shift);
            var x0 = (int)MathF.Floor(x);
            var y0 = (int)MathF.Floor(y);
            offsets[copy] = y0 * stride + x0;
            fractionsX[copy] = x - x0;
            fractionsY[copy] = y - y0;
        }
        for (var oy = 0; oy < merged.Height; oy++)
            for (var ox = 0; ox < merged.Width; ox++)
            {
                var clear = 1f;
                for (var copy = 0; copy < 4; copy++)
                {
                    var at = oy * stride + ox + offsets[copy];
                    var top = Lerp(padded[at], padded[at + 1], fractionsX[copy]);
                    var bottom = Lerp(padded[at + stride], padded[at + stride + 1], fractionsX[copy]);
                    clear *= 1f - Lerp(top, bottom, fractionsY[copy]) / 255f;
                }
                var letterCoverage = (byte)padded[(oy - reach + pad) * stride + ox - reach + pad];
                Put(merged.X + ox, merged.Y + oy, letterCoverage, (byte)MathF.Round((1f - clear) * 255f));
            }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public unsafe void Dispose()
    {
        if (_loaded) RL.UnloadTexture(_texture);
        _loaded = false;
        NativeMemory.Free(_pixels);
        _pixels = null;
        _pixelBytes = 0;
    }
}
