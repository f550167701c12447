/*
 * Paints one icon for each name in the skill table, then in the shop table. IconPainter receives
 * the Portrait function, through which it can fetch a character's first frame from disk.
 */
using SkiaSharp;
using TapShot.AssetGen.Art.Ui;
using TapShot.AssetGen.Content;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>buySkill/&lt;name&gt; for the skill table and buy/&lt;name&gt; for the gem-shop table; runs after the characters.</summary>
public static class IconGenerator
{
    public static void Run(AssetWriter writer, ulong seed, ContentTables tables)
    {
        // The first part of the name picks the folder and the last part the subfolder: pet_3 leads
        // to game/summon_pet/3/1.png. An unknown prefix or a missing file gives null.
        SKBitmap? Portrait(string name)
        {
            var folder = name.Split('_')[0] switch
            {
                "buddy" => "game/summon_friend",
                "pet" => "game/summon_pet",
                "skin" => "game/skin",
                _ => null,
            };
            var file = folder is null ? null : Path.Combine(writer.AssetsRoot, folder, name.Split('_')[^1], "1.png");
            return file is not null && File.Exists(file) ? SKBitmap.Decode(file) : null;
        }

        Parallel.ForEach(tables.SkillIcons, name => writer.Png("buySkill/" + name, IconPainter.Paint(name, Portrait), "Skill icons"));
        Parallel.ForEach(tables.ShopIcons, name => writer.Png("buy/" + name, IconPainter.Paint(name, Portrait), "Shop icons"));
    }
}
