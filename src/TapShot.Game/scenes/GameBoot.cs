using Qel.Manager;
using Qel.Manger;
using Qel.Services;
using Qel.Services.Adverts;
using Qel.Stuck;
using Qel.Util.Pooling;
using TapShot.Engine;
using TapShot.Engine.Audio;
using TapShot.Engine.Resources;

namespace Qel.Scenes;

/// <summary>
/// The managers that outlive the content scenes, made on one object kept across scene changes: tables, the
/// progress record (loaded), texts with the language's font and pictures (loading), sound with its mixer, the local
/// advertising platform with the advertising front, and the boot manager with the two loading overlays; the settings
/// applied.
/// </summary>
public static class GameBoot
{
    public const string ManagersName = "Managers";

    public static SceneObject Start(GameEngine engine)
    {
        Option.Attach(engine);
        ObjectPooling.Attach(engine);
        ParticlePooling.Attach(engine);
        engine.Time.TargetFrameRate = 60;
        var managers = engine.CreateObject(ManagersName);
        engine.KeepAcrossScenes(managers);
        managers.AddComponent<ConfigManager>();
        var save = managers.AddComponent<SaveManager>();
        var language = managers.AddComponent<LanguageManager>();
        var sound = managers.AddComponent<SoundManager>();
        sound.objectAudio = new Template("AudioSource", root => root.AddComponent<AudioSource>());
        SoundSnapshots.Setup(sound, engine.Audio.Mixer);
        var adverts = managers.AddComponent<LocalAdvertising>();
        adverts.text = LanguageManager.GetText;
        AdvertisingPlatform.Active = adverts;
        managers.AddComponent<AdsManger>();
        managers.AddComponent<LocalServicesHost>();
        var master = managers.AddComponent<MasterManager>();
        master.scenesLoadingConnect = LoadingLayers.ScenesLoading(engine, managers);
        master.contentLoadingConnect = LoadingLayers.ContentLoading(engine, managers);
        Option.InitializeLoad();
        Option.CheckSetting();
        save.Load();
        language.InitializeLoad();
        return managers;
    }
}
