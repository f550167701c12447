/*
 * Checks how the player moves through the stage table: enemy life and music per row, falling back
 * after a lost boss fight, and the ending after the last row. Each test puts StageID into the
 * progress record before PlayScene starts, then steps frames or delivers hits. Results are read
 * from the live state, the sound log and the save file.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Gameplay;

public sealed class StageProgressionTests
{
    [Theory]
    [InlineData(1, 10ul)] // monster hp 7 x 1.5 = 10.5, halves to even
    [InlineData(2, 8ul)]  // monster hp 5 x 1.5 = 7.5
    [InlineData(5, 100ul)] // boss hp 50 x 2
    public void Each_row_starts_its_enemy_at_full_life(ushort stage, ulong life)
    {
        using var scene = new PlayScene(d => d.StageID = stage);
        scene.Step();
        Assert.Equal(life, scene.State.enemyLife);
        Assert.Equal(stage == 5, scene.State.boss);
    }

    /// <summary>
    /// Row 1 expects no ambient effect, which the null level stands for; the other rows expect the
    /// effect of their own level.
    /// </summary>
    [Theory]
    [InlineData(1, null, "bgm.normal")]
    [InlineData(6, StageLevel.Hard, "bgm.hard")]
    [InlineData(11, StageLevel.Nightmare, "bgm.nightmare")]
    [InlineData(12, StageLevel.Hell, "bgm.hell")]
    public void Each_row_plays_its_music_and_its_levels_ambient_effect(ushort stage, StageLevel? ambient, string music)
    {
        using var scene = new PlayScene(d => d.StageID = stage);
        // Frames of zero length let the scene start and its sounds load without moving any game
        // timer.
        scene.Step(4, dt: 0f);
        var played = scene.Sounds.Played;

        Assert.Equal(ambient, scene.Effects.lastEnvironmentEffect?.stageLevel);
        Assert.Contains(music, played);
        Assert.Contains("effect.monster.in", played);
    }

    [Theory]
    [InlineData(10, 6, 14ul)]
    [InlineData(5, 1, 10ul)]
    public void A_boss_not_beaten_in_time_sends_the_player_four_rows_back_without_saving(ushort bossRow, ushort backTo, ulong life)
    {
        // Quarter-second frames take the boss timer from 30 to exactly 0 in 120 frames; the next frame fails it.
        using var scene = new PlayScene(d => d.StageID = bossRow);
        scene.Step(dt: 0f);
        scene.Step(120, dt: 0.25f);
        // At exactly 0 the boss is not yet lost: the row is unchanged until one more frame passes.
        Assert.Equal(0f, scene.State.bossCatTime);
        Assert.Equal(bossRow, scene.Data.StageID);

        scene.Step(dt: 0.25f);
        Assert.Equal(backTo, scene.Data.StageID);
        Assert.False(scene.State.boss);
        Assert.Equal(life, scene.State.enemyLife);
        // The fall changes only the record in memory, so no save file exists yet.
        Assert.False(File.Exists(scene.SaveFilePath));
    }

    /// <summary>
    /// A fall of four rows would lead to 0 from row 4 and to -2 from row 2, but rows start at 1.
    /// The life of 10 shows that row 1's enemy was really set up.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    public void Falling_back_from_a_row_closer_to_the_start_than_the_fall_stops_at_row_one(ushort row)
    {
        using var scene = new PlayScene(d => d.StageID = row);
        scene.Step(dt: 0f);
        scene.Manager.LevelDownStage(StageRules.BossFailRows);
        Assert.Equal(1, scene.Data.StageID);
        Assert.Equal(10ul, scene.State.enemyLife);
    }

    [Fact]
    public void Clearing_the_last_row_ends_the_run_and_saves_the_restart()
    {
        // Skill 2 at level 50 makes a single hit enough to beat the last row's enemy.
        using var scene = new PlayScene(d => { d.StageID = GameTables.LastStage; d.AddSkill(2).Level = 50; });
        scene.Step();
        scene.Hit();

        Assert.Equal(1, scene.Data.StageID);
        Assert.Equal(1u, scene.Data.EndingCount);
        // The file already holds row 1 and the counted ending before the ending scene loads, so
        // quitting during the wait loses nothing.
        var saved = scene.ReadSave()!;
        Assert.Equal(1, saved.StageID);
        Assert.Equal(1u, saved.EndingCount);

        // Three seconds of frames give the delayed change to the ending scene time to finish.
        scene.Step(3 * 60);
        Assert.True(scene.Engine.Scenes.IsLoaded((int)SceneLevel.Ending));
    }

    /// <summary>
    /// The first hit ends the run. The seven after it, six from the player and one from a buddy,
    /// must not earn coins, advance the restarted row or count a second ending.
    /// </summary>
    [Fact]
    public void Bullets_still_in_flight_when_the_ending_starts_change_nothing()
    {
        using var scene = new PlayScene(d => { d.StageID = GameTables.LastStage; d.AddSkill(2).Level = 50; });
        scene.Step();
        scene.Hit();
        var coin = scene.Data.Coin;

        for (var i = 0; i < 6; i++) scene.Hit();
        scene.Hit(CharacterType.Buddy1);
        scene.Step(3 * 60);

        Assert.True(scene.Engine.Scenes.IsLoaded((int)SceneLevel.Ending));
        Assert.Equal(1, scene.Data.StageID);
        Assert.Equal(1u, scene.Data.EndingCount);
        Assert.Equal(coin, scene.Data.Coin);
        Assert.Equal(1, scene.ReadSave()!.StageID);
    }
}
