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

    private readonly string _path;
    private readonly ISignInPrompt _prompt;
    private readonly Action<string> _log;
    private readonly LocalServicesRecord _record;
    private readonly List<Action<bool>> _waitingForAnswer = new();
    private readonly TimeProvider _clock;
    private readonly SaveWriter _writer;
    private int _seenWrites;

    public LocalGameServices(string dataFolder, ISignInPrompt prompt, Action<string>? log = null, TimeProvider? clock = null)
    {
        _path = Path.Combine(dataFolder, FileName);
        this._prompt = prompt;
        this._log = log ?? (_ => { });
        this._clock = clock ?? TimeProvider.System;
        _writer = new SaveWriter(_path);
        _record = Read();
        // The first report of the run then neither starts a thread nor builds the serializer inside a frame (a
        // profile with one of everything, so what the player's profile lacks so far is built too: a first new
        // best, a first unlock).
        _writer.Start();
        _ = JsonSerializer.SerializeToUtf8Bytes(OneOfEverything(), Json);
    }

    private static LocalServicesRecord OneOfEverything() => new()
    {
        SignedIn = true,
        Achievements = { [""] = 100 },
        Scores = { [""] = 1 },
        Unlocked = { [""] = default },
        History = { [""] = [new ScoreEntry(1, default)] },
    };

    public bool IsAuthenticated => _record.SignedIn;

    /// <summary>The screens of the platform; without them the show requests do nothing.</summary>
    public ILocalServicesScreens? Screens { get; set; }

    public void Authenticate(Action<bool> onResult)
    {
        if (_record.SignedIn)
        {
            onResult(true);
            return;
        }
        // Requests made while the question is open share its answer: the player is asked once.
        _waitingForAnswer.Add(onResult);
        if (_waitingForAnswer.Count == 1) _prompt.Ask(OnAnswer);
    }

    public void LoadAchievements(Action<IReadOnlyList<AchievementStatus>?> onLoaded)
    {
        if (!_record.SignedIn)
        {
            onLoaded(null);
            return;
        }
        var list = new AchievementStatus[GameServiceIds.Achievements.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var id = GameServiceIds.Achievements[i];
            list[i] = new AchievementStatus(id, _record.Achievements.GetValueOrDefault(id) >= 100.0);
        }
        onLoaded(list);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> onReported)
    {
        if (!_record.SignedIn || !KnownAchievements.Contains(achievementId) || double.IsNaN(progress))
        {
            onReported(false);
            return;
        }
        var known = _record.Achievements.TryGetValue(achievementId, out var kept);
        var now = Math.Max(kept, Math.Clamp(progress, 0.0, 100.0));
        _record.Achievements[achievementId] = now;
        var unlocked = kept < 100.0 && now >= 100.0;
        if (unlocked) _record.Unlocked[achievementId] = _clock.GetLocalNow();
        onReported(Store(changed: !known || now != kept));
        if (unlocked) Screens?.AchievementUnlocked(achievementId);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onReported)
    {
        if (!_record.SignedIn || !KnownLeaderboards.Contains(leaderboardId))
        {
            onReported(false);
            return;
        }
        var newBest = !_record.Scores.TryGetValue(leaderboardId, out var best) || score > best;
        if (newBest)
        {
            _record.Scores[leaderboardId] = score;
            if (!_record.History.TryGetValue(leaderboardId, out var history)) _record.History[leaderboardId] = history = new List<ScoreEntry>();
            history.Add(new ScoreEntry(score, _clock.GetLocalNow()));
            if (history.Count > HistoryLength) history.RemoveRange(0, history.Count - HistoryLength);
        }
        onReported(Store(changed: newBest));
    }

    public void ShowAchievementsUI() => Screens?.ShowAchievements(this);

    public void ShowLeaderboardUI() => Screens?.ShowLeaderboards(this);

    /// <summary>The best score reported to a leaderboard, for its screen; null before the first report.</summary>
    public long? GetBestScore(string leaderboardId) => _record.Scores.TryGetValue(leaderboardId, out var best) ? best : null;

    /// <summary>The latest new bests of a leaderboard, oldest first.</summary>
    public IReadOnlyList<ScoreEntry> GetScoreHistory(string leaderboardId) =>
        _record.History.TryGetValue(leaderboardId, out var history) ? history : [];

    /// <summary>An achievement's progress (0 to 100) and, once complete, when it was unlocked.</summary>
    public (double Progress, DateTimeOffset? UnlockedAt) GetAchievement(string achievementId) =>
        (_record.Achievements.GetValueOrDefault(achievementId), _record.Unlocked.TryGetValue(achievementId, out var at) ? at : null);

    private void OnAnswer(bool accepted)
    {
        if (_waitingForAnswer.Count == 0) return;
        if (accepted)
        {
            _record.SignedIn = true;
            Persist();
        }
        var callbacks = _waitingForAnswer.ToArray();
        _waitingForAnswer.Clear();
        foreach (var callback in callbacks) callback(accepted);
    }

    private LocalServicesRecord Read()
    {
        try
        {
            var file = new FileInfo(_path);
            if (!file.Exists) return new LocalServicesRecord();
            if (file.Length > MaxFileSize) throw new InvalidDataException($"{file.Length} bytes is more than the file can hold");
            var read = JsonSerializer.Deserialize<LocalServicesRecord>(File.ReadAllBytes(_path), Json);
            if (read?.Achievements == null || read.Scores == null) throw new InvalidDataException("the file holds no profile");
            return read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            _log($"Game services: {_path} could not be read ({e.Message}); starting with an empty profile.");
            return new LocalServicesRecord();
        }
    }

    /// <summary>
    /// Writes the profile when a report changed it, or when the last write failed (this one tries again): every save
    /// reports all five leaderboards, and most of those reports change nothing. True unless a write failed.
    /// </summary>
    private bool Store(bool changed) => changed || _writer.LastFailure != null ? Persist() : TakeWriteFailure() == null;

    /// <summary>
    /// Hands the profile to the writer, which writes it off the main thread (play reports after every save). A
    /// report fails when the last write that ended did; a failure is logged once.
    /// </summary>
    private bool Persist()
    {
        var failure = TakeWriteFailure();
        _writer.Submit(JsonSerializer.SerializeToUtf8Bytes(_record, Json));
        return failure == null;
    }

    /// <summary>Waits until the profile handed over is on the disk (at quitting); false when it could not be written.</summary>
    public bool Flush()
    {
        if (!_writer.Flush(SaveManager.FlushTimeout))
        {
            _log($"Game services: {_path} was not written within {SaveManager.FlushTimeout.TotalSeconds:0} seconds.");
            return false;
        }
        return TakeWriteFailure() == null;
    }

    private string? TakeWriteFailure()
    {
        var failure = _writer.LastFailure?.Message;
        if (_writer.FinishedWrites == _seenWrites) return failure;
        _seenWrites = _writer.FinishedWrites;
        if (failure != null) _log($"Game services: {_path} could not be written ({failure}).");
        return failure;
    }

    /// <summary>Writes what is still handed over and ends the writer.</summary>
    public void Close()
    {
        Flush();
        _writer.Dispose();
    }
}
