using System.Numerics;
using Raylib_cs;
using TapShot.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Draws a frame (world by drawing order, interface passes, debug overlay, toast) in the coordinates of the
/// 1080 × 1920 reference frame. A letterbox of at most the reference size is drawn straight into the window's own
/// pixels, so a small window fills only the pixels it shows and nothing is copied; a window larger than the
/// reference gets the frame drawn at the reference size into a render texture and scaled up, and a screenshot
/// frame is drawn at the reference size into that texture, which is then written out and shown.
/// </summary>
public sealed class RaylibFrameRenderer : IFrameRenderer, IScreenCapture, IGui, IDisposable
{
    private readonly Dictionary<Type, Action<Renderer, WorldView>> _drawers = new();
    private RenderTexture2D _target;
    private BlendMode _blend = BlendMode.Alpha;
    private float _pixelsPerFramePixel = 1f;

    /// <summary>Where the frame's pixels start in what is drawn to: the letterbox's corner in the window, or 0, 0 in the target.</summary>
    private int _regionX, _regionY;
    private TextureFilter? _targetFilter;
    private Shader _presentShader;

    private const string PresentFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
        }
        """;
    private readonly FrameShaders _shaders = new();
    private RenderTexture2D _linesTarget;
    private readonly Covers _covers = new();

    /// <summary>How many turned drawing matrices are in force: frame coordinates, and so covers, do not apply under them.</summary>
    private int _turns;
    /// <summary>Whether the glyphs' shader is in use rather than the pictures' one.</summary>
    private bool _drawingGlyphs;
    private bool _opaque;

    /// <summary>The toast whose letters are in the atlases already.</summary>
    private string? _preparedToast;

    private const float ToastSize = 44f;

    public RaylibFrameRenderer(int width, int height)
    {
        Width = width;
        Height = height;
        Text = new TextDrawer(this);
        Register<SpriteDisplay>(DrawSprite);
        ParticleDrawer.Register(this);
    }

    /// <summary>The reference frame every drawer draws in.</summary>
    public int Width { get; }
    public int Height { get; }
    public TextDrawer Text { get; }

    /// <summary>Passes drawn over the world in order (interface layers).</summary>
    internal List<IOverlayPass> OverlayPasses { get; } = new();

    /// <summary>Set to a path to write the next presented frame there as a PNG.</summary>
    public string? ScreenshotPath { get; set; }

    public event Action<string>? ScreenshotWritten;

    private Action<string>? _captureWritten;

    public void CaptureNextFrame(string path, Action<string> written)
    {
        ScreenshotPath = path;
        _captureWritten = written;
    }

    /// <summary>Frames shown in the window so far.</summary>
    public int FramesPresented { get; private set; }

    public void Register<T>(Action<T, WorldView> draw) where T : Renderer =>
        _drawers[typeof(T)] = (r, view) => draw((T)r, view);

    /// <summary>The blend mode of what is drawn next; changing it flushes the batch, so drawers keep runs of one mode together.</summary>
    public void UseBlend(BlendMode mode)
    {
        EndOpaque();
        SetBlend(mode);
    }

    /// <summary>
    /// What is drawn next is fully opaque (every pixel of its picture, at full strength): written without blending,
    /// which gives the same pixels for less work, since nothing under it is read.
    /// </summary>
    public void UseOpaque()
    {
        SetBlend(BlendMode.Alpha);
        if (_opaque) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _opaque = true;
    }

    private void EndOpaque()
    {
        if (!_opaque) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        _opaque = false;
    }

    /// <summary>Pictures drawn next (see <see cref="FrameShaders"/>); a change of shader flushes the batch.</summary>
    private void UsePictures()
    {
        if (!_drawingGlyphs) return;
        RL.BeginShaderMode(_shaders.Pictures);
        _drawingGlyphs = false;
    }

    private void UseGlyphs()
    {
        if (_drawingGlyphs) return;
        RL.BeginShaderMode(_shaders.Glyphs);
        _drawingGlyphs = true;
    }

    private void SetBlend(BlendMode mode)
    {
        if (mode == _blend) return;
        _blend = mode;
        RL.BeginBlendMode(mode);
    }

    /// <summary>One new letter a call: rasterising a letter and merging its outlines of every width in use takes 0.2–0.6 ms.</summary>
    public bool PrepareLetters(ReadOnlySpan<char> text, float size, float outlineWidth, IReadOnlyList<Resources.Font> fonts) =>
        Text.PrepareNextLetter(text, size, outlineWidth, fonts.Count > 0 ? fonts : null);

    public void Render(GameEngine engine)
    {
        PrepareToast(engine.Platform.Toast.Text);
        DrawPendingLines();
        var box = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), Width, Height);
        var (targetW, targetH) = TargetSize(box);
        var direct = ScreenshotPath == null && targetW == (int)MathF.Round(box.Width) && targetH == (int)MathF.Round(box.Height);
        var camera = engine.MainCamera;
        var view = camera != null ? new WorldView(camera, Width, Height) : default;
        var renderers = camera != null ? engine.Renderables.Sorted() : [];
        // A first picture that is opaque and covers the frame (each level's sky) leaves nothing of a cleared frame to see.
        Color? background = renderers.Count > 0 && CoversFrame(renderers[0], view) ? null : Convert.ToColor(camera?.BackgroundColor ?? ColorF.Black);
        if (direct)
        {
            RL.BeginDrawing();
            BeginWindowRegion(box, targetW, targetH, background);
        }
        else
        {
            if (ScreenshotPath != null) (targetW, targetH) = (Width, Height);
            if (_target.Texture.Width != targetW || _target.Texture.Height != targetH) Reallocate(targetW, targetH);
            BeginTarget();
            if (background is { } color) RL.ClearBackground(color);
        }
        RL.BeginShaderMode(_shaders.Pictures);
        _drawingGlyphs = false;
        DrawFrame(engine, renderers, view);
        RL.EndShaderMode();
        if (direct)
        {
            RL.EndDrawing();
            FramesPresented++;
        }
        else
        {
            RL.EndTextureMode();
            Present(box);
        }
    }

    /// <summary>
    /// The world's renderers are the frame's first stages, one each; the overlay passes number theirs after them.
    /// Covers are found for the whole frame before anything is drawn, so what they hide is left out from the start.
    /// </summary>
    private void DrawFrame(GameEngine engine, IReadOnlyList<Renderer> renderers, WorldView view)
    {
        var world = engine.MainCamera != null;
        var stages = world ? renderers.Count : 0;
        _covers.Clear();
        if (world) FindWorldCovers(renderers, view);
        foreach (var pass in OverlayPasses) stages = pass.Prepare(engine, this, stages);
        if (world)
        {
            for (var i = 0; i < renderers.Count; i++)
            {
                _covers.At(i);
                if (_drawers.TryGetValue(renderers[i].GetType(), out var draw)) draw(renderers[i], view);
            }
            UseBlend(BlendMode.Alpha);
            HandOver();
        }
        foreach (var pass in OverlayPasses) pass.Draw(engine, this);
        _covers.Clear();
        UseBlend(BlendMode.Alpha);
        engine.DrawGui(this);
        DrawToast(engine);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Scenery whose solid region hides what was drawn before it: the ground over the lower sky, say.</summary>
    private void FindWorldCovers(IReadOnlyList<Renderer> renderers, WorldView view)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not SpriteDisplay { Sprite.Texture.SolidRect: { Width: > 0 } solid } display) continue;
            if (Convert.ToColor(display.Color).A != 255 || Quad(display, view) is not { Angle: 0 } quad) continue;
            var drawn = new RectF(quad.Dest.X - quad.Origin.X, quad.Dest.Y - quad.Origin.Y, quad.Dest.Width, quad.Dest.Height);
            _covers.Add(Covers.FrameRectOf(solid, drawn, Convert.ToRectF(quad.Source), PixelInFrameUnits), i);
        }
    }

    /// <summary>What is drawn next belongs to this stage of the frame: covers of later stages hide it.</summary>
    internal void AtStage(int stage) => _covers.At(stage);

    /// <summary>A rectangle of the frame that a quad of this stage fills opaque; see <see cref="Covers"/>.</summary>
    internal void AddCover(RectF rect, int stage) => _covers.Add(rect, stage);

    /// <summary>One pixel of what is drawn to, in frame units: how far a cover keeps from its quad's edge.</summary>
    internal float PixelInFrameUnits => 1f / _pixelsPerFramePixel;

    /// <summary>The drawing matrix turns what follows (until <see cref="PopTurn"/>); it is pushed here, ready to be changed.</summary>
    internal void PushTurn()
    {
        Rlgl.PushMatrix();
        _turns++;
    }

    internal void PopTurn()
    {
        Rlgl.PopMatrix();
        _turns--;
    }

    /// <summary>Finished lines of outlined text, drawn between frames into a texture of their own (see <see cref="TextDrawer.DrawOutlined"/>).</summary>
    internal LineCache Lines { get; } = new(LinesWidth, LinesHeight);

    private const int LinesWidth = 2048;
    private const int LinesHeight = 1024;

    /// <summary>Whether a line can be drawn from the cache: its picture is copied pixel for pixel, so not under a turned matrix.</summary>
    internal bool LinesCached => _turns == 0;

    /// <summary>Target pixels a frame pixel, as drawn now.</summary>
    internal float PixelsPerFramePixel => _pixelsPerFramePixel;

    /// <summary>
    /// A line from the cache with its origin at the whole target pixel nearest <paramref name="topLeft"/>, sampled
    /// without smoothing, pixel for pixel: its picture holds colour already weighed by opacity, so it is blended as
    /// such (lines drawn one after another, as a pile of numbers is, keep that blending between them).
    /// </summary>
    internal void DrawCachedLine(CachedLine line, Vector2 topLeft)
    {
        UsePictures();
        EndOpaque();
        SetBlend(BlendMode.AlphaPremultiply);
        var s = _pixelsPerFramePixel;
        var dest = new Rectangle((MathF.Round(topLeft.X * s) + line.OffsetX) / s, (MathF.Round(topLeft.Y * s) + line.OffsetY) / s, line.Width / s, line.Height / s);
        // Render textures hold their rows bottom up: the source is flipped.
        var source = new Rectangle(line.X, LinesHeight - line.Y - line.Height, line.Width, -line.Height);
        DrawUncovered(_linesTarget.Texture, source, dest, Color.White, FrameShaders.PictureNormal);
    }

    /// <summary>
    /// Draws the lines the cache took in during the last frame into its texture, each with its origin on a whole pixel,
    /// blended so the texture holds colour weighed by opacity and the opacity of the layers over one another.
    /// </summary>
    private void DrawPendingLines()
    {
        if (Lines.PendingCount == 0) return;
        if (_linesTarget.Id == 0)
        {
            _linesTarget = RL.LoadRenderTexture(LinesWidth, LinesHeight);
            RL.SetTextureFilter(_linesTarget.Texture, TextureFilter.Point);
        }
        RL.BeginTextureMode(_linesTarget);
        RL.BeginShaderMode(_shaders.Pictures);
        _drawingGlyphs = false;
        for (var i = 0; i < Lines.PendingCount; i++)
        {
            var line = Lines.Pending(i).Line;
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(line.X, LinesHeight - line.Y - line.Height, line.Width, line.Height);
            RL.ClearBackground(Color.Blank);
            Rlgl.DisableScissorTest();
        }
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        _blend = BlendMode.CustomSeparate;
        for (var i = 0; i < Lines.PendingCount; i++)
        {
            var (text, look, line) = Lines.Pending(i);
            var s = look.PixelsPerFramePixel;
            _pixelsPerFramePixel = s;
            Rlgl.PushMatrix();
            Rlgl.Translatef(line.X - line.OffsetX, line.Y - line.OffsetY, 0);
            Rlgl.Scalef(s, s, 1);
            Text.DrawInTwoPasses(text.Span, Vector2.Zero, look);
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        SetBlend(BlendMode.Alpha);
        RL.EndTextureMode();
        Lines.PendingDrawn();
    }

    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    /// <summary>An upright quad of a picture in frame coordinates, less what later covers will hide.</summary>
    internal void DrawQuad(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        UsePictures();
        DrawUncovered(texture, source, dest, tint, FrameShaders.PictureNormal);
    }

    /// <summary>An upright quad of a glyph (its source the right way round), less what later covers will hide.</summary>
    internal void DrawGlyph(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        UseGlyphs();
        DrawUncovered(texture, source, dest, tint, FrameShaders.PictureNormal);
    }

    /// <summary>
    /// An upright quad of an outline glyph: the letter in the tint over the outline in this colour (see
    /// <see cref="FrameShaders"/>); a transparent tint draws the outline alone.
    /// </summary>
    internal void DrawOutlinedGlyph(Texture2D texture, Rectangle source, Rectangle dest, Color tint, Color outline)
    {
        UseGlyphs();
        _shaders.SetOutline(outline);
        DrawUncovered(texture, source, dest, tint, FrameShaders.OverOutlineNormal);
    }

    private void DrawUncovered(Texture2D texture, Rectangle source, Rectangle dest, Color tint, Vector3 normal)
    {
        if (_turns > 0 || !_covers.Any || dest.Width <= 0 || dest.Height <= 0)
        {
            Quad(texture, source, dest, tint, normal);
            return;
        }
        var drawn = Convert.ToRectF(dest);
        Span<RectF> pieces = stackalloc RectF[Covers.MaxPieces];
        var count = _covers.Cut(drawn, pieces);
        if (count == 1 && pieces[0] == drawn)
        {
            Quad(texture, source, dest, tint, normal);
            return;
        }
        var whole = Convert.ToRectF(source);
        for (var i = 0; i < count; i++)
            Quad(texture, Convert.ToRectangle(Covers.SourceOf(pieces[i], drawn, whole)), Convert.ToRectangle(pieces[i]), tint, normal);
    }

    /// <summary>
    /// One upright quad; with a normal other than the library's own it is placed as the library places a picture (a
    /// source the right way round), and the normal set back after it for the library's shapes.
    /// </summary>
    private static void Quad(Texture2D texture, Rectangle source, Rectangle dest, Color tint, Vector3 normal)
    {
        if (normal == FrameShaders.PictureNormal)
        {
            RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
            return;
        }
        float width = texture.Width, height = texture.Height;
        float left = source.X / width, top = source.Y / height;
        float right = (source.X + source.Width) / width, bottom = (source.Y + source.Height) / height;
        float x = dest.X, y = dest.Y, x1 = dest.X + dest.Width, y1 = dest.Y + dest.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(normal.X, normal.Y, normal.Z);
        Rlgl.TexCoord2f(left, top);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(left, bottom);
        Rlgl.Vertex2f(x, y1);
        Rlgl.TexCoord2f(right, bottom);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(right, top);
        Rlgl.Vertex2f(x1, y);
        Rlgl.End();
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad turned about its origin; left out when a later cover holds the circle it can turn in.</summary>
    internal void DrawTurnedQuad(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float angle, Color tint)
    {
        UsePictures();
        if (angle == 0)
        {
            DrawQuad(texture, source, new Rectangle(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height), tint);
            return;
        }
        if (_turns == 0 && _covers.Any)
        {
            var reachX = MathF.Max(MathF.Abs(origin.X), MathF.Abs(dest.Width - origin.X));
            var reachY = MathF.Max(MathF.Abs(origin.Y), MathF.Abs(dest.Height - origin.Y));
            var reach = MathF.Sqrt(reachX * reachX + reachY * reachY);
            if (_covers.Hides(new RectF(dest.X - reach, dest.Y - reach, 2 * reach, 2 * reach))) return;
        }
        RL.DrawTexturePro(texture, source, dest, origin, angle, tint);
    }

    /// <summary>A rectangle of one colour in frame coordinates, less what later covers will hide.</summary>
    internal void DrawRect(Rectangle rect, Color color)
    {
        UsePictures();
        if (_turns > 0 || !_covers.Any)
        {
            RL.DrawRectangleRec(rect, color);
            return;
        }
        Span<RectF> pieces = stackalloc RectF[Covers.MaxPieces];
        var count = _covers.Cut(Convert.ToRectF(rect), pieces);
        for (var i = 0; i < count; i++) RL.DrawRectangleRec(Convert.ToRectangle(pieces[i]), color);
    }

    private bool CoversFrame(Renderer first, WorldView view) =>
        first is SpriteDisplay { IsActiveAndEnabled: true } display && display.Sprite?.Texture.FullyOpaque == true
        && Convert.ToColor(display.Color).A == 255 && Quad(display, view) is { } quad && quad.Angle == 0
        && quad.Dest.X - quad.Origin.X <= 0 && quad.Dest.Y - quad.Origin.Y <= 0
        && quad.Dest.X - quad.Origin.X + quad.Dest.Width >= Width && quad.Dest.Y - quad.Origin.Y + quad.Dest.Height >= Height;

    /// <summary>
    /// Sends what is drawn so far to the OpenGL driver to fill while the rest of the frame is prepared. A software
    /// renderer prepares every quad on this thread and fills pixels on threads of its own, which otherwise start only
    /// when the frame is presented; handed over once, after the world, they fill the world while the interface's quads
    /// are prepared. (More hand-overs, one per interface layer, made the frame slower: each starts another batch of work
    /// the renderer's threads take one after the other.)
    /// </summary>
    private static void HandOver()
    {
        Rlgl.DrawRenderBatchActive();
        GlFlush.Now();
    }

    /// <summary>
    /// Draws go to the letterbox's pixels of the window in reference coordinates: the viewport is the letterbox and
    /// the projection scales the reference frame onto it. The bars are cleared black, the letterbox to the background
    /// unless a picture covers it.
    /// </summary>
    private void BeginWindowRegion(Letterbox box, int width, int height, Color? background)
    {
        _regionX = (int)MathF.Floor(box.X);
        _regionY = (int)MathF.Floor(box.Y);
        var windowHeight = RL.GetRenderHeight();
        var fillsWindow = _regionX == 0 && _regionY == 0 && width == RL.GetRenderWidth() && height == windowHeight;
        if (!fillsWindow) RL.ClearBackground(Color.Black);
        if (background is { } color)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(_regionX, windowHeight - _regionY - height, width, height);
            RL.ClearBackground(color);
            Rlgl.DisableScissorTest();
        }
        Rlgl.Viewport(_regionX, windowHeight - _regionY - height, width, height);
        UseReferenceProjection(width);
    }

    /// <summary>The letterbox in whole pixels, at most the reference size.</summary>
    private (int W, int H) TargetSize(Letterbox box) =>
        (Math.Clamp((int)MathF.Round(box.Width), 1, Width), Math.Clamp((int)MathF.Round(box.Height), 1, Height));

    private void Reallocate(int width, int height)
    {
        if (_target.Id != 0) RL.UnloadRenderTexture(_target);
        _target = RL.LoadRenderTexture(width, height);
        _targetFilter = null;
    }

    /// <summary>Sets how the target is sampled when it is shown, if that changed.</summary>
    private void UseTargetFilter(TextureFilter filter)
    {
        if (_targetFilter == filter) return;
        RL.SetTextureFilter(_target.Texture, filter);
        _targetFilter = filter;
    }

    /// <summary>Draws go to the target in reference coordinates: the projection scales them onto its pixels.</summary>
    private void BeginTarget()
    {
        RL.BeginTextureMode(_target);
        _regionX = _regionY = 0;
        UseReferenceProjection(_target.Texture.Width);
    }

    private void UseReferenceProjection(int pixelWidth)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Width, Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        _pixelsPerFramePixel = pixelWidth / (float)Width;
    }

    /// <summary>Clips drawing to a rectangle of the reference frame (origin top left) until <see cref="EndClip"/>.</summary>
    public void BeginClip(float x, float top, float width, float height)
    {
        var s = _pixelsPerFramePixel;
        RL.BeginScissorMode(_regionX + (int)MathF.Floor(x * s), _regionY + (int)MathF.Floor(top * s), (int)MathF.Ceiling(width * s), (int)MathF.Ceiling(height * s));
    }

    public static void EndClip() => RL.EndScissorMode();

    private void Present(Letterbox box)
    {
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        // Whole pixels, so a target of the letterbox's size (a screenshot frame in a window of the reference size) is
        // copied one to one: sampled without smoothing, which gives the same pixels for a fraction of the software
        // renderer's work; a target scaled into the window is smoothed.
        var oneToOne = w == (int)MathF.Round(box.Width) && h == (int)MathF.Round(box.Height);
        var shown = oneToOne ? new Rectangle(MathF.Floor(box.X), MathF.Floor(box.Y), w, h) : new Rectangle(box.X, box.Y, box.Width, box.Height);
        UseTargetFilter(oneToOne ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        // The frame's colour, written without blending and as opaque: blending leaves the frame's own opacity below one
        // wherever something translucent was drawn (its colour is right regardless), and weighing by it would darken those
        // places against the black window. Render textures come out upside down: a negative source height.
        if (_presentShader.Id == 0) _presentShader = RL.LoadShaderFromMemory(null, PresentFragment);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.BeginShaderMode(_presentShader);
        RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), shown, Vector2.Zero, 0, Color.White);
        RL.EndShaderMode();
        Rlgl.EnableColorBlend();
        RL.EndDrawing();
        FramesPresented++;
        if (ScreenshotPath != null) WriteScreenshot(ScreenshotPath);
    }

    private void WriteScreenshot(string path)
    {
        ScreenshotPath = null;
        var image = RL.LoadImageFromTexture(_target.Texture);
        RL.ImageFlipVertical(ref image);
        // Opaque, as the window shows it: the frame's opacity is a by-product of blending, not a picture's transparency.
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        RL.ExportImage(image, full);
        RL.UnloadImage(image);
        ScreenshotWritten?.Invoke(full);
        var captured = _captureWritten;
        _captureWritten = null;
        captured?.Invoke(full);
    }

    private void DrawSprite(SpriteDisplay display, WorldView view)
    {
        var sprite = display.Sprite;
        if (sprite?.Texture.Native is not Texture2D texture || Quad(display, view) is not { } quad) return;
        var tint = Convert.ToColor(display.Color);
        if (sprite.Texture.FullyOpaque && tint.A == 255) UseOpaque();
        else UseBlend(BlendMode.Alpha);
        DrawTurnedQuad(texture, quad.Source, quad.Dest, quad.Origin, quad.Angle, tint);
    }

    /// <summary>Where a sprite's quad goes: none when it is too small to see or nothing of its picture can show.</summary>
    private static SpriteQuad? Quad(SpriteDisplay display, WorldView view)
    {
        var sprite = display.Sprite!;
        var obj = display.Object;
        var scale = obj.LossyScale;
        var rotation = obj.Rotation;
        var angle = 2f * MathF.Atan2(rotation.Z, rotation.W) * (180f / MathF.PI);
        var destW = sprite.Rect.Width / sprite.PixelsPerUnit * MathF.Abs(scale.X) * view.PixelsPerUnit;
        var destH = sprite.Rect.Height / sprite.PixelsPerUnit * MathF.Abs(scale.Y) * view.PixelsPerUnit;
        if (destW < 0.01f || destH < 0.01f) return null;
        var at = view.ToFrame(obj.Position);
        var flipX = display.FlipX ^ (scale.X < 0);
        var flipY = display.FlipY ^ (scale.Y < 0);
        if (VisibleRegion.Of(sprite.Texture, sprite.Rect) is not { } region) return null;
        var (left, right) = region.Across(flipX);
        var (top, bottom) = region.Down(flipY);
        var shown = region.Source;
        var source = new Rectangle(shown.X, shown.Y, flipX ? -shown.Width : shown.Width, flipY ? -shown.Height : shown.Height);
        var pivot = new Vector2(flipX ? 1 - sprite.Pivot.X : sprite.Pivot.X, flipY ? 1 - sprite.Pivot.Y : sprite.Pivot.Y);
        // The pivot, where the object stands and the quad turns, seen from the shown region's corner.
        var origin = new Vector2((pivot.X - left) * destW, (1 - pivot.Y - top) * destH);
        return new SpriteQuad(source, new Rectangle(at.X, at.Y, (right - left) * destW, (bottom - top) * destH), origin, -angle);
    }

    private readonly record struct SpriteQuad(Rectangle Source, Rectangle Dest, Vector2 Origin, float Angle);

    /// <summary>
    /// A new toast's letters are made before the frame draws anything: an atlas upload inside the drawing waits until
    /// the software renderer has filled every quad drawn before it (a toast at a level change brings new letters).
    /// </summary>
    private void PrepareToast(string? text)
    {
        if (text == null || ReferenceEquals(text, _preparedToast)) return;
        Text.Prepare(text, ToastSize, 0);
        _preparedToast = text;
    }

    private void DrawToast(GameEngine engine)
    {
        var toast = engine.Platform.Toast;
        if (toast.Text == null) return;
        var size = ToastSize;
        var extent = Text.Measure(toast.Text, size);
        var pad = new Vector2(48, 28);
        // Over the field, clear of the buttons along the bottom edge that a player may be about to press.
        var box = new Rectangle((Width - extent.X) / 2 - pad.X, Height * 0.58f - pad.Y, extent.X + pad.X * 2, extent.Y + pad.Y * 2);
        var alpha = toast.Opacity;
        RL.DrawRectangleRounded(box, 0.5f, 12, Convert.ToColor(new ColorF(0.08f, 0.08f, 0.1f, 0.85f * alpha)));
        Text.Draw(toast.Text, new Vector2(box.X + pad.X, box.Y + pad.Y), size, ColorF.White.WithAlpha(alpha));
    }

    void IGui.Label(RectF rect, string text, GuiStyle style) => ((IGui)this).Label(rect, text.AsSpan(), style);

    void IGui.Label(RectF rect, ReadOnlySpan<char> text, GuiStyle style)
    {
        // Overlay font sizes are given for a phone-sized screen; scale them to the reference frame.
        var size = style.FontSize * (Height / 960f);
        Text.Draw(text, new Vector2(rect.X, rect.Y) * (Height / 960f), size, style.TextColor);
    }

    public void Dispose()
    {
        Text.Dispose();
        _shaders.Dispose();
        if (_presentShader.Id != 0) RL.UnloadShader(_presentShader);
        if (_target.Id != 0) RL.UnloadRenderTexture(_target);
        if (_linesTarget.Id != 0) RL.UnloadRenderTexture(_linesTarget);
    }
}
