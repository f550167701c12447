using Qel.Scenes;
using Qel.Stuck;

namespace TapShot.Game.Tests.Scenes;

/// <summary>The damage model and a stage row on the tables the game ships with, not the small test tables.</summary>
public sealed class ShippedDamageTests
{
    [Fact]
    public void A_played_record_gets_its_damage_and_enemy_life_from_the_shipped_tables()
    {
        var saved = new GameData();
        saved.Reset();
        saved.AddGun(2).Enhancement = 1;
        saved.SelectGun = 2;
        saved.AddSkill(Constant.PowerShotID).Level = 3;
        saved.AddSkill(Constant.DamageUpID).Level = 2;
        saved.AddSkill(Constant.summonsID[0]).Level = 1;
        saved.AddSkill(Constant.petID[0]).Level = 1;
        saved.StageID = 2;
        using var scene = new ShippedGameScene(StartScene.Game, saved);
        scene.Step(3);

        var state = scene.Manager.state;
        // Gun 2 hits for 11, doubled at enhancement 1, plus 3 levels of power shot at 1 each.
        Assert.Equal(25ul, state.myDamage);
        // 1 + two levels of damage up at 0.1 + the first pet's 0.2.
        Assert.Equal(1.4f, state.myDamageAmp, 5);
        Assert.Equal(35ul, scene.Manager.MyAllDamage());
        // The first buddy takes 0.2 of the 30 the player had before the pet, and the pet adds 0.2 of that: 6 + 1.
        Assert.Equal(7ul, state.buddyDamages[0]);
        // Row 2 is monster 2 (36 life) at 1.446 times.
        Assert.Equal(52ul, state.enemyLife);
    }
}
