/*
 * Paints the items of HudPictures.All in parallel and saves each under its own name.
 */
using TapShot.AssetGen.Art.Ui;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>The HUD's plates under ui/.</summary>
public static class HudGenerator
{
    public static void Run(AssetWriter writer) =>
        Parallel.ForEach(HudPictures.All, item => writer.Png("ui/" + item.Name, item.Paint(), "HUD"));
}
