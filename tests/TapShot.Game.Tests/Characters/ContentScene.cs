using System.Buffers.Binary;
using System.Text;
using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Audio;

namespace TapShot.Game.Tests.Characters;

/// <summary>
/// A headless engine over in-memory resources (tables, the smallest PNG and WAV files the headless decoder reads)
/// with a ConfigManager in its scene; frames of 1/8 s.
/// </summary>
internal sealed class ContentScene : IDisposable
{
    public const float Frame = 0.125f;
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "tapshot-content-" + Guid.NewGuid().ToString("N"));

    public ContentScene(IAudioOutput? audio = null)
    {
        Engine = new GameEngine(new EngineOptions { Resources = Source, DataPath = _dataPath, RethrowExceptions = true, AudioOutput = audio });
        Engine.CreateObject("config").AddComponent<ConfigManager>();
    }

    public RecordingResourceSource Source { get; } = new();

    /// <summary>Resource paths looked up so far, in order.</summary>
    public List<string> Requested => Source.Requested;
    public GameEngine Engine { get; }

    public void Table(string path, params string[] lines) => Source.Files.SetText(path + ".csv", string.Join("\n", lines));

    public void Picture(string path, int width = 64, int height = 64)
    {
        var data = new byte[24];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(data, 0);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(8), 13);
        Encoding.ASCII.GetBytes("IHDR").CopyTo(data, 12);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(20), height);
        Source.Files.SetBytes(path + ".png", data);
    }

    /// <summary>A silent 16-bit mono clip of the given length.</summary>
    public void Sound(string path, float seconds)
    {
        const int rate = 8000;
        var size = (int)(seconds * rate) * 2;
        var data = new byte[44 + size];
        var span = data.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(data, 0);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + size);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(data, 8);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(data, 36);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], size);
        Source.Files.SetBytes(path + ".wav", data);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }
}
