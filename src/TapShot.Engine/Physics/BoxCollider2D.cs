using System.Numerics;

namespace TapShot.Engine.Physics;

/// <summary>
/// A rectangle in the object's x-y plane, placed, rotated and scaled with the object; particle triggers use it as
/// their volume. Depth is ignored, as in any 2D test.
/// </summary>
public sealed class BoxCollider2D : Component
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the box relative to the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether a world point lies in the box (edges included).</summary>
    public bool OverlapPoint(Vector2 world) => Contains(WorldToLocal(), world);

    /// <summary>The inverse of the object's placement; computed once and reused for many points.</summary>
    public Matrix4x4 WorldToLocal()
    {
        Matrix4x4.Invert(Object.WorldMatrix, out var inverse);
        return inverse;
    }

    /// <summary>Whether a world point lies in the box, given <see cref="WorldToLocal"/> of this frame.</summary>
    public bool Contains(in Matrix4x4 worldToLocal, Vector2 world)
    {
        var local = Vector2.Transform(world, worldToLocal) - Offset;
        var half = Size * 0.5f;
        return MathF.Abs(local.X) <= MathF.Abs(half.X) && MathF.Abs(local.Y) <= MathF.Abs(half.Y);
    }
}
