/*
 * Paints haze around the horizon in two steps: a gradient band across the full width, then 14
 * blurred ovals scattered over it with random place, size and opacity. One strength per level
 * scales the alpha of both, so that value alone thins or thickens the fog.
 */
using SkiaSharp;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art.Scenery;

/// <summary>Translucent haze that sits between the mountains and the floor, and a few low wisps.</summary>
public static class FogLayer
{
    public static SKBitmap Paint(Theme theme, SeededRandom random)
    {
        using var s = new Surface(SceneFrame.Width, SceneFrame.Height);
        var c = s.Canvas;
        var y = SceneFrame.HorizonY;
        var strength = theme.Level switch { Level.Normal => 0.55f, Level.Hard => 0.7f, Level.Nightmare => 0.8f, _ => 0.6f };
        using (var band = new SKPaint())
        {
            // Alpha is 0 at both ends so the rectangle shows no hard edge, and it peaks at 0.55 of
            // 460, about 7 above the horizon.
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 260), new SKPoint(0, y + 200),
                [theme.Fog.WithAlpha(0), theme.Fog.WithAlpha((byte)(200 * strength)), theme.Fog.WithAlpha((byte)(120 * strength)), theme.Fog.WithAlpha(0)],
                [0f, 0.55f, 0.75f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, y - 260, SceneFrame.Width, 460, band);
        }
        using var wisp = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26) };
        for (var i = 0; i < 14; i++)
        {
            var wy = y + random.Range(-140, 380);
            var wx = random.Range(-100, SceneFrame.Width);
            var ww = random.Range(260, 620);
            var wh = random.Range(30, 70);
            wisp.Color = theme.Fog.WithAlpha((byte)(random.Range(60, 130) * strength));
            c.DrawOval(SKRect.Create(wx, wy, ww, wh), wisp);
        }
        return s.Bitmap;
    }
}
