using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>
/// Damage per second by source on a gun that hits for 10 with an automatic shot every 2 seconds (counted in frames,
/// a little under half a shot a second); a buddy's timer fires 1 second after a head start of 0.1 on average.
/// </summary>
public sealed class DamageRatesTests
{
    private const ulong GunDamage = 10;
    private static readonly double Auto = DamageRates.TimerRate(2f, 0f);
    private static readonly double BuddyRate = DamageRates.TimerRate(1f, GameManager.BuddyHeadStart / 2f);

    public sealed record Case(string Name, (ushort Id, float Value)[] Skills, float[] ItemTimes, double Taps, DamagePerSecond Expected)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new("the gun alone, tapped", [], [], 1.5, new(Gun: (1.5 + Auto) * 10, 0, 0, 0, 0)),
        // 15 x 1.5 = 22.5 rounds to even: 22 a bullet, two bullets a shot.
        new("flat bonus, multiplier and two bullets", [(2, 5), (4, 0.5f), (7, 2)], [], 0, new(Gun: Auto * 2 * 22, 0, 0, 0, 0)),
        new("a buddy at half the player's damage", [(8, 0.5f)], [], 0, new(Gun: Auto * 10, Buddies: 5 * BuddyRate, 0, 0, 0)),
        // The pet's 0.5: the player's bullet 10 -> 15, the buddy's hit 10 -> 15.
        new("a pet lifts the player and the buddy", [(8, 1), (17, 0.5f)], [], 0, new(Gun: Auto * 10, Buddies: 10 * BuddyRate, Pets: Auto * 5 + 5 * BuddyRate, 0, 0)),
        new("the sevenfold item", [], [0, 3, 0], 0, new(Gun: Auto * 10, 0, 0, Items: Auto * 60, 0)),
        // Items multiply after the pet is added: (1 + 0) x 2 + 0.5 = 2.5, so the pet adds 0.5 x 10 and the item 1 x 10.
        new("the pet's share stays its own under an item", [(17, 0.5f)], [3, 0, 0], 0, new(Gun: Auto * 10, 0, Pets: Auto * 5, Items: Auto * 10, 0)),
        new("a quarter of the hits critical", [(5, 25)], [], 0, new(Gun: Auto * 10, 0, 0, 0, Critical: Auto * 2.5)),
        new("the sure-critical item", [(5, 25)], [0, 0, 3], 0, new(Gun: Auto * 10, 0, 0, 0, Critical: Auto * 8.5)),
        new("a critical chance past 100 doubles every hit", [(5, 150)], [], 0, new(Gun: Auto * 10, 0, 0, 0, Critical: Auto * 10)),
        new("an automatic shot of no interval fires once a frame", [(3, 0)], [], 0, new(Gun: 600, 0, 0, 0, 0)),
        new("an automatic shot too slow to count", [(3, 1e6f)], [], 2, new(Gun: 20, 0, 0, 0, 0)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_source_gets_its_own_share_of_the_damage(Case c)
    {
        var skills = new FixedSkills(c.Skills);
        var rates = new DamageRates().Of(skills, 0, GunDamage, c.ItemTimes, c.Taps);

        Assert.Equal(c.Expected.Gun, rates.Gun, 6);
        Assert.Equal(c.Expected.Buddies, rates.Buddies, 6);
        Assert.Equal(c.Expected.Pets, rates.Pets, 6);
        Assert.Equal(c.Expected.Items, rates.Items, 6);
        Assert.Equal(c.Expected.Critical, rates.Critical, 6);
    }

    [Fact]
    public void The_shares_add_up_to_what_the_damage_model_deals_a_second()
    {
        var skills = new FixedSkills([(2, 5), (4, 0.5f), (5, 30), (6, 1), (7, 3), (8, 1), (9, 0.25f), (13, 0.1f), (17, 0.5f), (18, 1), (20, 2)]);
        float[] items = [4, 4, 0];
        var buddies = new ulong[Constant.summonsID.Length];
        var model = DamageModel.Compute(skills, 20, GunDamage, items, buddies);
        var bullets = (2.0 + DamageRates.TimerRate(model.AutoShotInterval, 0f)) * model.Bullets;
        var expected = bullets * model.BulletDamage * (1 + model.CriticalChance / 100.0)
            + buddies.Select((hit, i) => hit * DamageRates.TimerRate(Constant.buddyLifetime[i], GameManager.BuddyHeadStart / 2f)).Sum();

        var rates = new DamageRates().Of(skills, 20, GunDamage, items, tapsPerSecond: 2);

        Assert.Equal(expected, rates.Total, 6);
        Assert.All([rates.Gun, rates.Buddies, rates.Pets, rates.Items, rates.Critical], share => Assert.True(share > 0));
    }

    [Theory]
    [InlineData(2f, 0f, 60.0 / 121)]    // past 2 seconds on the 121st frame
    [InlineData(1f, 0.1f, 60.0 / 55)]   // a buddy's second, after the average head start
    [InlineData(0f, 0f, 60.0)]          // every frame
    [InlineData(float.PositiveInfinity, 0f, 0.0)]
    public void A_timer_fires_on_the_first_frame_past_its_interval(float interval, float start, double perSecond) =>
        Assert.Equal(perSecond, DamageRates.TimerRate(interval, start), 6);

    /// <summary>Skill values as given; every other skill is worth 0, but the automatic shot fires every 2 seconds.</summary>
    private sealed class FixedSkills((ushort Id, float Value)[] values) : ISkillValues
    {
        private readonly Dictionary<ushort, float> _values = values.ToDictionary(v => v.Id, v => v.Value);

        public float GetSkillValue(ushort id) => _values.TryGetValue(id, out var value) ? value : id == Constant.AutoShotID ? 2f : 0f;
    }
}
