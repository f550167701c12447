using System.Numerics;
using Qel.Ctrl;
using Qel.Manager;
using Qel.Manger;
using Qel.Scenes;
using Qel.Services;
using Qel.Services.Adverts;
using Qel.Stuck;
using Qel.Ui;
using Qel.Ui.Alert;
using Qel.Util.Pooling;
using TapShot.Engine;
using TapShot.Engine.Particles;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Ads;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>
/// Play as the game scene builds it, on the small tables, with a fresh progress record shaped by the test before the
/// scene starts; the managers are the boot scene's, with scripted adverts and recorded game services. Frames are
/// stepped at a fixed time step; hits arrive the way bullets report them. Bullets die at the muzzle, so no hit
/// happens unless a test delivers it, or they fly as the game's own do; every sound played is logged by its id.
/// </summary>
internal sealed class PlayScene : IDisposable
{
    public const float Frame = 1f / 60;
    public static readonly Vector3 HitBoxCentre = GameLayout.HitBoxCentre;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-game-" + Guid.NewGuid().ToString("N"));

    public PlayScene(Action<GameData>? progress = null, bool flyingBullets = false, Func<GameEngine, IAdvertisingSdk>? adverts = null, string advertAdapter = ScriptedAdvertising.Adapter, int? language = null)
    {
        var source = new MemoryResourceSource();
        source.SetText(AdvertisingConfig.TablePath + ".csv", ScriptedAdvertising.Config(advertAdapter));
        foreach (var (path, text) in GameTables.Texts()) source.SetText(path + ".csv", text);
        foreach (var id in GameTables.SoundIds) source.SetBytes("sound/" + id + ".wav", AssetBytes.SilentWav(sampleRate: 8000, frames: 4));
        foreach (var bullet in GameTables.BulletPaths) source.SetBytes(bullet + ".png", AssetBytes.PngHeader(8, 8));
        Engine = new GameEngine(new EngineOptions { Resources = source, DataPath = _folder, RethrowExceptions = true, AudioOutput = Sounds, SystemLanguage = language });
        // The language of this scene alone, not one a scene before it left in the settings.
        Option.Attach(Engine);
        Option.InitializeLoad();
        Engine.Resources.RegisterTemplate(CharacterCtrl.TemplatePath, flyingBullets ? CharacterTemplate.Create() : InertCharacter());
        Engine.Scenes.Register((int)SceneLevel.Ending, "Ending", (_, _) => { });
        Engine.Platform.UrlOpener = _ => { };

        var boot = Engine.CreateObject("boot");
        boot.AddComponent<ConfigManager>();
        Save = boot.AddComponent<SaveManager>();
        Stats = boot.AddComponent<PlayStatsManager>();
        boot.AddComponent<LanguageManager>().InitializeLoad();
        var master = boot.AddComponent<MasterManager>();
        master.scenesLoadingConnect = LoadingLayers.ScenesLoading(Engine, boot);
        master.contentLoadingConnect = LoadingLayers.ContentLoading(Engine, boot);
        boot.AddComponent<SoundManager>().objectAudio = new Template("sound source", _ => { });
        AdvertisingPlatform.Active = adverts?.Invoke(Engine);
        boot.AddComponent<AdsManger>();
        Save.Load();
        progress?.Invoke(Data);
        GameServices.Active = Services;

        Manager = GameScene.Play(Engine);
        Manager.Random = Random;
    }

    public GameEngine Engine { get; }
    public SaveManager Save { get; }
    public PlayStatsManager Stats { get; }
    public GameManager Manager { get; }
    public UiConnect Hud => Manager.uiConnect;
    public AlertConnect Alert => AlertManager.instance!.alertConnect;
    public ObjectPoolingConnect Effects => Manager.objectPoolingConnect;
    public SoundLog Sounds { get; } = new();
    public FixedRandom Random { get; } = new();
    public RecordingGameServices Services { get; } = RecordingGameServices.WithAllAchievements();
    public GameData Data => Save.data!;
    public GameState State => Manager.state;
    public CharacterCtrls Characters => Manager.characterCtrls;

    public string SaveFilePath => Save.FilePath;

    /// <summary>The name of the alert dialog shown once the alert has had its frames to open, or null.</summary>
    public string? ShownAlert()
    {
        Step(3, dt: 0f);
        return Alert.IsOpen ? Alert.bodys.FirstOrDefault(d => d.IsOpen)?.Key : null;
    }

    /// <summary>Answers the alert dialog shown now with its "active" or its "cancel" button.</summary>
    public void AnswerAlert(bool confirm)
    {
        Assert.NotNull(ShownAlert());
        var dialog = Alert.bodys.First(d => d.IsOpen);
        (confirm ? dialog.activeButton : dialog.cancelButton).OnPointerClick(default);
    }

    /// <summary>The message of the alert dialog shown now.</summary>
    public string AlertMessage => Alert.bodys.First(d => d.IsOpen).Object.Find(Alert.bodys.First(d => d.IsOpen).Key + "/message")!.GetComponent<UiText>()!.Text;

    public void Step(int frames = 1, float dt = Frame)
    {
        for (var i = 0; i < frames; i++) Engine.Step(dt);
    }

    public void Finger(int id, bool down, float x = 540f, float y = 700f) => Engine.InputFeed.SetFinger(id, down, new Vector2(x, y));

    /// <summary>One bullet of the player (or of a buddy) reaching the enemy: its emitter raises the hit event.</summary>
    public void Hit(CharacterType type = CharacterType.My)
    {
        var shooter = type == CharacterType.My ? Characters.myCC : Characters.buddyCC[(int)type - 1];
        shooter.shotCtrl.BulletArrived(HitBoxCentre);
    }

    /// <summary>The sounds started while <paramref name="action"/> runs and their clips load (sounds still loading before are let through first).</summary>
    public List<string> SoundsOf(Action action)
    {
        Step(3, dt: 0f);
        Sounds.Played.Clear();
        action();
        Step(3, dt: 0f);
        return [.. Sounds.Played];
    }

    /// <summary>The record as it was last written to the main save file, once every save handed over is on the disk; null before any.</summary>
    public GameData? ReadSave()
    {
        SaveManager.instance?.Flush();
        return SaveFile.TryRead(SaveFilePath, out var data, out _) ? data : null;
    }

    private static Template InertCharacter() => new("character", root =>
        {
            root.AddComponent<SpriteDisplay>();
            root.AddComponent<SpriteAnimationCtrl>();
            var muzzle = root.Engine.CreateObject("muzzle", root);
            var emitter = muzzle.AddComponent<ParticleEmitter>();
            emitter.PlayOnAwake = false;
            emitter.StartSpeed = 0f;
            emitter.StartLifetime = 0.01f;
            emitter.Bursts.Add(new ParticleBurst(0f, 1f));
            muzzle.AddComponent<ParticleRenderer>();
            muzzle.AddComponent<ShotCtrl>();
            root.AddComponent<CharacterCtrl>();
        });

    public void Dispose()
    {
        GameServices.Active = null;
        AdvertisingPlatform.Active = null;
        Engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
