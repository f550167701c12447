using SkiaSharp;

namespace TapShot.AssetGen.Art.Guns;

/// <summary>
/// One gun's look. Tier 1 to 9 within its family; Rank 0 to 1 over the whole price list.
/// Cheap guns are wood and iron, middle ones blackened steel with coloured trim, the dearest gold with glowing parts.
/// </summary>
public sealed record GunDesign(GunFamily Family, int Tier, float Rank)
{
    public static GunDesign Parse(string family, int tier, float rank)
    {
        var parsed = family.ToLowerInvariant() switch
        {
            "pistol" => GunFamily.Pistol,
            "revolver" => GunFamily.Revolver,
            "smg" => GunFamily.Smg,
            "shotgun" => GunFamily.Shotgun,
            "rifle" => GunFamily.Rifle,
            "sniper" => GunFamily.Sniper,
            "machinegun" => GunFamily.MachineGun,
            "launcher" => GunFamily.Launcher,
            "laser" => GunFamily.Laser,
            "plasma" => GunFamily.Plasma,
            "railgun" => GunFamily.Railgun,
            _ => (GunFamily)(Math.Abs(family.GetHashCode(StringComparison.Ordinal)) % 11),
        };
        return new GunDesign(parsed, Math.Clamp(tier, 1, 9), Math.Clamp(rank, 0, 1));
    }

    public bool IsEnergy => Family is GunFamily.Laser or GunFamily.Plasma or GunFamily.Railgun;

    /// <summary>0 plain, 1 trimmed, 2 ornate.</summary>
    public int Grade => Tier <= 3 ? 0 : Tier <= 6 ? 1 : 2;

    public SKColor FamilyColor => Family switch
    {
        GunFamily.Pistol => Colors.Hex("#3a8ef0"),
        GunFamily.Revolver => Colors.Hex("#e0403a"),
        GunFamily.Smg => Colors.Hex("#20c0b0"),
        GunFamily.Shotgun => Colors.Hex("#ff8a20"),
        GunFamily.Rifle => Colors.Hex("#58b840"),
        GunFamily.Sniper => Colors.Hex("#9a5af0"),
        GunFamily.MachineGun => Colors.Hex("#ffc020"),
        GunFamily.Launcher => Colors.Hex("#ff5a5a"),
        GunFamily.Laser => Colors.Hex("#ff3a6a"),
        GunFamily.Plasma => Colors.Hex("#5aff7a"),
        _ => Colors.Hex("#40c8ff"),
    };

    /// <summary>A tier-dependent shift so that the nine guns of one family differ in colour too.</summary>
    public SKColor Accent => Colors.Shift(FamilyColor, (Tier - 5) * 9f, 1f, 1f);

    public SKColor Metal => Grade switch
    {
        0 => Colors.Hex(IsEnergy ? "#c8d0dc" : "#7a808c"),
        1 => Colors.Hex(IsEnergy ? "#e8ecf4" : "#3e4250"),
        _ => Tier == 9 ? Colors.Light(Accent, 0.6f) : Colors.Hex("#e8b830"),
    };

    public SKColor Body => Grade switch
    {
        0 => IsEnergy ? Colors.Hex("#e8ecf0") : Colors.Hex("#9a6238"),
        1 => IsEnergy ? Colors.Mix(Colors.Hex("#2a2e3a"), Accent, 0.15f) : Colors.Mix(Colors.Hex("#4a4e5c"), Accent, 0.25f),
        _ => Tier == 9 ? Colors.Mix(Colors.Hex("#3a2a5a"), Accent, 0.3f) : Colors.Hex("#2a2230"),
    };

    public SKColor Grip => Grade == 0 && !IsEnergy ? Colors.Hex("#7a4a28") : Colors.Dark(Body, 0.35f);

    public bool Glows => IsEnergy || Tier >= 7;
}
