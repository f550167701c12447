using System.Numerics;
using Raylib_cs;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The interface pass: lays the interface out, then draws every layer that is on, bottom layer first, each object's
/// graphics before its children's, faded by the groups above it. Images draw their filled part (sliced in nine when
/// they have a border; a rectangle of their colour without a sprite); texts draw their lines through the font chain,
/// with shadow and outline under the letters. Turned or scaled elements are drawn through the drawing matrix;
/// rectangles that clip their children cut them with a scissor.
/// </summary>
public sealed class UiDrawer
{
    private readonly RaylibFrameRenderer _frame;
    private readonly Vector2[] _radial = new Vector2[UiImage.MaxRadialPoints];

    /// <summary>The scissor in force, in screen pixels; every clipped subtree puts back the one it found.</summary>
    private RectF? _clip;

    private UiDrawer(RaylibFrameRenderer frame) => _frame = frame;

    public static void Register(RaylibFrameRenderer frame) => frame.OverlayPasses.Add(new UiDrawer(frame).Draw);

    private void Draw(GameEngine engine, RaylibFrameRenderer frame)
    {
        if (!engine.HasUi) return;
        engine.Ui.UpdateShownLayout();
        frame.UseBlend(BlendMode.Alpha);
        var layers = engine.Ui.Canvases;
        for (var i = 0; i < layers.Count; i++)
        {
            var root = layers[i].Object;
            DrawObject(root, UiRect.ParentMatrix(root), 1f);
        }
    }

    private void DrawObject(SceneObject obj, Matrix3x2 parent, float alpha)
    {
        if (obj.GetComponent<UiGroup>() is { IsActiveAndEnabled: true } group) alpha *= group.Alpha;
        if (alpha <= 0) return;
        var m = UiRect.Placed(obj, parent);
        var rect = obj.GetComponent<UiRect>();
        if (rect != null) DrawGraphics(obj, rect.LocalRect, m, alpha);
        var outer = _clip;
        if (rect is { ClipChildren: true }) SetClip(Intersect(outer, UiRect.Bounds(rect.LocalRect, m)));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (UiEventSystem.DrawsInline(children[i])) DrawObject(children[i], m, alpha);
        if (rect is { ClipChildren: true }) SetClip(outer);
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
        if (placed && placement.Turned) Rlgl.PopMatrix();
    }

    /// <summary>
    /// How the rectangle's space maps onto the frame: upright elements by an offset and a scale; turned ones through the
    /// drawing matrix (pushed here, popped by the caller), after which their space maps with y flipped only.
    /// </summary>
    private Placement Place(Matrix3x2 m)
    {
        if (m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0)
            return new Placement(new Vector2(m.M31, _frame.Height - m.M32), new Vector2(m.M11, m.M22), false);
        Rlgl.PushMatrix();
        Rlgl.Translatef(m.M31, _frame.Height - m.M32, 0);
        Rlgl.Rotatef(-MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI), 0, 0, 1);
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        Rlgl.Scalef(sx, sx > 0 ? det / sx : 0, 1);
        return new Placement(Vector2.Zero, Vector2.One, true);
    }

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
            RL.DrawRectangleRec(at.ToFrame(shown), color);
            return;
        }
        if (sprite.Texture.Native is not Texture2D texture) return;
        if (image.IsSliced)
        {
            DrawSliced(texture, sprite.Rect, image.Border, image.BorderScale, shown, at, color);
            return;
        }
        var source = image.FilledSource(sprite.Rect);
        RL.DrawTexturePro(texture, new Rectangle(source.X, source.Y, source.Width, source.Height), at.ToFrame(shown), Vector2.Zero, 0, color);
    }

    /// <summary>Nine pieces: corners at their own size (times the border scale), edges stretched along, the middle both ways.</summary>
    private static void DrawSliced(Texture2D texture, RectF source, UiInsets border, float scale, RectF rect, Placement at, Color color)
    {
        // Corners never overlap: on a rectangle too small for them they shrink together.
        var fitX = MathF.Min(1f, rect.Width / MathF.Max(1e-3f, (border.Left + border.Right) * scale));
        var fitY = MathF.Min(1f, rect.Height / MathF.Max(1e-3f, (border.Bottom + border.Top) * scale));
        Span<float> sx = [source.X, source.X + border.Left, source.XMax - border.Right, source.XMax];
        Span<float> sy = [source.Y, source.Y + border.Top, source.YMax - border.Bottom, source.YMax];
        Span<float> dx = [rect.X, rect.X + border.Left * scale * fitX, rect.XMax - border.Right * scale * fitX, rect.XMax];
        // Destination rows from the top, in the rectangle's space (y up).
        Span<float> dy = [rect.YMax, rect.YMax - border.Top * scale * fitY, rect.Y + border.Bottom * scale * fitY, rect.Y];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var w = dx[column + 1] - dx[column];
                var h = dy[row] - dy[row + 1];
                if (w <= 0 || h <= 0) continue;
                var src = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                if (src.Width <= 0 || src.Height <= 0) continue;
                RL.DrawTexturePro(texture, src, at.ToFrame(new RectF(dx[column], dy[row + 1], w, h)), Vector2.Zero, 0, color);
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
        if (_clip != null) RaylibFrameRenderer.EndClip();
        _clip = clip;
        if (clip is not { } c) return;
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
