using TapShot.Engine;

namespace TapShot.Game.Tests.Util;

/// <summary>A headless engine for the foundation utilities, with its own data folder removed afterwards.</summary>
internal sealed class UtilScene : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "tapshot-util-" + Guid.NewGuid().ToString("N"));

    public UtilScene()
    {
        Engine = new GameEngine(new EngineOptions { DataPath = _dataPath, RethrowExceptions = true });
    }

    public GameEngine Engine { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(0.25f);
    }

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }
}
