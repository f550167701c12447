using Qel.Ctrl;
using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;

namespace TapShot.Game.Tests.Scenes;

/// <summary>What a level change needs is read while the level before it is played, on the shipped tables and pictures.</summary>
public sealed class LevelChangeLoadingTests
{
    private static readonly string[] SceneryNames = [.. BgCtrl.ResourceNamesPaths, BgCtrl.Cloud1Path, BgCtrl.Cloud2Path];

    private static string[] Scenery(StageLevel level) => [.. SceneryNames.Select(name => BgCtrl.PathOf(level, name))];

    [Fact]
    public void The_next_levels_scenery_is_made_while_the_level_before_it_plays_and_the_kill_that_changes_the_level_makes_none_of_it()
    {
        var saved = new GameData();
        saved.Reset();
        saved.StageID = 249;
        var log = new TextureLog();
        using var scene = new ShippedGameScene(StartScene.Game, saved, decoder: log);
        PlayUntilMade(scene, log, StageLevel.Hard);
        Assert.Equal(Scenery(StageLevel.Hard), log.Created.Where(Scenery(StageLevel.Hard).Contains));
        var madeBefore = log.Created.Count;

        for (var row = 249; row <= 250; row++)
        {
            scene.Manager.state.enemyLife = 1;
            scene.Manager.AddDamage(scene.Manager.characterCtrls.enemyCC.Object.Position, CharacterType.My);
            scene.Step(30);
        }

        Assert.Equal(251, SaveManager.instance!.data!.StageID);
        Assert.DoesNotContain(log.Created.Skip(madeBefore), Scenery(StageLevel.Hard).Contains);
        Assert.Equal(Scenery(StageLevel.Normal), log.Unloaded);
        PlayUntilMade(scene, log, StageLevel.Nightmare);
        Assert.Equal(Scenery(StageLevel.Nightmare), log.Created.Where(Scenery(StageLevel.Nightmare).Contains));
        // The level after next is made only once the change has freed the level before, whose textures make room for it.
        var lastFreed = log.Events.FindLastIndex(e => e.StartsWith("unload ", StringComparison.Ordinal));
        var firstMade = log.Events.FindIndex(e => Scenery(StageLevel.Nightmare).Any(path => e == "create " + path));
        Assert.True(lastFreed < firstMade, string.Join(", ", log.Events.Skip(madeBefore)));
    }

    /// <summary>Plays frames until every scenery picture of the level has a texture: prepared pictures decode on a worker.</summary>
    private static void PlayUntilMade(ShippedGameScene scene, TextureLog log, StageLevel level)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!Scenery(level).All(log.Created.Contains) && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            scene.Step(1);
            Thread.Sleep(1);
        }
    }
}
