/*
 * Paints seven props onto a transparent bitmap of the scene's size. Paint walks a fixed list of
 * spots, shifts each a little sideways and hands it to PlaceProp, which picks the prop from the
 * level and the spot's index. Both use the same random source as Props, so the order of the spots
 * decides the picture as well as the overlap.
 */
using SkiaSharp;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art.Scenery;

/// <summary>Foreground props along the sides and the bottom edge; the middle stays clear for the fight.</summary>
public static class RockLayer
{
    public static SKBitmap Paint(Theme theme, SeededRandom random)
    {
        using var s = new Surface(SceneFrame.Width, SceneFrame.Height);
        var ink = new Ink(s.Canvas, 4);
        var props = new Props(ink, theme, random);
        var h = SceneFrame.Height;
        var w = SceneFrame.Width;
        // Far props near the horizon first, big ones at the bottom last, so nearer pieces overlap farther ones.
        var spots = new (float x, float y, float scale)[]
        {
            (w * 0.06f, SceneFrame.HorizonY + 90, 0.55f), (w * 0.94f, SceneFrame.HorizonY + 110, 0.6f),
            (w * 0.02f, h * 0.8f, 1.0f), (w * 0.98f, h * 0.83f, 1.1f),
            (w * 0.2f, h * 0.99f, 1.3f), (w * 0.55f, h * 1.02f, 1.1f), (w * 0.88f, h * 1.0f, 1.45f),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, scale) = spots[i];
            x += random.Range(-20, 20);
            PlaceProp(props, theme, random, i, x, y, scale);
        }
        // Disposing the surface releases only its canvas; the bitmap lives on and belongs to the
        // caller.
        return s.Bitmap;
    }

    /// <summary>
    /// The index selects by remainder, so moving a spot in the list also changes what stands there.
    /// On Normal, spots 1 and 4 get bushes and the others boulders.
    /// </summary>
    private static void PlaceProp(Props props, Theme theme, SeededRandom random, int index, float x, float y, float s)
    {
        switch (theme.Level)
        {
            case Level.Normal:
                if (index % 3 == 1) props.Bush(x, y, s);
                else
                {
                    props.Boulder(x, y, s, theme.Rock);
                    if (random.Chance(0.6f)) props.Moss(x, y, s);
                }
                props.Tuft(x + 70 * s, y, s, theme.GroundDetail);
                break;
            case Level.Hard:
                if (index % 3 == 0) props.Cactus(x, y, s);
                else props.Sandstone(x, y, s);
                // Spot 4 is the large one at the bottom left, where 4 % 3 = 1 has just placed
                // sandstone; the skull lies beside it.
                if (index == 4) props.Skull(x + 110 * s, y - 4, s * 0.9f, Colors.Hex("#f3e8d0"));
                props.Tuft(x - 80 * s, y, s * 0.8f, Colors.Hex("#b89a50"));
                break;
            case Level.Nightmare:
                switch (index % 4)
                {
                    case 0: props.DeadTree(x, y, s); break;
                    case 1: props.Tombstone(x, y, s); break;
                    case 2: props.Crystal(x, y, s, theme.Accent); break;
                    default: props.Mushroom(x, y, s); props.Mushroom(x + 60 * s, y, s * 0.6f); break;
                }
                break;
            // Hell lands here, as would any level without a case of its own.
            default:
                switch (index % 3)
                {
                    case 0: props.Obsidian(x, y, s); break;
                    case 1: props.LavaPool(x, y, s); break;
                    default: props.Boulder(x, y, s, theme.Rock); props.Skull(x + 80 * s, y - 4, s * 0.8f, Colors.Hex("#d8c8b8")); break;
                }
                break;
        }
    }
}
