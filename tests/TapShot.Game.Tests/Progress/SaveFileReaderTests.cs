/*
 * Feeds GameDataReader files that are wrong in one chosen way and checks that it returns false, a
 * null record and a message with the reason. Cases maps a name to a function building the file and
 * to the text expected. Many files start from ValidFile and have bytes overwritten at a place
 * found by searching for known text or an NrbfBlob block and counting record sizes from there.
 * Those edits keep the length, so one value goes wrong while the structure around it stays
 * readable.
 */
using System.Buffers.Binary;
using System.Text;
using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

/// <summary>Files that decode, or nearly, but are not this game's record: each one is a failed read with a reason.</summary>
public sealed class SaveFileReaderTests
{
    [Serializable]
    private sealed class Stranger
    {
        public ulong _Coin = 5;
    }

    /// <summary>
    /// Makes a new array at every call, which the helpers rely on, as they edit it in place. The
    /// record needs at least two guns for the cases that alter the second one.
    /// </summary>
    private static byte[] ValidFile() => new GameDataWriter().Write(Records.Many(3, 2)).ToArray();

    /// <summary>
    /// The functions run inside the test, so a search text that is not found fails its own case and
    /// not the static setup of the class. Replacement texts have the byte length of what they
    /// replace (_Coin and _Cain), which keeps length prefixes and later offsets valid.
    /// </summary>
    private static readonly Dictionary<string, (Func<byte[]> File, string Reason)> Cases = new()
    {
        ["empty"] = (() => [], "ends before"),
        ["text"] = (() => Encoding.UTF8.GetBytes("{\"Coin\": 5}"), ""),
        ["half a file"] = (() => ValidFile()[..(ValidFile().Length / 2)], "ends before"),
        ["another root class"] = (() => Formatter.Serialize(new Stranger()), "not a Qel.Stuck.GameData"),
        ["a list at the root"] = (() => Formatter.Serialize(new List<int> { 1, 2 }), "not a Qel.Stuck.GameData"),
        ["an array at the root"] = (() => Formatter.Serialize(new[] { 1, 2 }), "not an object"),
        ["a missing member"] = (() => ReplaceText(ValidFile(), "_Coin", "_Cain"), "lacks the member _Coin"),
        ["a mistyped member"] = (() => WithByte(ValidFile(), NrbfBlob.Prologue.Length - 4 - 11, 9), "_Coin is not a UInt64"),
        ["a mistyped pair key"] = (() => ReplaceAll(ValidFile(), "System.Collections.Generic.KeyValuePair`2[[System.UInt16", "System.Collections.Generic.KeyValuePair`2[[System.UInt32"), "not an array of key/value pairs"),
        ["a foreign comparer"] = (() => ReplaceLast(ValidFile(), "GenericEqualityComparer`1[[System.UInt16", "GenericEqualityComparer`1[[System.UInt32"), "not the default one"),
        ["a key that is not the entry's id"] = (() => WithKeyOfSecondGun(ValidFile(), 4242), "has the id"),
        ["a key held twice"] = (() => WithSecondGunAsFirst(ValidFile()), "twice"),
        ["an entry of another record"] = (() => WithOwnerOfFirstGun(ValidFile(), NrbfBlob.Guns.DictionaryId), "belongs to another record"),
        ["a negative hash size"] = (() => WithGunHashSize(ValidFile(), -1), "hash size of -1"),
        ["a hash size beyond any real dictionary"] = (() => WithGunHashSize(ValidFile(), int.MaxValue), "hash size of"),
        ["storage without pairs"] = (() => WithGunHashSize(ValidFile(), 0), "members, not 3"),
        ["two billion null pairs"] = (BillionNullPairs, "claims"),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Is_a_failed_read_with_its_reason(string name)
    {
        var (file, reason) = Cases[name];

        Assert.False(GameDataReader.TryRead(new MemoryStream(file()), out var data, out var failure));
        Assert.Null(data);
        Assert.Contains(reason, failure);
    }

    [Fact]
    public void The_untouched_file_reads()
    {
        var data = Records.Many(3, 2);

        Assert.Equal(Records.Describe(data), Records.Describe(Records.Read(new GameDataWriter().Write(data).ToArray())));
    }

    /// <summary>The dictionary rounds a hash size up to its next bucket count; whatever the reader accepts must come back accepted.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(225_307)]
    [InlineData(225_308)]
    [InlineData(262_144)]
    [InlineData(262_145)]
    [InlineData(270_371)]
    [InlineData(270_372)]
    [InlineData(300_000)]
    public void A_hash_size_the_reader_accepts_is_written_back_in_a_form_it_accepts_again(int hashSize)
    {
        var file = WithGunHashSize(ValidFile(), hashSize);
        // The reader may refuse a size; the round trip is demanded of those it accepts. With
        // .NET's bucket primes 225,307 and 270,371, a size of 225,308 grows to 270,371, so a limit
        // between the two could accept a file and refuse its rewrite.
        if (!GameDataReader.TryRead(new MemoryStream(file), out var data, out _)) return;

        var rewritten = new GameDataWriter().Write(data).ToArray();

        Assert.True(GameDataReader.TryRead(new MemoryStream(rewritten), out var again, out var failure), failure);
        Assert.Equal(Records.Describe(data), Records.Describe(again));
        Assert.Equal(rewritten, new GameDataWriter().Write(again).ToArray());
    }

    private static byte[] ReplaceText(byte[] file, string find, string replace)
    {
        Encoding.UTF8.GetBytes(replace).CopyTo(file, Find(file, find));
        return file;
    }

    private static byte[] ReplaceLast(byte[] file, string find, string replace)
    {
        Encoding.UTF8.GetBytes(replace).CopyTo(file, file.AsSpan().LastIndexOf(Encoding.UTF8.GetBytes(find)));
        return file;
    }

    private static byte[] ReplaceAll(byte[] file, string find, string replace)
    {
        // Find makes the first occurrence mandatory, and -1 from a later search ends the loop. The
        // search restarts at the beginning, so the replacement must not contain the searched text,
        // or the loop would not end.
        for (var at = Find(file, find); at >= 0; at = file.AsSpan().IndexOf(Encoding.UTF8.GetBytes(find)))
            Encoding.UTF8.GetBytes(replace).CopyTo(file, at);
        return file;
    }

    private static int Find(byte[] file, string text)
    {
        var at = file.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text));
        Assert.True(at >= 0, $"'{text}' is not in the file");
        return at;
    }

    private static byte[] WithByte(byte[] file, int at, byte value)
    {
        file[at] = value;
        return file;
    }

    /// <summary>
    /// Gives the offset just past the first occurrence of the blob, which must be in the file.
    /// </summary>
    private static int After(byte[] file, byte[] blob) => file.AsSpan().IndexOf(blob) + blob.Length;

    private static byte[] WithGunHashSize(byte[] file, int hashSize)
    {
        // After the class header come a 4-byte version and the 5-byte comparer reference (type
        // byte and 4-byte id), so the hash size lies 9 bytes on.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(After(file, NrbfBlob.Guns.DictionaryWithPairs) + 4 + 5), hashSize);
        return file;
    }

    // The first pair carries its metadata; the second is a short record: type, id, metadata id, key, reference.
    private static int SecondGunPair(byte[] file) => After(file, NrbfBlob.Guns.PairMetadata) + 2 + 5;

    private static byte[] WithKeyOfSecondGun(byte[] file, ushort key)
    {
        // A type byte and two 4-byte ids put the key 9 bytes into the pair. The gun it refers to
        // keeps its own id, so the two disagree.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(SecondGunPair(file) + 1 + 4 + 4), key);
        return file;
    }

    /// <summary>
    /// Gives the second gun the first one's key both in its pair and in the entry itself. With the
    /// pair alone changed, key and id would disagree and the duplicate would not be the sole fault.
    /// </summary>
    private static byte[] WithSecondGunAsFirst(byte[] file)
    {
        var firstKey = file.AsSpan(After(file, NrbfBlob.Guns.PairMetadata), 2).ToArray();
        firstKey.CopyTo(file, SecondGunPair(file) + 1 + 4 + 4);
        // The second entry's id follows its short record header and owner reference.
        var secondEntry = After(file, NrbfBlob.Guns.EntryMetadata) + 5 + 2 + 2;
        firstKey.CopyTo(file, secondEntry + 1 + 4 + 4 + 5);
        return file;
    }

    private static byte[] WithOwnerOfFirstGun(byte[] file, int owner)
    {
        // Skips the reference record's type byte and replaces the 4-byte id after it, so the gun
        // names its dictionary as owner instead of the record.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(After(file, NrbfBlob.Guns.EntryMetadata) + 1), owner);
        return file;
    }

    /// <summary>A gun list whose storage was cleared, its empty pair array swapped for the longest array of nulls, in five bytes.</summary>
    private static byte[] BillionNullPairs()
    {
        var data = new GameData();
        data.AddGun(5);
        // Clear drops the entry but keeps the buckets, so the writer still emits a pair array, of
        // length 0, that can be enlarged.
        data._GunList.Clear();
        var file = new GameDataWriter().Write(data).ToArray();
        var arrayEnd = After(file, NrbfBlob.Guns.ArrayTail);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(arrayEnd - NrbfBlob.Guns.ArrayTail.Length - 4), Array.MaxLength);
        // One record stands for a whole run of nulls: a type byte and a 4-byte count. Five added
        // bytes thus match a claimed length of about 2.1 billion, which the reader must refuse.
        byte[] nulls = [14, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32LittleEndian(nulls.AsSpan(1), Array.MaxLength);
        return [.. file[..arrayEnd], .. nulls, .. file[arrayEnd..]];
    }
}
