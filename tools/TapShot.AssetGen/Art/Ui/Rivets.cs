using SkiaSharp;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>The gold rivets a framed panel carries, one on each corner of a rectangle.</summary>
public static class Rivets
{
    public static void AtCorners(Ink ink, SKRect corners, float radius, float gloss, float shadow)
    {
        foreach (var (x, y) in new[] { (corners.Left, corners.Top), (corners.Right, corners.Top), (corners.Left, corners.Bottom), (corners.Right, corners.Bottom) })
        {
            using var rivet = Shapes.Circle(x, y, radius);
            ink.Part(rivet, Pictograms.Gold, gloss, shadow);
        }
    }
}
