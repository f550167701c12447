using System.Runtime.CompilerServices;

namespace Qel.Stuck;

/// <summary>
/// The dictionaries' modification counters, which their serialised form carries as "Version". Reading it keeps
/// our files identical to the formatter's; setting it after a load gives back the counter the file held.
/// </summary>
internal static class DictionaryVersion
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Of(Dictionary<ushort, GameData.GunData> entries);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Of(Dictionary<ushort, GameData.SkillData> entries);
}
