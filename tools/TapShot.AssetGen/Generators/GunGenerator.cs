/*
 * Turns each gun row into a design and draws from it the gun, three frames of the hero holding it,
 * and its bullet. The design also takes the gun's place in the price order, so changing one price
 * can alter other guns' pictures.
 */
using TapShot.AssetGen.Art.Characters;
using TapShot.AssetGen.Art.Guns;
using TapShot.AssetGen.Content;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>For every gun row: gun/&lt;g&gt;, game/gun/&lt;g&gt;/1..3 (the hero holding it) and game/bullet/&lt;g&gt;.</summary>
public static class GunGenerator
{
    public static void Run(AssetWriter writer, ulong seed, ContentTables tables)
    {
        // Equal prices are ordered by ordinal name, so the ranking does not hang on the order of
        // the rows or the machine's culture.
        var byPrice = tables.Guns.OrderBy(g => g.Price).ThenBy(g => g.Name, StringComparer.Ordinal).ToList();
        Parallel.ForEach(tables.Guns, gun =>
        {
            // Rank runs from 0 for the cheapest to 1 for the dearest: third of five gives 2 / 4 =
            // 0.5. A lone gun gets 0, which avoids dividing by zero.
            var rank = byPrice.Count > 1 ? byPrice.IndexOf(gun) / (float)(byPrice.Count - 1) : 0;
            var design = GunDesign.Parse(gun.Family, gun.Tier, rank);
            writer.Png("gun/" + gun.Name, GunPicture.Paint(design), "Guns");
            var weapon = Weapon.Gun(design);
            for (var frame = 1; frame <= 3; frame++)
                writer.Png($"game/gun/{gun.Name}/{frame}", GunnerFrames.Paint(Roster.Hero, weapon, frame), "Shooter");
            writer.Png("game/bullet/" + gun.Name, BulletPainter.Paint(BulletPainter.KindOf(design.Family), design.Accent, design.Tier), "Bullets");
        });
    }
}
