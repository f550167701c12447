using System.Numerics;
using System.Text;
using Raylib_cs;
using TapShot.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Draws texts with a chain of fonts: each character takes the first font that has it, so one line can mix
/// Korean, Japanese, Cyrillic and Latin script. Positions are in frame pixels, origin top left.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    private static readonly int[] Sizes = [16, 32, 64, 128];
    private readonly Dictionary<(Resources.Font, int), FontAtlas> _atlases = new();

    /// <summary>Fonts used when a text names none, in order of preference.</summary>
    public List<Resources.Font> DefaultFonts { get; } = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float size, IReadOnlyList<Resources.Font>? fonts = null) => Layout(text, Vector2.Zero, size, fonts, null);

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, ColorF color, IReadOnlyList<Resources.Font>? fonts = null) =>
        Layout(text, topLeft, size, fonts, Convert.ToColor(color));

    private Vector2 Layout(ReadOnlySpan<char> text, Vector2 origin, float size, IReadOnlyList<Resources.Font>? fonts, Color? tint)
    {
        fonts ??= DefaultFonts;
        var bucket = Bucket(size);
        // First pass: every glyph into its atlas, so each atlas rebuilds at most once for this text.
        foreach (var rune in text.EnumerateRunes()) AtlasFor(rune, fonts, bucket);
        var pen = origin;
        var lineHeight = size * 1.25f;
        var width = 0f;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = MathF.Max(width, pen.X - origin.X);
                pen = new Vector2(origin.X, pen.Y + lineHeight);
                lines++;
                continue;
            }
            var atlas = AtlasFor(rune, fonts, bucket);
            if (atlas == null)
            {
                // No font at all: the built-in font covers ASCII.
                var fallback = RL.GetFontDefault();
                var scaleDefault = size / fallback.BaseSize;
                var info = RL.GetGlyphInfo(fallback, rune.Value);
                if (tint is { } t) RL.DrawTextCodepoint(fallback, rune.Value, pen, size, t);
                pen.X += (info.AdvanceX == 0 ? fallback.BaseSize / 2f : info.AdvanceX) * scaleDefault + size / 10f;
                continue;
            }
            // Blank glyphs other than the plain space (the no-break space Russian groups digits with) get no advance
            // from the library, which takes it from their bitmap: the font's own metrics give it.
            if (Rune.IsWhiteSpace(rune))
            {
                pen.X += atlas.Coverage.Advance(rune.Value, size);
                continue;
            }
            var font = atlas.Font;
            var glyph = RL.GetGlyphInfo(font, rune.Value);
            var scale = size / font.BaseSize;
            if (tint is { } c) RL.DrawTextCodepoint(font, rune.Value, pen, size, c);
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : RL.GetGlyphAtlasRec(font, rune.Value).Width;
            pen.X += advance * scale;
        }
        width = MathF.Max(width, pen.X - origin.X);
        return new Vector2(width, lines * lineHeight - (lineHeight - size));
    }

    private FontAtlas? AtlasFor(Rune rune, IReadOnlyList<Resources.Font> fonts, int bucket)
    {
        FontAtlas? first = null;
        for (var i = 0; i < fonts.Count; i++)
        {
            var atlas = Atlas(fonts[i], bucket);
            first ??= atlas;
            if (atlas.Coverage.Contains(rune.Value))
            {
                atlas.Add(rune.Value);
                return atlas;
            }
        }
        return first;
    }

    private FontAtlas Atlas(Resources.Font font, int bucket)
    {
        if (_atlases.TryGetValue((font, bucket), out var atlas)) return atlas;
        atlas = new FontAtlas(font.Data, bucket, font.Metrics);
        _atlases[(font, bucket)] = atlas;
        return atlas;
    }

    private static int Bucket(float size)
    {
        foreach (var s in Sizes)
            if (size <= s) return s;
        return Sizes[^1];
    }

    public void Dispose()
    {
        foreach (var a in _atlases.Values) a.Dispose();
        _atlases.Clear();
    }
}
