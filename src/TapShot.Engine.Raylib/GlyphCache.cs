using System.Runtime.InteropServices;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The bookkeeping of a glyph atlas, without its pixels: the letters it holds and those waiting to be rasterised,
/// the outline widths in use, and where each letter and each letter's outline lies on the atlas's pages (textures
/// of one size). Glyphs are packed in rows from a page's top, each with <see cref="Padding"/> empty pixels around
/// it; a row that would pass a page's bottom starts the next page. Nothing placed ever moves, so new glyphs go into
/// free space, what was drawn before stays right, and no page is ever built again.
/// </summary>
internal sealed class GlyphCache
{
    /// <summary>Empty pixels around each glyph, so smoothing never reads a neighbour.</summary>
    public const int Padding = 4;

    /// <summary>Outline widths are kept in quarters of an atlas pixel.</summary>
    private const float OutlineSteps = 4f;

    private readonly Dictionary<int, int> _indexOf;
    private readonly HashSet<int> _known;
    private readonly List<int> _waiting;
    private readonly List<int> _outlineSteps = new();
    private readonly List<AtlasRect[]> _outlineRects = new();
    private readonly List<OutlineJob> _outlineJobs;
    private AtlasGlyph[] _letters;
    private int _page;
    private int _x = Padding;
    private int _y = Padding;
    private int _row;
    private int _changedTop = int.MaxValue;
    private int _changedBottom;

    /// <param name="letters">How many letters to make room for at once (a font's code points), so that adding letters up to that many allocates nothing.</param>
    public GlyphCache(int width, int pageHeight, int letters = 64)
    {
        Width = width;
        PageHeight = pageHeight;
        letters = Math.Max(letters, 1);
        _indexOf = new Dictionary<int, int>(letters);
        _known = new HashSet<int>(letters);
        _waiting = new List<int>(letters);
        _outlineJobs = new List<OutlineJob>(letters);
        _letters = new AtlasGlyph[letters];
    }

    public int Width { get; }
    public int PageHeight { get; }

    /// <summary>Pages holding at least one glyph.</summary>
    public int PageCount => _page + (_x > Padding || _y > Padding ? 1 : 0);

    /// <summary>Letters placed, in the order they were placed.</summary>
    public int Count { get; private set; }

    /// <summary>Code points added since they were last taken, in the order they were added.</summary>
    public ReadOnlySpan<int> Waiting => CollectionsMarshal.AsSpan(_waiting);

    /// <summary>Outlines placed since the last <see cref="ClearChanges"/> whose pixels are still to be merged.</summary>
    public ReadOnlySpan<OutlineJob> OutlineJobs => CollectionsMarshal.AsSpan(_outlineJobs);

    /// <summary>
    /// The rows that glyphs placed since the last <see cref="ClearChanges"/> take with their padding, counted over the
    /// pages one below the other (a page's first row is its number times <see cref="PageHeight"/>; top inclusive,
    /// bottom exclusive); empty when none.
    /// </summary>
    public (int Top, int Bottom) ChangedRows => _changedTop < _changedBottom ? (_changedTop, _changedBottom) : (0, 0);

    /// <summary>Adds a code point to wait for rasterising; false when it was added before.</summary>
    public bool Add(int codepoint)
    {
        if (!_known.Add(codepoint)) return false;
        _waiting.Add(codepoint);
        return true;
    }

    /// <summary>Whether a code point was added, placed or waiting.</summary>
    public bool Knows(int codepoint) => _known.Contains(codepoint);

    /// <summary>Whether an outline of a width in atlas pixels is in use, or too small to show.</summary>
    public bool HasOutline(float atlasPixels)
    {
        var steps = Steps(atlasPixels);
        return steps <= 0 || _outlineSteps.Contains(steps);
    }

    /// <summary>Forgets the waiting code points, once the caller has rasterised and placed each of them.</summary>
    public void ClearWaiting() => _waiting.Clear();

    /// <summary>
    /// The outline of a width in atlas pixels (how far each diagonal copy is moved on each axis), added if new, with
    /// an outline for every letter placed so far: its number, or -1 when the width is too small to show.
    /// </summary>
    public int Outline(float atlasPixels)
    {
        var steps = Steps(atlasPixels);
        if (steps <= 0) return -1;
        var slot = _outlineSteps.IndexOf(steps);
        if (slot >= 0) return slot;
        slot = _outlineSteps.Count;
        _outlineSteps.Add(steps);
        _outlineRects.Add(new AtlasRect[_letters.Length]);
        for (var letter = 0; letter < Count; letter++) PlaceOutline(letter, slot);
        return slot;
    }

    private static int Steps(float atlasPixels) => (int)MathF.Round(atlasPixels * OutlineSteps);

    public int OutlineCount => _outlineSteps.Count;

    /// <summary>How far an outline's diagonal copies are moved, in atlas pixels.</summary>
    public float OutlineShift(int outline) => _outlineSteps[outline] / OutlineSteps;

    /// <summary>How far an outline's glyph reaches past its letter's rectangle on each side, in whole pixels.</summary>
    public int OutlineReach(int outline) => (int)MathF.Ceiling(_outlineSteps[outline] / OutlineSteps);

    /// <summary>Places a rasterised letter of the given size, and its outline for every width in use.</summary>
    public int PlaceLetter(int codepoint, int width, int height, float offsetX, float offsetY, float advance)
    {
        if (Count == _letters.Length)
        {
            Array.Resize(ref _letters, Count * 2);
            for (var slot = 0; slot < _outlineRects.Count; slot++)
            {
                var rects = _outlineRects[slot];
                Array.Resize(ref rects, _letters.Length);
                _outlineRects[slot] = rects;
            }
        }
        var letter = Count++;
        _letters[letter] = new AtlasGlyph(codepoint, Place(width, height), offsetX, offsetY, advance);
        _indexOf[codepoint] = letter;
        for (var slot = 0; slot < _outlineSteps.Count; slot++) PlaceOutline(letter, slot);
        return letter;
    }

    /// <summary>The place of a code point's letter, or -1 while it has none (not added, or still waiting).</summary>
    public int IndexOf(int codepoint) => _indexOf.TryGetValue(codepoint, out var index) ? index : -1;

    public ref readonly AtlasGlyph Letter(int index) => ref _letters[index];

    public AtlasRect OutlineRect(int outline, int letter) => _outlineRects[outline][letter];

    /// <summary>Forgets the outline jobs and changed rows, once their pixels are in the texture.</summary>
    public void ClearChanges()
    {
        _outlineJobs.Clear();
        _changedTop = int.MaxValue;
        _changedBottom = 0;
    }

    private void PlaceOutline(int letter, int slot)
    {
        var rect = _letters[letter].Rect;
        var reach = OutlineReach(slot);
        _outlineRects[slot][letter] = Place(rect.Width + 2 * reach, rect.Height + 2 * reach);
        _outlineJobs.Add(new OutlineJob(letter, slot));
    }

    private AtlasRect Place(int width, int height)
    {
        if (_x + width + Padding > Width && _x > Padding)
        {
            _x = Padding;
            _y += _row;
            _row = 0;
        }
        if (_y + height + Padding > PageHeight && _y > Padding)
        {
            _page++;
            _x = _y = Padding;
            _row = 0;
        }
        var placed = new AtlasRect(_page, _x, _y, width, height);
        _x += width + 2 * Padding;
        _row = Math.Max(_row, height + 2 * Padding);
        var pageTop = _page * PageHeight;
        _changedTop = Math.Min(_changedTop, pageTop + placed.Y - Padding);
        _changedBottom = Math.Max(_changedBottom, pageTop + placed.Bottom + Padding);
        return placed;
    }
}
