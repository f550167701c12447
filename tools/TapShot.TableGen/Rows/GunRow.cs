using TapShot.TableGen.Csv;

namespace TapShot.TableGen.Rows;

/// <param name="Automatic">Marks the rapid-fire families; the game reads it but does not act on it yet.</param>
public sealed record GunRow(
    ushort Id,
    string Name,
    string ResourcePath,
    ushort MaxLevel,
    ulong PriceGold,
    ulong Damage,
    string ShotSound,
    string HitSound,
    bool Automatic) : ITableRow
{
    public static IReadOnlyList<string> Columns { get; } =
        ["ID", "NAME", "resourcePath", "MAX_LV", "buy_cost_gold", "ATK_DAM", "SHOT_SOUND", "HIT_SOUND", "SHOT_STYLE"];

    public IReadOnlyList<object> Cells() =>
        [Id, Name, ResourcePath, MaxLevel, PriceGold, Damage, ShotSound, HitSound, Automatic];
}
