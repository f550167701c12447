/*
 * Pins down the rules of the GameData record: what Reset leaves, how guns and skills are added and
 * found, how the balances feed the lifetime counters, and how levels, equality and playing time
 * behave. The tests work on records in memory, mostly from Fresh, and no save file is involved.
 * Only the skill value test needs a ConfigScene, which supplies a small skill table. Several
 * setters do more than store their value, so some tests write the underscore fields directly to
 * set up a state.
 */
using Qel.Manager;
using Qel.Stuck;
using TapShot.Game.Tests.Data;

namespace TapShot.Game.Tests.Progress;

public sealed class GameDataTests
{
    /// <summary>
    /// The constructor alone leaves a record without guns; Reset is what adds gun 1, so tests that
    /// need an owned gun start here.
    /// </summary>
    private static GameData Fresh()
    {
        var data = new GameData();
        data.Reset();
        return data;
    }

    [Fact]
    public void A_reset_record_owns_only_the_first_gun_at_the_first_stage()
    {
        var data = Fresh();
        data.Coin = 500;
        data.AddSkill(3).Level = 2;
        data.AddGun(7);
        data.StageID = 40;
        data.EndingCount = 1;

        data.Reset();

        Assert.Equal("0.0.1", data.version);
        Assert.Equal(new ushort[] { 1 }, data.GetGunKeys());
        Assert.Equal(0, data.GetGunData()!.Enhancement);
        Assert.Null(data.GetSkillData(0));
        Assert.Equal((1, 0, 1), (data.SelectGun, data.SelectSkin, data.StageID));
        // The lifetime counters must go back to 0 as well: the 500 coins set above were added to
        // AllAcquiredCoin.
        Assert.Equal(new ulong[5], new[] { data.Coin, data.Gem, data.TouchCount, data.AllAcquiredCoin, data.AllAcquiredGem });
        Assert.Equal(new uint[3], new[] { data.EndingCount, data.EnhancementSuccessCount, data.EnhancementFailureCount });
    }

    [Fact]
    public void Gun_keys_come_in_the_order_the_guns_were_added()
    {
        var data = Fresh();
        // Fresh has already reset the record once; doing it again must still leave gun 1 in the
        // list a single time.
        data.Reset();
        data.AddGun(5);
        data.AddGun(2);
        Assert.Equal(new ushort[] { 1, 5, 2 }, data.GetGunKeys());
    }

    [Fact]
    public void A_new_record_has_no_gun_until_reset()
    {
        var data = new GameData();

        Assert.Equal(0, data.GetGunCount());
        Assert.Equal((1, 1), (data.SelectGun, data.StageID));
    }

    public static TheoryData<bool, ulong, ulong, ulong, ulong> BalanceChanges => new()
    {
        // gold or gems, lifetime counter before, old balance, new balance, lifetime counter after
        { true, 100, 100, 150, 250 },
        { true, 250, 150, 0, 250 },
        { false, 0, 0, 30, 30 },
        { false, 30, 30, 10, 40 },
        { true, ulong.MaxValue - 5, 1, 10, ulong.MaxValue },
        { false, ulong.MaxValue, 1, ulong.MaxValue, ulong.MaxValue },
    };

    [Theory]
    [MemberData(nameof(BalanceChanges))]
    public void Every_non_zero_balance_is_added_to_the_lifetime_counter_which_stops_at_its_top(bool gold, ulong before, ulong oldBalance, ulong newBalance, ulong after)
    {
        // The fields are set directly because the property setters would already add the old
        // balance to the lifetime counter.
        var data = Fresh();
        if (gold) (data._AllAcquiredCoin, data._Coin) = (before, oldBalance);
        else (data._AllAcquiredGem, data._Gem) = (before, oldBalance);

        // The whole new balance is added, not the difference: with a counter of 100, going from
        // 100 to 150 gives 250. A new balance of 0 adds nothing, and 10 on top of the maximum less
        // 5 stops at the maximum instead of wrapping round.
        if (gold) data.Coin = newBalance;
        else data.Gem = newBalance;

        Assert.Equal(newBalance, gold ? data.Coin : data.Gem);
        Assert.Equal(after, gold ? data.AllAcquiredCoin : data.AllAcquiredGem);
    }

    [Theory]
    [InlineData(2, 5, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(ushort.MaxValue, 1, ushort.MaxValue)]
    public void Assigning_an_enhancement_raises_it_by_one(ushort level, ushort assigned, ushort expected)
    {
        var gun = new GameData.GunData(Fresh(), 4, level);

        // The assigned number is ignored: level 2 assigned 5 becomes 3. At ushort.MaxValue the
        // level stays, where a plain increment would wrap to 0.
        gun.Enhancement = assigned;

        Assert.Equal(expected, gun.Enhancement);
    }

    [Fact]
    public void Adding_an_owned_entry_returns_it_unchanged()
    {
        var data = Fresh();
        var gun = data.AddGun(6);
        // Assigning 0 still raises the level, which is why an enhancement of 1 is expected below.
        gun.Enhancement = 0;
        var skill = data.AddSkill(9);
        skill.Level = 4;

        Assert.Same(gun, data.AddGun(6));
        Assert.Same(skill, data.AddSkill(9));
        // The count of 2 is the starting gun and gun 6, so the second AddGun has not made another
        // entry.
        Assert.Equal((2, 1), (data.GetGunCount(), data.GetGunData((ushort)6)!.Enhancement));
        Assert.Equal(4U, data.GetSkillLevel(9));
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, (ushort)1)]
    [InlineData(2, (ushort)3)]
    [InlineData(3, null)]
    [InlineData(int.MaxValue, null)]
    public void Positions_follow_the_order_of_acquisition(int index, ushort? expected)
    {
        var data = Fresh();
        data.AddGun(8);
        data.AddGun(3);
        data.AddSkill(20);
        data.AddSkill(11);
        data.AddSkill(15);

        // An int argument is a position and a ushort is an id. The guns stand as 1, 8, 3 and the
        // skills as 20, 11, 15, so position 2 gives gun 3 and skill 15, while -1 and 3 lie outside
        // and give null.
        Assert.Equal(expected, data.GetGunData(index)?.Id);
        Assert.Equal(expected is null ? null : new ushort[] { 20, 11, 15 }[index], data.GetSkillData(index)?.Id);
    }

    [Fact]
    public void Lookups_of_absent_entries_give_none_and_level_zero()
    {
        var data = Fresh();
        data.AddSkill(5).Level = 7;

        // The cast picks the lookup by id; a plain 2 would ask for the third position.
        Assert.Null(data.GetGunData((ushort)2));
        // The result keeps one place for each id asked for, with null where the skill is not held,
        // so callers can match it to their ids by index.
        Assert.Equal(new ushort?[] { null, 5, null }, data.GetSkillData([4, 5, 6]).Select(s => s?.Id));
        Assert.Equal(new uint[] { 0, 7, 0 }, data.GetSkillLevels([4, 5, 6]));
    }

    [Fact]
    public void The_selected_gun_is_looked_up_by_its_id()
    {
        var data = Fresh();
        data.AddGun(12);

        data.SelectGun = 12;
        Assert.Equal(12, data.GetGunData()!.Id);
        // Gun 13 is not owned. Selecting it does not throw, so callers of GetGunData() have to be
        // ready for null.
        data.SelectGun = 13;
        Assert.Null(data.GetGunData());
    }

    [Fact]
    public void Entries_are_equal_by_id_within_their_kind()
    {
        var gun = new GameData.GunData(Fresh(), 17, 3);
        var sameId = new GameData.GunData(Fresh(), 17, 0);
        var skill = new GameData.SkillData(Fresh(), 17);

        Assert.Equal(gun, sameId);
        Assert.NotEqual(gun, new GameData.GunData(Fresh(), 18));
        // Gun and skill 17 share the hash code 17, so only the check of the kind in Equals keeps
        // them apart.
        Assert.False(gun.Equals(skill));
        Assert.False(skill.Equals(gun));
        Assert.Equal(skill, new GameData.SkillData(Fresh(), 17, 9));
        Assert.Equal((17, 17), (gun.GetHashCode(), skill.GetHashCode()));
    }

    [Fact]
    public void Playing_time_counts_from_the_last_initialisation()
    {
        var data = Fresh();
        data._mLoadedTime = DateTime.Now.AddHours(-3);
        data._mPlayingTime = TimeSpan.FromHours(1);
        // Three hours since loading and one hour stored make four; the extra tenth of an hour
        // allows for the time the test takes.
        Assert.InRange(data.TotalPlayingTime(), TimeSpan.FromHours(4), TimeSpan.FromHours(4.1));

        data.Initializer();

        // Both parts have to start again, since either the stored hour or the old loading time
        // would push the total over a minute.
        Assert.InRange(data.TotalPlayingTime(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void Skill_values_come_from_the_table_at_the_held_level()
    {
        using var scene = new ConfigScene((ConfigManager.skillConfigPath,
            "ID,MAX_LV,Type,baseValue,value,resourcePath,NAME,cost_type,cost,EXPLANATION,TITLE_COLOR,SUB_TITLE_COLOR,Repurchase\n"
            + "4,50,2,1.5,0.25,r,n,3,100,e,#fff,#fff,0\n"
            + "6,50,2,2,1,r,n,3,100,e,#fff,#fff,0\n"));
        var data = Fresh();
        data.AddSkill(4).Level = 4;

        // Skill 4 at level 4 gives 1.5 + 4 x 0.25 = 2.5. Skill 6 is in the table but not held, so
        // it counts as level 0 and gives its base of 2; 99 is in neither and gives 0.
        Assert.Equal(new[] { 2.5f, 2f, 0f }, data.GetSkillValues([4, 6, 99]));
        Assert.Equal(2.5f, data.GetSkillValue(4));
    }
}
