using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Platform;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Progress;

/// <summary>An engine on a fresh data folder with a save manager in its scene; logs and saves are recorded.</summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly bool _withTexts;

    /// <param name="withTexts">Also the shipped tables and texts, in English, so the manager's messages to the player show.</param>
    public SaveFolder(bool withTexts = false)
    {
        _withTexts = withTexts;
        Start();
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tapshot-save-" + Guid.NewGuid().ToString("N"));
    public GameEngine Engine { get; private set; } = null!;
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
        Engine = new GameEngine(new EngineOptions
        {
            DataPath = Path,
            RethrowExceptions = true,
            Resources = _withTexts ? new FileResourceSource(System.IO.Path.Combine(AppContext.BaseDirectory, "assets")) : null,
            SystemLanguage = SystemLanguage.English,
        });
        Engine.Platform.DeveloperLog.LineWritten += Log.Add;
        if (_withTexts)
        {
            Option.Attach(Engine);
            Option.InitializeLoad();
            Engine.CreateObject("texts").AddComponent<ConfigManager>().AddComponent<LanguageManager>();
        }
        Manager = Engine.CreateObject("save").AddComponent<SaveManager>();
        Manager.OnSave += () => Saves++;
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
