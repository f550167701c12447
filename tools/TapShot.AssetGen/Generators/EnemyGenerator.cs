/*
 * Paints one picture for each enemy row, in parallel. The level selects the folder and the theme,
 * while the boss flag selects the folder, size, style and section.
 */
using TapShot.AssetGen.Art;
using TapShot.AssetGen.Art.Creatures;
using TapShot.AssetGen.Content;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>game/enemy/monster/&lt;level&gt;/&lt;name&gt; and game/enemy/boss/&lt;level&gt;/&lt;name&gt;.</summary>
public static class EnemyGenerator
{
    public const int MonsterSize = 384;
    public const int BossSize = 640;

    public static void Run(AssetWriter writer, ulong seed, ContentTables tables)
    {
        Parallel.ForEach(tables.Enemies, enemy =>
        {
            // Clamping before the cast keeps the value within 0 to 3: a row with level 7 is drawn
            // and filed as level 3.
            var level = (Level)Math.Clamp(enemy.Level, 0, 3);
            var path = $"game/enemy/{(enemy.IsBoss ? "boss" : "monster")}/{level.Folder()}/{enemy.Name}";
            var style = new CreatureStyle(enemy.IsBoss, Theme.Of(level));
            var bitmap = CreaturePainter.Paint(CreatureCatalogue.For(enemy.Name), style, enemy.IsBoss ? BossSize : MonsterSize);
            writer.Png(path, bitmap, enemy.IsBoss ? "Bosses" : "Monsters");
        });
    }
}
