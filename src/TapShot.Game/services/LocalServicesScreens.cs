/*
 * Shows the local platform's lists and unlock notices. Awake attaches this component to the active
 * LocalGameServices, whose show requests then come back here with the service as argument. Each
 * show method rewrites its existing rows from that service and ends in Show, which swaps the
 * visible list, so the figures are as fresh as the last opening.
 */
using Qel.Manager;
using Qel.Ui;
using TapShot.Engine;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Services;

/// <summary>
/// The local platform's own screens over the game: the 21 achievements with their progress and unlock times, the
/// five leaderboards with the player's best and latest new bests, and the notice when an achievement unlocks.
/// One layer shows either list; its close button hides it.
/// </summary>
public sealed class LocalServicesScreens : Component, ILocalServicesScreens
{
    public UiCanvas canvas = null!;
    public TextLangFont title = null!;
    public UiButton closeButton = null!;
    public UiScrollView scroll = null!;
    public SceneObject achievementList = null!;
    public SceneObject leaderboardList = null!;
    public Sprite? unlockedIcon;
    public Sprite? lockedIcon;
    /// <summary>
    /// The show methods fill these rows but add none, so each must be in place beforehand, with an
    /// id the service knows.
    /// </summary>
    public readonly List<AchievementRow> achievements = new();
    public readonly List<LeaderboardRow> leaderboards = new();

    /// <summary>
    /// Remembered so that OnDestroy detaches from the same service even if GameServices.Active has
    /// changed since.
    /// </summary>
    private LocalGameServices? _attached;

    /// <summary>Which list is shown; none while hidden.</summary>
    public SceneObject? Shown => canvas.Enabled ? (achievementList.ActiveSelf ? achievementList : leaderboardList) : null;

    /// <summary>
    /// Needs canvas and closeButton assigned. The service is looked up only here, so the local
    /// platform must already be active.
    /// </summary>
    protected override void Awake()
    {
        canvas.Enabled = false;
        closeButton.Clicked += Hide;
        _attached = GameServices.Active as LocalGameServices;
        if (_attached != null) _attached.Screens = this;
    }

    protected override void OnDestroy()
    {
        // Clears the link only while it still points here, leaving a later screens object
        // attached.
        if (_attached?.Screens == this) _attached.Screens = null;
    }

    public void ShowAchievements(LocalGameServices services)
    {
        foreach (var row in achievements)
        {
            var (progress, unlockedAt) = services.GetAchievement(row.id);
            // The unlock time, not the progress, picks the icon and the text: without one the row
            // reads as locked.
            row.icon.Sprite = unlockedAt != null ? unlockedIcon : lockedIcon;
            row.progress.Text = LanguageManager.Format(LanguageManager.GetText(ServiceTexts.Progress), progress);
            row.unlocked.Text = unlockedAt is { } at
                ? LanguageManager.Format(LanguageManager.GetText(ServiceTexts.Unlocked), at)
                : LanguageManager.GetText(ServiceTexts.Locked);
        }
        Show(achievementList, ServiceTexts.AchievementsTitle);
    }

    public void ShowLeaderboards(LocalGameServices services)
    {
        foreach (var row in leaderboards)
        {
            row.best.Text = services.GetBestScore(row.id) is { } best
                ? LanguageManager.Format(LanguageManager.GetText(ServiceTexts.Best), best)
                : LanguageManager.GetText(ServiceTexts.NoScore);
            var history = services.GetScoreHistory(row.id);
            // An empty history joins to an empty text. With three entries the first line reads
            // index 2, the last index 0.
            var lines = new string[history.Count];
            // Newest first.
            for (var i = 0; i < history.Count; i++)
                lines[i] = LanguageManager.Format(LanguageManager.GetText(ServiceTexts.History), history[history.Count - 1 - i].At, history[history.Count - 1 - i].Score);
            row.history.Text = string.Join('\n', lines);
        }
        Show(leaderboardList, ServiceTexts.LeaderboardsTitle);
    }

    /// <summary>
    /// Uses a toast, so it appears whether or not the layer is open.
    /// </summary>
    public void AchievementUnlocked(string achievementId) =>
        Engine.Platform.ShowToast(LanguageManager.Format(LanguageManager.GetText(ServiceTexts.Toast), LanguageManager.GetText(ServiceTexts.Name(achievementId))));

    public void Hide() => canvas.Enabled = false;

    /// <summary>
    /// The order counts: the title's key is set before its text is renewed, and the scroll position
    /// comes last, once the new content is in place, so a list opens at its top wherever the
    /// previous one was left.
    /// </summary>
    private void Show(SceneObject list, string titleKey)
    {
        achievementList.SetActive(list == achievementList);
        leaderboardList.SetActive(list == leaderboardList);
        scroll.Content = list.GetComponent<UiRect>();
        title.key = titleKey;
        title.ResetText();
        canvas.Enabled = true;
        scroll.NormalizedPosition = new System.Numerics.Vector2(0f, 1f);
    }
}
