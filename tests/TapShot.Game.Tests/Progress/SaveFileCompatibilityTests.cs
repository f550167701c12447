using Qel.Stuck;

namespace TapShot.Game.Tests.Progress;

/// <summary>Our writer and reader against the binary formatter, in both directions.</summary>
public sealed class SaveFileCompatibilityTests
{
    public static TheoryData<string> Samples => Records.Names;

    [Theory]
    [MemberData(nameof(Samples))]
    public void WriterProducesTheFormattersBytes(string sample)
    {
        var data = Records.Get(sample);

        Assert.Equal(Formatter.Serialize(data), new GameDataWriter().Write(data).ToArray());
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void FormatterFilesLoadIntoTheSameRecord(string sample)
    {
        var data = Records.Get(sample);

        Assert.Equal(Records.Describe(data), Records.Describe(Records.Read(Formatter.Serialize(data))));
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void OurFilesDeserialiseInTheFormatterIntoTheSameValues(string sample)
    {
        var data = Records.Get(sample);

        var loaded = Assert.IsType<GameData>(Formatter.Deserialize(new GameDataWriter().Write(data).ToArray()));

        Assert.Equal(Records.Describe(data), Records.Describe(loaded));
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void ALoadedRecordIsWrittenAsTheFormatterWritesItsOwnLoad(string sample)
    {
        var file = Formatter.Serialize(Records.Get(sample));

        var formatterAgain = Formatter.Serialize(Formatter.Deserialize(file));

        Assert.Equal(formatterAgain, new GameDataWriter().Write(Records.Read(file)).ToArray());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4096)]
    public void BytesAfterTheEndOfTheMessageAreIgnored(int trailing)
    {
        var data = Records.Many(5, 4);
        var file = Formatter.Serialize(Records.Many(40, 20)).AsSpan(0, trailing).ToArray();
        var smallerOverLarger = Formatter.Serialize(data).Concat(file).ToArray();

        Assert.Equal(Records.Describe(data), Records.Describe(Records.Read(smallerOverLarger)));
    }

    [Fact]
    public void TheWriterReusesItsBufferWithoutMixingRecords()
    {
        var writer = new GameDataWriter();
        var large = Records.Many(99, 30);
        var small = Records.Get("reset");

        writer.Write(large);
        var smallBytes = writer.Write(small).ToArray();
        var largeBytes = writer.Write(large).ToArray();

        Assert.Equal(Formatter.Serialize(small), smallBytes);
        Assert.Equal(Formatter.Serialize(large), largeBytes);
    }
}
