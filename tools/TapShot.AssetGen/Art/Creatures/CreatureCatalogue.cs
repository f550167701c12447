/*
 * Turns an enemy name into a CreatureDesign, either from a fixed table or by deriving one from a
 * hash of the name. For is the way in: it looks the name up first and rolls colours, plan and one
 * feature only on a miss. D turns the text colours of a table row into real ones while the table
 * is being filled, which happens once, when the class is first initialised. After that nothing
 * here adds to or changes the table. The static usings let rows write plans and features as bare
 * names, so a name used here must not exist in both enums.
 */
using TapShot.AssetGen.Core;
using static TapShot.AssetGen.Art.Creatures.BodyPlan;
using static TapShot.AssetGen.Art.Creatures.Feature;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>The look of every enemy the tables name; a name not listed here gets a look derived from it.</summary>
public static class CreatureCatalogue
{
    /// <summary>
    /// Keys are matched exactly, including case and underscores, so "King_Slime" would miss
    /// "king_slime" and get a derived look instead of an error. The index form of the initialiser
    /// lets a later row with the same key silently replace an earlier one. Features also steer the
    /// builds in ways their names don't show: on a Flyer, Fangs selects bat wings; on a Bug, Legs
    /// gives a fourth leg pair, a bigger abdomen and two extra eyes, while Stinger and Tail
    /// together give the arched tail. A Height under 0.9 on a Beast, as with "lizard" at 0.8,
    /// selects the low stance.
    /// </summary>
    private static readonly Dictionary<string, CreatureDesign> Designs = new()
    {
        // Meadow
        ["slime"] = D(Blob, "#6fd36a", "#b8f0a0", "#2f8a3a", None),
        ["mushroom"] = D(Plant, "#e8483a", "#fff0dc", "#ffffff", Cap | Legs),
        ["snail"] = D(Blob, "#c8d870", "#f0f4b0", "#b87a3a", Shell | Antennae, 1.1f, 0.9f),
        ["bee"] = D(Flyer, "#ffcf30", "#fff0a0", "#3a2a1a", Stripes | Antennae | Stinger | Wings),
        ["frog"] = D(Blob, "#4cbf5a", "#d8f0a0", "#2a7a3a", Legs, 1.1f, 0.85f),
        ["hedgehog"] = D(Beast, "#b08050", "#f0d8b0", "#6a4a2a", Spikes | Ears, 1f, 0.85f),
        ["beetle"] = D(Bug, "#3a7ad8", "#8ac0ff", "#1a2a5a", Horns | Shell),
        ["boar"] = D(Beast, "#9a6a4a", "#d8b090", "#5a3a2a", Tusks | Ears | Mane | Tail),
        ["goblin"] = D(Humanoid, "#7ac04a", "#c8e890", "#8a5a3a", Ears | Fangs | Weapon),
        ["wolf"] = D(Beast, "#8a94a8", "#e0e6f0", "#4a5068", Ears | Fangs | Tail | Mane),
        ["sprout"] = D(Plant, "#8ad85a", "#e8f8c0", "#3a9a3a", Leaves | Legs),
        ["owl"] = D(Flyer, "#a07850", "#f0dcb0", "#ffcf40", Beak | Ears | Wings),
        ["king_slime"] = D(Blob, "#5ac8f0", "#c0f0ff", "#2a6aa8", Crown, 1.2f, 1.05f),
        ["queen_bee"] = D(Flyer, "#ffb820", "#fff0a0", "#3a2a1a", Stripes | Antennae | Stinger | Wings | Crown),
        ["great_boar"] = D(Beast, "#7a4a3a", "#c89878", "#3a2218", Tusks | Ears | Mane | Tail | Spikes, 1.15f),
        ["goblin_chief"] = D(Humanoid, "#5aa83a", "#b8e080", "#a83a2a", Ears | Fangs | Weapon | Crown | Cape),
        ["forest_golem"] = D(Golem, "#7a8a6a", "#a8b890", "#4ca84a", Leaves | Glow),
        ["old_treant"] = D(Plant, "#8a6240", "#c8a070", "#4ca84a", Leaves | Beard | Glow, 1.1f, 1.15f),
        // Desert
        ["scorpion"] = D(Bug, "#d88a3a", "#f8c888", "#7a3a1a", Pincers | Stinger | Tail),
        ["cactus"] = D(Plant, "#5fa83c", "#a8d878", "#ff6f91", Spikes | Legs),
        ["sandworm"] = D(Worm, "#d8a868", "#f8d8a8", "#8a4a2a", Fangs),
        ["vulture"] = D(Flyer, "#6a4a3a", "#e8c8a8", "#f0a050", Beak | Wings),
        ["lizard"] = D(Beast, "#58b890", "#c8f0b8", "#2a7a5a", Tail | Stripes, 1.15f, 0.8f),
        ["jackal"] = D(Beast, "#d8a060", "#f8e0b0", "#6a4220", Ears | Fangs | Tail),
        ["fire_ant"] = D(Bug, "#d83a2a", "#ff8a6a", "#5a1a1a", Antennae | Pincers),
        ["armadillo"] = D(Beast, "#b89a80", "#e8d8c0", "#6a5040", Shell | Ears | Tail, 1.05f, 0.85f),
        ["mummy"] = D(Humanoid, "#e8dcc0", "#fff4dc", "#3ad8a0", Bandages | Glow),
        ["skeleton"] = D(Humanoid, "#f0ece0", "#ffffff", "#5a5a6a", Bones | Weapon),
        ["bandit"] = D(Humanoid, "#e8b888", "#f8d8b8", "#a83a3a", Hood | Scarf | Weapon),
        ["dust_devil"] = D(Ghost, "#e0c090", "#f8e8c8", "#a07040", Flames),
        ["giant_scorpion"] = D(Bug, "#b8502a", "#f09868", "#3a1208", Pincers | Stinger | Tail | Spikes, 1.2f),
        ["bandit_king"] = D(Humanoid, "#e0a878", "#f8d8b8", "#d8a020", Hood | Scarf | Weapon | Crown | Cape),
        ["sand_wyrm"] = D(Worm, "#c88848", "#f0c890", "#6a2a10", Fangs | Horns | Spikes, 1.1f, 1.1f),
        ["rock_golem"] = D(Golem, "#a87850", "#d8a878", "#ffb040", Glow),
        ["sphinx"] = D(Beast, "#e8c060", "#fff0b0", "#2a5ab8", Headdress | Wings | Tail, 1.1f),
        ["pharaoh"] = D(Humanoid, "#c89860", "#f0d0a0", "#2a5ab8", Headdress | Bandages | Cape | Weapon | Glow),
        // Night
        ["bat"] = D(Flyer, "#6a4a8a", "#b8a0d8", "#ff5a7a", Ears | Fangs | Wings),
        ["ghost"] = D(Ghost, "#e8e8ff", "#ffffff", "#7a6ad8", None),
        ["pumpkin"] = D(Plant, "#ff8a20", "#ffc060", "#3a8a3a", Pumpkin | Glow),
        ["spider"] = D(Bug, "#4a3a5a", "#8a7aa0", "#ff3a5a", Fangs | Legs),
        ["raven"] = D(Flyer, "#3a3450", "#6a6490", "#ffcf40", Beak | Wings),
        ["zombie"] = D(Humanoid, "#8ab87a", "#b8d8a8", "#5a4a8a", Stitches),
        ["doll"] = D(Humanoid, "#f8d8d0", "#ffffff", "#d84a7a", Stitches | Ears),
        ["eyeball"] = D(Orb, "#f4f0f8", "#ffffff", "#d83a5a", OneEye),
        ["witch"] = D(Humanoid, "#9ad870", "#d0f0a8", "#5a3a8a", WitchHat | Cape | Weapon),
        ["gargoyle"] = D(Golem, "#7a7890", "#a8a6c0", "#ff5a3a", Horns | Wings | Glow),
        ["wraith"] = D(Ghost, "#5a4a8a", "#8a7ab8", "#7dfff0", Hood | Glow),
        ["werewolf"] = D(Beast, "#6a5a7a", "#b0a0c0", "#ffcf40", Ears | Fangs | Mane | Tail, 1.05f, 1.05f),
        ["spider_queen"] = D(Bug, "#3a2a4a", "#8a6aa8", "#ff3a8a", Fangs | Legs | Crown | Spikes, 1.2f),
        ["headless_knight"] = D(Humanoid, "#6a7088", "#a0a8c0", "#7dfff0", Headless | Helmet | Cape | Weapon),
        ["banshee"] = D(Ghost, "#c8c0f0", "#f0ecff", "#ff5ad8", Mane | Glow),
        ["lich"] = D(Humanoid, "#e8e4d8", "#ffffff", "#7dfff0", Bones | Hood | Crown | Cape | Glow),
        ["vampire_lord"] = D(Humanoid, "#e0d8f0", "#ffffff", "#c8202a", Cape | Fangs | Ears),
        ["shadow_dragon"] = D(Dragon, "#3a2a5a", "#7a5aa8", "#7dfff0", Horns | Wings | Tail | Spikes | Glow),
        // Lava
        ["imp"] = D(Humanoid, "#ff7a4a", "#ffc0a0", "#ffcf40", Horns | Tail | Fangs | Wings, 0.9f, 0.82f),
        ["magma_slime"] = D(Blob, "#ff6a20", "#ffd060", "#a82a10", Flames),
        ["ember_bat"] = D(Flyer, "#8a2a2a", "#ff7a4a", "#ffcf40", Ears | Fangs | Wings | Flames),
        ["fire_skull"] = D(Orb, "#f0e8d8", "#ffffff", "#ff7a20", Bones | Flames),
        ["lava_crab"] = D(Bug, "#d8401a", "#ff9050", "#3a1a10", Pincers | Shell | Glow),
        ["salamander"] = D(Beast, "#ff7a2a", "#ffd070", "#a82a10", Tail | Stripes | Flames, 1.15f, 0.8f),
        ["hellhound"] = D(Beast, "#3a2222", "#8a4a3a", "#ff6a20", Ears | Fangs | Tail | Flames | Spikes),
        ["fire_elemental"] = D(Ghost, "#ff8a20", "#ffe070", "#ff3a10", Flames | Glow),
        ["horned_demon"] = D(Humanoid, "#b8282a", "#e87060", "#ffcf40", Horns | Tail | Fangs | Weapon),
        ["hell_knight"] = D(Humanoid, "#4a3a40", "#8a7078", "#ff6a20", Helmet | Horns | Cape | Weapon | Glow),
        ["obsidian_golem"] = D(Golem, "#3a2a3a", "#6a5068", "#ff7020", Spikes | Glow),
        ["flame_wraith"] = D(Ghost, "#5a2a2a", "#a8503a", "#ff9a20", Hood | Flames | Glow),
        ["cerberus"] = D(Beast, "#3a2626", "#7a4a40", "#ff5a20", Ears | Fangs | Tail | ThreeHeads | Spikes | Flames, 1.2f),
        ["magma_titan"] = D(Golem, "#5a2a1a", "#8a4a2a", "#ff8a20", Horns | Flames | Glow, 1.15f, 1.1f),
        ["phoenix"] = D(Flyer, "#ff6a20", "#ffd060", "#ff2a10", Beak | Wings | Flames | Tail),
        ["inferno_dragon"] = D(Dragon, "#c8281a", "#ff9040", "#ffcf40", Horns | Wings | Tail | Spikes | Flames),
        ["archdemon"] = D(Humanoid, "#8a1a2a", "#d0505a", "#ffcf40", Horns | Wings | Tail | Fangs | Weapon | Glow),
        ["demon_king"] = D(Humanoid, "#5a1030", "#a83a5a", "#ffcf40", Horns | Wings | Cape | Crown | Fangs | Weapon | Flames | Glow),
    };

    /// <summary>
    /// Unlisted names don't fail, so a misspelt key shows up only as an unexpected creature. A null
    /// name throws in the dictionary lookup.
    /// </summary>
    public static CreatureDesign For(string name)
    {
        // Listed designs return before any random number is drawn, so editing the table can't
        // disturb derived looks of other names.
        if (Designs.TryGetValue(name, out var design)) return design;
        // The seed comes from the name alone, which gives an unlisted enemy the same look on each
        // run. The generator is local to the call, so the order in which names are asked for
        // doesn't matter.
        var random = new SeededRandom(StableHash.Of(name));
        // The values come in numeric order of the enum, so adding, removing or renumbering a plan
        // can change which one an unlisted name picks.
        var plans = Enum.GetValues<BodyPlan>();
        // This draw of the hue has to stay ahead of the plan and feature draws below; swapping
        // them would hand each a different number from the same seed and change the derived looks.
        // Saturation 0.6 and value 0.8 are fixed, so only the hue varies.
        var body = Colors.Hsv(random.Range(0, 360), 0.6f, 0.8f);
        // Arguments are evaluated left to right, so the plan is drawn before the feature. Belly
        // and accent are computed from the body colour and use up no random numbers. The result
        // carries exactly one feature, Horns or Ears, and keeps the default Width and Height of 1.
        return new CreatureDesign(random.Pick(plans), body, Colors.Light(body, 0.5f), Colors.Shift(body, 150), random.Chance(0.5f) ? Horns : Ears);
    }

    /// <summary>
    /// The colour order is body, belly, accent, and swapping two still compiles because they are
    /// plain strings. Width comes before height, so a row that changes only the height must still
    /// pass a width or name the argument: "hedgehog" passes 1f, 0.85f, while "great_boar" passes
    /// 1.15f alone and stays at height 1.
    /// </summary>
    private static CreatureDesign D(BodyPlan plan, string body, string belly, string accent, Feature features, float width = 1f, float height = 1f) =>
        new(plan, Colors.Hex(body), Colors.Hex(belly), Colors.Hex(accent), features, width, height);
}
