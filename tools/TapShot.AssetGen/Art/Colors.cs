using SkiaSharp;

namespace TapShot.AssetGen.Art;

/// <summary>Colour arithmetic shared by every drawing.</summary>
public static class Colors
{
    public static SKColor Hsv(float hue, float saturation, float value, byte alpha = 255)
    {
        var c = SKColor.FromHsv(((hue % 360) + 360) % 360, Math.Clamp(saturation, 0, 1) * 100, Math.Clamp(value, 0, 1) * 100);
        return c.WithAlpha(alpha);
    }

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Lighter toward a warm white, keeping the hue readable.</summary>
    public static SKColor Light(SKColor c, float amount) => Mix(c, new SKColor(255, 250, 235, c.Alpha), amount);

    /// <summary>Darker toward a cool deep tone, which reads better than plain black shading.</summary>
    public static SKColor Dark(SKColor c, float amount) => Mix(c, new SKColor(25, 15, 45, c.Alpha), amount);

    /// <summary>The outline colour of a fill: a very dark, slightly saturated version of it.</summary>
    public static SKColor Outline(SKColor c)
    {
        c.ToHsv(out var h, out var s, out var v);
        return SKColor.FromHsv(h, Math.Min(100, s * 0.8f + 20), Math.Min(v, 100) * 0.22f).WithAlpha(c.Alpha);
    }

    public static SKColor Shift(SKColor c, float hueDelta, float saturationScale = 1, float valueScale = 1)
    {
        c.ToHsv(out var h, out var s, out var v);
        return SKColor.FromHsv(((h + hueDelta) % 360 + 360) % 360, Math.Clamp(s * saturationScale, 0, 100), Math.Clamp(v * valueScale, 0, 100)).WithAlpha(c.Alpha);
    }
}
