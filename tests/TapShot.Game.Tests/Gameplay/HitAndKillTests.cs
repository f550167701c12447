/*
 * Follows a hit on the enemy from the shot to the reward: damage, critical doubling, sounds, gold,
 * and the kill that pays, advances the stage and saves. One test fires a real bullet by touch; the
 * others call the scene's Hit directly, so no flight time is involved. Stage 5 is used where the
 * enemy must survive, since its boss has 100 life against the gun's 10 damage.
 */
using Qel.Manager;

namespace TapShot.Game.Tests.Gameplay;

public sealed class HitAndKillTests
{
    [Fact]
    public void A_taps_bullet_reaching_the_enemy_damages_it_and_pays()
    {
        // With bullets in flight the damage arrives only after some frames, hence the 60 steps
        // after the touch.
        using var scene = new PlayScene(d => d.StageID = 5, flyingBullets: true);
        scene.Step(5);
        scene.Finger(0, down: true);
        scene.Step(60);

        Assert.Equal(90ul, scene.State.enemyLife);
        Assert.Equal(10ul, scene.Data.Coin);
    }

    [Theory]
    [InlineData(0.849f, 20ul)] // a roll of 84.9 is under the item's 85 %: doubled
    [InlineData(0.85f, 10ul)]  // 85 is not under 85
    public void Critical_hits_double_the_player_damage(float roll, ulong damage)
    {
        using var scene = new PlayScene(d => { d.StageID = 5; d.AddSkill(16).Level = 1; });
        scene.Step();
        scene.Manager.UseItem(2);
        scene.Random.Fraction = roll;
        scene.Hit();

        Assert.Equal(100ul - damage, scene.State.enemyLife);
        Assert.Equal(damage, scene.Data.Coin);
    }

    [Theory]
    [InlineData(CharacterType.My, "effect.hit.1")]
    [InlineData(CharacterType.Buddy1, "effect.gun.hit.7")]
    [InlineData(CharacterType.Buddy2, "effect.gun.hit.14")]
    public void A_hit_sounds_the_shooters_hit_and_the_gold(CharacterType shooter, string hit)
    {
        using var scene = new PlayScene(d => { d.StageID = 5; d.AddSkill(8).Level = 1; d.AddSkill(9).Level = 1; });
        scene.Step();
        Assert.Equal([hit, "effect.coin.get"], scene.SoundsOf(() => scene.Hit(shooter)));
    }

    [Fact]
    public void Buddy_hits_are_never_critical()
    {
        // Level 2 makes the buddy hit for 2 x 0.5 = 1 times the gun's 10. A draw of 0 would make a
        // player's hit critical under the item, so 90 life left shows the buddy's hit was not
        // doubled.
        using var scene = new PlayScene(d => { d.StageID = 5; d.AddSkill(16).Level = 1; d.AddSkill(8).Level = 2; });
        scene.Step();
        scene.Manager.UseItem(2);
        scene.Random.Fraction = 0f;
        scene.Hit(CharacterType.Buddy1);

        Assert.Equal(90ul, scene.State.enemyLife);
    }

    [Fact]
    public void An_overkill_pays_the_whole_damage()
    {
        // Flat bonus 250 on a 10-life monster: the hit pays 260 gold and the kill 3 more.
        using var scene = new PlayScene(d => d.AddSkill(2).Level = 50);
        scene.Step();
        scene.Hit();

        Assert.Equal(260ul + 3, scene.Data.Coin);
        Assert.Equal(2, scene.Data.StageID);
        // The next row's monster is already in place with its full life, 5 x 1.5 = 7.5 rounded to
        // 8; the surplus damage does not carry over to it.
        Assert.Equal(8ul, scene.State.enemyLife);
    }

    [Theory]
    [InlineData(2, 4ul, 0ul)] // monster gold 4 x 1
    [InlineData(3, 4ul, 0ul)] // monster gold 3 x 1.5 = 4.5, halves to even
    [InlineData(5, 15ul, 8ul)] // boss gold 10 x 1.5, gems 3 x 2.5 = 7.5 -> 8
    public void A_kill_pays_the_rows_reward_advances_and_saves(ushort stage, ulong gold, ulong gems)
    {
        using var scene = new PlayScene(d => { d.StageID = stage; d.AddSkill(2).Level = 50; });
        scene.Step();
        // Read before the hit, so the hit's own gold can be told apart from the row's reward in
        // the total.
        var damage = scene.Manager.MyAllDamage();
        var played = scene.SoundsOf(() => scene.Hit());

        // The hit's gold, then the kill's gold, then a boss's gems.
        string[] payments = gems > 0 ? ["effect.coin.get", "effect.coin.get", "effect.gem.get"] : ["effect.coin.get", "effect.coin.get"];
        // Only the payment sounds are compared, because the hit itself sounds as well.
        Assert.Equal(payments, played.Where(s => s.EndsWith(".get", StringComparison.Ordinal)));
        Assert.Equal(damage + gold, scene.Data.Coin);
        Assert.Equal(gems, scene.Data.Gem);
        Assert.Equal(stage + 1, scene.Data.StageID);
        Assert.Equal(stage + 1, scene.ReadSave()!.StageID);
    }
}
