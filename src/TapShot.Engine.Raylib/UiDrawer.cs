using System.Numerics;
using Raylib_cs;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The interface pass: lays the interface out, then draws every layer that is on, bottom layer first, each object's
/// graphics before its children's, faded by the groups above it. Images draw their filled part (sliced in nine when
/// they have a border; a rectangle of their colour without a sprite); texts draw their lines through the font chain,
/// with shadow and outline under the letters. Turned or scaled elements are drawn through the drawing matrix;
/// rectangles that clip their children cut them with a scissor.
/// </summary>
public sealed class UiDrawer : IOverlayPass
{
    private readonly RaylibFrameRenderer _frame;
    private readonly Vector2[] _radial = new Vector2[UiImage.MaxRadialPoints];

    /// <summary>The scissor in force, in screen pixels; every clipped subtree puts back the one it found.</summary>
    private RectF? _clip;

    /// <summary>The frame's stage of each object visited, in drawing order: the first is <see cref="_firstStage"/>.</summary>
    private int _firstStage, _stage;

    /// <summary>The walk that finds the covers, before the one that draws: the same objects in the same order, nothing drawn.</summary>
    private bool _findingCovers;

    private UiDrawer(RaylibFrameRenderer frame) => _frame = frame;

    public static void Register(RaylibFrameRenderer frame) => frame.OverlayPasses.Add(new UiDrawer(frame));

    int IOverlayPass.Prepare(GameEngine engine, RaylibFrameRenderer frame, int firstStage)
    {
        _firstStage = _stage = firstStage;
        if (!engine.HasUi) return firstStage;
        engine.Ui.UpdateShownLayout();
        _findingCovers = true;
        Walk(engine);
        _findingCovers = false;
        return _stage;
    }

    void IOverlayPass.Draw(GameEngine engine, RaylibFrameRenderer frame)
    {
        if (!engine.HasUi) return;
        frame.UseBlend(BlendMode.Alpha);
        Walk(engine);
    }

    private void Walk(GameEngine engine)
    {
        _stage = _firstStage;
        var layers = engine.Ui.Canvases;
        for (var i = 0; i < layers.Count; i++)
        {
            var root = layers[i].Object;
            DrawObject(root, UiRect.ParentMatrix(root), 1f);
        }
    }

    private void DrawObject(SceneObject obj, Matrix3x2 parent, float alpha)
    {
        var stage = _stage++;
        if (!_findingCovers) _frame.AtStage(stage);
        if (obj.GetComponent<UiGroup>() is { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0) return;
        var m = UiRect.Placed(obj, parent);
        var rect = obj.GetComponent<UiRect>();
        if (rect != null)
        {
            if (_findingCovers) FindCovers(obj, rect.LocalRect, m, alpha, stage);
            else DrawGraphics(obj, rect.LocalRect, m, alpha);
        }
        var outer = _clip;
        if (rect is { ClipChildren: true }) SetClip(Intersect(outer, UiRect.Bounds(rect.LocalRect, m)));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (UiEventSystem.DrawsInline(children[i])) DrawObject(children[i], m, alpha);
        if (rect is { ClipChildren: true }) SetClip(outer);
    }

    /// <summary>
    /// The rectangles this object's upright images fill opaque: a plain rectangle of an opaque colour, or the solid
    /// region of a picture at full strength (for one sliced in nine, mapped piece by piece), inside the clip in force.
    /// </summary>
    private void FindCovers(SceneObject obj, RectF local, Matrix3x2 m, float alpha, int stage)
    {
        if (!IsUpright(m)) return;
        var at = Upright(m);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiImage { IsActiveAndEnabled: true } image) continue;
            if (Convert.ToColor(image.DrawColor with { A = image.DrawColor.A * alpha }).A != 255) continue;
            if (image.FillMethod == UiFillMethod.Radial && image.FillAmount < 1f) continue;
            var shown = image.FilledRect(local);
            if (shown.Width <= 0 || shown.Height <= 0) continue;
            var margin = _frame.PixelInFrameUnits;
            RectF cover;
            if (image.Sprite is not { } sprite)
            {
                cover = Covers.Inset(Convert.ToRectF(at.ToFrame(shown)), margin);
            }
            else if (sprite.Texture.SolidRect is not { Width: > 0 } solid) continue;
            else if (image.IsSliced)
            {
                // One pixel of the picture in from the solid region's edges, as smoothing blends them with what lies beyond.
                var inside = Covers.Inset(solid.Intersect(sprite.Rect), 1);
                if (inside.Width <= 0 || inside.Height <= 0) continue;
                var slices = Slices.Of(sprite.Rect, image.Border, image.BorderScale, shown);
                cover = Covers.Inset(Convert.ToRectF(at.ToFrame(slices.ToDest(inside))), margin);
            }
            else cover = Covers.FrameRectOf(solid, Convert.ToRectF(at.ToFrame(shown)), image.FilledSource(sprite.Rect), margin);
            if (_clip is { } clip) cover = cover.Intersect(new RectF(clip.X, _frame.Height - clip.YMax, clip.Width, clip.Height));
            _frame.AddCover(cover, stage);
        }
    }

    private void DrawGraphics(SceneObject obj, RectF local, Matrix3x2 m, float alpha)
    {
        var components = obj.Components;
        var placement = default(Placement);
        var placed = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic { IsActiveAndEnabled: true } graphic) continue;
            // Inside a clipping rectangle (a scrolled list), what lies wholly outside it is not drawn: no quads, and no
            // change of texture that would break the batch, for every entry scrolled out of sight.
            if (_clip is { } clip && !Overlaps(clip, UiRect.Bounds(DrawnArea(graphic, local), m))) continue;
            if (!placed)
            {
                placement = Place(m);
                placed = true;
            }
            var color = graphic.DrawColor;
            color = color with { A = color.A * alpha };
            if (graphic is UiImage image)
            {
                // Images draw with the library's shader; an outlined text before may have left the glyphs' one on.
                _frame.UseBlend(BlendMode.Alpha);
                DrawImage(image, local, placement, color);
            }
            else if (graphic is UiText text) DrawText(text, local, placement, color, alpha);
        }
        if (placed && placement.Turned) _frame.PopTurn();
    }

    /// <summary>
    /// How the rectangle's space maps onto the frame: upright elements by an offset and a scale; turned ones through the
    /// drawing matrix (pushed here, popped by the caller), after which their space maps with y flipped only.
    /// </summary>
    private Placement Place(Matrix3x2 m)
    {
        if (IsUpright(m)) return Upright(m);
        _frame.PushTurn();
        Rlgl.Translatef(m.M31, _frame.Height - m.M32, 0);
        Rlgl.Rotatef(-MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI), 0, 0, 1);
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        Rlgl.Scalef(sx, sx > 0 ? det / sx : 0, 1);
        return new Placement(Vector2.Zero, Vector2.One, true);
    }

    private static bool IsUpright(Matrix3x2 m) => m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0;

    private Placement Upright(Matrix3x2 m) => new(new Vector2(m.M31, _frame.Height - m.M32), new Vector2(m.M11, m.M22), false);

    private void DrawImage(UiImage image, RectF local, Placement at, ColorF tint)
    {
        var color = Convert.ToColor(tint);
        if (color.A == 0) return;
        if (image.FillMethod == UiFillMethod.Radial && image.FillAmount < 1f)
        {
            DrawRadial(image, local, at, color);
            return;
        }
        var shown = image.FilledRect(local);
        if (shown.Width <= 0 || shown.Height <= 0) return;
        if (image.Sprite is not { } sprite)
        {
            _frame.DrawRect(at.ToFrame(shown), color);
            return;
        }
        if (sprite.Texture.Native is not Texture2D texture) return;
        if (image.IsSliced)
        {
            DrawSliced(texture, Slices.Of(sprite.Rect, image.Border, image.BorderScale, shown), at, color);
            return;
        }
        var source = image.FilledSource(sprite.Rect);
        _frame.DrawQuad(texture, Convert.ToRectangle(source), at.ToFrame(shown), color);
    }

    private void DrawSliced(Texture2D texture, Slices slices, Placement at, Color color)
    {
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var piece = slices.Piece(row, column);
                if (piece.Dest.Width <= 0 || piece.Dest.Height <= 0 || piece.Source.Width <= 0 || piece.Source.Height <= 0) continue;
                _frame.DrawQuad(texture, Convert.ToRectangle(piece.Source), at.ToFrame(piece.Dest), color);
            }
    }

    /// <summary>A fan of triangles from the centre over the swept part, the sprite mapped as it lies on the whole rectangle.</summary>
    private void DrawRadial(UiImage image, RectF local, Placement at, Color color)
    {
        var count = image.RadialOutline(local, _radial);
        if (count < 3) return;
        var textured = image.Sprite is { Texture.Native: Texture2D };
        var texture = textured ? (Texture2D)image.Sprite!.Texture.Native! : default;
        var source = image.Sprite?.Rect ?? default;
        Rlgl.SetTexture(textured ? texture.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < count; i++)
        {
            // The sweep runs clockwise on screen; the drawing wants each triangle anticlockwise.
            Vertex(_radial[0], local, at, textured, texture, source);
            Vertex(_radial[i + 1], local, at, textured, texture, source);
            Vertex(_radial[i], local, at, textured, texture, source);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, RectF local, Placement at, bool textured, Texture2D texture, RectF source)
    {
        if (textured)
        {
            var u = (source.X + (p.X - local.X) / local.Width * source.Width) / texture.Width;
            var v = (source.Y + (1 - (p.Y - local.Y) / local.Height) * source.Height) / texture.Height;
            Rlgl.TexCoord2f(u, v);
        }
        else Rlgl.TexCoord2f(0, 0);
        var f = at.ToFrame(p);
        Rlgl.Vertex2f(f.X, f.Y);
    }

    private void DrawText(UiText text, RectF local, Placement at, ColorF color, float alpha)
    {
        if (text.Chars.Length == 0 || color.A <= 0) return;
        var lines = text.LinesIn(local.Size);
        var size = text.ShownSizeIn(local.Size);
        var extent = text.ExtentIn(local.Size);
        var fonts = ChainOf(text);
        var block = text.AlignedOrigin(local, extent);
        var lineHeight = size * text.LineSpacing;
        var chars = text.Chars;
        var drawnSize = size * at.Scale.Y;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var slice = chars.Slice(line.Start, line.Length);
            // Lines from the top of the block down; the rectangle's space has y up.
            var top = block.Y + extent.Y - i * lineHeight;
            var topLeft = at.ToFrame(new Vector2(text.AlignedX(local, line.Width), top));
            if (text.ShadowOffset != Vector2.Zero)
            {
                var shadow = text.ShadowColor;
                _frame.Text.Draw(slice, topLeft + new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * at.Scale, drawnSize, shadow with { A = shadow.A * alpha }, fonts);
            }
            if (text.OutlineWidth > 0)
            {
                var outline = text.OutlineColor;
                _frame.Text.DrawOutlined(slice, topLeft, drawnSize, color, text.OutlineWidth * at.Scale.Y, outline with { A = outline.A * alpha }, fonts);
            }
            else _frame.Text.Draw(slice, topLeft, drawnSize, color, fonts);
        }
    }

    /// <summary>The chain the text was laid out with: its own font, then the default chain.</summary>
    private IReadOnlyList<Resources.Font>? ChainOf(UiText text) => text.FontChain.Count > 0 ? text.FontChain : null;

    private void SetClip(RectF? clip)
    {
        var scissor = !_findingCovers;
        if (_clip != null && scissor) RaylibFrameRenderer.EndClip();
        _clip = clip;
        if (clip is not { } c || !scissor) return;
        var top = _frame.Height - c.YMax;
        _frame.BeginClip(c.X, top, c.Width, c.Height);
    }

    /// <summary>
    /// Where a graphic can draw, in its rectangle's space: an image fills at most its rectangle; a text's lines may run
    /// past it, and its outline, shadow and letters' overhang reach about a letter's size further.
    /// </summary>
    private static RectF DrawnArea(UiGraphic graphic, RectF local)
    {
        if (graphic is not UiText text) return local;
        var extent = text.ExtentIn(local.Size);
        var block = text.AlignedOrigin(local, extent);
        var size = text.ShownSizeIn(local.Size);
        var x = MathF.Min(local.X, block.X) - size;
        var y = MathF.Min(local.Y, block.Y) - size;
        var xMax = MathF.Max(local.XMax, block.X + extent.X) + size;
        var yMax = MathF.Max(local.YMax, block.Y + extent.Y) + size;
        return new RectF(x, y, xMax - x, yMax - y);
    }

    private static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static RectF Intersect(RectF? outer, RectF inner) => outer is { } o ? o.Intersect(inner) : inner;

    /// <summary>From a rectangle's space (y up) to frame pixels (y down): an offset and a scale, or the drawing matrix when turned.</summary>
    private readonly record struct Placement(Vector2 Offset, Vector2 Scale, bool Turned)
    {
        public Vector2 ToFrame(Vector2 p) => new(Offset.X + p.X * Scale.X, Offset.Y - p.Y * Scale.Y);

        public Rectangle ToFrame(RectF r) => new(Offset.X + r.X * Scale.X, Offset.Y - r.YMax * Scale.Y, r.Width * Scale.X, r.Height * Scale.Y);
    }
}
