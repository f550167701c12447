/*
 * Paints the sky from back to front: gradient, stars or embers, the glow and disc of the sun or
 * moon, craters, and a haze over the horizon. The first gradient covers the whole bitmap, and all
 * else is blended onto it. Only Nightmare and Hell take numbers from random; Normal and Hard look
 * the same for any seed.
 */
using SkiaSharp;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art.Scenery;

/// <summary>The opaque back layer: sky gradient, sun or moon, stars or embers.</summary>
public static class SkyLayer
{
    public static SKBitmap Paint(Theme theme, SeededRandom random)
    {
        using var s = new Surface(SceneFrame.Width, SceneFrame.Height);
        var c = s.Canvas;
        var w = SceneFrame.Width;
        var h = SceneFrame.Height;
        using (var sky = new SKPaint())
        {
            // The gradient ends at y = 1232, and Clamp fills the rest down to 1920 with SkyBottom.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, SceneFrame.HorizonY + 80),
                [theme.SkyTop, Colors.Mix(theme.SkyTop, theme.SkyBottom, 0.55f), theme.SkyBottom], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, sky);
        }

        var ink = new Ink(c, 0);
        if (theme.Level is Level.Nightmare or Level.Hell)
        {
            var count = theme.Level == Level.Nightmare ? 140 : 90;
            for (var i = 0; i < count; i++)
            {
                var x = random.Range(0, w);
                var y = random.Range(0, SceneFrame.HorizonY * 0.85f);
                var r = random.Range(1.5f, theme.Level == Level.Nightmare ? 4.2f : 3.2f);
                var color = theme.Level == Level.Nightmare ? new SKColor(235, 230, 255) : new SKColor(255, 170, 80);
                ink.Glow(new SKPoint(x, y), r * 3, color, random.Range(0.35f, 0.9f));
            }
        }

        var sunCenter = theme.Level switch
        {
            Level.Normal => new SKPoint(w * 0.78f, h * 0.12f),
            Level.Hard => new SKPoint(w * 0.3f, h * 0.2f),
            Level.Nightmare => new SKPoint(w * 0.72f, h * 0.16f),
            _ => new SKPoint(w * 0.5f, h * 0.3f),
        };
        // Normal and Nightmare share the radius of 110.
        var sunRadius = theme.Level == Level.Hard ? 150f : theme.Level == Level.Hell ? 190f : 110f;
        ink.Glow(sunCenter, sunRadius * 3.2f, theme.SunColor, 0.55f);
        using (var disc = new SKPaint { IsAntialias = true })
        {
            // The bright spot sits up and to the left of the centre, which shades the disc like a
            // ball. Past 1.3 radii, at the far lower right rim, Clamp holds the plain SunColor.
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(sunCenter.X - sunRadius * 0.3f, sunCenter.Y - sunRadius * 0.3f), sunRadius * 1.3f,
                [Colors.Light(theme.SunColor, 0.6f), theme.SunColor], [0f, 1f], SKShaderTileMode.Clamp);
            // With a shader set, only the alpha of the paint's colour counts, so this lets the sky
            // show through the disc.
            if (theme.Level == Level.Hell) disc.Color = disc.Color.WithAlpha(200);
            c.DrawCircle(sunCenter, sunRadius, disc);
        }
        if (theme.Level == Level.Nightmare)
        {
            // Craters make the disc a moon.
            using var crater = new SKPaint { IsAntialias = true, Color = new SKColor(170, 160, 215, 120) };
            for (var i = 0; i < 6; i++)
            {
                var a = random.Range(0, MathF.Tau);
                // Keeps craters inside the moon: at most 71.5 from the centre plus a radius of 24
                // gives 95.5, less than 110.
                var d = random.Range(0, sunRadius * 0.65f);
                c.DrawCircle(sunCenter.X + MathF.Cos(a) * d, sunCenter.Y + MathF.Sin(a) * d, random.Range(8, 24), crater);
            }
        }

        using (var haze = new SKPaint())
        {
            haze.Shader = SKShader.CreateLinearGradient(new SKPoint(0, SceneFrame.HorizonY - 420), new SKPoint(0, SceneFrame.HorizonY + 40),
                [theme.SkyBottom.WithAlpha(0), Colors.Light(theme.SkyBottom, 0.2f).WithAlpha(190)], [0f, 1f], SKShaderTileMode.Clamp);
            // The haze is clear at y = 732 and strongest from y = 1192 down. The rectangle runs
            // past the bottom edge, where the canvas cuts it off.
            c.DrawRect(0, SceneFrame.HorizonY - 420, w, h, haze);
        }
        return s.Bitmap;
    }
}
