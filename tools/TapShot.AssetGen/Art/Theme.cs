/*
 * Holds the fixed colours that give each level its look; painters such as SkyLayer and RockLayer
 * receive a Theme and read both its colours and its Level, which they use to choose what to draw.
 * Theme.Of is the lookup that builds one. Records compare arrays by reference, so two themes made
 * for the same level are not equal, because each has its own CreatureHues array.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art;

/// <summary>The palette of one level: scenery colours and the colour families of its creatures.</summary>
public sealed record Theme(
    Level Level,
    SKColor SkyTop,
    SKColor SkyBottom,
    SKColor SunColor,
    SKColor FarRidge,
    SKColor NearRidge,
    SKColor RidgeCap,
    SKColor Ground,
    SKColor GroundDark,
    SKColor GroundDetail,
    SKColor Rock,
    SKColor Foliage,
    SKColor Fog,
    SKColor Cloud,
    SKColor CloudShade,
    SKColor Accent,
    SKColor EyeGlow,
    float[] CreatureHues,
    float CreatureSaturation,
    float CreatureValue)
{
    /// <summary>
    /// Arguments are matched by position, and sixteen of them in a row are SKColor, so a swapped
    /// pair still compiles and shows only in the picture. The rows follow the record's order: sky
    /// and sun, ridges and their cap, the ground colours, then rock, foliage and fog, and last the
    /// clouds, accent and eye glow. An unlisted level throws here, although the switches in
    /// SkyLayer and RockLayer would fall back to their default.
    /// </summary>
    public static Theme Of(Level level) => level switch
    {
        Level.Normal => new Theme(level,
            Colors.Hex("#5ab8f0"), Colors.Hex("#d8f3ff"), Colors.Hex("#fff6c8"),
            Colors.Hex("#8fc7c9"), Colors.Hex("#5da86a"), Colors.Hex("#f4fbff"),
            Colors.Hex("#79c850"), Colors.Hex("#4e9a3c"), Colors.Hex("#a7e070"),
            Colors.Hex("#9a9a8c"), Colors.Hex("#3f9a48"), Colors.Hex("#f2fbff"),
            Colors.Hex("#ffffff"), Colors.Hex("#c4dcf2"), Colors.Hex("#ffd23f"), Colors.Hex("#ffffff"),
            [95f, 130f, 45f, 195f, 20f, 280f], 0.62f, 0.9f),
        Level.Hard => new Theme(level,
            Colors.Hex("#f09a4a"), Colors.Hex("#ffe2a8"), Colors.Hex("#fff1b0"),
            Colors.Hex("#d9935e"), Colors.Hex("#b8653a"), Colors.Hex("#f6c27c"),
            Colors.Hex("#e6b66e"), Colors.Hex("#c48a4a"), Colors.Hex("#f3d094"),
            Colors.Hex("#a5623a"), Colors.Hex("#6f9a3a"), Colors.Hex("#ffe8c0"),
            Colors.Hex("#fff0d8"), Colors.Hex("#e8b888"), Colors.Hex("#ff7a1a"), Colors.Hex("#ffe070"),
            [28f, 40f, 12f, 55f, 185f, 5f], 0.68f, 0.86f),
        Level.Nightmare => new Theme(level,
            Colors.Hex("#1d0f3d"), Colors.Hex("#6a3c9c"), Colors.Hex("#e8e4ff"),
            Colors.Hex("#4a2c7a"), Colors.Hex("#2e1a52"), Colors.Hex("#9d7ad6"),
            Colors.Hex("#4b2f78"), Colors.Hex("#2c1a4e"), Colors.Hex("#7d5bb8"),
            Colors.Hex("#5b4a7a"), Colors.Hex("#3a6a7a"), Colors.Hex("#b69ae8"),
            Colors.Hex("#8a6cc0"), Colors.Hex("#4a3078"), Colors.Hex("#5cf2d8"), Colors.Hex("#7dfff0"),
            [270f, 290f, 250f, 175f, 320f, 225f], 0.55f, 0.78f),
        Level.Hell => new Theme(level,
            Colors.Hex("#2a0606"), Colors.Hex("#c2381a"), Colors.Hex("#ffd060"),
            Colors.Hex("#5a1a14"), Colors.Hex("#321010"), Colors.Hex("#ff7030"),
            Colors.Hex("#4a1c16"), Colors.Hex("#2a0c0a"), Colors.Hex("#ff6a1a"),
            Colors.Hex("#3d2622"), Colors.Hex("#5a2a1a"), Colors.Hex("#ff9a5a"),
            Colors.Hex("#6a3a34"), Colors.Hex("#2a1416"), Colors.Hex("#ffb020"), Colors.Hex("#fff060"),
            [0f, 12f, 350f, 25f, 280f, 40f], 0.78f, 0.72f),
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };
}
