using Qel.Stuck;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>The damage model on the small tables: gun 1 hits for 10, skill 2 adds 5 a level, skill 4 adds 0.5 to the multiplier a level.</summary>
public sealed class DamageModelTests
{
    public sealed record Case(string Name, Action<GameData> Progress, int[] ItemsUsed, ulong MyDamage, float Amp, ulong[] Buddies, float Critical)
    {
        public override string ToString() => Name;
    }

    private static readonly ulong[] NoBuddies = new ulong[7];

    public static TheoryData<Case> Cases => new()
    {
        new("starter gun", _ => { }, [], 10, 1f, NoBuddies, 0f),
        new("flat bonus, multiplier, big bullets", d => Levels(d, (2, 2), (4, 1), (6, 1)), [], 20, 2.5f, NoBuddies, 0f),
        new("enhanced gun mounted", d => { d.AddGun(2).Enhancement = 1; d.SelectGun = 2; }, [], 60, 1f, NoBuddies, 0f),
        new("critical skill", d => Levels(d, (5, 3)), [], 10, 1f, NoBuddies, 30f),
        // Buddy 1: share 0.5 of (10 + 10 % bonus) = 5.5, rounded to even 6; buddy 2: 0.25 of 11 = 2.75 -> 3.
        new("summons with the buddy bonus", d => Levels(d, (8, 1), (9, 1), (13, 1)), [], 10, 1f, [6, 3, 0, 0, 0, 0, 0], 0f),
        // Buddies are shared out before the big-bullet bonus.
        new("big bullets leave the buddies", d => Levels(d, (6, 1), (8, 2)), [], 10, 2f, [10, 0, 0, 0, 0, 0, 0], 0f),
        new("items multiply the player only", d => Levels(d, (8, 2), (14, 1), (15, 1)), [0, 1], 10, 14f, [10, 0, 0, 0, 0, 0, 0], 0f),
        new("critical item", d => Levels(d, (5, 1), (16, 1)), [2], 10, 1f, NoBuddies, 85f),
        // Pets 0.5 a level each: 1.0 + 1.0 = 2 on the multiplier, and every buddy grows by twice its damage.
        new("pets scale the buddies", d => Levels(d, (8, 2), (17, 2), (18, 1)), [], 10, 3f, [30, 0, 0, 0, 0, 0, 0], 0f),
        // Buddy 1 hits for 5; the pet's 0.5 adds 2.5, rounded on its own to 2: 7, where 1.5 x 5 in one step would give 8.
        new("the pet bonus is rounded apart", d => Levels(d, (8, 1), (17, 1)), [], 10, 1.5f, [7, 0, 0, 0, 0, 0, 0], 0f),
        new("skin adds its value", d => { Levels(d, (20, 1)); d.SelectSkin = 20; }, [], 10, 3f, NoBuddies, 0f),
        new("everything together", d =>
        {
            Levels(d, (2, 2), (4, 2), (6, 1), (8, 2), (13, 1), (14, 1), (17, 2), (20, 1));
            d.SelectSkin = 20;
        }, [0], 20, 11f, [176, 0, 0, 0, 0, 0, 0], 0f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Owned_skills_items_skins_and_pets_give_the_damage_model(Case c)
    {
        using var scene = new PlayScene(c.Progress);
        scene.Step();
        foreach (var item in c.ItemsUsed) scene.Manager.UseItem(item);

        Assert.Equal(c.MyDamage, scene.State.myDamage);
        Assert.Equal(c.Amp, scene.State.myDamageAmp, 5);
        Assert.Equal(c.Buddies, scene.State.buddyDamages);
        Assert.Equal(c.Critical, scene.State.myCriticalProbability);
    }

    private static void Levels(GameData data, params (ushort Id, uint Level)[] skills)
    {
        foreach (var (id, level) in skills) data.AddSkill(id).Level = level;
    }
}
