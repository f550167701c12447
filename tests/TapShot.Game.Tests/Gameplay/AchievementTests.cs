/*
 * Checks which achievement ids reach the scripted game services, and in what order, when guns are
 * bought or enhanced, stage rows change or the game is cleared. Progress is put into the save
 * record before the scene is built, and the first step then reports whatever that progress already
 * earned. Tests about a later event clear the report list after that step, so only the event's own
 * report remains. The manager's achievements dictionary holds the confirmed state per id, which
 * decides whether an id is sent again.
 */
using Qel.Manager;
using Qel.Services;

namespace TapShot.Game.Tests.Gameplay;

public sealed class AchievementTests
{
    /// <summary>
    /// Single throws unless exactly one table entry matches, so a missing or doubled count fails at
    /// the lookup.
    /// </summary>
    private static string Guns(int count) => GameServiceIds.GunCollection.Single(a => a.Count == count).Id;
    private static string Enhanced(int level) => GameServiceIds.Enhancement.Single(a => a.Level == level).Id;
    private static string Stage(int row) => GameServiceIds.Stage.Single(a => a.StageId == row).Id;

    [Fact]
    public void Buying_the_third_gun_reports_its_achievement_and_the_fourth_reports_nothing()
    {
        // The starter gun and gun 2 make two, so the first purchase reaches three and the second,
        // at four, reaches no threshold.
        using var scene = new PlayScene(d => { d.AddGun(2); d.Coin = 10_000; });
        scene.Step();
        scene.Manager.BuySkill(ConfigManager.GetSkillConfig(1));
        Assert.Equal([Guns(3)], scene.Services.ReportedAchievements);
        Assert.True(scene.Manager.achievements[Guns(3)]);

        scene.Manager.BuySkill(ConfigManager.GetSkillConfig(1));
        Assert.Equal([Guns(3)], scene.Services.ReportedAchievements);
    }

    [Theory]
    [InlineData(25, 1, new[] { 3, 10, 20 }, false)]
    [InlineData(99, 1, new[] { 3, 10, 20, 30, 40, 50, 60, 70, 80, 90, 99 }, false)]
    [InlineData(2, 7, new int[0], true)]   // past row 5 the first stage achievement is caught up
    [InlineData(2, 6, new int[0], true)]
    [InlineData(2, 5, new int[0], false)]
    public void Entering_the_scene_catches_up_gun_counts_and_the_first_stage_achievement(int guns, ushort stage, int[] gunAchievements, bool firstStage)
    {
        using var scene = new PlayScene(d =>
        {
            // Starts at id 2 because the record already holds gun 1, so guns is the total owned:
            // 25 passes the thresholds 3, 10 and 20 but not 30.
            for (ushort id = 2; id <= guns; id++) d.AddGun(id);
            d.StageID = stage;
        });
        scene.Step();

        // The comparison is ordered: the stage achievement is expected ahead of the gun counts.
        var expected = new List<string>();
        if (firstStage) expected.Add(Stage(6));
        expected.AddRange(gunAchievements.Select(Guns));
        Assert.Equal(expected, scene.Services.ReportedAchievements);
    }

    [Fact]
    public void A_stage_row_is_reported_when_its_enemy_is_set_up_but_not_caught_up_later()
    {
        // Skill 2 at level 50 adds 250 to the starter gun's 10, enough for one hit to defeat row
        // 250's enemy and set up row 251.
        using var reached = new PlayScene(d => { d.StageID = 250; d.AddSkill(2).Level = 50; });
        reached.Step();
        // Entering at row 250 has already reported the first stage achievement, which would
        // otherwise stand before the one under test.
        reached.Services.ReportedAchievements.Clear();
        reached.Hit();
        Assert.Equal([Stage(251)], reached.Services.ReportedAchievements);

        using var entered = new PlayScene(d => d.StageID = 251);
        entered.Step();
        Assert.Equal([Stage(6)], entered.Services.ReportedAchievements);
    }

    [Fact]
    public void An_enhancement_level_is_reported_once_confirmed_and_retried_after_a_failed_report()
    {
        using var scene = new PlayScene(d =>
        {
            d.Coin = 10_000;
            for (var i = 0; i < 6; i++) d.GetGunData()!.Enhancement = 0;
        });
        scene.Step();
        scene.Services.ReportsSucceed = false;
        scene.Random.Fraction = 0f;
        scene.Manager.Reinforce(ConfigManager.GetGunConfig(1));
        Assert.Equal([Enhanced(7)], scene.Services.ReportedAchievements);
        // A failed report leaves the entry false, and that is what makes the next check send it
        // again.
        Assert.False(scene.Manager.achievements[Enhanced(7)]);

        scene.Services.ReportsSucceed = true;
        scene.Manager.StageUpdate();
        // The second update finds the entry confirmed and sends nothing, so the list ends with two
        // reports: one failed, one successful.
        scene.Manager.StageUpdate();
        Assert.Equal([Enhanced(7), Enhanced(7)], scene.Services.ReportedAchievements);
        Assert.True(scene.Manager.achievements[Enhanced(7)]);
    }

    [Fact]
    public void Enhancing_a_gun_that_is_not_mounted_checks_the_mounted_gun()
    {
        using var scene = new PlayScene(d => { d.AddGun(2); d.Coin = 10_000; });
        scene.Step();
        // With the random fraction at 0 the attempt succeeds, so the empty report list below is
        // not due to a failed enhancement.
        scene.Random.Fraction = 0f;
        scene.Manager.Reinforce(ConfigManager.GetGunConfig(2));

        Assert.Equal(1, scene.Data.GetGunData((ushort)2)!.Enhancement);
        Assert.Empty(scene.Services.ReportedAchievements);
    }

    [Fact]
    public void Clearing_the_game_reports_its_achievement()
    {
        using var scene = new PlayScene(d => { d.StageID = GameTables.LastStage; d.AddSkill(2).Level = 50; });
        scene.Step();
        scene.Services.ReportedAchievements.Clear();
        scene.Hit();
        Assert.Equal([GameServiceIds.GameCleared], scene.Services.ReportedAchievements);
    }

    [Fact]
    public void Without_a_list_nothing_is_ever_reported()
    {
        // Three guns and row 9 would earn both a gun and a stage achievement if a list were
        // available, so silence here means something.
        using var scene = new PlayScene(d => { d.AddGun(2); d.AddGun(3); d.StageID = 9; });
        scene.Services.ListAvailable = false;
        scene.Step();
        scene.Manager.AchievementsCheck();
        scene.Manager.AchievementsCheck(GameServiceIds.GameCleared);

        Assert.Empty(scene.Manager.achievements);
        Assert.Empty(scene.Services.ReportedAchievements);
    }

    [Fact]
    public void Achievements_already_complete_are_not_reported_again()
    {
        using var scene = new PlayScene(d => { d.AddGun(2); d.AddGun(3); });
        // Set before the first step, so the catch-up for three guns already finds this id
        // complete.
        scene.Services.Listed[Guns(3)] = true;
        scene.Step();
        scene.Manager.AchievementsCheck();
        Assert.Empty(scene.Services.ReportedAchievements);
    }
}
