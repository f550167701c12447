using System.Runtime.CompilerServices;
using static Qel.Stuck.NrbfRecord;

namespace Qel.Stuck;

/// <summary>
/// Writes a <see cref="GameData"/> graph byte for byte as the binary formatter does: the same records, the same
/// object ids (including the ids the formatter spends on repeated references and on boxed pairs) and the same
/// order, so files move freely between this game and programs that use the formatter for this record.
/// Reuses one buffer; the span returned is valid until the next call.
/// </summary>
internal sealed class GameDataWriter
{
    private const int FirstFreeId = NrbfBlob.ComparerId + 1;

    private byte[] _buffer = new byte[8 * 1024];

    public ReadOnlySpan<byte> Write(GameData data)
    {
        var guns = data._GunList;
        var skills = data._SkillList;
        EnsureCapacity(MaxSize(data));
        var w = new NrbfSpanWriter(_buffer);

        w.WriteBytes(NrbfBlob.Prologue);
        w.WriteByte(BinaryObjectString);
        w.WriteInt32(NrbfBlob.VersionStringId);
        w.WriteString(data.version);
        w.WriteInt64(Unsafe.BitCast<DateTime, long>(data._mLoadedTime)); // ticks with the kind bits, as stored
        w.WriteInt64(data._mPlayingTime.Ticks);
        WriteReference(ref w, NrbfBlob.Guns.DictionaryId);
        WriteReference(ref w, NrbfBlob.Skills.DictionaryId);
        w.WriteUInt64(data._Coin);
        w.WriteUInt64(data._Gem);
        w.WriteUInt16(data._SelectGun);
        w.WriteUInt16(data._SelectSkin);
        w.WriteUInt16(data._StageID);
        w.WriteUInt64(data._TouchCount);
        w.WriteUInt64(data._AllAcquiredCoin);
        w.WriteUInt64(data._AllAcquiredGem);
        w.WriteUInt32(data._EndingCount);
        w.WriteUInt32(data._EnhancementSuccessCount);
        w.WriteUInt32(data._EnhancementFailureCount);

        // A dictionary has a pair array once it has had storage (even if cleared since).
        var gunsHavePairs = guns.Capacity > 0;
        var skillsHavePairs = skills.Capacity > 0;
        var nextId = FirstFreeId;
        var gunArrayId = gunsHavePairs ? nextId++ : 0;
        // The skill dictionary's comparer is a repeated reference; the formatter spends an id on it unless the
        // comparer was also the object referenced just before.
        if (gunsHavePairs) nextId++;
        var skillArrayId = skillsHavePairs ? nextId++ : 0;

        WriteDictionary(ref w, NrbfBlob.Guns, DictionaryVersion.Of(guns), guns.Capacity, gunArrayId);
        WriteDictionary(ref w, NrbfBlob.Skills, DictionaryVersion.Of(skills), skills.Capacity, skillArrayId);
        w.WriteBytes(NrbfBlob.Comparer);

        // Each pair is a boxed value (negative id) followed by its entry's id: pair i gets -(first + 2i), entry i first + 2i + 1.
        var firstGunId = nextId;
        var firstSkillId = firstGunId + 2 * guns.Count;
        if (gunsHavePairs)
        {
            WriteArrayHeader(ref w, NrbfBlob.Guns, gunArrayId, guns.Count);
            var i = 0;
            foreach (var key in guns.Keys) WritePair(ref w, NrbfBlob.Guns, firstGunId, i++, key);
        }
        if (skillsHavePairs)
        {
            WriteArrayHeader(ref w, NrbfBlob.Skills, skillArrayId, skills.Count);
            var i = 0;
            foreach (var key in skills.Keys) WritePair(ref w, NrbfBlob.Skills, firstSkillId, i++, key);
        }

        var index = 0;
        foreach (var gun in guns.Values)
        {
            WriteEntryHeader(ref w, NrbfBlob.Guns, firstGunId, index++);
            w.WriteUInt16(gun._Id);
            w.WriteUInt16(gun._Enhancement);
        }
        index = 0;
        foreach (var skill in skills.Values)
        {
            WriteEntryHeader(ref w, NrbfBlob.Skills, firstSkillId, index++);
            w.WriteUInt16(skill._Id);
            w.WriteUInt32(skill._Level);
        }

        w.WriteByte(MessageEnd);
        return _buffer.AsSpan(0, w.Position);
    }

    private static void WriteReference(ref NrbfSpanWriter w, int id)
    {
        w.WriteByte(MemberReference);
        w.WriteInt32(id);
    }

    private static void WriteDictionary(ref NrbfSpanWriter w, NrbfEntryLayout layout, int version, int hashSize, int arrayId)
    {
        w.WriteBytes(arrayId != 0 ? layout.DictionaryWithPairs : layout.DictionaryWithoutPairs);
        w.WriteInt32(version);
        WriteReference(ref w, NrbfBlob.ComparerId);
        w.WriteInt32(hashSize);
        if (arrayId != 0) WriteReference(ref w, arrayId);
    }

    private static void WriteArrayHeader(ref NrbfSpanWriter w, NrbfEntryLayout layout, int id, int length)
    {
        w.WriteByte(BinaryArray);
        w.WriteInt32(id);
        w.WriteByte(SingleDimension);
        w.WriteInt32(1);
        w.WriteInt32(length);
        w.WriteBytes(layout.ArrayTail);
    }

    private static void WritePair(ref NrbfSpanWriter w, NrbfEntryLayout layout, int firstId, int index, ushort key)
    {
        var pairId = -(firstId + 2 * index);
        if (index == 0)
        {
            w.WriteByte(SystemClassWithMembersAndTypes);
            w.WriteInt32(pairId);
            w.WriteBytes(layout.PairMetadata);
        }
        else
        {
            w.WriteByte(ClassWithId);
            w.WriteInt32(pairId);
            w.WriteInt32(-firstId);
        }
        w.WriteUInt16(key);
        WriteReference(ref w, firstId + 2 * index + 1);
    }

    /// <summary>Record start of entry <paramref name="index"/> and its owner reference, up to its id.</summary>
    private static void WriteEntryHeader(ref NrbfSpanWriter w, NrbfEntryLayout layout, int firstId, int index)
    {
        if (index == 0)
        {
            w.WriteByte(ClassWithMembersAndTypes);
            w.WriteInt32(firstId + 1);
            w.WriteBytes(layout.EntryMetadata);
        }
        else
        {
            w.WriteByte(ClassWithId);
            w.WriteInt32(firstId + 2 * index + 1);
            w.WriteInt32(firstId + 1);
        }
        WriteReference(ref w, NrbfBlob.RootId);
    }

    private static int MaxSize(GameData data)
    {
        const int recordValues = 1 + 4 + 8 + 8 + 5 + 5 + 3 * 8 + 3 * 2 + 3 * 8 + 3 * 4;
        const int dictionaryValues = 4 + 5 + 4 + 5;
        const int arrayHeader = 1 + 4 + 1 + 4 + 4;
        const int laterPair = 1 + 4 + 4 + 2 + 5;
        const int laterEntry = 1 + 4 + 4 + 5 + 2 + 4;
        return NrbfBlob.Prologue.Length + recordValues + NrbfSpanWriter.MaxStringSize(data.version)
            + NrbfBlob.Comparer.Length + 1
            + Fixed(NrbfBlob.Guns) + Fixed(NrbfBlob.Skills)
            + (data._GunList.Count + data._SkillList.Count) * (laterPair + laterEntry);

        static int Fixed(NrbfEntryLayout layout) =>
            layout.DictionaryWithPairs.Length + dictionaryValues + arrayHeader + layout.ArrayTail.Length
            + layout.PairMetadata.Length + layout.EntryMetadata.Length;
    }

    private void EnsureCapacity(int size)
    {
        if (_buffer.Length < size) _buffer = new byte[Math.Max(size, 2 * _buffer.Length)];
    }
}
