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

    /// <summary>Diagonal offsets of the outline copies of a letter the built-in font draws (the atlases merge them into one glyph).</summary>
    private static readonly Vector2[] OutlineDirections = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private readonly RaylibFrameRenderer _frame;

    public TextDrawer(RaylibFrameRenderer frame) => _frame = frame;

    public Vector2 Measure(ReadOnlySpan<char> text, float size, IReadOnlyList<Resources.Font>? fonts = null) =>
        Layout(text, Vector2.Zero, size, fonts, GlyphPass.Measure, default, default, 0, out _);

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, ColorF color, IReadOnlyList<Resources.Font>? fonts = null)
    {
        _frame.UseBlend(BlendMode.Alpha);
        Layout(text, topLeft, size, fonts, GlyphPass.Letters, Convert.ToColor(color), default, 0, out _);
    }

    /// <summary>
    /// Draws a line of outlined text: each letter over its outline, the four copies of the letter moved diagonally by a
    /// width in frame pixels, drawn as one merged glyph of the atlas that also holds the letter, so one quad a letter.
    /// Every letter of a line lies over every outline of it: where one letter's outline would reach over an earlier
    /// letter, the line is drawn outlines first, then letters; such a line drawn again soon after is drawn once into
    /// the frame's <see cref="LineCache"/> and from then on as one quad of it, at the nearest whole pixel.
    /// </summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 topLeft, float size, ColorF color, float width, ColorF outlineColor, IReadOnlyList<Resources.Font>? fonts = null)
    {
        var fill = Convert.ToColor(color);
        var outline = Convert.ToColor(outlineColor);
        Layout(text, topLeft, size, fonts, GlyphPass.Check, fill, outline, width, out var oneQuadEach);
        if (oneQuadEach)
        {
            _frame.UseBlend(BlendMode.Alpha);
            Layout(text, topLeft, size, fonts, GlyphPass.OutlinedLetters, fill, outline, width, out _);
            return;
        }
        var look = new LineLook(size, LineLook.Pack(fill), LineLook.Pack(outline), width, fonts ?? DefaultFonts, _frame.PixelsPerFramePixel);
        var cached = _frame.LinesCached;
        if (cached && _frame.Lines.TryGet(text, look, out var line))
        {
            _frame.DrawCachedLine(line, topLeft);
            return;
        }
        _frame.UseBlend(BlendMode.Alpha);
        DrawInTwoPasses(text, topLeft, look);
        // Measured only for a line the cache takes in, not for one that changes every frame.
        if (cached && _frame.Lines.Missed(text, look, _frame.FramesPresented) && PixelBounds(text, look) is var (left, top, right, bottom))
            _frame.Lines.TakeIn(text, look, right - left, bottom - top, left, top);
    }

    /// <summary>A line's outlines, then its letters, in the blending in force.</summary>
    internal void DrawInTwoPasses(ReadOnlySpan<char> text, Vector2 topLeft, in LineLook look)
    {
        var fonts = look.Fonts;
        var fill = LineLook.Unpack(look.Fill);
        Layout(text, topLeft, look.Size, fonts, GlyphPass.Outlines, fill, LineLook.Unpack(look.Outline), look.Width, out _);
        Layout(text, topLeft, look.Size, fonts, GlyphPass.Letters, fill, default, 0, out _);
    }

    /// <summary>
    /// The pixels a line's quads touch, from the pixel its origin falls in, at the look's pixels a frame pixel; none
    /// when a letter has no font (the built-in font's letters are not measured).
    /// </summary>
    private (int Left, int Top, int Right, int Bottom)? PixelBounds(ReadOnlySpan<char> text, in LineLook look)
    {
        _bounds = (float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        _boundsMeasured = true;
        Layout(text, Vector2.Zero, look.Size, look.Fonts, GlyphPass.Bounds, default, default, look.Width, out _);
        if (!_boundsMeasured || _bounds.Right < _bounds.Left) return null;
        var s = look.PixelsPerFramePixel;
        return ((int)MathF.Floor(_bounds.Left * s), (int)MathF.Floor(_bounds.Top * s), (int)MathF.Ceiling(_bounds.Right * s), (int)MathF.Ceiling(_bounds.Bottom * s));
    }

    /// <summary>Rasterises the letters and outline a text needs at a size and uploads them, drawing nothing: best between frames' drawing.</summary>
    public void Prepare(ReadOnlySpan<char> text, float size, float outlineWidth, IReadOnlyList<Resources.Font>? fonts = null) =>
        Layout(text, Vector2.Zero, size, fonts, GlyphPass.Measure, default, default, outlineWidth, out _);

    /// <summary>
    /// Like <see cref="Prepare"/>, but makes ready only the first letter (with its outline) that no atlas holds yet:
    /// false while the text has more such letters, so the work can be spread over calls.
    /// </summary>
    public bool PrepareNextLetter(ReadOnlySpan<char> text, float size, float outlineWidth, IReadOnlyList<Resources.Font>? fonts = null)
    {
        fonts ??= DefaultFonts;
        var bucket = Bucket(size);
        var outlineInAtlas = outlineWidth * bucket / size;
        var made = false;
        foreach (var rune in text.EnumerateRunes())
        {
            // Nothing is added for a later call before it comes: a text drawn meanwhile would build it inside its drawing.
            if (CoveringAtlas(rune, fonts, bucket) is not { } atlas || atlas.Holds(rune.Value, outlineInAtlas)) continue;
            if (made) return false;
            atlas.Add(rune.Value);
            atlas.Outline(outlineInAtlas);
            atlas.MakeReady();
            made = true;
        }
        return true;
    }

    /// <summary>What a walk over a text's glyphs does.</summary>
    private enum GlyphPass
    {
        Measure,
        Letters,
        Outlines,
        OutlinedLetters,

        /// <summary>Finds whether every letter can be drawn with its outline as one quad (no outline reaches back over an earlier letter).</summary>
        Check,

        /// <summary>Finds the rectangle the quads of the letters and their outlines take.</summary>
        Bounds,
    }

    private (float Left, float Top, float Right, float Bottom) _bounds;
    private bool _boundsMeasured;

    private Vector2 Layout(ReadOnlySpan<char> text, Vector2 origin, float size, IReadOnlyList<Resources.Font>? fonts, GlyphPass pass, Color fill, Color outlineColor, float outline, out bool oneQuadEach)
    {
        fonts ??= DefaultFonts;
        oneQuadEach = pass == GlyphPass.Check;
        var bucket = Bucket(size);
        // The outline's width in atlas pixels: the letters are drawn at size / bucket frame pixels a pixel.
        var outlineInAtlas = outline * bucket / size;
        // First pass: every glyph and outline into its atlas, so each atlas rasterises this text's new letters in one go.
        if (pass != GlyphPass.OutlinedLetters)
            foreach (var rune in text.EnumerateRunes())
                if (AtlasFor(rune, fonts, bucket) is { } atlas && outline > 0) atlas.Outline(outlineInAtlas);
        var pen = origin;
        var lineHeight = size * 1.25f;
        var width = 0f;
        var lines = 1;
        // How far right the letters drawn so far on this line reach, for the check.
        var lettersReach = float.NegativeInfinity;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = MathF.Max(width, pen.X - origin.X);
                pen = new Vector2(origin.X, pen.Y + lineHeight);
                lines++;
                lettersReach = float.NegativeInfinity;
                continue;
            }
            var atlas = AtlasFor(rune, fonts, bucket);
            if (atlas == null)
            {
                // No font at all: the built-in font covers ASCII, its outline drawn as four copies.
                oneQuadEach = false;
                if (pass == GlyphPass.Bounds) _boundsMeasured = false;
                var fallback = RL.GetFontDefault();
                var scaleDefault = size / fallback.BaseSize;
                var info = RL.GetGlyphInfo(fallback, rune.Value);
                if (pass == GlyphPass.Outlines)
                {
                    _frame.UseBlend(BlendMode.Alpha);
                    foreach (var direction in OutlineDirections) RL.DrawTextCodepoint(fallback, rune.Value, pen + direction * outline, size, outlineColor);
                }
                else if (pass == GlyphPass.Letters) RL.DrawTextCodepoint(fallback, rune.Value, pen, size, fill);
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
            var index = atlas.IndexOf(rune.Value);
            if (index < 0) continue;
            ref readonly var glyph = ref atlas.Letter(index);
            var scale = size / atlas.PixelSize;
            switch (pass)
            {
                case GlyphPass.Letters:
                    DrawGlyph(atlas.Page(glyph.Rect.Page), glyph.Rect, pen, glyph.OffsetX, glyph.OffsetY, scale, fill, null);
                    break;
                case GlyphPass.Outlines or GlyphPass.OutlinedLetters when atlas.Outline(outlineInAtlas) is var merged and >= 0:
                    var rect = atlas.OutlineRect(merged, index, out var reach);
                    // Outlines alone are outlined letters with no letter.
                    DrawGlyph(atlas.Page(rect.Page), rect, pen, glyph.OffsetX - reach, glyph.OffsetY - reach, scale, pass == GlyphPass.Outlines ? fill with { A = 0 } : fill, outlineColor);
                    break;
                case GlyphPass.OutlinedLetters:
                    // Too thin to show: the letter alone.
                    DrawGlyph(atlas.Page(glyph.Rect.Page), glyph.Rect, pen, glyph.OffsetX, glyph.OffsetY, scale, fill, null);
                    break;
                case GlyphPass.Bounds:
                    Extend(GlyphQuad(glyph.Rect, pen, glyph.OffsetX, glyph.OffsetY, scale).Target);
                    if (atlas.Outline(outlineInAtlas) is var widthIndex and >= 0)
                    {
                        var outlineRect = atlas.OutlineRect(widthIndex, index, out var outlineOut);
                        Extend(GlyphQuad(outlineRect, pen, glyph.OffsetX - outlineOut, glyph.OffsetY - outlineOut, scale).Target);
                    }
                    break;
                case GlyphPass.Check when atlas.Outline(outlineInAtlas) is var merged and >= 0:
                    atlas.OutlineRect(merged, index, out var outlineReach);
                    var outlineLeft = pen.X + (glyph.OffsetX - outlineReach - FontAtlas.Edge) * scale;
                    if (outlineLeft < lettersReach) oneQuadEach = false;
                    lettersReach = MathF.Max(lettersReach, pen.X + (glyph.OffsetX + glyph.Rect.Width + FontAtlas.Edge) * scale);
                    break;
            }
            pen.X += (glyph.Advance != 0 ? glyph.Advance : glyph.Rect.Width) * scale;
        }
        width = MathF.Max(width, pen.X - origin.X);
        return new Vector2(width, lines * lineHeight - (lineHeight - size));
    }

    /// <summary>
    /// One glyph of an atlas, placed as the library places its letters, but with only the one pixel around it that
    /// the smoothing needs rather than the atlas's whole padding: less to fill for the same pixels. With an outline
    /// colour, the glyph is an outline glyph and the letter is drawn over its outline.
    /// </summary>
    private void DrawGlyph(Texture2D texture, AtlasRect rect, Vector2 pen, float offsetX, float offsetY, float scale, Color tint, Color? outline)
    {
        var (source, target) = GlyphQuad(rect, pen, offsetX, offsetY, scale);
        if (outline is { } colour) _frame.DrawOutlinedGlyph(texture, source, target, tint, colour);
        else _frame.DrawGlyph(texture, source, target, tint);
    }

    /// <summary>Where a glyph's quad samples its atlas and where it lies in the frame.</summary>
    private static (Rectangle Source, Rectangle Target) GlyphQuad(AtlasRect rect, Vector2 pen, float offsetX, float offsetY, float scale)
    {
        const int edge = FontAtlas.Edge;
        var source = new Rectangle(rect.X - edge, rect.Y - edge, rect.Width + 2 * edge, rect.Height + 2 * edge);
        return (source, new Rectangle(pen.X + (offsetX - edge) * scale, pen.Y + (offsetY - edge) * scale, source.Width * scale, source.Height * scale));
    }

    private void Extend(Rectangle quad) => _bounds = (MathF.Min(_bounds.Left, quad.X), MathF.Min(_bounds.Top, quad.Y),
        MathF.Max(_bounds.Right, quad.X + quad.Width), MathF.Max(_bounds.Bottom, quad.Y + quad.Height));

    /// <summary>The atlas that draws a character, with the character added to it if new.</summary>
    private FontAtlas? AtlasFor(Rune rune, IReadOnlyList<Resources.Font> fonts, int bucket)
    {
        var atlas = CoveringAtlas(rune, fonts, bucket);
        atlas?.Add(rune.Value);
        return atlas;
    }

    /// <summary>The atlas of the first font that has a character, else of the first font; null without fonts.</summary>
    private FontAtlas? CoveringAtlas(Rune rune, IReadOnlyList<Resources.Font> fonts, int bucket)
    {
        FontAtlas? first = null;
        for (var i = 0; i < fonts.Count; i++)
        {
            var atlas = Atlas(fonts[i], bucket);
            first ??= atlas;
            if (atlas.Coverage.Contains(rune.Value)) return atlas;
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
