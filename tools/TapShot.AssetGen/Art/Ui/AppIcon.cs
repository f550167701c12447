using SkiaSharp;

namespace TapShot.AssetGen.Art.Ui;

/// <summary>The game's icon for the window, the desktop entry and the packages: a crosshair over a burst on the window's blue, a gold coin flying off.</summary>
public static class AppIcon
{
    public const int Size = 256;

    public static SKBitmap Paint()
    {
        using var s = new Surface(Size, Size);
        s.Canvas.Scale(Size / 100f);
        var ink = new Ink(s.Canvas, 2.4f);
        using var plate = Shapes.Rect(4, 4, 92, 92, 20);
        ink.OutlineOnly(plate, WindowPictures.Navy);
        ink.Fill(plate, WindowPictures.Secondary, 0.45f, 0.35f);
        var p = new Pictograms(ink);
        p.Burst(46, 52, 30, WindowPictures.Ribbon);
        p.Crosshair(46, 52, 26, WindowPictures.Paper);
        p.Coin(74, 26, 13);
        return s.Bitmap;
    }
}
