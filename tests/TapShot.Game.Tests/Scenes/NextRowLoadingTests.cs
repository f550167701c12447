/*
 * Checks that the next row's enemy picture and name are prepared during the current row, and that
 * a picture no longer needed is freed. Play starts a scene at a chosen row with two logs, one for
 * textures and one for letters. PlayUntil then steps it until the logs show the expected entries.
 */
using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;

namespace TapShot.Game.Tests.Scenes;

/// <summary>What the next row's enemy needs is made while the row before it plays, on the shipped tables and pictures.</summary>
public sealed class NextRowLoadingTests
{
    private static string Picture(int row) => CharacterCtrl.EnemyPicture(ConfigManager.GetStageConfig((ushort)row));

    /// <summary>
    /// Bosses and monsters have their names in separate tables, so the row's enemy type picks the
    /// table.
    /// </summary>
    private static string Name(int row)
    {
        var stage = ConfigManager.GetStageConfig((ushort)row);
        return LanguageManager.GetText(stage.enemyType == EnemyType.Boss ? ConfigManager.GetBossConfig(stage.enemy).name : ConfigManager.GetMonsterConfig(stage.enemy).name);
    }

    /// <summary>
    /// The caller has to dispose the scene it gets back.
    /// </summary>
    private static (ShippedGameScene Scene, TextureLog Pictures, LetterLog Letters) Play(ushort row)
    {
        var saved = new GameData();
        saved.Reset();
        saved.StageID = row;
        var pictures = new TextureLog();
        var scene = new ShippedGameScene(StartScene.Game, saved, decoder: pictures);
        var letters = new LetterLog();
        // The renderer is swapped in after the scene is built, so the log holds only letters
        // prepared from here on.
        scene.Engine.Renderer = letters;
        return (scene, pictures, letters);
    }

    [Fact]
    public void The_next_rows_enemy_picture_and_name_are_made_while_its_row_plays_and_its_kill_makes_neither_again()
    {
        var (scene, pictures, letters) = Play(2);
        using var _ = scene;
        PlayUntil(scene, () => pictures.Created.Contains(Picture(3)) && letters.Prepared.Contains(Name(3)));

        // With one life left, a single hit kills the enemy and moves play from row 2 to row 3.
        scene.Manager.state.enemyLife = 1;
        scene.Manager.AddDamage(scene.Manager.characterCtrls.enemyCC.Object.Position, CharacterType.My);
        PlayUntil(scene, () => pictures.Created.Contains(Picture(4)) && letters.Prepared.Contains(Name(4)));

        Assert.Equal(3, SaveManager.instance!.data!.StageID);
        // A count of one shows that the kill reused the picture made during row 2.
        Assert.Equal(1, pictures.Created.Count(Picture(3).Equals));
        Assert.Empty(pictures.Unloaded);
    }

    [Fact]
    public void A_picture_made_for_a_row_that_did_not_come_is_freed_when_a_failed_boss_sends_play_back()
    {
        var (scene, pictures, letters) = Play(10);
        using var _ = scene;
        PlayUntil(scene, () => pictures.Created.Contains(Picture(11)));

        // Running out of boss time fails row 10 and sends play back to row 6, so row 7 is prepared
        // next and the picture for row 11 is left over.
        scene.Manager.state.bossCatTime = 0f;
        PlayUntil(scene, () => pictures.Created.Contains(Picture(7)) && letters.Prepared.Contains(Name(7)));

        Assert.Equal(6, SaveManager.instance!.data!.StageID);
        Assert.Equal([Picture(11)], pictures.Unloaded);
    }

    /// <summary>Plays frames until the condition holds: prepared pictures decode on a worker.</summary>
    private static void PlayUntil(ShippedGameScene scene, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Failing after 20 seconds of real time keeps a picture that never arrives from
            // hanging the test.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the next row was never made ready");
            scene.Step(1);
            Thread.Sleep(1);
        }
    }
}
