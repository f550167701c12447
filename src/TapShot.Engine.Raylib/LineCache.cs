using System.Runtime.InteropServices;
using Raylib_cs;

namespace TapShot.Engine.Raylib;

/// <summary>
/// What a line of outlined text is drawn with, besides its characters (colours packed as RGBA bytes). Two looks are
/// the same when their font chains hold the same fonts, whichever lists hold them.
/// </summary>
internal readonly record struct LineLook(float Size, uint Fill, uint Outline, float Width, IReadOnlyList<Resources.Font> Fonts, float PixelsPerFramePixel)
{
    public bool Equals(LineLook other)
    {
        if (Size != other.Size || Fill != other.Fill || Outline != other.Outline || Width != other.Width
            || PixelsPerFramePixel != other.PixelsPerFramePixel || Fonts.Count != other.Fonts.Count) return false;
        for (var i = 0; i < Fonts.Count; i++)
            if (!ReferenceEquals(Fonts[i], other.Fonts[i])) return false;
        return true;
    }

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Size);
        hash.Add(Fill);
        hash.Add(Outline);
        hash.Add(Width);
        hash.Add(PixelsPerFramePixel);
        for (var i = 0; i < Fonts.Count; i++) hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Fonts[i]));
        return hash.ToHashCode();
    }

    public static uint Pack(Color color) => (uint)(color.R << 24 | color.G << 16 | color.B << 8 | color.A);

    public static Color Unpack(uint packed) => new((byte)(packed >> 24), (byte)(packed >> 16), (byte)(packed >> 8), (byte)packed);
}

/// <summary>A line ready in the cache: where its picture lies on the cache's texture, and where it goes from the line's origin.</summary>
internal readonly record struct CachedLine(int X, int Y, int Width, int Height, int OffsetX, int OffsetY);

/// <summary>
/// The bookkeeping of a texture of finished lines of outlined text, without its pixels. A line drawn in two passes
/// (every outline, then every letter) costs two quads a letter; once it is in the cache it costs one quad. A line is
/// taken in when it is drawn a second time in one frame (a pile of equal numbers) or in a few frames one after the
/// other (a label), not when it changes every frame or two (a counter counting up), and is drawn into the texture
/// between frames. Lines are packed in rows; when one no longer fits, the cache starts empty again and takes in what
/// is drawn from then on.
/// Nothing here allocates, but for a line longer than any kept before.
/// </summary>
internal sealed class LineCache
{
    /// <summary>Empty pixels around each line's picture, so nothing drawn beside it ever shows.</summary>
    public const int Padding = 2;

    private readonly Dictionary<int, int> _entryOf = new(MaxLines);
    private readonly Dictionary<int, (int Frame, int Frames)> _missed = new(MissesKept);
    private readonly Entry[] _entries = new Entry[MaxLines];
    private readonly List<int> _pending = new(16);
    private int _used;
    private int _x;
    private int _y;
    private int _row;

    private const int MissesKept = 256;

    /// <summary>Lines the cache holds at most; made up front, so taking lines in allocates nothing.</summary>
    public const int MaxLines = 256;

    /// <summary>Frames one after the other a line is drawn in before it is taken in, unless it is drawn twice in one.</summary>
    public const int FramesToTakeIn = 3;

    public LineCache(int width, int height)
    {
        Width = width;
        Height = height;
        for (var i = 0; i < MaxLines; i++) _entries[i] = new Entry();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Times the cache was found full and started empty again.</summary>
    public int Restarts { get; private set; }

    /// <summary>Lines taken in but not drawn into the texture yet.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>The line ready in the cache for these characters and look, if there is one.</summary>
    public bool TryGet(ReadOnlySpan<char> text, in LineLook look, out CachedLine line)
    {
        line = default;
        if (!_entryOf.TryGetValue(Hash(text, look), out var index)) return false;
        var entry = _entries[index];
        if (!entry.Ready || !entry.Matches(text, look)) return false;
        line = entry.Line;
        return true;
    }

    /// <summary>
    /// A line was drawn without the cache in frame <paramref name="frame"/>: true when it has come often enough to be
    /// taken in (see <see cref="TakeIn"/>).
    /// </summary>
    public bool Missed(ReadOnlySpan<char> text, in LineLook look, int frame)
    {
        var hash = Hash(text, look);
        if (_entryOf.ContainsKey(hash)) return false;
        var seen = _missed.TryGetValue(hash, out var before) && frame - before.Frame <= 1;
        var frames = seen ? before.Frames + (frame - before.Frame) : 1;
        if (!(seen && frame == before.Frame) && frames < FramesToTakeIn)
        {
            if (_missed.Count >= MissesKept && !_missed.ContainsKey(hash)) _missed.Clear();
            _missed[hash] = (frame, frames);
            return false;
        }
        _missed.Remove(hash);
        return true;
    }

    /// <summary>
    /// Takes a line in, to be drawn into the texture before the next frame: its picture is <paramref name="width"/> ×
    /// <paramref name="height"/> pixels, its top-left corner that far from the line's origin. False when it cannot fit.
    /// </summary>
    public bool TakeIn(ReadOnlySpan<char> text, in LineLook look, int width, int height, int offsetX, int offsetY)
    {
        var w = width + 2 * Padding;
        var h = height + 2 * Padding;
        if (w > Width || h > Height) return false;
        if (_used == MaxLines || !Place(w, h, out var x, out var y))
        {
            Restart();
            if (!Place(w, h, out x, out y)) return false;
        }
        var entry = _entries[_used];
        entry.Take(text, look, new CachedLine(x + Padding, y + Padding, width, height, offsetX, offsetY));
        _entryOf[Hash(text, look)] = _used;
        _pending.Add(_used);
        _used++;
        return true;
    }

    /// <summary>The characters, look and place of a line taken in and waiting to be drawn into the texture.</summary>
    public (ReadOnlyMemory<char> Text, LineLook Look, CachedLine Line) Pending(int i)
    {
        var entry = _entries[_pending[i]];
        return (entry.Text, entry.Look, entry.Line);
    }

    /// <summary>Every line waiting is now drawn into the texture.</summary>
    public void PendingDrawn()
    {
        foreach (var index in _pending) _entries[index].Ready = true;
        _pending.Clear();
    }

    private bool Place(int width, int height, out int x, out int y)
    {
        if (_x + width > Width)
        {
            _x = 0;
            _y += _row;
            _row = 0;
        }
        x = _x;
        y = _y;
        if (_y + height > Height) return false;
        _x += width;
        _row = Math.Max(_row, height);
        return true;
    }

    private void Restart()
    {
        _entryOf.Clear();
        _pending.Clear();
        _used = 0;
        _x = _y = _row = 0;
        Restarts++;
    }

    private static int Hash(ReadOnlySpan<char> text, in LineLook look)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(text));
        hash.Add(look.GetHashCode());
        return hash.ToHashCode();
    }

    private sealed class Entry
    {
        private char[] _chars = new char[64];
        private int _length;

        public LineLook Look { get; private set; }
        public CachedLine Line { get; private set; }
        public bool Ready { get; set; }
        public ReadOnlyMemory<char> Text => _chars.AsMemory(0, _length);

        public void Take(ReadOnlySpan<char> text, in LineLook look, CachedLine line)
        {
            if (_chars.Length < text.Length) _chars = new char[text.Length];
            text.CopyTo(_chars);
            _length = text.Length;
            Look = look;
            Line = line;
            Ready = false;
        }

        public bool Matches(ReadOnlySpan<char> text, in LineLook look) =>
            look.Equals(Look) && text.SequenceEqual(_chars.AsSpan(0, _length));
    }
}
