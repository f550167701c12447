/*
 * Paints the icon once and hands it to the writer under the Interface section.
 */
using TapShot.AssetGen.Art.Ui;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>ui/app_icon: the game's icon.</summary>
public static class AppIconGenerator
{
    public static void Run(AssetWriter writer) => writer.Png("ui/app_icon", AppIcon.Paint(), "Interface");
}
