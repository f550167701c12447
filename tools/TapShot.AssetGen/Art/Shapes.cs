/*
 * Builds closed paths from plain numbers and paints nothing itself. Circle goes through Oval, Star
 * through Polygon, and Blob places points on an ellipse for Smooth to round off; Horn and Limb
 * take their sideways direction from Across. Each call returns a new SKPath that the caller must
 * dispose. Angles are in radians except where SkiaSharp's arcs want degrees.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art;

/// <summary>Path builders for the pieces every drawing is made of.</summary>
public static class Shapes
{
    public static SKPath Rect(float x, float y, float w, float h, float radius = 0)
    {
        var p = new SKPath();
        if (radius > 0) p.AddRoundRect(SKRect.Create(x, y, w, h), radius, radius);
        else p.AddRect(SKRect.Create(x, y, w, h));
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        var p = new SKPath();
        var n = points.Count;
        // Needs at least one point; an empty list fails here, and so does a Blob without wobble
        // values.
        p.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            // Adding n keeps the index from going negative: for i = 0 it yields n - 1, the last
            // point, which closes the loop.
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            // Each handle is a sixth of the chord between the point's two neighbours. The segments
            // meeting at a point use the same chord in opposite directions, so there is no corner.
            // A tension of 0 gives straight edges.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>A round blob whose radius wobbles by the given offsets, one per spoke.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, IReadOnlyList<float> wobble, float rotation = 0)
    {
        var pts = new SKPoint[wobble.Count];
        for (var i = 0; i < wobble.Count; i++)
        {
            var a = rotation + i * MathF.Tau / wobble.Count;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * (1 + wobble[i]), cy + MathF.Sin(a) * ry * (1 + wobble[i]));
        }
        return Smooth(pts);
    }

    /// <summary>
    /// Tips and notches alternate, so 5 points make 10 vertices 36 degrees apart. The default
    /// rotation aims the first tip up, as y grows downward.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = rotation + i * MathF.PI / points;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(pts);
    }

    /// <summary>A curved horn or spike from a base centre, bending toward the tip.</summary>
    public static SKPath Horn(SKPoint baseCenter, float baseWidth, SKPoint tip, float bend)
    {
        var (dx, dy, len, nx, ny) = Across(baseCenter, tip, minLength: 1);
        var a = new SKPoint(baseCenter.X + nx * baseWidth / 2, baseCenter.Y + ny * baseWidth / 2);
        var b = new SKPoint(baseCenter.X - nx * baseWidth / 2, baseCenter.Y - ny * baseWidth / 2);
        // The bend is a share of the length, and its sign picks the side: 0.2 on a horn 100 long
        // moves the control point 20 off the axis.
        var mid = new SKPoint(baseCenter.X + dx * 0.5f + nx * bend * len, baseCenter.Y + dy * 0.5f + ny * bend * len);
        var p = new SKPath();
        p.MoveTo(a);
        p.QuadTo(new SKPoint(mid.X + nx * baseWidth * 0.3f, mid.Y + ny * baseWidth * 0.3f), tip);
        p.QuadTo(new SKPoint(mid.X - nx * baseWidth * 0.3f, mid.Y - ny * baseWidth * 0.3f), b);
        p.Close();
        return p;
    }

    /// <summary>A tapered limb: a capsule from one point to another with different end widths.</summary>
    public static SKPath Limb(SKPoint from, SKPoint to, float widthFrom, float widthTo)
    {
        var (_, _, _, nx, ny) = Across(from, to, minLength: 0.001f);
        var p = new SKPath();
        p.MoveTo(from.X + nx * widthFrom / 2, from.Y + ny * widthFrom / 2);
        p.LineTo(to.X + nx * widthTo / 2, to.Y + ny * widthTo / 2);
        // Starts at the side just drawn and sweeps backwards around the far side of the end point,
        // so the limb reaches half a width beyond both given points.
        p.ArcTo(new SKRect(to.X - widthTo / 2, to.Y - widthTo / 2, to.X + widthTo / 2, to.Y + widthTo / 2),
            MathF.Atan2(ny, nx) * 180 / MathF.PI, -180, false);
        p.LineTo(from.X - nx * widthFrom / 2, from.Y - ny * widthFrom / 2);
        p.ArcTo(new SKRect(from.X - widthFrom / 2, from.Y - widthFrom / 2, from.X + widthFrom / 2, from.Y + widthFrom / 2),
            MathF.Atan2(-ny, -nx) * 180 / MathF.PI, -180, false);
        p.Close();
        return p;
    }

    // The step from one point to another, its length (at least minLength) and the unit normal to its left.
    private static (float Dx, float Dy, float Length, float Nx, float Ny) Across(SKPoint from, SKPoint to, float minLength)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        // The floor avoids dividing by zero; equal points give a zero normal. A step of (10, 0)
        // gives the normal (0, 1), which points down on the canvas.
        var len = MathF.Max(minLength, MathF.Sqrt(dx * dx + dy * dy));
        return (dx, dy, len, -dy / len, dx / len);
    }

    /// <summary>
    /// Works on a copy, so the path passed in keeps its shape and must still be disposed by its
    /// owner.
    /// </summary>
    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var p = new SKPath(path);
        p.Transform(matrix);
        return p;
    }
}
