using System.Collections;
using Qel.Services;
using Qel.Stuck;
using Qel.Ui;
using Qel.Util;
using TapShot.Engine.Routines;

namespace Qel.Manager;

/// <summary>
/// The boot scene's manager: applies the settings, reports the leaderboard scores after every save, signs the
/// player in before play and moves them between the content scenes behind the scene-loading overlay.
/// </summary>
public sealed class MasterManager : SceneSingleton<MasterManager>
{
    /// <summary>The content scenes, unloaded before any scene load.</summary>
    public static readonly SceneLevel[] checkSceneLevels = [SceneLevel.Intro, SceneLevel.Game, SceneLevel.Ending];

    /// <summary>Seconds a loaded scene waits before it activates.</summary>
    private const float HoldSeconds = 2f;

    /// <summary>Where the bar stands when the scene's own load begins.</summary>
    private const float LoadStartProgress = 0.5f;

    public const string LoginSuccess = "Login Success";
    public const string LoginError = "Login Error";

    private static readonly Action<bool> IgnoreAnswer = _ => { };
    private SaveManager? _saveManager;
    private Routine? _overlayOpening;

    /// <summary>The full-screen overlay with the progress bar, shown while a scene changes.</summary>
    public ScenesLoadingConnect scenesLoadingConnect = null!;

    /// <summary>The busy overlay, shown while signing in.</summary>
    public ContentLoadingConnect contentLoadingConnect = null!;

    /// <summary>The content scene loaded at start; none when a scene was loaded directly (play started without the title).</summary>
    public SceneLevel? firstScene;

    /// <summary>True while the sign-in before play is running; the title's start button is off meanwhile.</summary>
    public bool check { get; private set; }

    protected override MasterManager GetInstance() => this;

    protected override void Awake()
    {
        base.Awake();
        Option.Attach(Engine);
        Option.InitializeLoad();
        Option.CheckSetting();
        WindowMemory.Restore(Engine.Platform);
        Engine.Time.TargetFrameRate = 60;
        Engine.Platform.BackgroundLoadingPriority = ThreadPriority.Lowest;
    }

    protected override void Start()
    {
        _saveManager = SaveManager.instance ?? throw new InvalidOperationException("SaveManager must exist before MasterManager starts.");
        _saveManager.OnSave += OnSave;
        // The loading sequence opens the overlay in this same frame.
        if (firstScene is not { } level) return;
        if (level == SceneLevel.Intro) IntroSceneLoad();
        else ScenesLoad(level, ProgressLoad(), LanguageLoad());
    }

    protected override void OnDestroyed()
    {
        if (_saveManager != null) _saveManager.OnSave -= OnSave;
    }

    /// <summary>Reports the five leaderboard scores of the saved record.</summary>
    public void OnSave()
    {
        var data = SaveManager.instance?.data;
        if (data == null) return;
        ReportScoreUpdate(data.EndingCount, GameServiceIds.EndingsLeaderboard);
        ReportScoreUpdate(data.EnhancementSuccessCount, GameServiceIds.EnhancementSuccessLeaderboard);
        ReportScoreUpdate(data.EnhancementFailureCount, GameServiceIds.EnhancementFailureLeaderboard);
        ReportScoreUpdate(ToScore(data.AllAcquiredCoin), GameServiceIds.AcquiredCoinLeaderboard);
        ReportScoreUpdate(ToScore(data.TouchCount), GameServiceIds.TouchLeaderboard);
    }

    public void ReportScoreUpdate(long data, string key) => GameServices.Active?.ReportScore(data, key, IgnoreAnswer);

    /// <summary>The title: the language's font and pictures before the load, the progress record after it.</summary>
    public Routine IntroSceneLoad() => ScenesLoad(SceneLevel.Intro, ProgressLoad(), LanguageLoad());

    /// <summary>The title with another record: <paramref name="replaceRecord"/> runs once the content scene is unloaded, so nothing of play touches the record it installs.</summary>
    public Routine IntroSceneLoad(IEnumerator replaceRecord) => ScenesLoad(SceneLevel.Intro, ProgressLoad(), InOrder(replaceRecord, LanguageLoad()));

    /// <summary>Whether the player is on the title or in play, with no scene change or sign-in under way.</summary>
    public bool IsSettled =>
        !scenesLoadingConnect.IsOpen && !check
        && (Engine.Scenes.IsLoaded((int)SceneLevel.Intro) || Engine.Scenes.IsLoaded((int)SceneLevel.Game));

    /// <summary>Signs in behind the busy overlay, then loads the game scene; a failed sign-in stays on the title.</summary>
    public void GameSceneLoad()
    {
        check = true;
        _overlayOpening = contentLoadingConnect.OpenWindowBody();
        var services = GameServices.Active;
        if (services == null) OnSignedIn(false);
        else services.Authenticate(OnSignedIn);
    }

    public Routine EndingLoad() => ScenesLoad(SceneLevel.Ending);

    /// <summary>
    /// Unloads the content scene, runs <paramref name="beforeLogic"/>, loads <paramref name="level"/> with its
    /// activation held back, runs <paramref name="afterLogic"/>, holds two seconds and lets the scene activate.
    /// </summary>
    public Routine ScenesLoad(SceneLevel level, IEnumerator? afterLogic = null, IEnumerator? beforeLogic = null) =>
        StartRoutine(Loading(level, afterLogic, beforeLogic));

    // Leaderboards take signed scores; a counter past that range reports the largest one.
    private static long ToScore(ulong counter) => counter > long.MaxValue ? long.MaxValue : (long)counter;

    private void OnSignedIn(bool success)
    {
        if (success)
        {
            ScenesLoad(SceneLevel.Game, SignInEnded());
            Engine.Platform.ShowToast(LoginSuccess);
        }
        else
        {
            check = false;
            Engine.Platform.ShowToast(LoginError);
        }
        StartRoutine(OverlayClosing());
    }

    // A remembered sign-in answers in the same frame, while the overlay is still opening; a close started then would find it shut and stay a no-op.
    private IEnumerator OverlayClosing()
    {
        if (_overlayOpening != null) yield return _overlayOpening;
        yield return contentLoadingConnect.CloseWindowBody();
    }

    private IEnumerator SignInEnded()
    {
        yield return Wait.NextFrame;
        check = false;
    }

    private static IEnumerator InOrder(IEnumerator first, IEnumerator second)
    {
        yield return first;
        yield return second;
    }

    private IEnumerator LanguageLoad()
    {
        var language = LanguageManager.instance ?? throw new InvalidOperationException("LanguageManager must exist before a scene loads.");
        yield return language.InitializeLoad();
    }

    private static IEnumerator ProgressLoad()
    {
        var save = SaveManager.instance ?? throw new InvalidOperationException("SaveManager must exist before a scene loads.");
        save.Load();
        yield return Wait.NextFrame;
    }

    private IEnumerator Loading(SceneLevel level, IEnumerator? afterLogic, IEnumerator? beforeLogic)
    {
        var scenes = Engine.Scenes;
        scenesLoadingConnect.SetValue(0f, forced: true);
        scenesLoadingConnect.OpenWindowBody();
        foreach (var content in checkSceneLevels)
            if (scenes.IsLoaded((int)content)) yield return scenes.UnloadAsync((int)content);
        scenesLoadingConnect.SetValue(0.25f, forced: false);
        if (beforeLogic != null) yield return beforeLogic;
        scenesLoadingConnect.SetValue(LoadStartProgress, forced: false);
        var load = scenes.LoadAsync((int)level);
        load.AllowSceneActivation = false;
        while (load.Progress < 0.9f)
        {
            yield return Wait.EndOfFrame;
            // The load reports from 0; the bar stays where the steps before brought it rather than fall back.
            scenesLoadingConnect.SetValue(MathF.Max(LoadStartProgress, load.Progress), forced: false);
        }
        scenesLoadingConnect.SetValue(0.9f, forced: false);
        if (afterLogic != null) yield return afterLogic;
        yield return Wait.Seconds(HoldSeconds);
        scenesLoadingConnect.SetValue(1f, forced: false);
        load.AllowSceneActivation = true;
        yield return load;
        // Objects made while the scene runs (pooled effects, texts) belong to it and are unloaded with it.
        scenes.SetActiveScene(load.Scene!);
        scenesLoadingConnect.CloseWindowBody();
    }
}
