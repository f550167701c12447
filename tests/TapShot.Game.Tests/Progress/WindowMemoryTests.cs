/*
 * Checks that WindowMemory carries a window placement from one run to the next through the
 * preference store. Each Run builds a new engine on the same preference file, so the stored text
 * is the only link between runs. Remember writes what was last reported to the window, and Restore
 * turns the stored text into a wish that TakeWish hands out.
 */
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Progress;

/// <summary>The window's placement kept in the preference store from one run to the next.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-window-memory-" + Guid.NewGuid().ToString("N"));
    private readonly List<GameEngine> _engines = [];

    public void Dispose()
    {
        foreach (var engine in _engines) engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private PlatformServices Run()
    {
        var engine = new GameEngine(new EngineOptions { DataPath = _folder, PreferencesFile = Path.Combine(_folder, "preferences.json"), RethrowExceptions = true });
        _engines.Add(engine);
        return engine.Platform;
    }

    [Theory]
    [InlineData(120, 80, 540, 960, false)]
    [InlineData(-1900, 40, 720, 1280, true)]
    public void A_placement_reported_and_remembered_is_wished_back_at_the_next_start(int x, int y, int width, int height, bool fullscreen)
    {
        var first = Run();
        var placement = new WindowPlacement(x, y, width, height, fullscreen);
        first.Window.Report(placement);
        WindowMemory.Remember(first);

        // The first engine is not yet disposed, so the placement has to be in the file by the time
        // Remember returns.
        var next = Run();
        WindowMemory.Restore(next);

        Assert.Equal(placement, next.Window.TakeWish());
        // Taking a wish uses it up.
        Assert.Null(next.Window.TakeWish());
    }

    [Fact]
    public void A_run_without_a_window_remembers_nothing_and_a_start_with_nothing_stored_wishes_nothing()
    {
        // Nothing is reported to this window, so Remember has no placement to write.
        var headless = Run();
        WindowMemory.Remember(headless);
        Assert.False(headless.Prefs.HasKey(WindowMemory.ConfigKeyWindow));

        WindowMemory.Restore(headless);
        Assert.Null(headless.Window.TakeWish());
    }

    /// <summary>
    /// Each case breaks one rule: five parts, a width and height above zero, a last part of 0 or 1,
    /// and whole numbers throughout.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,2,3,4")]
    [InlineData("1,2,3,4,5,6")]
    [InlineData("1,2,0,960,0")]
    [InlineData("1,2,540,-960,0")]
    [InlineData("1,2,540,960,2")]
    [InlineData("a,2,540,960,0")]
    [InlineData("1.5,2,540,960,0")]
    public void A_stored_value_that_is_not_a_placement_moves_nothing(string stored)
    {
        var platform = Run();
        platform.Prefs.SetString(WindowMemory.ConfigKeyWindow, stored);

        WindowMemory.Restore(platform);

        Assert.Null(platform.Window.TakeWish());
    }
}
