/*
 * Decodes a level's finished PNGs from the assets folder, draws them back to front on a canvas the
 * size of the background, and saves the result at half size. The layer pictures must therefore be
 * on disk before Write is called. An optional overlay draws between the floor and the rock, so the
 * rock covers it.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Core;

/// <summary>Stacks one level's generated layers the way the game scene does, to judge them together.</summary>
public static class ScenePreview
{
    public static void Write(string assetsRoot, string level, string file, Action<SKCanvas>? overlay = null)
    {
        SKBitmap Load(string name) => SKBitmap.Decode(Path.Combine(assetsRoot, "bg", level, name + ".png"));
        using var background = Load("background");
        var w = background.Width;
        var h = background.Height;
        using var bitmap = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        void Layer(string name, SKRect? dest = null)
        {
            using var layer = Load(name);
            using var image = SKImage.FromBitmap(layer);
            canvas.DrawImage(image, dest ?? SKRect.Create(w, h), new SKSamplingOptions(SKFilterMode.Linear));
        }
        Layer("background");
        // Clouds are stretched past the canvas: at width 1000 this strip is 1400 wide and runs
        // from -200 to 1200, so both ends are cut off.
        Layer("cloud2", SKRect.Create(-200, h * 0.02f, w * 1.4f, w * 0.7f));
        Layer("cloud1", SKRect.Create(-300, h * 0.16f, w * 1.6f, w * 0.8f));
        Layer("mountain");
        Layer("fog");
        Layer("floor");
        overlay?.Invoke(canvas);
        Layer("rock");
        using var half = bitmap.Resize(new SKImageInfo(w / 2, h / 2), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var data = half.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data.ToArray());
    }
}
