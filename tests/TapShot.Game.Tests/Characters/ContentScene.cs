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

    public void Picture(string path, int width = 64, int height = 64) => Source.Files.SetBytes(path + ".png", AssetBytes.PngHeader(width, height));

    /// <summary>A silent 16-bit mono clip of the given length.</summary>
    public void Sound(string path, float seconds) => Source.Files.SetBytes(path + ".wav", AssetBytes.SilentWav(sampleRate: 8000, frames: (int)(seconds * 8000)));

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
