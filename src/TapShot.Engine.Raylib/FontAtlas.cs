using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// A TrueType font rasterised at one size for the code points drawn so far, and for each outline width asked for,
/// every glyph's outline: the four diagonal copies of the letter an outline is drawn with, merged into one glyph that
/// also carries the letter, so an outlined letter costs one quad instead of five. Letters and outlines share the atlas's pages, so a run of
/// outlined texts stays one batch while its glyphs are on one page. A new letter is rasterised alone and placed in
/// free space, and only the rows it lands in are uploaded; a full page starts the next one instead of growing, so
/// nothing is ever rasterised or uploaded again.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Empty pixels a glyph's quad takes in around it: enough for the smoothing at its edge.</summary>
    public const int Edge = 1;

    /// <summary>Rows of every page.</summary>
    private const int PageHeight = 512;

    private readonly byte[] _data;
    private readonly GlyphCache _cache;

    /// <summary>
    /// Each page's pixels (letters white, with the coverage as opacity, as the library's own atlases hold them;
    /// outlines with their letter in the gray), outside the managed heap.
    /// </summary>
    private readonly List<nint> _pixels = new();
    private readonly List<Texture2D> _pages = new();
    private int[] _rasterising;
    private float[] _letterScratch = [];

    public FontAtlas(byte[] data, int pixelSize, Resources.FontMetrics coverage)
    {
        _data = data;
        PixelSize = pixelSize;
        Coverage = coverage;
        // Pages 512 wide for the small sizes (their letters and outlines fit on one), 2,048 for the large ones (2 MB a
        // page): a page's texture is made in the frame whose letters first need it, and a software renderer pays
        // about a millisecond for each megabyte of memory new to it (9 ms for a square page of 2,048).
        _cache = new GlyphCache(pixelSize <= 32 ? 512 : 2048, PageHeight, coverage.Count);
        _rasterising = new int[Math.Max(coverage.Count, 1)];
        for (var c = 32; c < 127; c++) Add(c);
    }

    public int PixelSize { get; }
    public Resources.FontMetrics Coverage { get; }

    /// <summary>The texture of a page that <see cref="IndexOf"/> or <see cref="OutlineRect"/> placed a glyph on.</summary>
    public Texture2D Page(int page) => _pages[page];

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
        MakeReady();
        return _cache.IndexOf(codepoint);
    }

    /// <summary>
    /// Whether drawing a code point with an outline of a width in atlas pixels needs nothing new: the letter is in the
    /// atlas (or the font lacks it) and the outline's width is in use, everything in the texture.
    /// </summary>
    public bool Holds(int codepoint, float outlinePixels) =>
        (!Coverage.Contains(codepoint) || _cache.Knows(codepoint)) && _cache.HasOutline(outlinePixels) && !HasWork;

    /// <summary>Letters added or outlines placed that are not in the texture yet.</summary>
    public bool HasWork => _cache.Waiting.Length > 0 || _cache.OutlineJobs.Length > 0;

    /// <summary>Rasterises, merges and uploads what was added since the texture was last brought up to date.</summary>
    public void MakeReady()
    {
        if (HasWork) Update();
    }

    public ref readonly AtlasGlyph Letter(int index) => ref _cache.Letter(index);

    /// <summary>Where an outline's glyph lies in the texture, and how far it reaches past the letter's own rectangle on each side.</summary>
    public AtlasRect OutlineRect(int outline, int letter, out int reach)
    {
        reach = _cache.OutlineReach(outline);
        return _cache.OutlineRect(outline, letter);
    }

    /// <summary>
    /// Rasterises the waiting letters, merges the outlines placed since, and puts their pixels into the texture.
    /// Compiled optimized from its first run: it runs seldom, so with tiered compilation its loops would be
    /// recompiled in the middle of some later frame's letters (8–16 ms once, measured).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void Update()
    {
        var waiting = _cache.Waiting;
        if (waiting.Length > 0)
        {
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
                AddPages();
                for (var i = 0; i < count; i++)
                {
                    var image = glyphs[i].Image;
                    var rect = _cache.Letter(first + i).Rect;
                    var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
                    for (var gy = 0; gy < image.Height; gy++)
                        for (var gx = 0; gx < image.Width; gx++)
                            Put(rect.Page, rect.X + gx, rect.Y + gy, 255, source[gy * image.Width + gx]);
                }
                RL.UnloadFontData(glyphs, count);
            }
        }
        AddPages();
        foreach (var job in _cache.OutlineJobs) MergeOutline(job);
        Upload();
        _cache.ClearChanges();
    }

    /// <summary>Gives every page the cache has started pixels and a texture; a new texture is uploaded row by row as glyphs land on it.</summary>
    private unsafe void AddPages()
    {
        while (_pages.Count < _cache.PageCount)
        {
            _pixels.Add((nint)NativeMemory.AllocZeroed((nuint)(_cache.Width * _cache.PageHeight * 2)));
            var texture = BlankTexture.Make(_cache.Width, _cache.PageHeight, PixelFormat.UncompressedGrayAlpha);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            _pages.Add(texture);
        }
    }

    /// <summary>
    /// Uploads the rows the new glyphs take, padding included, page by page. Everything a quad samples lies in such
    /// rows, so the rest of a new texture need not be cleared, and no quad drawn before samples the rows changed, so
    /// the batch may keep the texture.
    /// </summary>
    private unsafe void Upload()
    {
        var (top, bottom) = _cache.ChangedRows;
        var width = _cache.Width;
        var pageHeight = _cache.PageHeight;
        for (var page = top / pageHeight; page * pageHeight < bottom; page++)
        {
            var from = Math.Max(top - page * pageHeight, 0);
            var to = Math.Min(bottom - page * pageHeight, pageHeight);
            RL.UpdateTextureRec(_pages[page], new Rectangle(0, from, width, to - from), (byte*)_pixels[page] + from * width * 2);
        }
    }

    private unsafe void Put(int page, int x, int y, byte gray, byte coverage)
    {
        var at = (byte*)_pixels[page] + (y * _cache.Width + x) * 2;
        at[0] = gray;
        at[1] = coverage;
    }

    private unsafe byte CoverageAt(int page, int x, int y) => ((byte*)_pixels[page])[(y * _cache.Width + x) * 2 + 1];

    /// <summary>
    /// An outline glyph: at every pixel, what the four copies of the letter moved diagonally by the width (sampled
    /// between pixels as the drawing samples them) cover when drawn over one another in one colour, 1 − Π(1 − a), as its
    /// opacity; and as its gray the letter's own coverage where the letter lies in it, so an outlined letter can be
    /// drawn as one quad (see <see cref="FrameShaders"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MergeOutline(OutlineJob job)
    {
        var letter = _cache.Letter(job.Letter).Rect;
        var merged = _cache.OutlineRect(job.Outline, job.Letter);
        var reach = _cache.OutlineReach(job.Outline);
        var shift = _cache.OutlineShift(job.Outline);
        // The letter's coverage with empty room around it for every copy's reach, so sampling needs no bounds test,
        // and a vector's width more at the end for the lanes a row's last vector has past its end.
        var pad = 2 * reach + 2;
        var stride = letter.Width + 2 * pad;
        var size = stride * (letter.Height + 2 * pad) + Vector<float>.Count;
        if (_letterScratch.Length < size) _letterScratch = new float[size * 2];
        var padded = _letterScratch.AsSpan(0, size);
        padded.Clear();
        for (var y = 0; y < letter.Height; y++)
            for (var x = 0; x < letter.Width; x++)
                padded[(y + pad) * stride + x + pad] = CoverageAt(letter.Page, letter.X + x, letter.Y + y);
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
        var lanes = Vector<float>.Count;
        for (var oy = 0; oy < merged.Height; oy++)
            for (var ox = 0; ox < merged.Width; ox += lanes)
            {
                var clear = Vector<float>.One;
                for (var copy = 0; copy < 4; copy++)
                {
                    var at = oy * stride + ox + offsets[copy];
                    var fx = new Vector<float>(fractionsX[copy]);
                    var top = Lerp(new Vector<float>(padded[at..]), new Vector<float>(padded[(at + 1)..]), fx);
                    var bottom = Lerp(new Vector<float>(padded[(at + stride)..]), new Vector<float>(padded[(at + stride + 1)..]), fx);
                    clear *= Vector<float>.One - Lerp(top, bottom, new Vector<float>(fractionsY[copy])) / 255f;
                }
                var coverage = (Vector<float>.One - clear) * 255f;
                for (var lane = 0; lane < lanes && ox + lane < merged.Width; lane++)
                {
                    var letterCoverage = (byte)padded[(oy - reach + pad) * stride + ox + lane - reach + pad];
                    Put(merged.Page, merged.X + ox + lane, merged.Y + oy, letterCoverage, (byte)MathF.Round(coverage[lane]));
                }
            }
    }

    private static Vector<float> Lerp(Vector<float> a, Vector<float> b, Vector<float> t) => a + (b - a) * t;

    public unsafe void Dispose()
    {
        foreach (var page in _pages) RL.UnloadTexture(page);
        foreach (var pixels in _pixels) NativeMemory.Free((void*)pixels);
        _pages.Clear();
        _pixels.Clear();
    }
}
