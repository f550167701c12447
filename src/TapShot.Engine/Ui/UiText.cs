using System.Globalization;
using System.Numerics;
using System.Text;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>
/// A text placed inside its rectangle by its alignment. Lines break at newlines and, when it wraps, wherever a
/// line would pass the rectangle's width; with best fit the letters shrink (down to a smallest size) until the
/// text fits the rectangle. An outline or a drop shadow keeps it readable over a busy picture.
/// <para>
/// The characters live in a buffer of the text's own: <see cref="SetText(ReadOnlySpan{char})"/> and
/// <see cref="SetFormat{T}(string, T, IFormatProvider?)"/> change it, and lay the lines out again, only when the
/// shown characters change, so a counter updated every frame allocates nothing.
/// </para>
/// </summary>
public sealed class UiText : UiGraphic
{
    private readonly UiTextLayout _layout = new();
    private readonly List<Font> _chain = new();
    // Room for the widest number a counter shows (twenty digits with their group separators, a sign and marks), so
    // a counter or floating number whose amount gains digits never grows its buffer in a frame.
    private char[] _chars = new char[32];
    private int _length;
    private string? _string = "";
    private bool _raycastTarget;
    private int _version;
    private UiFormat? _format;
    private LayoutKey _laidOut;

    public string Text
    {
        get => _string ??= new string(_chars, 0, _length);
        set => SetText((value ?? "").AsSpan(), value);
    }

    /// <summary>The characters shown, without making a string.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    /// <summary>The preferred font; characters it lacks, or every character when null, come from the default font chain.</summary>
    public Font? Font { get; set; }

    /// <summary>Letter size in pixels of the reference frame; with best fit, the largest size tried.</summary>
    public float Size { get; set; } = 40f;

    /// <summary>Line height as a multiple of the letter size.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>Breaks lines that would pass the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrinks the letters until the text fits the rectangle, but not below <see cref="MinSize"/>.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;

    public UiHorizontalAlign HorizontalAlign { get; set; } = UiHorizontalAlign.Center;
    public UiVerticalAlign VerticalAlign { get; set; } = UiVerticalAlign.Middle;

    /// <summary>Width in pixels of an outline drawn round every letter; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public ColorF OutlineColor { get; set; } = ColorF.Black;

    /// <summary>Offset in pixels of a drop shadow (x right, y up); zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public ColorF ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Texts let touches through unless asked otherwise, so a label on a button does not hide the button.</summary>
    public override bool RaycastTarget
    {
        get => _raycastTarget;
        set => SetRaycastTarget(ref _raycastTarget, value);
    }

    public void SetText(ReadOnlySpan<char> text) => SetText(text, null);

    /// <summary>
    /// Shows a composite format filled with one value ("{0:n0}", "{0:0.0}s") in the given culture, or the current one.
    /// The parsed format is kept while the same format string is passed, and nothing is boxed.
    /// </summary>
    public void SetFormat<T>(string format, T value, IFormatProvider? provider = null) where T : ISpanFormattable =>
        SetFormat(format, value, 0, provider);

    /// <summary>Shows a composite format filled with two values ({0} and {1}).</summary>
    public void SetFormat<T0, T1>(string format, T0 first, T1 second, IFormatProvider? provider = null)
        where T0 : ISpanFormattable where T1 : ISpanFormattable
    {
        var parsed = Parsed(format);
        provider ??= CultureInfo.CurrentCulture;
        Span<char> buffer = stackalloc char[256];
        if (parsed.TryWrite(buffer, provider, first, second, out var written)) SetText(buffer[..written]);
        else Text = string.Format(provider, format, first, second);
    }

    /// <summary>The lines as shown in a rectangle of the given size, laid out again only when something they depend on changed.</summary>
    public IReadOnlyList<UiTextLine> LinesIn(Vector2 rectSize)
    {
        Layout(rectSize);
        return _layout.Lines;
    }

    /// <summary>The letter size shown in a rectangle of the given size (smaller than <see cref="Size"/> when best fit shrank it).</summary>
    public float ShownSizeIn(Vector2 rectSize)
    {
        Layout(rectSize);
        return _layout.Size;
    }

    /// <summary>Width of the widest line and height of the block shown in a rectangle of the given size.</summary>
    public Vector2 ExtentIn(Vector2 rectSize)
    {
        Layout(rectSize);
        return new Vector2(_layout.Width, _layout.Height);
    }

    /// <summary>The fonts the text is measured and drawn with: its own font, then the default chain.</summary>
    public IReadOnlyList<Font> FontChain => Chain();

    /// <summary>
    /// Has the renderer make ready, in a later frame, the letters this text will need to show other characters in its
    /// rectangle as it stands (its fonts, outline and scale, the letter size best fit would choose), so the frame that
    /// shows them spends nothing on letters new to it. What the text shows now is unchanged; headless, nothing happens.
    /// </summary>
    public void PrepareLetters(string text)
    {
        if (Object == null || Engine.Renderer == null) return;
        var rect = GetComponent<UiRect>();
        var rectSize = rect?.Size ?? new Vector2(float.PositiveInfinity);
        var fonts = Chain();
        var layout = new UiTextLayout();
        if (BestFit) layout.BuildToFit(text, fonts, Size, MinSize, LineSpacing, rectSize.X, rectSize.Y, Wrap);
        else layout.Build(text, fonts, Size, LineSpacing, rectSize.X, Wrap);
        var scale = rect == null ? 1f : DrawnScale(rect.ScreenMatrix);
        Engine.Letters.Ask(text, layout.Size * scale, OutlineWidth * scale, fonts);
    }

    /// <summary>How much larger than its own size an upright text is drawn; a turned one is drawn through the matrix at its own size.</summary>
    private static float DrawnScale(Matrix3x2 m) => m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0 ? m.M22 : 1f;

    /// <summary>The text as shown in its rectangle, with a newline wherever a line breaks.</summary>
    public string ShownText()
    {
        var lines = LinesIn(GetComponent<UiRect>()?.Size ?? new Vector2(float.PositiveInfinity));
        var shown = new StringBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            if (i > 0) shown.Append('\n');
            shown.Append(_chars, lines[i].Start, lines[i].Length);
        }
        return shown.ToString();
    }

    /// <summary>The bottom-left corner, in the rectangle's space, of a text block of the given extent aligned in the rectangle.</summary>
    public Vector2 AlignedOrigin(RectF rect, Vector2 extent) => new(AlignedX(rect, extent.X), VerticalAlign switch
    {
        UiVerticalAlign.Bottom => rect.Y,
        UiVerticalAlign.Top => rect.YMax - extent.Y,
        _ => rect.Y + (rect.Height - extent.Y) / 2,
    });

    /// <summary>The left end of a line of the given width aligned in the rectangle.</summary>
    public float AlignedX(RectF rect, float width) => HorizontalAlign switch
    {
        UiHorizontalAlign.Left => rect.X,
        UiHorizontalAlign.Right => rect.XMax - width,
        _ => rect.X + (rect.Width - width) / 2,
    };

    private void SetText(ReadOnlySpan<char> text, string? asString)
    {
        if (text.SequenceEqual(Chars)) return;
        if (text.Length > _chars.Length) _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        _string = asString;
        _version++;
    }

    private UiFormat Parsed(string format)
    {
        if (_format == null || !ReferenceEquals(format, _format.Source)) _format = new UiFormat(format);
        return _format;
    }

    private void Layout(Vector2 rectSize)
    {
        var fonts = Chain();
        var key = new LayoutKey(_version, Size, MinSize, LineSpacing, Wrap, BestFit, Wrap || BestFit ? rectSize : default, Font, fonts.Count);
        if (key == _laidOut) return;
        _laidOut = key;
        if (BestFit) _layout.BuildToFit(Chars, fonts, Size, MinSize, LineSpacing, rectSize.X, rectSize.Y, Wrap);
        else _layout.Build(Chars, fonts, Size, LineSpacing, rectSize.X, Wrap);
    }

    /// <summary>The text's own font first, then the default chain; rebuilt only when either changed.</summary>
    private List<Font> Chain()
    {
        var defaults = Object != null && Engine.HasUi ? Engine.Ui.DefaultFonts : null;
        var count = (Font != null ? 1 : 0) + (defaults?.Count ?? 0);
        var first = Font != null ? 1 : 0;
        var same = _chain.Count == count && (Font == null || (_chain.Count > 0 && _chain[0] == Font));
        for (var i = 0; same && defaults != null && i < defaults.Count; i++) same = _chain[first + i] == defaults[i];
        if (same) return _chain;
        _chain.Clear();
        if (Font != null) _chain.Add(Font);
        if (defaults != null) _chain.AddRange(defaults);
        _laidOut = default;
        return _chain;
    }

    private readonly record struct LayoutKey(int Version, float Size, float MinSize, float LineSpacing, bool Wrap, bool BestFit, Vector2 Rect, Font? Font, int FontCount);
}
