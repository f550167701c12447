using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <summary>
/// The 99 guns: eleven families of nine whose damage grows by a fixed factor from gun to gun. Prices
/// come from the reference plan: each gun costs what the plan earns while it holds that gun, less what
/// it spends enhancing it.
/// </summary>
public static class GunCurve
{
    public const int GunsPerFamily = 9;
    public const int VariantsPerFamily = 3;

    public const double FirstDamage = 10;
    public const double DamageGrowth = 1.13;

    public static IReadOnlyList<GunFamily> Families { get; } =
    [
        new("pistol", 10, false),
        new("revolver", 11, false),
        new("smg", 12, true),
        new("shotgun", 13, false),
        new("rifle", 14, true),
        new("sniper", 15, false),
        new("machinegun", 16, true),
        new("launcher", 17, false),
        new("laser", 18, true),
        new("plasma", 19, true),
        new("railgun", 20, false),
    ];

    public static int Count => Families.Count * GunsPerFamily;

    /// <summary>The guns with the given prices, gun 1 first.</summary>
    public static IReadOnlyList<GunRow> Rows(IReadOnlyList<ulong> prices) =>
        Enumerable.Range(0, Count).Select(index => Row(index, prices[index])).ToArray();

    public static ulong Damage(int index) => NiceNumber.Round(FirstDamage * Math.Pow(DamageGrowth, index));

    /// <summary>Variant 1 to 3 of a gun within its family: its shot and hit sounds.</summary>
    public static int Variant(int index) => index % GunsPerFamily / VariantsPerFamily + 1;

    public static GunFamily FamilyOf(int index) => Families[index / GunsPerFamily];

    /// <summary>Hit sound number shared by the three guns of one family variant: 1 to 33.</summary>
    public static int HitSoundNumber(int index) => index / GunsPerFamily * VariantsPerFamily + Variant(index);

    private static GunRow Row(int index, ulong price)
    {
        var family = FamilyOf(index);
        var id = (ushort)(index + 1);
        return new GunRow(
            id,
            TextIds.Gun(id),
            $"{family.Name}_{index % GunsPerFamily + 1}",
            family.MaxLevel,
            price,
            Damage(index),
            SoundIds.GunFire(id),
            SoundIds.GunHit(HitSoundNumber(index)),
            family.Automatic);
    }
}
