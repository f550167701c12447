using System.Buffers.Binary;
using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

/// <summary>
/// Thousands of damaged save files: every one either reads into a record that holds together or is rejected.
/// None may throw out of the reader, hang, or allocate far beyond its own size.
/// </summary>
public sealed class SaveFileFuzzTests
{
    // A damaged few kilobytes may cost the decoder some structure, never this much.
    private const long AllocationLimit = 16 * 1024 * 1024;

    private static readonly int[] Extremes = [0, 1, -1, 2, 255, 65535, 65536, int.MaxValue, int.MinValue, Array.MaxLength, 0x7FFF_FFF0];

    public static TheoryData<string> Bases => new("reset", "many guns and skills", "reset after play", "never used");

    [Theory]
    [MemberData(nameof(Bases))]
    public async Task Damaged_files_read_whole_or_are_rejected(string sample)
    {
        var original = new GameDataWriter().Write(Records.Get(sample)).ToArray();
        var random = new Random(sample.Length * 7919);

        var run = Task.Run(() =>
        {
            for (var length = 0; length < original.Length; length++) Check(original[..length]);
            for (var i = 0; i < 1500; i++) Check(FlipBytes(original, random));
            for (var i = 0; i < 1500; i++) Check(OverwriteInt32(original, random));
            for (var i = 0; i < 300; i++) Check(Splice(original, random));
            foreach (var at in StringLengths(original))
                foreach (var length in LengthEncodings)
                {
                    Check([.. original[..at], .. length, .. original[(at + 1)..]]);
                    Check(WithBytesAt(original, at, length));
                }
        });

        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromMinutes(2))));
        await run;
    }

    private static void Check(byte[] file)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = GameDataReader.TryRead(new MemoryStream(file), out var data, out var failure);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < AllocationLimit, $"reading {file.Length} bytes allocated {allocated}");
        if (!read)
        {
            Assert.False(string.IsNullOrEmpty(failure));
            return;
        }
        AssertHoldsTogether(data!);
    }

    /// <summary>A record read from any file is one our game could have made: entries under their own ids, owned by it, and it writes and reads back the same.</summary>
    private static void AssertHoldsTogether(GameData data)
    {
        foreach (var (key, gun) in data._GunList) Assert.True(gun.Id == key && ReferenceEquals(gun.game, data));
        foreach (var (key, skill) in data._SkillList) Assert.True(skill.Id == key && ReferenceEquals(skill.game, data));
        var rewritten = new GameDataWriter().Write(data).ToArray();
        Assert.Equal(Records.Describe(data), Records.Describe(Records.Read(rewritten)));
    }

    /// <summary>
    /// Lengths in the format's seven-bit encoding that no writer makes: too long, negative, unending, overlong zero,
    /// and lengths just past the data.
    /// </summary>
    private static readonly byte[][] LengthEncodings =
    [
        [0x80, 0x80, 0x80, 0x80, 0x80, 0x01], [0xFF, 0xFF, 0xFF, 0xFF, 0x0F], [0xFF, 0xFF, 0xFF, 0xFF, 0x07], [0x80, 0x80, 0x80, 0x80, 0x08],
        [0x80, 0x00], [0x80], [0xFF], [0x7F], [0x00], [0xFF, 0x7F], [0xFE, 0xFF, 0xFF, 0xFF, 0x07],
    ];

    /// <summary>Where the length of each text the file holds (class, member and library names, the version) sits: the byte before it.</summary>
    private static IEnumerable<int> StringLengths(byte[] file)
    {
        var texts = new HashSet<string>(SaveFormat.GameDataMembers)
        {
            SaveFormat.GameDataClass, SaveFormat.GunDataClass, SaveFormat.SkillDataClass, SaveFormat.Library, SaveFormat.ComparerName,
            SaveFormat.Owner, SaveFormat.EntryId, SaveFormat.Enhancement, SaveFormat.Level, SaveFormat.HashSize, SaveFormat.KeyValuePairs,
            SaveFormat.DictionaryName(SaveFormat.GunDataClass), SaveFormat.KeyValuePairName(SaveFormat.GunDataClass), GameData.CurrentVersion,
        };
        var found = new SortedSet<int>();
        foreach (var text in texts)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            for (var at = file.AsSpan().IndexOf(bytes); at > 0; at = NextIndex(file, bytes, at))
                if (file[at - 1] == bytes.Length) found.Add(at - 1);
        }
        return found;
    }

    private static int NextIndex(byte[] file, byte[] bytes, int after)
    {
        var next = file.AsSpan(after + 1).IndexOf(bytes);
        return next < 0 ? -1 : after + 1 + next;
    }

    private static byte[] WithBytesAt(byte[] original, int at, byte[] bytes)
    {
        var file = (byte[])original.Clone();
        bytes.AsSpan(0, Math.Min(bytes.Length, file.Length - at)).CopyTo(file.AsSpan(at));
        return file;
    }

    private static byte[] FlipBytes(byte[] original, Random random)
    {
        var file = (byte[])original.Clone();
        for (var n = random.Next(1, 5); n > 0; n--) file[random.Next(file.Length)] ^= (byte)random.Next(1, 256);
        return file;
    }

    private static byte[] OverwriteInt32(byte[] original, Random random)
    {
        var file = (byte[])original.Clone();
        var value = random.Next(3) == 0 ? random.Next(int.MinValue, int.MaxValue) : Extremes[random.Next(Extremes.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(random.Next(file.Length - 4)), value);
        return file;
    }

    /// <summary>A run of the file copied over another place, as a partly overwritten file may look.</summary>
    private static byte[] Splice(byte[] original, Random random)
    {
        var file = (byte[])original.Clone();
        var length = random.Next(1, 64);
        var from = random.Next(file.Length - length);
        var to = random.Next(file.Length - length);
        original.AsSpan(from, length).CopyTo(file.AsSpan(to));
        return random.Next(2) == 0 ? file : file[..random.Next(file.Length)];
    }
}
