using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;
using Qel.Ui;
using Qel.Ui.Alert;
using Qel.Ui.Body;
using Qel.Util.Pooling;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>
/// The game's HUD as the game scene builds it, over the small tables, in one language, with the game
/// scene's camera (25 units wide), the game's window container and alert. No game manager: tests push the
/// values game play would.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-hud-" + Guid.NewGuid().ToString("N"));

    public HudScene(int language)
    {
        var source = new MemoryResourceSource();
        foreach (var (path, text) in GameTables.Texts()) source.SetText(path + ".csv", text);
        foreach (var folderName in new[] { "ko", "ru_jp_eng" })
            foreach (var picture in new[] { "title", "upgrade_fail", "upgrade_success" })
                source.SetBytes($"ui/{folderName}/{picture}.png", AssetBytes.PngHeader(800, 260));
        Engine = new GameEngine(new EngineOptions { Resources = source, DataPath = _folder, RethrowExceptions = true, SystemLanguage = language });
        Option.Attach(Engine);
        Option.InitializeLoad();
        ObjectPooling.Attach(Engine);
        var managers = Engine.CreateObject("managers");
        managers.AddComponent<ConfigManager>();
        managers.AddComponent<LanguageManager>().InitializeLoad();
        LoadingLayers.ContentLoading(Engine, managers);
        // The skill shop shows the record's levels.
        managers.AddComponent<SaveManager>().Load();
        GameScene.Camera(Engine);
        Windows = WindowLayers.Build(Engine);
        Alert = AlertLayers.Build(Engine);
        (Hud, Texts) = HudLayers.Build(Engine, Windows);
        // The language's font and pictures arrive over the first frames, as at start-up.
        Step(10);
    }

    public GameEngine Engine { get; }
    public UiConnect Hud { get; }
    public ParticleTextConnect Texts { get; }

    /// <summary>The banners the floating texts show, by name, for tables of cases.</summary>
    public static TheoryData<string> Banners => new() { "UpgradeSuccess", "UpgradeFail", "Clear", "Fail" };

    /// <summary>Shows the banner of that name.</summary>
    public void ShowBanner(string banner)
    {
        Action show = banner switch
        {
            "UpgradeSuccess" => Texts.UpgradeSuccess,
            "UpgradeFail" => Texts.UpgradeFail,
            "Clear" => Texts.Clear,
            _ => Texts.Fail,
        };
        show();
    }
    public UiBodyConnect Windows { get; }
    public AlertConnect Alert { get; }

    public void Step(int frames = 1, float dt = Frame)
    {
        for (var i = 0; i < frames; i++) Engine.Step(dt);
    }

    /// <summary>A click on a button where it lies: down and up over its centre.</summary>
    public void Click(UiButton button)
    {
        var rect = button.GetComponent<UiRect>()!.WorldRect;
        var centre = rect.Position + rect.Size / 2;
        Engine.InputFeed.SetFinger(0, true, centre);
        Step();
        Engine.InputFeed.SetFinger(0, false, centre);
        Step();
    }

    /// <summary>Every floating number of the pool that is on now, in the order they were made.</summary>
    public List<TextObjectBridge> ShownNumbers() =>
        [.. Texts.Object.Children.Select(c => c.GetComponent<TextObjectBridge>()).OfType<TextObjectBridge>().Where(t => t.Active)];

    public static ColorF Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
