using SkiaSharp;

namespace TapShot.AssetGen.Art.Scenery;

/// <summary>A skyline given as a height (top y) per x, closed down to a base line.</summary>
public sealed class Silhouette(Func<float, float> topAt, float baseY, int width, int steps = 270)
{
    public float TopAt(float x) => topAt(x);

    public SKPath Path()
    {
        var p = new SKPath();
        p.MoveTo(-10, baseY);
        for (var i = 0; i <= steps; i++)
        {
            var x = -10 + (width + 20) * i / (float)steps;
            p.LineTo(x, topAt(x));
        }
        p.LineTo(width + 10, baseY);
        p.Close();
        return p;
    }

    /// <summary>The band between the skyline and the skyline pushed down by depth, limited to where the top is above limitY.</summary>
    public SKPath Cap(Func<float, float> depthAt, float limitY)
    {
        var p = new SKPath();
        var top = new List<SKPoint>();
        var bottom = new List<SKPoint>();
        for (var i = 0; i <= steps; i++)
        {
            var x = -10 + (width + 20) * i / (float)steps;
            var y = topAt(x);
            top.Add(new SKPoint(x, y));
            bottom.Add(new SKPoint(x, Math.Max(y, Math.Min(y + depthAt(x), limitY))));
        }
        p.MoveTo(top[0]);
        foreach (var pt in top.Skip(1)) p.LineTo(pt);
        for (var i = bottom.Count - 1; i >= 0; i--) p.LineTo(bottom[i]);
        p.Close();
        return p;
    }
}
