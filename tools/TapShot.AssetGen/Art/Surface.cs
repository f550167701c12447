using SkiaSharp;

namespace TapShot.AssetGen.Art;

/// <summary>A transparent bitmap with a canvas on it; disposing keeps the bitmap for the caller.</summary>
public sealed class Surface : IDisposable
{
    public Surface(int width, int height)
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(Bitmap);
    }

    public SKBitmap Bitmap { get; }

    public SKCanvas Canvas { get; }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    public void Dispose() => Canvas.Dispose();
}
