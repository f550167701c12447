using System.Numerics;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Ui;

/// <summary>
/// Gives an object a rectangle in screen pixels (origin bottom left, like touches), resolved against the parent's
/// rectangle or, without one, the whole canvas. Anchors are fractions of the parent rectangle; equal anchors pin a
/// point, different ones stretch. The pivot is the fraction of this rectangle that sits at the anchored position.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the point the anchors give it, in pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors, in pixels: the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>
    /// Placed by its object rather than by its anchors: the pivot sits at the object's position, in the screen pixels
    /// interface layers use as their world space, and the size is the size delta times the object's scale. For
    /// things that move on their own over the interface, such as floating numbers.
    /// </summary>
    public bool PlacedByObject { get; set; }

    /// <summary>Children are drawn and hit only inside this rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Pins the rectangle to one anchor point with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Stretches the rectangle over the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>The rectangle this one is resolved against.</summary>
    public RectF ParentRect =>
        Object.Parent?.GetComponent<UiRect>() is { } parent
            ? parent.WorldRect
            : new RectF(0, 0, Engine.Screen.Width, Engine.Screen.Height);

    public RectF WorldRect
    {
        get
        {
            if (PlacedByObject) return ObjectPlacedRect();
            var parent = ParentRect;
            var min = parent.Position + AnchorMin * parent.Size;
            var max = parent.Position + AnchorMax * parent.Size;
            var size = max - min + SizeDelta;
            var pivotPoint = min + (max - min) * Pivot + AnchoredPosition;
            var origin = pivotPoint - size * Pivot;
            return new RectF(origin.X, origin.Y, size.X, size.Y);
        }
    }

    private RectF ObjectPlacedRect()
    {
        var position = Object.Position;
        var scale = Object.LossyScale;
        var size = new Vector2(SizeDelta.X * scale.X, SizeDelta.Y * scale.Y);
        var origin = new Vector2(position.X, position.Y) - size * Pivot;
        return new RectF(origin.X, origin.Y, size.X, size.Y);
    }

    /// <summary>The corners in screen pixels: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = WorldRect;
        corners[0] = new Vector2(r.X, r.Y);
        corners[1] = new Vector2(r.X, r.YMax);
        corners[2] = new Vector2(r.XMax, r.YMax);
        corners[3] = new Vector2(r.XMax, r.Y);
    }

    public bool Contains(Vector2 screenPoint) => WorldRect.Contains(screenPoint);
}
