/*
 * Builds the monster and boss rows from base figures, factors by place within a level, and names
 * by level. Monsters and Bosses flatten the levels in order and number the rows from 1, while
 * MonsterId and BossId compute an id straight from level and place. The two ways agree only while
 * the StageLevel values count up from 0 without gaps and each level has as many names as there are
 * toughness factors.
 */
using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <summary>
/// Twelve monsters and six bosses per level. An enemy's own life is small and close to its level's
/// others; the stage row's multipliers carry the growth. The sixth boss of a level is its champion and
/// guards the level's last stage.
/// </summary>
public static class EnemyRoster
{
    /// <summary>
    /// Figures for a toughness of 1.0, which Scale multiplies: a monster of toughness 0.85 has 34
    /// life and 17 gold.
    /// </summary>
    public const double MonsterHp = 40;
    public const double MonsterGold = 20;
    public const double BossHp = 240;
    public const double BossGold = 100;

    /// <summary>
    /// Indexed by place and shared by the levels. The length also sets MonstersPerLevel, so one
    /// more entry needs one more name in each level and shifts the ids of the later levels.
    /// </summary>
    private static readonly double[] MonsterToughness = [0.8, 0.9, 1.0, 0.85, 1.1, 0.95, 1.2, 1.05, 1.15, 1.3, 0.9, 1.25];
    /// <summary>
    /// The last place is the champion's: 240 * 1.25 gives it 300 life.
    /// </summary>
    private static readonly double[] BossToughness = [1.0, 1.03, 1.06, 1.09, 1.12, 1.25];

    /// <summary>Gems of each boss before the row's multiplier; a level's champion pays the most.</summary>
    private static readonly ulong[] BossGems = [2, 2, 3, 3, 4, 8];

    /// <summary>
    /// A name's position decides both its toughness and its id, so reordering a list changes the
    /// rows and what existing ids refer to.
    /// </summary>
    private static readonly Dictionary<StageLevel, string[]> MonsterNames = new()
    {
        [StageLevel.Normal] =
            ["slime", "mushroom", "snail", "bee", "frog", "hedgehog", "beetle", "boar", "goblin", "wolf", "sprout", "owl"],
        [StageLevel.Hard] =
        [
            "scorpion", "cactus", "sandworm", "vulture", "lizard", "jackal", "fire_ant", "armadillo", "mummy",
            "skeleton", "bandit", "dust_devil",
        ],
        [StageLevel.Nightmare] =
        [
            "bat", "ghost", "pumpkin", "spider", "raven", "zombie", "doll", "eyeball", "witch", "gargoyle", "wraith",
            "werewolf",
        ],
        [StageLevel.Hell] =
        [
            "imp", "magma_slime", "ember_bat", "fire_skull", "lava_crab", "salamander", "hellhound", "fire_elemental",
            "horned_demon", "hell_knight", "obsidian_golem", "flame_wraith",
        ],
    };

    /// <summary>
    /// Six names to a level, with the champion last to match the final entries of BossToughness and
    /// BossGems.
    /// </summary>
    private static readonly Dictionary<StageLevel, string[]> BossNames = new()
    {
        [StageLevel.Normal] = ["king_slime", "queen_bee", "great_boar", "goblin_chief", "forest_golem", "old_treant"],
        [StageLevel.Hard] = ["giant_scorpion", "bandit_king", "sand_wyrm", "rock_golem", "sphinx", "pharaoh"],
        [StageLevel.Nightmare] =
            ["spider_queen", "headless_knight", "banshee", "lich", "vampire_lord", "shadow_dragon"],
        [StageLevel.Hell] = ["cerberus", "magma_titan", "phoenix", "inferno_dragon", "archdemon", "demon_king"],
    };

    public static int MonstersPerLevel => MonsterToughness.Length;

    public static int BossesPerLevel => BossToughness.Length;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, not by order of declaration, and this order decides
    /// which ids a level receives.
    /// </summary>
    public static IReadOnlyList<StageLevel> Levels { get; } = Enum.GetValues<StageLevel>();

    /// <summary>
    /// The outer index runs on across levels and gives the id, while m.i restarts at 0 in each
    /// level and picks the toughness. The first monster of the second level has index 12, id 13 and
    /// place 0.
    /// </summary>
    public static IReadOnlyList<MonsterRow> Monsters() =>
        Levels.SelectMany(level => MonsterNames[level].Select((name, i) => (level, name, i)))
            .Select((m, index) =>
            {
                var id = (ushort)(index + 1);
                var toughness = MonsterToughness[m.i];
                return new MonsterRow(
                    id, TextIds.Monster(id), m.name, m.level, Scale(MonsterHp, toughness), Scale(MonsterGold, toughness));
            })
            .ToArray();

    /// <summary>
    /// Numbered like the monsters but with six to a level, so the second level's first boss gets id
    /// 7. Life and gold go through Scale; gems are taken by place as they stand.
    /// </summary>
    public static IReadOnlyList<BossRow> Bosses() =>
        Levels.SelectMany(level => BossNames[level].Select((name, i) => (level, name, i)))
            .Select((b, index) =>
            {
                var id = (ushort)(index + 1);
                var toughness = BossToughness[b.i];
                return new BossRow(
                    id,
                    TextIds.Boss(id),
                    b.name,
                    b.level,
                    Scale(BossHp, toughness),
                    Scale(BossGold, toughness),
                    BossGems[b.i]);
            })
            .ToArray();

    /// <summary>Monster id of the given place (0 to 11) within a level.</summary>
    public static ushort MonsterId(StageLevel level, int place) => (ushort)((int)level * MonstersPerLevel + place + 1);

    /// <summary>Boss id of the given place (0 to 5) within a level.</summary>
    public static ushort BossId(StageLevel level, int place) => (ushort)((int)level * BossesPerLevel + place + 1);

    /// <summary>
    /// Halves round away from zero instead of to the even number, and the floor of 1 keeps a tiny
    /// product from becoming zero. 240 * 1.03 = 247.2 gives 247.
    /// </summary>
    private static ulong Scale(double value, double toughness) =>
        (ulong)Math.Max(1, Math.Round(value * toughness, MidpointRounding.AwayFromZero));
}
