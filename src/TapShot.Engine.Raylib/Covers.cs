using TapShot.Engine.Rendering;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Opaque rectangles of the frame that something drawn later fills completely (the solid region of a picture drawn
/// upright at full strength, see <see cref="SolidRegion"/>), each at the stage of the frame where it is drawn. A quad
/// drawn at an earlier stage leaves out what they will cover: wholly hidden it is not drawn at all, and a large one
/// is cut into the pieces around them. The pixels come out the same; a software renderer fills fewer of them (the sky
/// under the ground, the field and the HUD under an open window). Rectangles are in frame coordinates, y down.
/// </summary>
internal sealed class Covers
{
    /// <summary>At most this many pieces of one quad; a quad that would need more is drawn whole.</summary>
    public const int MaxPieces = 16;

    /// <summary>Smaller quads are only left out when wholly hidden: cutting them would save little.</summary>
    private const float MinCutArea = 64 * 64;

    /// <summary>Smaller covers are not kept: they would save little and cut large quads into many pieces.</summary>
    private const float MinCoverArea = 256 * 256;

    private readonly List<(RectF Rect, int Stage)> _covers = new();
    private int _firstAbove;

    /// <summary>Whether any cover lies above the current stage.</summary>
    public bool Any => _firstAbove < _covers.Count;

    public void Clear()
    {
        _covers.Clear();
        _firstAbove = 0;
    }

    /// <summary>A cover drawn at this stage; stages are added in the order they are drawn.</summary>
    public void Add(RectF rect, int stage)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || rect.Width * rect.Height < MinCoverArea) return;
        if (_covers.Count > 0 && stage < _covers[^1].Stage) throw new ArgumentException("Covers are added in drawing order.", nameof(stage));
        _covers.Add((rect, stage));
    }

    /// <summary>What is drawn next is drawn at this stage: only covers of later stages hide it.</summary>
    public void At(int stage)
    {
        while (_firstAbove < _covers.Count && _covers[_firstAbove].Stage <= stage) _firstAbove++;
    }

    /// <summary>Whether a cover of a later stage holds the whole rectangle.</summary>
    public bool Hides(RectF bounds)
    {
        for (var i = _firstAbove; i < _covers.Count; i++)
        {
            var c = _covers[i].Rect;
            if (bounds.X >= c.X && bounds.Y >= c.Y && bounds.XMax <= c.XMax && bounds.YMax <= c.YMax) return true;
        }
        return false;
    }

    /// <summary>
    /// The pieces of the rectangle that no later cover holds, into <paramref name="pieces"/> (of at least
    /// <see cref="MaxPieces"/>); the count, 0 when it is hidden. A small rectangle, or one that would need too many
    /// pieces, comes back whole.
    /// </summary>
    public int Cut(RectF rect, Span<RectF> pieces)
    {
        if (rect.Width * rect.Height < MinCutArea)
        {
            if (Hides(rect)) return 0;
            pieces[0] = rect;
            return 1;
        }
        Span<RectF> next = stackalloc RectF[MaxPieces];
        pieces[0] = rect;
        var count = 1;
        for (var i = _firstAbove; i < _covers.Count && count > 0; i++)
        {
            var cover = _covers[i].Rect;
            var made = 0;
            for (var p = 0; p < count; p++)
            {
                if (!Subtract(pieces[p], cover, next, ref made))
                {
                    pieces[0] = rect;
                    return 1;
                }
            }
            next[..made].CopyTo(pieces);
            count = made;
        }
        return count;
    }

    /// <summary>The pieces of a rectangle outside a cover: the full-width bands above and below it, then what lies beside it.</summary>
    private static bool Subtract(RectF r, RectF c, Span<RectF> into, ref int made)
    {
        var shared = r.Intersect(c);
        if (shared.Width <= 0 || shared.Height <= 0) return Put(r, into, ref made);
        var fits = true;
        if (shared.Y > r.Y) fits &= Put(new RectF(r.X, r.Y, r.Width, shared.Y - r.Y), into, ref made);
        if (shared.YMax < r.YMax) fits &= Put(new RectF(r.X, shared.YMax, r.Width, r.YMax - shared.YMax), into, ref made);
        if (shared.X > r.X) fits &= Put(new RectF(r.X, shared.Y, shared.X - r.X, shared.Height), into, ref made);
        if (shared.XMax < r.XMax) fits &= Put(new RectF(shared.XMax, shared.Y, r.XMax - shared.XMax, shared.Height), into, ref made);
        return fits;
    }

    private static bool Put(RectF piece, Span<RectF> into, ref int made)
    {
        if (made == into.Length) return false;
        into[made++] = piece;
        return true;
    }

    /// <summary>
    /// The region of a quad's source rectangle that a piece of its frame rectangle shows. A negative source width or
    /// height is a mirrored source, as the library draws it: the piece's left edge then samples the source's right.
    /// </summary>
    public static RectF SourceOf(RectF piece, RectF drawn, RectF source)
    {
        var (x, width) = Along(piece.X - drawn.X, piece.Width, drawn.Width, source.X, source.Width);
        var (y, height) = Along(piece.Y - drawn.Y, piece.Height, drawn.Height, source.Y, source.Height);
        return new RectF(x, y, width, height);
    }

    private static (float Start, float Size) Along(float offset, float length, float drawn, float start, float size)
    {
        var from = offset / drawn;
        var span = length / drawn;
        if (size >= 0) return (start + from * size, span * size);
        // Mirrored: the source runs from start to start + |size|, shown backwards.
        return (start - size * (1 - from - span), span * size);
    }

    /// <summary>
    /// Where a rectangle of a quad's source lands in the frame (the inverse of <see cref="SourceOf"/>), pulled in by
    /// the pixel smoothing reaches from outside it and by <paramref name="margin"/> frame units, so only pixels the
    /// quad surely fills at full strength are inside.
    /// </summary>
    public static RectF FrameRectOf(RectF solid, RectF drawn, RectF source, float margin)
    {
        var sourceX = source.Width >= 0 ? source.X : source.X + source.Width;
        var sourceY = source.Height >= 0 ? source.Y : source.Y + source.Height;
        var absolute = new RectF(sourceX, sourceY, MathF.Abs(source.Width), MathF.Abs(source.Height));
        // One source pixel in from each edge: smoothing blends the solid edge with what lies beyond it.
        var inside = Inset(solid.Intersect(absolute), 1);
        if (inside.Width <= 0 || inside.Height <= 0 || absolute.Width <= 0 || absolute.Height <= 0) return default;
        var scaleX = drawn.Width / absolute.Width;
        var scaleY = drawn.Height / absolute.Height;
        var left = source.Width >= 0 ? inside.X - absolute.X : absolute.XMax - inside.XMax;
        var top = source.Height >= 0 ? inside.Y - absolute.Y : absolute.YMax - inside.YMax;
        return Inset(new RectF(drawn.X + left * scaleX, drawn.Y + top * scaleY, inside.Width * scaleX, inside.Height * scaleY), margin);
    }

    /// <summary>The rectangle pulled in by this much on every side; empty when nothing is left.</summary>
    public static RectF Inset(RectF rect, float by)
    {
        var inset = new RectF(rect.X + by, rect.Y + by, rect.Width - 2 * by, rect.Height - 2 * by);
        return inset.Width > 0 && inset.Height > 0 ? inset : default;
    }
}
