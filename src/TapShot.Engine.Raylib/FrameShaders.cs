using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The frame's two shaders: one for pictures, one for glyphs. Both hand the texture coordinates on without perspective
/// (the frame is flat) and each primitive's colour as it is (the back end gives every quad and every fan one colour):
/// the software renderer then works out neither at each pixel.
/// The glyphs' shader draws a glyph either as a picture or as an outlined letter, told apart by the normal the
/// library's batch carries with each vertex, which no turn or scale of the drawing matrix changes: (0, 0, 1), what the
/// library gives its own quads, for a picture; (0, 0, −1) for a letter over its outline. A run of letters, outlines
/// and outlined letters in any colours so draws in one batch; only a change of outline colour flushes it.
/// An outlined letter's glyph has as its opacity the outline's coverage and as its gray the letter's: the letter, in the
/// quad's colour, lies over the outline, in the outline colour, and the result goes on blended as usual. A quad with a
/// transparent colour draws the outline alone.
/// </summary>
internal sealed class FrameShaders : IDisposable
{
    private const string PicturesVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        noperspective out vec2 fragTexCoord;
        flat out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp*vec4(vertexPosition, 1.0);
        }
        """;

    private const string PicturesFragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        flat in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord)*fragColor;
        }
        """;

    private const string GlyphsVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        noperspective out vec2 fragTexCoord;
        flat out vec4 fragColor;
        flat out float fragOverOutline;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragOverOutline = vertexNormal.z < 0.0 ? 1.0 : 0.0;
            gl_Position = mvp*vec4(vertexPosition, 1.0);
        }
        """;

    private const string GlyphsFragment = """
        #version 330
        noperspective in vec2 fragTexCoord;
        flat in vec4 fragColor;
        flat in float fragOverOutline;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float fill = texel.r*fragColor.a;
            float rim = texel.a*outlineColor.a*(1.0 - fill);
            float opacity = fill + rim;
            vec4 letter = vec4((fragColor.rgb*fill + outlineColor.rgb*rim)/max(opacity, 1.0/4096.0), opacity);
            finalColor = mix(texel*fragColor, letter, fragOverOutline);
        }
        """;

    /// <summary>The normal the library gives its own quads: a picture.</summary>
    public static readonly Vector3 PictureNormal = new(0, 0, 1);

    /// <summary>The normal of a letter drawn over its outline.</summary>
    public static readonly Vector3 OverOutlineNormal = new(0, 0, -1);

    private Shader _pictures;
    private Shader _glyphs;
    private int _outlineLocation;
    private Color _outline;
    private bool _loaded;

    public Shader Pictures
    {
        get
        {
            if (!_loaded) Load();
            return _pictures;
        }
    }

    public Shader Glyphs
    {
        get
        {
            if (!_loaded) Load();
            return _glyphs;
        }
    }

    /// <summary>The outline colour of the outlined letters drawn next; a change draws the quads before it first.</summary>
    public void SetOutline(Color outline)
    {
        if (!_loaded) Load();
        if (outline.R == _outline.R && outline.G == _outline.G && outline.B == _outline.B && outline.A == _outline.A) return;
        Rlgl.DrawRenderBatchActive();
        _outline = outline;
        RL.SetShaderValue(_glyphs, _outlineLocation, new Vector4(outline.R, outline.G, outline.B, outline.A) / 255f, ShaderUniformDataType.Vec4);
    }

    private void Load()
    {
        _pictures = RL.LoadShaderFromMemory(PicturesVertex, PicturesFragment);
        _glyphs = RL.LoadShaderFromMemory(GlyphsVertex, GlyphsFragment);
        _outlineLocation = RL.GetShaderLocation(_glyphs, "outlineColor");
        _outline = default;
        RL.SetShaderValue(_glyphs, _outlineLocation, Vector4.Zero, ShaderUniformDataType.Vec4);
        _loaded = true;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        RL.UnloadShader(_pictures);
        RL.UnloadShader(_glyphs);
        _loaded = false;
    }
}
