using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Qel.Stuck;

/// <summary>
/// Reads a save file through the format's safe decoder, which never loads a type named in the file, and maps
/// exactly the <see cref="GameData"/> graph onto a new record. Anything else (another root class, a missing or
/// mistyped member, an entry that does not belong to the record, truncated or hostile data) is a failed read.
/// Reading stops at the end-of-message record; bytes after it are ignored.
/// </summary>
internal static class GameDataReader
{
    private static readonly PayloadOptions Options = new();

    /// <param name="stream">The file's bytes, already in memory: then nothing the decoder throws is an I/O failure, all of it is the data's fault.</param>
    public static bool TryRead(Stream stream, [NotNullWhen(true)] out GameData? data, [NotNullWhen(false)] out string? failure)
    {
        try
        {
            data = Map(NrbfDecoder.Decode(stream, Options, leaveOpen: true));
            failure = null;
            return true;
        }
        catch (Exception e)
        {
            // Damaged data surfaces as many kinds of exception (bad text lengths as IOException, bad text as ArgumentException).
            data = null;
            failure = e is EndOfStreamException ? "the data ends before the end of the record" : e.Message;
            return false;
        }
    }

    private static GameData Map(SerializationRecord root)
    {
        var record = Class(root, SaveFormat.GameDataClass, "the record");
        RequireMemberCount(record, SaveFormat.GameDataMembers.Length);
        var gunList = ReadList(record, SaveFormat.GunList, SaveFormat.GunDataClass);
        var skillList = ReadList(record, SaveFormat.SkillList, SaveFormat.SkillDataClass);
        var guns = new Dictionary<ushort, GameData.GunData>(gunList.HashSize);
        var skills = new Dictionary<ushort, GameData.SkillData>(skillList.HashSize);
        var data = new GameData(Value<string>(record, SaveFormat.Version), guns, skills)
        {
            _mLoadedTime = Value<DateTime>(record, SaveFormat.LoadedTime),
            _mPlayingTime = Value<TimeSpan>(record, SaveFormat.PlayingTime),
            _Coin = Value<ulong>(record, SaveFormat.Coin),
            _Gem = Value<ulong>(record, SaveFormat.Gem),
            _SelectGun = Value<ushort>(record, SaveFormat.SelectGun),
            _SelectSkin = Value<ushort>(record, SaveFormat.SelectSkin),
            _StageID = Value<ushort>(record, SaveFormat.StageID),
            _TouchCount = Value<ulong>(record, SaveFormat.TouchCount),
            _AllAcquiredCoin = Value<ulong>(record, SaveFormat.AllAcquiredCoin),
            _AllAcquiredGem = Value<ulong>(record, SaveFormat.AllAcquiredGem),
            _EndingCount = Value<uint>(record, SaveFormat.EndingCount),
            _EnhancementSuccessCount = Value<uint>(record, SaveFormat.EnhancementSuccessCount),
            _EnhancementFailureCount = Value<uint>(record, SaveFormat.EnhancementFailureCount),
        };

        // Filled as the formatter fills them: storage sized from the hash size, pairs in order, then the counter.
        foreach (var entry in Entries(record, gunList, SaveFormat.GunList, SaveFormat.GunDataClass))
        {
            var gun = new GameData.GunData(data, entry.Id, Value<ushort>(entry.Record, SaveFormat.Enhancement));
            if (!guns.TryAdd(entry.Id, gun)) throw DuplicateKey(SaveFormat.GunList, entry.Id);
        }
        foreach (var entry in Entries(record, skillList, SaveFormat.SkillList, SaveFormat.SkillDataClass))
        {
            var skill = new GameData.SkillData(data, entry.Id, Value<uint>(entry.Record, SaveFormat.Level));
            if (!skills.TryAdd(entry.Id, skill)) throw DuplicateKey(SaveFormat.SkillList, entry.Id);
        }
        DictionaryVersion.Of(guns) = gunList.Version;
        DictionaryVersion.Of(skills) = skillList.Version;
        return data;
    }

    /// <summary>One of the two dictionaries, checked: its class, members, comparer and storage size.</summary>
    private readonly record struct ListRecord(int Version, int HashSize, SZArrayRecord<SerializationRecord>? Pairs);

    private static ListRecord ReadList(ClassRecord record, string member, string valueClass)
    {
        var dictionary = Member<ClassRecord>(record, member);
        if (!IsKeyedGeneric(dictionary.TypeName, SaveFormat.DictionaryDefinition, valueClass))
            throw new SaveFormatException($"{member} is a {dictionary.TypeName.FullName}, not a dictionary of {valueClass}");

        var hashSize = Value<int>(dictionary, SaveFormat.HashSize);
        if (hashSize is < 0 or > SaveFormat.MaxHashSize)
            throw new SaveFormatException($"{member} has a hash size of {hashSize}");
        // Storage and the pair array come together: a dictionary that never had storage has no pairs.
        RequireMemberCount(dictionary, hashSize == 0 ? 3 : 4);

        var comparer = Member<ClassRecord>(dictionary, SaveFormat.Comparer);
        var comparerType = comparer.TypeName;
        if (!comparerType.IsConstructedGenericType
            || comparerType.GetGenericTypeDefinition().FullName != SaveFormat.ComparerDefinition
            || comparerType.GetGenericArguments() is not [{ FullName: SaveFormat.KeyType }]
            || comparer.MemberNames.Any())
            throw new SaveFormatException($"{member} has the comparer {comparerType.FullName}, not the default one");

        if (hashSize == 0) return new ListRecord(Value<int>(dictionary, SaveFormat.DictionaryVersion), 0, null);
        if (Member<SerializationRecord>(dictionary, SaveFormat.KeyValuePairs) is not SZArrayRecord<SerializationRecord> pairs
            || !pairs.TypeName.IsSZArray
            || !IsKeyedGeneric(pairs.TypeName.GetElementType(), SaveFormat.KeyValuePairDefinition, valueClass))
            throw new SaveFormatException($"the pairs of {member} are not an array of key/value pairs of {valueClass}");
        // Checked before the array is built: a few bytes of the file can claim any length.
        if (pairs.Length > SaveFormat.MaxEntries)
            throw new SaveFormatException($"{member} claims {pairs.Length} entries");
        return new ListRecord(Value<int>(dictionary, SaveFormat.DictionaryVersion), hashSize, pairs);
    }

    /// <summary>The entries of a dictionary's pairs, each checked: under its own id and owned by the record.</summary>
    private static IEnumerable<(ushort Id, ClassRecord Record)> Entries(ClassRecord record, ListRecord list, string member, string valueClass)
    {
        if (list.Pairs is not { } pairs) yield break;
        var pairClass = pairs.TypeName.GetElementType().FullName;
        foreach (var element in pairs.GetArray())
        {
            var pair = Class(element, pairClass, member);
            RequireMemberCount(pair, 2);
            var key = Value<ushort>(pair, SaveFormat.PairKey);
            var entry = Class(Member<SerializationRecord>(pair, SaveFormat.PairValue), valueClass, member);
            RequireMemberCount(entry, 3);
            if (!Member<SerializationRecord>(entry, SaveFormat.Owner).Id.Equals(record.Id))
                throw new SaveFormatException($"entry {key} of {member} belongs to another record");
            var id = Value<ushort>(entry, SaveFormat.EntryId);
            if (id != key) throw new SaveFormatException($"entry {key} of {member} has the id {id}");
            yield return (key, entry);
        }
    }

    private static bool IsKeyedGeneric(TypeName type, string definition, string valueClass) =>
        type.IsConstructedGenericType
        && type.GetGenericTypeDefinition().FullName == definition
        && type.GetGenericArguments() is [{ FullName: SaveFormat.KeyType }, var value]
        && value.FullName == valueClass;

    /// <param name="where">What holds the object, for the message.</param>
    private static ClassRecord Class(SerializationRecord? record, string expectedClass, string where)
    {
        if (record is not ClassRecord classRecord)
            throw new SaveFormatException($"an object of {where} is {(record == null ? "missing" : "not an object")}");
        if (classRecord.TypeName.FullName != expectedClass)
            throw new SaveFormatException($"an object of {where} is a {classRecord.TypeName.FullName}, not a {expectedClass}");
        return classRecord;
    }

    // With the count right, reading every expected member once proves the members are exactly those.
    private static void RequireMemberCount(ClassRecord record, int count)
    {
        var actual = record.MemberNames.Count();
        if (actual != count)
            throw new SaveFormatException($"{record.TypeName.FullName} has {actual} members, not {count}");
    }

    private static T Value<T>(ClassRecord record, string member)
    {
        object? value;
        try
        {
            value = record.GetRawValue(member);
        }
        catch (KeyNotFoundException)
        {
            throw Lacks(record, member);
        }
        return value is T typed ? typed : throw new SaveFormatException($"{record.TypeName.FullName}.{member} is not a {typeof(T).Name}");
    }

    private static T Member<T>(ClassRecord record, string member) where T : SerializationRecord
    {
        SerializationRecord? value;
        try
        {
            value = record.GetSerializationRecord(member);
        }
        catch (KeyNotFoundException)
        {
            throw Lacks(record, member);
        }
        return value as T ?? throw new SaveFormatException($"{record.TypeName.FullName}.{member} is missing or of another kind");
    }

    private static SaveFormatException Lacks(ClassRecord record, string member) => new($"{record.TypeName.FullName} lacks the member {member}");

    private static SaveFormatException DuplicateKey(string member, ushort key) => new($"{member} holds the key {key} twice");
}
