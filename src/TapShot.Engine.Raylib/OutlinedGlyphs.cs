using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Draws an outlined letter as one quad of its outline glyph (see <see cref="FontAtlas"/>): the glyph's opacity is the
/// outline's coverage, its gray the letter's; the letter's colour comes from the vertices, the outline's from a uniform.
/// The result blends exactly as the outline drawn first and the letter over it would, the frame's opacity included,
/// through a second output for the blend factor (dual-source blending): half the pixels a software renderer fills.
/// Where that order cannot hold, outlines are drawn alone first, without the letter.
/// </summary>
internal sealed class OutlinedGlyphs : IDisposable
{
    private const int SourceOneAlpha = 0x8589;
    private const int OneMinusSourceOneAlpha = 0x88FB;
    private const int One = 1;
    private const int Add = 0x8006;

    private const string LettersFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        layout(location = 0, index = 0) out vec4 finalColor;
        layout(location = 0, index = 1) out vec4 finalCover;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float fill = texel.r*fragColor.a;
            float rim = texel.a*outlineColor.a;
            float cover = 1.0 - (1.0 - rim)*(1.0 - fill);
            vec3 color = (fragColor.rgb*fill + outlineColor.rgb*(rim*(1.0 - fill)))/max(cover, 1.0/65536.0);
            finalColor = vec4(color, fill*fill + rim*rim*(1.0 - fill));
            finalCover = vec4(cover);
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
        RL.BeginBlendMode(BlendMode.CustomSeparate);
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
        Rlgl.SetBlendFactorsSeparate(SourceOneAlpha, OneMinusSourceOneAlpha, One, OneMinusSourceOneAlpha, Add, Add);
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
