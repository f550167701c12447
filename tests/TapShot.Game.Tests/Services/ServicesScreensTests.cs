/*
 * Builds the achievement and leaderboard screens over the shipped assets and compares their texts
 * and icons with what each language should show. Open puts together the engine, options, language
 * tables, signed-in services and screens, in that order, and the tests then report progress or
 * scores and read the rows. The engine runs over a temporary data folder, and the clock stands
 * still, so the dates in the expected texts are fixed. The active services are held in a static,
 * which Dispose clears for the next test.
 */
using Qel.Manager;
using Qel.Scenes;
using Qel.Services;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Platform;
using TapShot.Engine.Resources;
using TapShot.Game.Tests.Assets;

namespace TapShot.Game.Tests.Services;

/// <summary>The services screens as the game scene builds them, over the shipped language tables and pictures.</summary>
public sealed class ServicesScreensTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 17, 30, 0, TimeSpan.Zero);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-screens-" + Guid.NewGuid().ToString("N"));
    private GameEngine? _engine;
    private LocalGameServices? _services;

    /// <summary>
    /// Both fields may still be null here if Open failed part way, hence the conditional calls. The
    /// engine goes first, while the services it was using are still open.
    /// </summary>
    public void Dispose()
    {
        _engine?.Dispose();
        GameServices.Active = null;
        _services?.Close(); // before the folder goes, so no write of its writer lands in a folder being deleted
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The language is chosen by the engine options, so it has to be set before the options and the
    /// language tables load. The services are made active before the screens are built, and ten
    /// frames are then run before a test touches them.
    /// </summary>
    private (LocalGameServices Services, LocalServicesScreens Screens) Open(int language)
    {
        _engine = new GameEngine(new EngineOptions
        {
            Resources = new FileResourceSource(RepositoryFiles.Path("assets")),
            DataPath = _folder,
            RethrowExceptions = true,
            SystemLanguage = language,
        });
        Option.Attach(_engine);
        Option.InitializeLoad();
        var managers = _engine.CreateObject("managers");
        managers.AddComponent<ConfigManager>();
        managers.AddComponent<LanguageManager>().InitializeLoad();
        _services = new LocalGameServices(_folder, new LocalProfileSignIn(), clock: new FixedClock(Start));
        _services.Authenticate(_ => { });
        GameServices.Active = _services;
        var screens = ServicesLayers.Build(_engine);
        for (var i = 0; i < 10; i++) _engine.Step(1f / 60);
        return (_services, screens);
    }

    /// <summary>
    /// Language, unlocked line, locked line and best line. The Russian number is grouped with
    /// no-break spaces, written as escapes because they look like plain spaces in an editor.
    /// </summary>
    public static TheoryData<int, string, string, string> Languages => new()
    {
        { SystemLanguage.Korean, "달성 2026-12-23 17:30", "잠김", "최고 기록 1,234,567" },
        { SystemLanguage.Japanese, "達成 2026-12-23 17:30", "未達成", "ベスト 1,234,567" },
        { SystemLanguage.Russian, "Получено 2026-12-23 17:30", "Не получено", "Рекорд 1\u00a0234\u00a0567" },
        { SystemLanguage.English, "Unlocked 2026-12-23 17:30", "Locked", "Best 1,234,567" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_screens_show_progress_unlock_times_and_bests_in_the_players_language(int language, string unlocked, string locked, string best)
    {
        var (services, screens) = Open(language);
        services.ReportProgress(GameServiceIds.GameCleared, 100, _ => { });
        services.ReportScore(1_234_567, GameServiceIds.AcquiredCoinLeaderboard, _ => { });

        services.ShowAchievementsUI();
        Assert.Same(screens.achievementList, screens.Shown);
        Assert.Equal(21, screens.achievements.Count);
        var cleared = screens.achievements.Single(r => r.id == GameServiceIds.GameCleared);
        Assert.Equal((unlocked, "ui/icon_achievement"), (cleared.unlocked.Text, cleared.icon.Sprite?.Path));
        // The first row had no progress reported, so it stands for the locked state: the lock icon
        // and no date.
        var other = screens.achievements[0];
        Assert.Equal((locked, "ui/icon_lock"), (other.unlocked.Text, other.icon.Sprite?.Path));

        services.ShowLeaderboardUI();
        Assert.Same(screens.leaderboardList, screens.Shown);
        var coin = screens.leaderboards.Single(r => r.id == GameServiceIds.AcquiredCoinLeaderboard);
        Assert.Equal(best, coin.best.Text);
        // Cuts the label off the expected best by starting at the first digit, 1: "Best 1,234,567"
        // becomes "1,234,567". This works while no label contains a 1 and the score begins with
        // one. The history line is the date, two spaces and that number.
        Assert.Equal("2026-12-23  " + best[(best.IndexOf('1'))..], coin.history.Text);

        screens.closeButton.OnPointerClick(default);
        Assert.Null(screens.Shown);
    }

    [Fact]
    public void An_unlock_is_announced_in_the_players_language()
    {
        // No screen is opened here: the unlock is announced through the platform's toast, in the
        // language the engine started with.
        var (services, _) = Open(SystemLanguage.Japanese);
        services.ReportProgress(GameServiceIds.Enhancement[1].Id, 100, _ => { });

        Assert.Equal("実績解除: 強化の道 +7", _engine!.Platform.Toast.Text);
    }

    [Fact]
    public void Every_name_and_description_is_in_every_language()
    {
        Open(SystemLanguage.Russian);
        foreach (var language in new[] { SystemLanguage.Korean, SystemLanguage.Japanese, SystemLanguage.Russian, SystemLanguage.English })
        {
            // Writing the preference and loading the options again changes the language in place,
            // so one engine serves all four languages.
            _engine!.Platform.Prefs.SetInt(Option.ConfigKeyLanguage, language);
            Option.InitializeLoad();
            foreach (var id in GameServiceIds.Achievements)
            {
                Assert.NotEmpty(LanguageManager.GetText(ServiceTexts.Name(id)));
                Assert.NotEmpty(LanguageManager.GetText(ServiceTexts.Description(id)));
            }
            // Leaderboards are checked for a name alone, while achievements need a description
            // too.
            foreach (var id in GameServiceIds.Leaderboards) Assert.NotEmpty(LanguageManager.GetText(ServiceTexts.Name(id)));
        }
    }
}
