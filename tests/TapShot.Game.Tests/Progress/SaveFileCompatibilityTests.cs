/*
 * Runs sample records through our writer and reader and through the binary formatter, and demands
 * agreement both ways. Written files are compared byte for byte, loaded records through
 * Records.Describe. Samples feeds the theories that take a record name; the last two tests choose
 * their own records to cover bytes after the message and a writer used several times.
 */
using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

/// <summary>Our writer and reader against the binary formatter, in both directions.</summary>
public sealed class SaveFileCompatibilityTests
{
    public static TheoryData<string> Samples => Records.Names;

    [Theory]
    [MemberData(nameof(Samples))]
    public void Writer_produces_the_formatters_bytes(string sample)
    {
        var data = Records.Get(sample);

        Assert.Equal(Formatter.Serialize(data), new GameDataWriter().Write(data).ToArray());
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Formatter_files_load_into_the_same_record(string sample)
    {
        var data = Records.Get(sample);

        Assert.Equal(Records.Describe(data), Records.Describe(Records.Read(Formatter.Serialize(data))));
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Our_files_deserialise_in_the_formatter_into_the_same_values(string sample)
    {
        var data = Records.Get(sample);

        var loaded = Assert.IsType<GameData>(Formatter.Deserialize(new GameDataWriter().Write(data).ToArray()));

        Assert.Equal(Records.Describe(data), Records.Describe(loaded));
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_loaded_record_is_written_as_the_formatter_writes_its_own_load(string sample)
    {
        var file = Formatter.Serialize(Records.Get(sample));

        // The yardstick is what the formatter writes after loading its own file, not that first
        // file, so whatever a load changes in the stored form must change alike in both.
        var formatterAgain = Formatter.Serialize(Formatter.Deserialize(file));

        Assert.Equal(formatterAgain, new GameDataWriter().Write(Records.Read(file)).ToArray());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4096)]
    public void Bytes_after_the_end_of_the_message_are_ignored(int trailing)
    {
        var data = Records.Many(5, 4);
        // The tail is the start of a larger record's file, as a small save over a long file would
        // leave it. That file must have at least 4096 bytes, or AsSpan throws.
        var file = Formatter.Serialize(Records.Many(40, 20)).AsSpan(0, trailing).ToArray();
        var smallerOverLarger = Formatter.Serialize(data).Concat(file).ToArray();

        Assert.Equal(Records.Describe(data), Records.Describe(Records.Read(smallerOverLarger)));
    }

    [Fact]
    public void The_writer_reuses_its_buffer_without_mixing_records()
    {
        var writer = new GameDataWriter();
        var large = Records.Many(99, 30);
        var small = Records.Get("reset");

        // This result is dropped: the write makes the buffer hold a larger message before the
        // small one. ToArray copies the later results before the buffer is used again.
        writer.Write(large);
        var smallBytes = writer.Write(small).ToArray();
        var largeBytes = writer.Write(large).ToArray();

        Assert.Equal(Formatter.Serialize(small), smallBytes);
        Assert.Equal(Formatter.Serialize(large), largeBytes);
    }
}
