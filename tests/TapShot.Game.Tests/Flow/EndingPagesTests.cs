/*
 * Boots an engine straight into a three-page ending and steps it at 60 frames a second with a
 * finger held down. The title scene is replaced by a counter, so a repeated request shows up as a
 * second load. The loop notes when the page index changes and when the loading overlay's value
 * first reads 0, which it takes as the moment the title was requested.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Scenes;
using TapShot.Engine;
using TapShot.Engine.Resources;
using TapShot.Engine.Scenes;
using TapShot.Game.Tests.Assets;

namespace TapShot.Game.Tests.Flow;

/// <summary>The ending's pages under a finger held down from the first page: one page every two seconds, then the title once.</summary>
public sealed class EndingPagesTests : IDisposable
{
    private const float Frame = 1f / 60;
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-ending-").FullName;

    /// <summary>
    /// The engine is a using local of the test, so it is disposed before this deletes the folder
    /// holding its data.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_held_finger_turns_a_page_just_after_every_two_seconds_and_asks_for_the_title_once()
    {
        using var engine = new GameEngine(new EngineOptions
        {
            Resources = new FileResourceSource(RepositoryFiles.Path("assets")),
            DataPath = _folder,
            PreferencesFile = Path.Combine(_folder, "preferences.json"),
            RethrowExceptions = true,
        });
        var titleLoads = 0;
        engine.Scenes.Register((int)SceneLevel.Initialize, "Initialize", (e, _) => GameBoot.Start(e, SceneLevel.Ending));
        engine.Scenes.Register((int)SceneLevel.Intro, "Intro", (_, _) => titleLoads++);
        engine.Scenes.Register((int)SceneLevel.Ending, "Ending", (e, _) => ThreePages(e));
        engine.Scenes.Load((int)SceneLevel.Initialize, LoadSceneMode.Single);
        for (var i = 0; i < 600 && EndingManger.instance is not { HasStarted: true }; i++) engine.Step(Frame);
        var ending = EndingManger.instance!;
        var overlay = MasterManager.instance!.scenesLoadingConnect;
        Assert.Equal(0, ending.index);

        var turns = new List<float>();
        float? requestedAt = null;
        var shownPage = 0;
        // Twelve seconds is about twice what three pages need, leaving room for a wrongly repeated
        // title request to be counted.
        for (var held = 1; held <= 60 * 12; held++)
        {
            engine.InputFeed.SetFinger(0, true, new Vector2(540, 960));
            engine.Step(Frame);
            // The page's own clock had counted the frames before this one when the page turned.
            var seconds = (held - 1) * Frame;
            // The instance may be gone once the title replaces the ending, so it is matched afresh
            // on each frame.
            if (requestedAt == null && EndingManger.instance is { } live && live.index != shownPage)
            {
                shownPage = live.index;
                turns.Add(seconds);
            }
            if (requestedAt == null && overlay.Value == 0f) requestedAt = seconds;
        }

        // Three pages give two turns, 0 to 1 and 1 to 2; the third interval ends in the title
        // request.
        Assert.Equal(2, turns.Count);
        Assert.InRange(turns[0], 2f - 1e-3f, 2f + 2 * Frame);
        // The upper bound widens by a frame per page, since each turn may come slightly late: here
        // 4 to 4.05 seconds.
        Assert.InRange(turns[1], 4f - 1e-3f, 4f + 3 * Frame);
        Assert.NotNull(requestedAt);
        Assert.InRange(requestedAt!.Value, 6f - 1e-3f, 6f + 4 * Frame);
        Assert.Equal(1, titleLoads);
    }

    private static void ThreePages(GameEngine engine)
    {
        var root = engine.CreateObject("Ending");
        // Kept inactive until the pages are assigned, so the manager already has them when it is
        // activated.
        root.SetActive(false);
        var pages = new SceneObject[3];
        for (var i = 0; i < pages.Length; i++) pages[i] = engine.CreateObject("page" + (i + 1), root);
        root.AddComponent<EndingManger>().bubble = pages;
        root.SetActive(true);
    }
}
