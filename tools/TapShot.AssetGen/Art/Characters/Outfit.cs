using SkiaSharp;

namespace TapShot.AssetGen.Art.Characters;

/// <summary>What a little gunner wears; the hero, the buddies and the skins are all outfits on one body.</summary>
public sealed record Outfit(
    SKColor Skin,
    SKColor Hair,
    SKColor Top,
    SKColor Bottom,
    SKColor Hat,
    SKColor Accent,
    Headgear Headgear,
    bool Goggles = false,
    bool Visor = false,
    bool Armour = false,
    bool Runes = false,
    bool Camouflage = false,
    bool Coat = false,
    float Bulk = 1f);
