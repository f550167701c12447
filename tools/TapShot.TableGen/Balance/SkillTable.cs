using TapShot.TableGen.Rows;
using Constant = Qel.Stuck.Constant;

namespace TapShot.TableGen.Balance;

/// <summary>
/// The skill shop, in the order it lists its entries. Every price is flat (the game charges the same for
/// each level), so each entry is aimed at one stretch of the game, its window: out of reach before it and
/// cheap soon after. Gold entries are paid from the gold earned in their window, gem entries from the
/// bosses' gems; timed items have fixed gem prices.
/// </summary>
public static class SkillTable
{
    private const string SubTitleColor = "#546E7A";

    public static IReadOnlyList<SkillDesign> Design { get; } =
    [
        Entry(SkillIds.NextGun, SkillType.Gun, 1, 0, 0, "new_gun", PriceType.Gold, 0, false),
        Planned(Constant.PowerShotID, 50, 0, 1, "power_shot", PriceType.Gold, new SkillWindow(0, 0.03, 0.3)),
        Planned(Constant.AutoShotID, 24, 5, -0.2f, "auto_shot", PriceType.Gold, new SkillWindow(0.03, 0.14, 0.2)),
        Planned(Constant.DamageUpID, 50, 0, 0.1f, "damage_up", PriceType.Gold, new SkillWindow(0.2, 0.45, 0.2)),
        Planned(Constant.CriticalID, 50, 0, 1, "critical", PriceType.Gold, new SkillWindow(0.45, 0.7, 0.2)),
        Planned(Constant.BuddyTrainingID, 20, 0, 0.05f, "buddy_training", PriceType.Gold, new SkillWindow(0.78, 0.95, 0.2)),
        Planned(Constant.BigBulletID, 1, 0, 1, "big_bullet", PriceType.Gem, new SkillWindow(0.12, 0.18, 1)),
        Planned(Constant.MultiShotID, 4, 1, 1, "multi_shot", PriceType.Gem, new SkillWindow(0.18, 0.4, 1)),
        Buddy(0, PriceType.Gold, new SkillWindow(0.02, 0.08, 0.15)),
        Buddy(1, PriceType.Gold, new SkillWindow(0.12, 0.2, 0.15)),
        Buddy(2, PriceType.Gold, new SkillWindow(0.28, 0.36, 0.15)),
        Buddy(3, PriceType.Gold, new SkillWindow(0.5, 0.58, 0.15)),
        Buddy(4, PriceType.Gold, new SkillWindow(0.7, 0.78, 0.15)),
        Buddy(5, PriceType.Gem, new SkillWindow(0.58, 0.68, 1)),
        Buddy(6, PriceType.Gem, new SkillWindow(0.82, 0.92, 1)),
        Pet(0, new SkillWindow(0.02, 0.12, 1)),
        Pet(1, new SkillWindow(0.4, 0.5, 1)),
        Pet(2, new SkillWindow(0.68, 0.76, 1)),
        Item(0, 30, 5),
        Item(1, 10, 30),
        Item(2, 30, 10),
        Skin(0, 1, PriceType.Gold, new SkillWindow(0.09, 0.11, 0.3)),
        Skin(1, 2, PriceType.Gold, new SkillWindow(0.3, 0.32, 0.3)),
        Skin(2, 3, PriceType.Gold, new SkillWindow(0.5, 0.52, 0.3)),
        Skin(3, 4, PriceType.Gold, new SkillWindow(0.66, 0.68, 0.3)),
        Skin(4, 6, PriceType.Gold, new SkillWindow(0.82, 0.84, 0.3)),
        Skin(5, 10, PriceType.Gem, new SkillWindow(0.86, 1, 1)),
    ];

    public static SkillRow Get(ushort id) => Design.First(design => design.Row.Id == id).Row;

    /// <summary>The final rows, with the gold costs that the reference plan worked out.</summary>
    public static IReadOnlyList<SkillRow> Rows(IReadOnlyDictionary<ushort, ulong> plannedCosts) =>
        Design.Select(design => design.Window is null ? design.Row : design.Row with { Cost = plannedCosts[design.Row.Id] })
            .ToArray();

    /// <summary>A skill with many levels is bought by holding its button; one-level skills by a tap.</summary>
    private static SkillDesign Planned(
        ushort id, uint maxLevel, float baseValue, float value, string icon, PriceType costType, SkillWindow window) =>
        Entry(id, SkillType.Skill, maxLevel, baseValue, value, icon, costType, 0, maxLevel > 5) with { Window = window };

    /// <summary>Each level of a buddy adds a fifth of the player's damage to every one of its hits.</summary>
    private static SkillDesign Buddy(int slot, PriceType costType, SkillWindow window) =>
        Entry(Constant.summonsID[slot], SkillType.Summons, 5, 0, 0.2f, $"buddy_{slot + 1}", costType, 0, false) with
        {
            Window = window,
        };

    /// <summary>Each level of a pet adds a fifth to the damage multiplier of the player and of every buddy.</summary>
    private static SkillDesign Pet(int slot, SkillWindow window) =>
        Entry(Constant.petID[slot], SkillType.Pet, 5, 0, 0.2f, $"pet_{slot + 1}", PriceType.Gem, 0, false) with
        {
            Window = window,
        };

    /// <summary>An item's base value is its duration in seconds; each purchase adds one use.</summary>
    private static SkillDesign Item(int slot, float seconds, ulong gems)
    {
        string[] icons = ["item_double", "item_fury", "item_focus"];
        return Entry(Constant.itemID[slot], SkillType.Item, 999, seconds, 0, icons[slot], PriceType.Gem, gems, true);
    }

    /// <summary>A skin adds its value to the damage multiplier while it is worn.</summary>
    private static SkillDesign Skin(int slot, float bonus, PriceType costType, SkillWindow window) =>
        Entry(SkillIds.Skins[slot], SkillType.Skin, 1, 0, bonus, $"skin_{slot + 1}", costType, 0, false) with
        {
            Window = window,
        };

    private static SkillDesign Entry(
        ushort id,
        SkillType type,
        uint maxLevel,
        float baseValue,
        float value,
        string icon,
        PriceType costType,
        ulong cost,
        bool repurchase) =>
        new(
            new SkillRow(
                id,
                maxLevel,
                type,
                baseValue,
                value,
                icon,
                TextIds.SkillName(id),
                costType,
                cost,
                TextIds.SkillInfo(id),
                TitleColor(type),
                SubTitleColor,
                repurchase),
            null);

    private static string TitleColor(SkillType type) => type switch
    {
        SkillType.Gun => "#F9A825",
        SkillType.Skill => "#1E88E5",
        SkillType.Summons => "#43A047",
        SkillType.Item => "#FB8C00",
        SkillType.Skin => "#8E24AA",
        SkillType.Pet => "#D81B60",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
