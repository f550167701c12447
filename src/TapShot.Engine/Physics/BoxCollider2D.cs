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
    public Matrix4x4 WorldToLocal() => Object.WorldInverse;

    /// <summary>
    /// <see cref="WorldToLocal"/>, and the upright world rectangle around the box grown by a margin far wider than
    /// the rounding of <see cref="Contains"/> and <see cref="Crosses"/>: a path that stays outside it cannot touch the box.
    /// </summary>
    internal Matrix4x4 WorldToLocalAndReach(out Vector4 reach)
    {
        var world = Object.WorldMatrix;
        var inverse = Object.WorldInverse;
        var half = Vector2.Abs(Size * 0.5f);
        var a = Vector2.Transform(Offset - half, world);
        var b = Vector2.Transform(Offset + half, world);
        var c = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), world);
        var d = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var margin = (max - min) * 0.01f + (Vector2.Abs(min) + Vector2.Abs(max)) * 1e-4f + new Vector2(1e-3f);
        min -= margin;
        max += margin;
        reach = new Vector4(min.X, min.Y, max.X, max.Y);
        return inverse;
    }

    /// <summary>Whether a world point lies in the box, given <see cref="WorldToLocal"/> of this frame.</summary>
    public bool Contains(in Matrix4x4 worldToLocal, Vector2 world)
    {
        var local = Vector2.Transform(world, worldToLocal) - Offset;
        var half = Size * 0.5f;
        return MathF.Abs(local.X) <= MathF.Abs(half.X) && MathF.Abs(local.Y) <= MathF.Abs(half.Y);
    }

    /// <summary>Whether the straight path between two world points touches the box (edges included), given <see cref="WorldToLocal"/>.</summary>
    public bool Crosses(in Matrix4x4 worldToLocal, Vector2 from, Vector2 to)
    {
        var start = Vector2.Transform(from, worldToLocal) - Offset;
        var along = Vector2.Transform(to, worldToLocal) - Offset - start;
        var half = Vector2.Abs(Size * 0.5f);
        // Clips the path's parameter range [0, 1] to each pair of edges in turn.
        var enter = 0f;
        var leave = 1f;
        return Clip(-along.X, start.X + half.X, ref enter, ref leave)
            && Clip(along.X, half.X - start.X, ref enter, ref leave)
            && Clip(-along.Y, start.Y + half.Y, ref enter, ref leave)
            && Clip(along.Y, half.Y - start.Y, ref enter, ref leave);
    }

    // Narrows [enter, leave] to the t with rate × t ≤ room; false once nothing is left.
    private static bool Clip(float rate, float room, ref float enter, ref float leave)
    {
        if (rate == 0f) return room >= 0f;
        var t = room / rate;
        if (rate < 0f)
        {
            if (t > leave) return false;
            if (t > enter) enter = t;
        }
        else
        {
            if (t < enter) return false;
            if (t < leave) leave = t;
        }
        return true;
    }
}
