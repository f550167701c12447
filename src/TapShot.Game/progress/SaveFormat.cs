namespace Qel.Stuck;

/// <summary>
/// Names and fixed values of the save file's record layout: one <see cref="GameData"/> graph in the binary
/// formatter's format, with the generic dictionaries in their standard serialised form.
/// </summary>
internal static class SaveFormat
{
    public const string GameDataClass = "Qel.Stuck.GameData";
    public const string GunDataClass = "Qel.Stuck.GameData+GunData";
    public const string SkillDataClass = "Qel.Stuck.GameData+SkillData";

    public const string DictionaryDefinition = "System.Collections.Generic.Dictionary`2";
    public const string KeyValuePairDefinition = "System.Collections.Generic.KeyValuePair`2";
    public const string ComparerDefinition = "System.Collections.Generic.GenericEqualityComparer`1";
    public const string KeyType = "System.UInt16";

    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string KeyArgument = "[" + KeyType + ", " + CoreLibrary + "]";

    /// <summary>The library record's identity: the game assembly, as the formatter names it.</summary>
    public static readonly string Library = typeof(GameData).Assembly.FullName!;

    public static readonly string ComparerName = ComparerDefinition + "[" + KeyArgument + "]";

    public static string DictionaryName(string valueClass) => DictionaryDefinition + Arguments(valueClass);

    public static string KeyValuePairName(string valueClass) => KeyValuePairDefinition + Arguments(valueClass);

    private static string Arguments(string valueClass) => "[" + KeyArgument + ",[" + valueClass + ", " + Library + "]]";

    // Member names, in the order they are written.
    public const string Version = "version";
    public const string LoadedTime = "_mLoadedTime";
    public const string PlayingTime = "_mPlayingTime";
    public const string GunList = "_GunList";
    public const string SkillList = "_SkillList";
    public const string Coin = "_Coin";
    public const string Gem = "_Gem";
    public const string SelectGun = "_SelectGun";
    public const string SelectSkin = "_SelectSkin";
    public const string StageID = "_StageID";
    public const string TouchCount = "_TouchCount";
    public const string AllAcquiredCoin = "_AllAcquiredCoin";
    public const string AllAcquiredGem = "_AllAcquiredGem";
    public const string EndingCount = "_EndingCount";
    public const string EnhancementSuccessCount = "_EnhancementSuccessCount";
    public const string EnhancementFailureCount = "_EnhancementFailureCount";

    public static readonly string[] GameDataMembers =
    [
        Version, LoadedTime, PlayingTime, GunList, SkillList, Coin, Gem, SelectGun, SelectSkin, StageID,
        TouchCount, AllAcquiredCoin, AllAcquiredGem, EndingCount, EnhancementSuccessCount, EnhancementFailureCount,
    ];

    public const string Owner = "game";
    public const string EntryId = "_Id";
    public const string Enhancement = "_Enhancement";
    public const string Level = "_Level";

    public const string DictionaryVersion = "Version";
    public const string Comparer = "Comparer";
    public const string HashSize = "HashSize";
    public const string KeyValuePairs = "KeyValuePairs";
    public const string PairKey = "key";
    public const string PairValue = "value";

    /// <summary>Ids are 16-bit, so no dictionary can hold more entries than this.</summary>
    public const int MaxEntries = ushort.MaxValue + 1;

    /// <summary>
    /// Bucket count accepted from a file: beyond what growth to <see cref="MaxEntries"/> reaches, and itself one of the
    /// dictionary's bucket counts, so any size up to it is rounded up to at most it and written back acceptable.
    /// </summary>
    public const int MaxHashSize = 270_371;
}
