using static TapShot.AssetGen.Art.Creatures.BodyPlan;
using static TapShot.AssetGen.Art.Creatures.Feature;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>The pets by number: a puppy, a baby dragon and a spirit fox; any other number gets a kitten-like beast.</summary>
public static class PetCatalogue
{
    public static CreatureDesign For(int number) => number switch
    {
        1 => new(Beast, Colors.Hex("#e8b878"), Colors.Hex("#fff0d8"), Colors.Hex("#8a5a30"), Ears | Tail, 1f, 0.95f),
        2 => new(Dragon, Colors.Hex("#ff8a4a"), Colors.Hex("#ffe0a0"), Colors.Hex("#ffd040"), Horns | Wings | Tail, 0.95f, 0.95f),
        3 => new(Beast, Colors.Hex("#9ae8ff"), Colors.Hex("#f0fcff"), Colors.Hex("#c8a0ff"), Ears | Tail | Flames | Glow, 1f, 0.95f),
        _ => new(Beast, Colors.Shift(Colors.Hex("#e8b878"), number * 40), Colors.Hex("#fff0d8"), Colors.Hex("#8a5a30"), Ears | Tail),
    };
}
