using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Qel.Stuck;

namespace TapShot.Benchmarks.Progress;

/// <summary>
/// Writing and reading the save file of a 99-gun, 30-skill record: our writer and reader against the binary
/// formatter on the same graph, with a plain copy of the same bytes and the bare decoder for scale.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveFileCodecBenchmark
{
#pragma warning disable SYSLIB0011 // the formatter is the yardstick here, never used by the game
    private readonly BinaryFormatter _formatter = new();
#pragma warning restore SYSLIB0011
    private readonly GameDataWriter _writer = new();
    private readonly MemoryStream _sink = new();
    private GameData _data = null!;
    private byte[] _file = [];

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark runs in its own process, so the formatter's switch is set here too.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _data = BenchmarkRecord.Create();
        _file = _writer.Write(_data).ToArray();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Write")]
    public long FormatterWrite()
    {
        _sink.Position = 0;
        _formatter.Serialize(_sink, _data);
        return _sink.Position;
    }

    [Benchmark, BenchmarkCategory("Write")]
    public long OurWriter()
    {
        _sink.Position = 0;
        _sink.Write(_writer.Write(_data));
        return _sink.Position;
    }

    [Benchmark, BenchmarkCategory("Write")]
    public long CopyOfTheBytes()
    {
        _sink.Position = 0;
        _sink.Write(_file);
        return _sink.Position;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Read")]
    public object FormatterRead() => _formatter.Deserialize(new MemoryStream(_file));

    [Benchmark, BenchmarkCategory("Read")]
    public GameData? OurReader() => GameDataReader.TryRead(new MemoryStream(_file), out var data, out _) ? data : null;

    [Benchmark, BenchmarkCategory("Read")]
    public SerializationRecord DecoderAlone() => NrbfDecoder.Decode(new MemoryStream(_file));
}
