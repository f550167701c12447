/*
 * Keeps a corner and a size, and works out far edges, centre and overlap from them on demand.
 */
using System.Numerics;

namespace TapShot.Engine.Rendering;

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// The far edges are outside, so a point on the edge between two adjoining rectangles lies in
    /// one.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    /// <summary>The area both rectangles cover; empty (zero size) where they do not meet.</summary>
    public RectF Intersect(RectF other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        // X spans 0..2 and 5..6 give width max(0, 2 - 5) = 0.
        return new RectF(x, y, MathF.Max(0, MathF.Min(XMax, other.XMax) - x), MathF.Max(0, MathF.Min(YMax, other.YMax) - y));
    }
}
