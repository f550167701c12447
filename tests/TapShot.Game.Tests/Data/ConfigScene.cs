using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Data;

/// <summary>An engine whose resources are the given table texts (by path without extension), with a ConfigManager in its scene.</summary>
internal sealed class ConfigScene : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "tapshot-config-" + Guid.NewGuid().ToString("N"));

    public ConfigScene(params (string Path, string Text)[] tables)
    {
        foreach (var (path, text) in tables) Source.SetText(path + ".csv", text);
        Engine = new GameEngine(new EngineOptions { Resources = Source, DataPath = _dataPath });
        Manager = Engine.CreateObject("config").AddComponent<ConfigManager>();
    }

    public MemoryResourceSource Source { get; } = new();
    public GameEngine Engine { get; }
    public ConfigManager Manager { get; }

    /// <summary>Changes a table behind the manager's back; the resource store forgets what it read.</summary>
    public void Replace(string path, string text)
    {
        Source.SetText(path + ".csv", text);
        Engine.Resources.ClearCache();
    }

    public void Dispose()
    {
        Engine.Destroy(Manager.Object);
        Engine.Step(0f);
        Engine.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }
}
