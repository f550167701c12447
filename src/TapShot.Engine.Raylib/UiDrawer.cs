using System.Numerics;
using Raylib_cs;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// The interface pass: every canvas that is on, bottom layer first, each object's graphics before its children's.
/// Images draw their filled part (a rectangle of their colour without a sprite); texts go through the font chain,
/// aligned in their rectangle. Rectangles that clip their children cut them with a scissor.
/// </summary>
public sealed class UiDrawer
{
    private readonly RaylibFrameRenderer _frame;
    private readonly Dictionary<Resources.Font, List<Resources.Font>> _chains = new();
    /// <summary>The scissor in force, in screen pixels; every clipped subtree puts back the one it found.</summary>
    private RectF? _clip;

    private UiDrawer(RaylibFrameRenderer frame) => _frame = frame;

    public static void Register(RaylibFrameRenderer frame) => frame.OverlayPasses.Add(new UiDrawer(frame).Draw);

    private void Draw(Engine engine, RaylibFrameRenderer frame)
    {
        if (!engine.HasUi) return;
        frame.UseBlend(BlendMode.Alpha);
        var canvases = engine.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++) DrawObject(canvases[i].Object);
    }

    private void DrawObject(SceneObject obj)
    {
        var rect = obj.GetComponent<UiRect>();
        var components = obj.Components;
        if (rect != null)
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiImage { IsActiveAndEnabled: true } image) DrawImage(image, rect.WorldRect);
                else if (components[i] is UiText { IsActiveAndEnabled: true } text) DrawText(text, rect.WorldRect);
            }
        var outer = _clip;
        if (rect is { ClipChildren: true }) SetClip(Intersect(outer, rect.WorldRect));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy && !UiEventSystem.IsOwnLayer(children[i])) DrawObject(children[i]);
        if (rect is { ClipChildren: true }) SetClip(outer);
    }

    private void DrawImage(UiImage image, RectF rect)
    {
        var color = Convert.ToColor(image.DrawColor);
        if (color.A == 0) return;
        var shown = ToFrame(image.FilledRect(rect));
        if (shown.Width <= 0 || shown.Height <= 0) return;
        if (image.Sprite is not { } sprite)
        {
            RL.DrawRectangleRec(shown, color);
            return;
        }
        if (sprite.Texture.Native is not Texture2D texture) return;
        var source = image.FilledSource(sprite.Rect);
        RL.DrawTexturePro(texture, new Rectangle(source.X, source.Y, source.Width, source.Height), shown, Vector2.Zero, 0, color);
    }

    private void DrawText(UiText text, RectF rect)
    {
        var chars = text.Chars;
        if (chars.Length == 0 || text.DrawColor.A <= 0) return;
        var fonts = Chain(text.Font);
        var extent = _frame.Text.Measure(chars, text.Size, fonts);
        var origin = text.AlignedOrigin(rect, extent);
        _frame.Text.Draw(chars, new Vector2(origin.X, _frame.Height - origin.Y - extent.Y), text.Size, text.DrawColor, fonts);
    }

    /// <summary>The text's own font first, then the default chain for the characters it lacks; one list per font, kept.</summary>
    private IReadOnlyList<Resources.Font>? Chain(Resources.Font? font)
    {
        if (font == null) return null;
        if (!_chains.TryGetValue(font, out var chain))
        {
            chain = [font];
            _chains[font] = chain;
        }
        var defaults = _frame.Text.DefaultFonts;
        if (!FollowedBy(chain, defaults))
        {
            chain.RemoveRange(1, chain.Count - 1);
            chain.AddRange(defaults);
        }
        return chain;
    }

    /// <summary>Whether the chain after its first font is the default chain as it is now (fonts may be added after start).</summary>
    private static bool FollowedBy(List<Resources.Font> chain, List<Resources.Font> defaults)
    {
        if (chain.Count != defaults.Count + 1) return false;
        for (var i = 0; i < defaults.Count; i++)
            if (chain[i + 1] != defaults[i]) return false;
        return true;
    }

    private void SetClip(RectF? clip)
    {
        if (_clip != null) RL.EndScissorMode();
        _clip = clip;
        if (clip is not { } c) return;
        var r = ToFrame(c);
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static RectF Intersect(RectF? outer, RectF inner)
    {
        if (outer is not { } o) return inner;
        var x = MathF.Max(o.X, inner.X);
        var y = MathF.Max(o.Y, inner.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(o.XMax, inner.XMax) - x), MathF.Max(0, MathF.Min(o.YMax, inner.YMax) - y));
    }

    /// <summary>Screen pixels (origin bottom left) to frame pixels (origin top left).</summary>
    private Rectangle ToFrame(RectF r) => new(r.X, _frame.Height - r.YMax, r.Width, r.Height);
}
