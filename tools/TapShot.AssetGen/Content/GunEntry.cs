namespace TapShot.AssetGen.Content;

/// <summary>A gun row: its resource name (family_tier, for example rifle_4) and its gold price.</summary>
public sealed record GunEntry(string Name, ulong Price)
{
    public string Family => Name.Contains('_') ? Name[..Name.LastIndexOf('_')] : Name;

    public int Tier => int.TryParse(Name[(Name.LastIndexOf('_') + 1)..], out var t) ? t : 1;
}
