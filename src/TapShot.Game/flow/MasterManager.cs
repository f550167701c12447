using System.Collections;
using Qel.Services;
using Qel.Ui;
using Qel.Util;
using TapShot.Engine.Routines;

namespace Qel.Manager;

/// <summary>
/// The boot scene's manager: reports the leaderboard scores after every save and moves the player between the
/// content scenes behind the scene-loading overlay.
/// </summary>
public sealed class MasterManager : SceneSingleton<MasterManager>
{
    /// <summary>The content scenes, unloaded before any scene load.</summary>
    public static readonly SceneLevel[] checkSceneLevels = [SceneLevel.Intro, SceneLevel.Game, SceneLevel.Ending];

    /// <summary>Seconds a loaded scene waits before it activates.</summary>
    private const float HoldSeconds = 2f;

    private static readonly Action<bool> IgnoreAnswer = _ => { };
    private SaveManager? _saveManager;

    /// <summary>The full-screen overlay with the progress bar, shown while a scene changes.</summary>
    public ScenesLoadingConnect scenesLoadingConnect = null!;

    /// <summary>The busy overlay, shown while signing in.</summary>
    public ContentLoadingConnect contentLoadingConnect = null!;

    protected override MasterManager GetInstance() => this;

    protected override void Start()
    {
        _saveManager = SaveManager.instance ?? throw new InvalidOperationException("SaveManager must exist before MasterManager starts.");
        _saveManager.OnSave += OnSave;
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

    /// <summary>
    /// Unloads the content scene, runs <paramref name="beforeLogic"/>, loads <paramref name="level"/> with its
    /// activation held back, runs <paramref name="afterLogic"/>, holds two seconds and lets the scene activate.
    /// </summary>
    public Routine ScenesLoad(SceneLevel level, IEnumerator? afterLogic = null, IEnumerator? beforeLogic = null) =>
        StartRoutine(Loading(level, afterLogic, beforeLogic));

    // Leaderboards take signed scores; a counter past that range reports the largest one.
    private static long ToScore(ulong counter) => counter > long.MaxValue ? long.MaxValue : (long)counter;

    private IEnumerator Loading(SceneLevel level, IEnumerator? afterLogic, IEnumerator? beforeLogic)
    {
        var scenes = Engine.Scenes;
        scenesLoadingConnect.SetValue(0f, forced: true);
        scenesLoadingConnect.OpenWindowBody();
        foreach (var content in checkSceneLevels)
            if (scenes.IsLoaded((int)content)) yield return scenes.UnloadAsync((int)content);
        scenesLoadingConnect.SetValue(0.25f, forced: false);
        if (beforeLogic != null) yield return beforeLogic;
        scenesLoadingConnect.SetValue(0.5f, forced: false);
        var load = scenes.LoadAsync((int)level);
        load.AllowSceneActivation = false;
        while (load.Progress < 0.9f)
        {
            yield return Wait.EndOfFrame;
            scenesLoadingConnect.SetValue(load.Progress, forced: false);
        }
        scenesLoadingConnect.SetValue(0.9f, forced: false);
        if (afterLogic != null) yield return afterLogic;
        yield return Wait.Seconds(HoldSeconds);
        scenesLoadingConnect.SetValue(1f, forced: false);
        load.AllowSceneActivation = true;
        scenesLoadingConnect.CloseWindowBody();
    }
}
