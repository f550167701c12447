using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Audio;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Progress;

/// <summary>
/// Runs of the game's settings on one preference file: each <see cref="Start"/> is a new engine, as a new start of
/// the game is, with the sound manager the settings drive and the settings loaded and applied.
/// </summary>
internal sealed class SettingsRuns : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-settings-" + Guid.NewGuid().ToString("N"));
    private GameEngine? _engine;

    public GameEngine Start(int? systemLanguage = null)
    {
        _engine?.Dispose();
        _engine = new GameEngine(new EngineOptions
        {
            DataPath = _folder,
            PreferencesFile = Path.Combine(_folder, "preferences.json"),
            SystemLanguage = systemLanguage,
            RethrowExceptions = true,
        });
        var sound = _engine.CreateObject("sound").AddComponent<SoundManager>();
        sound.objectAudio = new Template("audio", root => root.AddComponent<AudioSource>());
        SoundSnapshots.Setup(sound, _engine.Audio.Mixer);
        Option.Attach(_engine);
        Option.InitializeLoad();
        Option.CheckSetting();
        return _engine;
    }

    public void Dispose()
    {
        _engine?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
