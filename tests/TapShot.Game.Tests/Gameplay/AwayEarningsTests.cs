/*
 * Checks the gold paid for time spent away at three levels: which absences count, what idle fire
 * earns in a given time, and what a starting scene adds to the save. The first two call
 * AwayEarnings directly with fixed figures. The scene tests set a fixed clock and the time of the
 * last save before the first step, because that step makes the payment. Expected rebuilds the same
 * sum from the scene's data, so the scene tests cover the choice of row, time and figures, while
 * the hand-computed Fires cover the arithmetic.
 */
using Qel.Manager;
using Qel.Stuck;
using TapShot.Game.Tests.Services;

namespace TapShot.Game.Tests.Gameplay;

public sealed class AwayEarningsTests
{
    private static readonly DateTime Now = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The minute is a threshold and not a deduction: 60 seconds pay nothing, while 61 seconds are
    /// paid in full.
    /// </summary>
    public static TheoryData<string, double?, double> Absences => new()
    {
        // case, hours since the last save (null: unknown), hours paid for
        { "half a minute", 30 / 3600.0, 0 },
        { "exactly a minute", 1 / 60.0, 0 },
        { "just over a minute", 61 / 3600.0, 61 / 3600.0 },
        { "an hour", 1, 1 },
        { "twenty hours, capped", 20, 8 },
        { "the clock was set back", -1, 0 },
        { "time unknown", null, 0 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void Only_absences_over_a_minute_count_and_at_most_eight_hours(string name, double? hoursAway, double hoursPaid)
    {
        DateTime? saved = hoursAway is { } hours ? Now - TimeSpan.FromHours(hours) : null;

        Assert.True(TimeSpan.FromHours(hoursPaid) == AwayEarnings.CountedTime(saved, Now), name);
    }

    // One hour at 64 steps a second (exact in single precision): a timer of 1 s fires every 65 steps, 3544 times;
    // a buddy of 1 s starting at 0.1 every 58 steps, 3972 times. The enemy has 35 life and pays 7 a kill.
    public sealed record Fire(string Name, ulong Damage, float Bullets, float Critical, float AutoShot, ulong FirstBuddy, ulong Gold, ulong Kills)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Gold is the damage of all hits plus 7 a kill. The first case gives 3544 x 10 = 35440 and 886
    /// x 7 = 6202, together 41642.
    /// </summary>
    public static TheoryData<Fire> Fires => new()
    {
        // 3544 hits of 10; four hits a kill, the fourth beyond the life still paying in full.
        new("the automatic shot", 10, 1, 0, 1, 0, 3544 * 10 + 886 * 7, 886),
        // Every second bullet doubles: 10, 20, 10 kills, then 20, 10, 20 does.
        new("half of the bullets critical", 10, 1, 50, 1, 0, 1772 * 30 + 1181 * 7, 1181),
        new("a sure critical past 100 percent", 10, 1, 150, 1, 0, 3544 * 20 + 1772 * 7, 1772),
        // Three bullets a shot, each its own hit.
        new("three bullets a shot", 10, 3, 0, 1, 0, 10632 * 10 + 2658 * 7, 2658),
        // A buddy alone, six hits of 6 a kill; the player's timer never runs out within the hour.
        new("a buddy", 10, 1, 0, 1e9f, 6, 3972 * 6 + 662 * 7, 662),
        new("nothing fires", 10, 1, 0, 1e9f, 0, 0, 0),
    };

    [Theory]
    [MemberData(nameof(Fires))]
    public void An_hour_of_idle_fire_kills_the_same_enemy_again_and_again(Fire fire)
    {
        var figures = new DamageFigures(fire.Damage, 1f, fire.Critical, fire.Bullets, fire.AutoShot, false);
        // One slot per buddy; a damage of 0 leaves the other six out of the sum.
        ulong[] buddies = [fire.FirstBuddy, 0, 0, 0, 0, 0, 0];

        var earned = AwayEarnings.Of(figures, buddies, new RowEnemy(35, 7, 3), TimeSpan.FromHours(1), 64);

        Assert.Equal((fire.Gold, fire.Kills), (earned.Gold, earned.Kills));
    }

    [Fact]
    public void Gold_past_the_top_of_the_range_stops_at_the_top()
    {
        // A hit is worth just under half the range, so the third one already passes the top. The
        // enemy itself pays 0, leaving the hits as the only source.
        var figures = new DamageFigures(ulong.MaxValue / 2, 1f, 0f, 1f, 1f, false);

        Assert.Equal(ulong.MaxValue, AwayEarnings.Of(figures, new ulong[7], new RowEnemy(ulong.MaxValue, 0, 0), TimeSpan.FromHours(1), 60).Gold);
    }

    /// <summary>
    /// A boss row is not fought while away: a save at row 10 earns from row 9, whereas row 3 earns
    /// from itself.
    /// </summary>
    public static TheoryData<string, double?, bool, ushort, ushort> Starts => new()
    {
        // case, hours since the last save (null: unknown), setting on, row, row fought meanwhile (0: none)
        { "an hour away", 1, true, 3, 3 },
        { "twenty hours away", 20, true, 3, 3 },
        { "a boss waits for the player", 1, true, 10, 9 },
        { "half a minute away", 30 / 3600.0, true, 3, 0 },
        { "the clock was set back", -2, true, 3, 0 },
        { "time unknown", null, true, 3, 0 },
        { "the setting is off", 1, false, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_start_of_play_pays_the_damage_models_idle_fire_into_the_saved_record(string name, double? hoursAway, bool setting, ushort row, ushort fought)
    {
        using var scene = new PlayScene(d =>
        {
            d.StageID = row;
            d.Coin = 1000;
            // The automatic shot, a summon and a pet give the idle fire both a player's and a
            // buddy's share, with the pet bonus on top.
            d.AddSkill(Constant.AutoShotID).Level = 1;
            d.AddSkill(Constant.summonsID[0]).Level = 1;
            d.AddSkill(Constant.petID[0]).Level = 1;
        });
        Option.AwayEarnings = setting;
        scene.Manager.Clock = new FixedClock(Now);
        DateTime? saved = hoursAway is { } hours ? Now - TimeSpan.FromHours(hours) : null;
        scene.Save.savedBeforeRun = saved;

        scene.Step();

        var expected = fought == 0 ? 0 : Expected(scene.Data, fought, AwayEarnings.CountedTime(saved, Now));
        // Guards against an empty comparison: if the model gave 0, the paid cases would pass
        // without any payment.
        Assert.True(fought == 0 || expected > 0, name);
        Assert.Equal(1000 + expected, scene.Data.Coin);
        // An unpaid start may have written no save, which counts as the untouched 1000. A paid one
        // must already be in the file, as the fallback would then not match.
        Assert.Equal(1000 + expected, scene.ReadSave()?.Coin ?? 1000);
        // Kills made while away earn gold but do not move the player to another row.
        Assert.Equal(row, scene.Data.StageID);
        scene.Step(3);
        Assert.Equal(fought != 0, scene.Manager.awayDialog.IsOpen);
    }

    [Fact]
    public void A_boss_met_on_the_return_waits_until_the_dialog_is_put_away()
    {
        using var scene = new PlayScene(d => d.StageID = 10);
        scene.Manager.Clock = new FixedClock(Now);
        scene.Save.savedBeforeRun = Now - TimeSpan.FromHours(1);

        // Two seconds of stepping with the dialog open must take nothing off the boss's time
        // limit.
        scene.Step(120);
        Assert.True(scene.Manager.awayDialog.IsOpen);
        Assert.Equal(GameManager.BossTimeLimit, scene.State.bossCatTime);

        scene.Manager.awayDialog.active.OnPointerClick(default);
        // One second after the dialog is put away about one second is gone, which shows that the
        // countdown started with the closing.
        scene.Step(60);
        Assert.False(scene.Manager.awayDialog.IsOpen);
        Assert.InRange(scene.State.bossCatTime, GameManager.BossTimeLimit - 1.1f, GameManager.BossTimeLimit - 0.9f);
    }

    private static ulong Expected(GameData data, ushort row, TimeSpan counted)
    {
        var gun = data.GetGunData()!;
        var buddies = new ulong[7];
        // Compute fills the buddies array as a side result, so it has to run before the array is
        // passed on. The empty list means no items are in use.
        var figures = DamageModel.Compute(data, data.SelectSkin, ConfigManager.GetGunDamage(gun.Id, gun.Enhancement), [], buddies);
        return AwayEarnings.Of(figures, buddies, RowEnemy.Of(ConfigManager.GetStageConfig(row)), counted, 60).Gold;
    }
}
