/*
 * Tests the game services that keep sign-in, achievements and best scores in a local file. Each
 * test has its own temporary folder, and ScriptedPrompt holds the sign-in question until the test
 * answers it. Open creates an instance on that folder, so opening a second one stands for a
 * restart. Reports are answered through callbacks while the file is written separately, so tests
 * call Flush or Close before they look at the disk.
 */
using Qel.Services;

namespace TapShot.Game.Tests.Gameplay;

public sealed class LocalGameServicesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-services-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedPrompt _prompt = new();

    public LocalGameServicesTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, LocalGameServices.FileName);

    private readonly List<LocalGameServices> _opened = [];

    // Each one opened is closed before the folder goes, so no write of its writer lands in a folder being deleted.
    private LocalGameServices Open()
    {
        var services = new LocalGameServices(_folder, _prompt);
        _opened.Add(services);
        return services;
    }

    /// <summary>
    /// The second instance answers true from the file alone: two results, but only one question
    /// asked.
    /// </summary>
    [Fact]
    public void Accepted_sign_in_is_remembered_and_not_asked_again()
    {
        var results = new List<bool>();
        var first = Open();
        first.Authenticate(results.Add);
        _prompt.Answer(true);
        first.Close();
        var reopened = Open();
        reopened.Authenticate(results.Add);

        Assert.Equal([true, true], results);
        Assert.Equal(1, _prompt.Asked);
        Assert.True(reopened.IsAuthenticated);
    }

    /// <summary>
    /// Only the first request has its answer, so results holds a single false, while Asked is 2
    /// because a refusal is not remembered.
    /// </summary>
    [Fact]
    public void Cancelled_sign_in_fails_and_the_next_one_asks_again()
    {
        var services = Open();
        var results = new List<bool>();
        services.Authenticate(results.Add);
        _prompt.Answer(false);
        services.Authenticate(results.Add);

        Assert.Equal([false], results);
        Assert.Equal(2, _prompt.Asked);
        Assert.False(services.IsAuthenticated);
    }

    /// <summary>
    /// The second request joins the pending question instead of asking again, and the one answer
    /// reaches both callbacks.
    /// </summary>
    [Fact]
    public void Sign_ins_while_the_question_is_open_share_one_answer()
    {
        var services = Open();
        var results = new List<bool>();
        services.Authenticate(results.Add);
        services.Authenticate(results.Add);
        _prompt.Answer(true);

        Assert.Equal(1, _prompt.Asked);
        Assert.Equal([true, true], results);
    }

    [Fact]
    public void Signed_out_player_gets_no_list_and_no_reports()
    {
        var services = Open();
        // Starts as an empty list, so the null checked below can only come from the callback.
        IReadOnlyList<AchievementStatus>? list = [];
        var reports = new List<bool>();
        services.LoadAchievements(l => list = l);
        services.ReportProgress(GameServiceIds.GameCleared, 100, reports.Add);
        services.ReportScore(5, GameServiceIds.TouchLeaderboard, reports.Add);

        Assert.Null(list);
        Assert.Equal([false, false], reports);
        // Refused reports must not create a profile file either.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Completed_achievements_and_best_scores_survive_a_restart()
    {
        var services = SignedIn();
        var reports = new List<bool>();
        services.ReportProgress(GameServiceIds.GameCleared, 100, reports.Add);
        // 40 of 100 is accepted but leaves the achievement incomplete, so only GameCleared is
        // listed as completed after the restart.
        services.ReportProgress(GameServiceIds.Stage[0].Id, 40, reports.Add);
        services.ReportScore(7, GameServiceIds.TouchLeaderboard, reports.Add);
        // A score below the best is still reported as a success, yet the stored best stays 7.
        services.ReportScore(3, GameServiceIds.TouchLeaderboard, reports.Add);
        services.Close();

        var reopened = Open();
        IReadOnlyList<AchievementStatus>? list = null;
        reopened.LoadAchievements(l => list = l);

        Assert.Equal([true, true, true, true], reports);
        Assert.NotNull(list);
        // The list holds all known achievements in their declared order, not just those reported.
        Assert.Equal(GameServiceIds.Achievements, list.Select(a => a.Id));
        Assert.Equal([GameServiceIds.GameCleared], list.Where(a => a.Completed).Select(a => a.Id));
        Assert.Equal(7, reopened.GetBestScore(GameServiceIds.TouchLeaderboard));
        // A board that never had a score gives null, which keeps it apart from a score of 0.
        Assert.Null(reopened.GetBestScore(GameServiceIds.EndingsLeaderboard));
        // A finished write leaves no temporary file behind.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void Unknown_identifiers_are_refused()
    {
        var services = SignedIn();
        var reports = new List<bool>();
        services.ReportProgress("achievement.unknown", 100, reports.Add);
        services.ReportScore(1, "leaderboard.unknown", reports.Add);

        Assert.Equal([false, false], reports);
    }

    /// <summary>
    /// Covers broken syntax, a JSON null, a null where achievements belong and a wrongly typed
    /// field. The third case says signedIn is true, yet the player is signed out: one bad part
    /// discards the whole profile.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"signedIn\":true,\"achievements\":null,\"scores\":{}}")]
    [InlineData("{\"signedIn\":\"yes\"}")]
    public void Damaged_file_is_an_empty_profile(string content)
    {
        File.WriteAllText(FilePath, content);
        var services = Open();
        IReadOnlyList<AchievementStatus>? list = [];
        services.LoadAchievements(l => list = l);

        Assert.False(services.IsAuthenticated);
        Assert.Null(list);
    }

    /// <summary>
    /// The file is deleted between two reports, so its presence at the end shows whether the second
    /// one caused a write. After a score of 7, both 3 and 7 change nothing, while 8 does; progress
    /// follows the same rule around 40.
    /// </summary>
    [Theory]
    [InlineData("score", 7, 3, false)]
    [InlineData("score", 7, 7, false)]
    [InlineData("score", 7, 8, true)]
    [InlineData("progress", 40, 40, false)]
    [InlineData("progress", 40, 10, false)]
    [InlineData("progress", 40, 60, true)]
    public void Only_a_report_that_changes_the_profile_writes_it(string kind, int first, int second, bool written)
    {
        var services = SignedIn();
        void Report(int value)
        {
            // Assert.True serves as the callback, so a report that changes nothing must still
            // succeed.
            if (kind == "score") services.ReportScore(value, GameServiceIds.TouchLeaderboard, Assert.True);
            else services.ReportProgress(GameServiceIds.Stage[0].Id, value, Assert.True);
        }
        Report(first);
        // Waits for the first write, which could otherwise recreate the file after the deletion.
        Assert.True(services.Flush());
        File.Delete(FilePath);

        Report(second);
        Assert.True(services.Flush());

        Assert.Equal(written, File.Exists(FilePath));
    }

    /// <summary>
    /// The first report is answered true before its write fails. The second is answered false
    /// because of that failure, but its own write succeeds once the folder is gone, so the third is
    /// true again.
    /// </summary>
    [Fact]
    public void A_write_that_fails_fails_the_reports_after_it_without_throwing()
    {
        var services = SignedInWithoutAWritableFile();
        var reports = new List<bool>();
        services.ReportScore(1, GameServiceIds.TouchLeaderboard, reports.Add);

        Assert.False(services.Flush());
        Directory.Delete(FilePath);
        services.ReportScore(2, GameServiceIds.TouchLeaderboard, reports.Add);
        Assert.True(services.Flush());
        services.ReportScore(3, GameServiceIds.TouchLeaderboard, reports.Add);

        Assert.Equal([true, false, true], reports);
    }

    /// <summary>
    /// A score of 1 cannot beat 5, so this report alone would write nothing. It is answered false
    /// for the earlier failure, and the retry puts the 5 on the disk, where a new instance finds
    /// it.
    /// </summary>
    [Fact]
    public void A_failed_write_is_tried_again_by_the_next_report_even_one_that_changes_nothing()
    {
        var services = SignedInWithoutAWritableFile();
        services.ReportScore(5, GameServiceIds.TouchLeaderboard, _ => { });
        Assert.False(services.Flush());
        Directory.Delete(FilePath);

        var reports = new List<bool>();
        services.ReportScore(1, GameServiceIds.TouchLeaderboard, reports.Add);

        Assert.True(services.Flush());
        Assert.Equal([false], reports);
        Assert.Equal(5, Open().GetBestScore(GameServiceIds.TouchLeaderboard));
    }

    /// <summary>A signed-in profile whose file is a folder now: a folder where the file should go cannot be replaced.</summary>
    private LocalGameServices SignedInWithoutAWritableFile()
    {
        SignedIn().Close();
        // Opened while the file still holds the sign-in; after the swap below there would be
        // nothing to read it from.
        var services = Open();
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        return services;
    }

    /// <summary>
    /// Needs an unanswered question, so it works only on a folder with no accepted sign-in;
    /// otherwise nothing is pending and Answer throws.
    /// </summary>
    private LocalGameServices SignedIn()
    {
        var services = Open();
        services.Authenticate(_ => { });
        _prompt.Answer(true);
        return services;
    }

    public void Dispose()
    {
        // Some tests have closed an instance already, so Close has to allow a second call.
        foreach (var services in _opened) services.Close();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Keeps only the latest question and counts them all. Answer throws when nothing is pending,
    /// which exposes a sign-in that never asked.
    /// </summary>
    private sealed class ScriptedPrompt : ISignInPrompt
    {
        private Action<bool>? _pending;

        public int Asked { get; private set; }

        public void Ask(Action<bool> answer)
        {
            Asked++;
            _pending = answer;
        }

        public void Answer(bool accepted)
        {
            var answer = _pending ?? throw new InvalidOperationException("Nobody was asked.");
            // Cleared before the callback runs, so a new question asked from inside it is not
            // lost.
            _pending = null;
            answer(accepted);
        }
    }
}
