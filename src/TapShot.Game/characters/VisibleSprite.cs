using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace Qel.Ctrl;

/// <summary>
/// A sprite of only the visible part of a picture that stands exactly where the whole picture would: a screen-sized,
/// mostly transparent scenery layer then costs only the pixels it shows.
/// </summary>
public static class VisibleSprite
{
    /// <summary>None for no picture or a fully transparent one.</summary>
    public static Sprite? Of(Texture? texture, float pixelsPerUnit = 100f)
    {
        if (texture == null) return null;
        var visible = texture.OpaqueBounds;
        if (visible.Width <= 0 || visible.Height <= 0) return null;
        if (visible == new RectF(0, 0, texture.Width, texture.Height)) return Sprite.Whole(texture, pixelsPerUnit);
        // The whole picture's centre, in the visible part's pivot space (from its bottom left).
        var pivot = new Vector2(
            (texture.Width * 0.5f - visible.X) / visible.Width,
            (visible.Y + visible.Height - texture.Height * 0.5f) / visible.Height);
        return new Sprite(texture.Path, texture, visible, pivot, pixelsPerUnit);
    }
}
