using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// A TrueType font rasterised at one size for the code points drawn so far; a text with a new code point the
/// font covers rebuilds the atlas, so atlases hold only what the game's texts use.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private readonly byte[] _data;
    private readonly string _fileType;
    private readonly SortedSet<int> _codepoints = new();
    private Raylib_cs.Font _font;
    private bool _loaded;

    public FontAtlas(byte[] data, int pixelSize, Resources.FontMetrics coverage, string fileType = ".ttf")
    {
        _data = data;
        _fileType = fileType;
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

    private void Rebuild()
    {
        if (_loaded) RL.UnloadFont(_font);
        var points = _codepoints.ToArray();
        _font = RL.LoadFontFromMemory(_fileType, _data, PixelSize, points, points.Length);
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
