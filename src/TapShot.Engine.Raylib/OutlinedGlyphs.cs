using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Draws an outlined letter as one quad of its outline glyph (see <see cref="FontAtlas"/>): the glyph's opacity is the
/// outline's coverage, its gray the letter's; the letter's colour comes from the vertices, the outline's from a uniform.
/// The shader puts the letter over its outline and hands the result on with its colour already weighed by its opacity
/// (premultiplied), so it blends into the frame with the colour the outline drawn first and the letter over it would
/// give: half the pixels a software renderer fills. (The frame's own opacity comes out as one layer's would; nothing
/// shows it: the window and screenshots are opaque.) Where that order cannot hold, outlines are drawn alone first,
/// without the letter.
/// </summary>
internal sealed class OutlinedGlyphs : IDisposable
{
    private const string LettersFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float fill = texel.r*fragColor.a;
            float rim = texel.a*outlineColor.a*(1.0 - fill);
            finalColor = vec4(fragColor.rgb*fill + outlineColor.rgb*rim, fill + rim);
        }
        """;

    /// <summary>The outline alone, in the vertices' colour, blended as usual: the glyph's gray (the letter) is not drawn.</summary>
    private const string OutlinesFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb, fragColor.a*texture(texture0, fragTexCoord).a);
        }
        """;

    private Shader _letters;
    private Shader _outlines;
    private int _outlineLocation;
    private Color _outline;
    private bool _loaded;

    /// <summary>Letters with their outlines drawn next, one quad each; the caller keeps track, so this runs once a run of glyphs.</summary>
    public void BeginLetters()
    {
        if (!_loaded) Load();
        RL.BeginShaderMode(_letters);
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Outlines alone drawn next, in the quads' colour, with the usual blending.</summary>
    public void BeginOutlines()
    {
        if (!_loaded) Load();
        RL.BeginShaderMode(_outlines);
        RL.BeginBlendMode(BlendMode.Alpha);
    }

    /// <summary>The outline colour of the quads drawn next; a change draws the quads before it first.</summary>
    public void SetOutline(Color outline)
    {
        if (outline.R == _outline.R && outline.G == _outline.G && outline.B == _outline.B && outline.A == _outline.A) return;
        Rlgl.DrawRenderBatchActive();
        _outline = outline;
        RL.SetShaderValue(_letters, _outlineLocation, new Vector4(outline.R, outline.G, outline.B, outline.A) / 255f, ShaderUniformDataType.Vec4);
    }

    private void Load()
    {
        _letters = RL.LoadShaderFromMemory(null, LettersFragment);
        _outlines = RL.LoadShaderFromMemory(null, OutlinesFragment);
        _outlineLocation = RL.GetShaderLocation(_letters, "outlineColor");
        _outline = default;
        RL.SetShaderValue(_letters, _outlineLocation, Vector4.Zero, ShaderUniformDataType.Vec4);
        _loaded = true;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        RL.UnloadShader(_letters);
        RL.UnloadShader(_outlines);
        _loaded = false;
    }
}
