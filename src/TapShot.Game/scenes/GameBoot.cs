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
/// The managers that outlive the content scenes, made on one object: tables, the progress record, the play
/// statistics, texts with the language's font and pictures, sound with its mixer, the local advertising platform
/// with the advertising front, the local game services, the boot manager (which applies the settings) with the two
/// loading overlays, and the keeping of the save with its dialog (a save file dropped onto the window, a backup
/// restored). Made
/// for the boot scene, the boot manager loads the first content scene, and the player is asked to sign in from the
/// title; made for play straight away, the object is kept across the game scene's load, the record and the texts
/// load at once and the local profile signs in without a question.
/// </summary>
public static class GameBoot
{
    public const string ManagersName = "Managers";

    /// <param name="firstScene">The content scene the boot manager loads; none when the caller loads play itself.</param>
    public static SceneObject Start(GameEngine engine, SceneLevel? firstScene = null)
    {
        Option.Attach(engine);
        ObjectPooling.Attach(engine);
        ParticlePooling.Attach(engine);
        var managers = engine.CreateObject(ManagersName);
        if (firstScene == null) engine.KeepAcrossScenes(managers);
        managers.AddComponent<ConfigManager>();
        var save = managers.AddComponent<SaveManager>();
        managers.AddComponent<PlayStatsManager>();
        var language = managers.AddComponent<LanguageManager>();
        var sound = managers.AddComponent<SoundManager>();
        sound.objectAudio = new Template("AudioSource", root => root.AddComponent<AudioSource>());
        SoundSnapshots.Setup(sound, engine.Audio.Mixer);
        var adverts = managers.AddComponent<LocalAdvertising>();
        adverts.text = LanguageManager.GetText;
        AdvertisingPlatform.Active = adverts;
        managers.AddComponent<AdsManger>();
        var services = managers.AddComponent<LocalServicesHost>();
        var master = managers.AddComponent<MasterManager>();
        managers.AddComponent<BackgroundWatch>();
        master.firstScene = firstScene;
        master.scenesLoadingConnect = LoadingLayers.ScenesLoading(engine, managers);
        master.contentLoadingConnect = LoadingLayers.ContentLoading(engine, managers);
        managers.AddComponent<SaveKeepingManager>().dialog = RecordSwapLayers.Build(engine, managers);
        if (firstScene != null)
        {
            services.Open(SignInLayers.Build(engine, managers), signInNow: false);
            return managers;
        }
        services.Open(new LocalProfileSignIn(), signInNow: true);
        save.Load();
        language.InitializeLoad();
        return managers;
    }
}
