using Qel.Manager;
using TapShot.Engine;

namespace TapShot.Game.Tests.Progress;

/// <summary>An engine on a fresh data folder with a save manager in its scene; logs and saves are recorded.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder() => Start();

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tapshot-save-" + Guid.NewGuid().ToString("N"));
    public TapShot.Engine.Engine Engine { get; private set; } = null!;
    public SaveManager Manager { get; private set; } = null!;
    public List<string> Log { get; } = [];
    public int Saves { get; private set; }

    public string Main => System.IO.Path.Combine(Path, SaveManager.fileName);
    public string Backup => System.IO.Path.Combine(Path, SaveManager.backupFileName);

    /// <summary>Quits the run (which saves) and starts a new one on the same folder.</summary>
    public void Restart()
    {
        Engine.Dispose();
        Start();
    }

    private void Start()
    {
        Engine = new TapShot.Engine.Engine(new EngineOptions { DataPath = Path, RethrowExceptions = true });
        Engine.Platform.DeveloperLog.LineWritten += Log.Add;
        Manager = Engine.CreateObject("save").AddComponent<SaveManager>();
        Manager.OnSave += () => Saves++;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
