/*
 * Paints the seven layers of each level, with levels in parallel and the layers of one level in
 * sequence. ScenePreview later loads the files by these same names, so a renamed layer must be
 * renamed there too.
 */
using TapShot.AssetGen.Art;
using TapShot.AssetGen.Art.Scenery;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>bg/&lt;level&gt;/background, floor, fog, mountain, rock, cloud1 and cloud2.</summary>
public static class SceneryGenerator
{
    public static void Run(AssetWriter writer, ulong seed)
    {
        Parallel.ForEach(LevelNames.All, level =>
        {
            var theme = Theme.Of(level);
            var root = "bg/" + level.Folder();
            // Mixes the seed with the layer's path, giving each layer its own stream. Drawing more
            // numbers in the fog, say, leaves the rock of the same level unchanged.
            SeededRandom R(string layer) => SeededRandom.For(seed, root + "/" + layer);
            writer.Png(root + "/background", SkyLayer.Paint(theme, R("background")), "Scenery");
            writer.Png(root + "/mountain", MountainLayer.Paint(theme, R("mountain")), "Scenery");
            writer.Png(root + "/fog", FogLayer.Paint(theme, R("fog")), "Scenery");
            writer.Png(root + "/floor", FloorLayer.Paint(theme, R("floor")), "Scenery");
            writer.Png(root + "/rock", RockLayer.Paint(theme, R("rock")), "Scenery");
            writer.Png(root + "/cloud1", CloudStrip.Paint(theme, R("cloud1"), bank: true), "Scenery");
            writer.Png(root + "/cloud2", CloudStrip.Paint(theme, R("cloud2"), bank: false), "Scenery");
        });
    }
}
