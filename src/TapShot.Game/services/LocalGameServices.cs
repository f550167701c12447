using System.Text.Json;
using Qel.Manager;

namespace Qel.Services;

/// <summary>
/// The game-services platform kept on this computer: a local profile, the 21 achievements and the 5 leaderboards
/// of <see cref="GameServiceIds"/>, stored in the data folder. The first sign-in asks the player; a yes is
/// remembered, a cancel fails that sign-in and the next one asks again. A missing or damaged file is an empty
/// state. The file is written off the main thread; once a write has failed, reports fail until one succeeds, and
/// nothing is thrown into the game.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string FileName = "gameservices.json";

    /// <summary>New bests kept per leaderboard for its screen.</summary>
    public const int HistoryLength = 5;
    private const long MaxFileSize = 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };
    private static readonly HashSet<string> KnownAchievements = [.. GameServiceIds.Achievements];
    private static readonly HashSet<string> KnownLeaderboards = [.. GameServiceIds.Leaderboards];

    private readonly string path;
    private readonly ISignInPrompt prompt;
    private readonly Action<string> log;
    private readonly LocalServicesRecord record;
    private readonly List<Action<bool>> waitingForAnswer = new();
    private readonly TimeProvider clock;
    private readonly SaveWriter writer;
    private int seenWrites;

    public LocalGameServices(string dataFolder, ISignInPrompt prompt, Action<string>? log = null, TimeProvider? clock = null)
    {
        path = Path.Combine(dataFolder, FileName);
        this.prompt = prompt;
        this.log = log ?? (_ => { });
        this.clock = clock ?? TimeProvider.System;
        writer = new SaveWriter(path);
        record = Read();
        // The first report of the run then neither starts a thread nor builds the serializer inside a frame.
        writer.Start();
        _ = JsonSerializer.SerializeToUtf8Bytes(record, Json);
    }

    public bool IsAuthenticated => record.SignedIn;

    /// <summary>The screens of the platform; without them the show requests do nothing.</summary>
    public ILocalServicesScreens? Screens { get; set; }

    public void Authenticate(Action<bool> onResult)
    {
        if (record.SignedIn)
        {
            onResult(true);
            return;
        }
        // Requests made while the question is open share its answer: the player is asked once.
        waitingForAnswer.Add(onResult);
        if (waitingForAnswer.Count == 1) prompt.Ask(OnAnswer);
    }

    public void LoadAchievements(Action<IReadOnlyList<AchievementStatus>?> onLoaded)
    {
        if (!record.SignedIn)
        {
            onLoaded(null);
            return;
        }
        var list = new AchievementStatus[GameServiceIds.Achievements.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var id = GameServiceIds.Achievements[i];
            list[i] = new AchievementStatus(id, record.Achievements.GetValueOrDefault(id) >= 100.0);
        }
        onLoaded(list);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> onReported)
    {
        if (!record.SignedIn || !KnownAchievements.Contains(achievementId) || double.IsNaN(progress))
        {
            onReported(false);
            return;
        }
        var kept = record.Achievements.GetValueOrDefault(achievementId);
        var now = Math.Max(kept, Math.Clamp(progress, 0.0, 100.0));
        record.Achievements[achievementId] = now;
        var unlocked = kept < 100.0 && now >= 100.0;
        if (unlocked) record.Unlocked[achievementId] = clock.GetLocalNow();
        var saved = Persist();
        onReported(saved);
        if (unlocked) Screens?.AchievementUnlocked(achievementId);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onReported)
    {
        if (!record.SignedIn || !KnownLeaderboards.Contains(leaderboardId))
        {
            onReported(false);
            return;
        }
        if (!record.Scores.TryGetValue(leaderboardId, out var best) || score > best)
        {
            record.Scores[leaderboardId] = score;
            if (!record.History.TryGetValue(leaderboardId, out var history)) record.History[leaderboardId] = history = new List<ScoreEntry>();
            history.Add(new ScoreEntry(score, clock.GetLocalNow()));
            if (history.Count > HistoryLength) history.RemoveRange(0, history.Count - HistoryLength);
        }
        onReported(Persist());
    }

    public void ShowAchievementsUI() => Screens?.ShowAchievements(this);

    public void ShowLeaderboardUI() => Screens?.ShowLeaderboards(this);

    /// <summary>The best score reported to a leaderboard, for its screen; null before the first report.</summary>
    public long? GetBestScore(string leaderboardId) => record.Scores.TryGetValue(leaderboardId, out var best) ? best : null;

    /// <summary>The latest new bests of a leaderboard, oldest first.</summary>
    public IReadOnlyList<ScoreEntry> GetScoreHistory(string leaderboardId) =>
        record.History.TryGetValue(leaderboardId, out var history) ? history : [];

    /// <summary>An achievement's progress (0 to 100) and, once complete, when it was unlocked.</summary>
    public (double Progress, DateTimeOffset? UnlockedAt) GetAchievement(string achievementId) =>
        (record.Achievements.GetValueOrDefault(achievementId), record.Unlocked.TryGetValue(achievementId, out var at) ? at : null);

    private void OnAnswer(bool accepted)
    {
        if (waitingForAnswer.Count == 0) return;
        if (accepted)
        {
            record.SignedIn = true;
            Persist();
        }
        var callbacks = waitingForAnswer.ToArray();
        waitingForAnswer.Clear();
        foreach (var callback in callbacks) callback(accepted);
    }

    private LocalServicesRecord Read()
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return new LocalServicesRecord();
            if (file.Length > MaxFileSize) throw new InvalidDataException($"{file.Length} bytes is more than the file can hold");
            var read = JsonSerializer.Deserialize<LocalServicesRecord>(File.ReadAllBytes(path), Json);
            if (read?.Achievements == null || read.Scores == null) throw new InvalidDataException("the file holds no profile");
            return read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            log($"Game services: {path} could not be read ({e.Message}); starting with an empty profile.");
            return new LocalServicesRecord();
        }
    }

    /// <summary>
    /// Hands the profile to the writer, which writes it off the main thread (play reports after every save). A
    /// report fails when the last write that ended did; a failure is logged once.
    /// </summary>
    private bool Persist()
    {
        var failure = TakeWriteFailure();
        writer.Submit(JsonSerializer.SerializeToUtf8Bytes(record, Json));
        return failure == null;
    }

    /// <summary>Waits until the profile handed over is on the disk (at quitting); false when it could not be written.</summary>
    public bool Flush()
    {
        if (!writer.Flush(SaveManager.FlushTimeout))
        {
            log($"Game services: {path} was not written within {SaveManager.FlushTimeout.TotalSeconds:0} seconds.");
            return false;
        }
        return TakeWriteFailure() == null;
    }

    private string? TakeWriteFailure()
    {
        var failure = writer.LastFailure;
        if (writer.FinishedWrites == seenWrites) return failure;
        seenWrites = writer.FinishedWrites;
        if (failure != null) log($"Game services: {path} could not be written ({failure}).");
        return failure;
    }

    /// <summary>Writes what is still handed over and ends the writer.</summary>
    public void Close()
    {
        Flush();
        writer.Dispose();
    }
}
