/*
 * Checks how GameTrCtrl builds, reuses and tears down the set of characters standing in the slots
 * of a RosterScene. Get(true) replaces the characters, Get(false) hands back those already there
 * or builds them if there are none, and AllDestroy empties the roster. The roster is reached
 * through static calls, while the scene field supplies the slots to compare with.
 */
using Qel.Ctrl;
using Qel.Stuck;

namespace TapShot.Game.Tests.Characters;

public sealed class RosterTests : IDisposable
{
    private readonly RosterScene _scene = new();

    [Fact]
    public void The_roster_fills_every_slot_with_drawing_orders_from_the_slot_table_and_muzzles_for_the_buddies()
    {
        var roster = GameTrCtrl.Get(true);

        // The order me, 3 pets, 7 buddies, enemy gives 12 entries and must match both the slot
        // list and Constant.characterIndex, as the sequences are compared position by position.
        var all = new[] { roster.myCC }.Concat(roster.patsCC).Concat(roster.buddyCC).Append(roster.enemyCC).ToArray();
        var slots = new[] { _scene.Roster.me }.Concat(_scene.Roster.pats).Concat(_scene.Roster.buddys).Append(_scene.Roster.enemy);
        Assert.Equal(slots, all.Select(c => c.Object.Parent));
        Assert.Equal(Constant.characterIndex, all.Select(c => c.spriteCtrl.spriteRenderer.SortingOrder));
        Assert.Equal(Constant.characterIndex, all.Select(c => c.shotCtrl.psr.SortingOrder));
        Assert.Equal(Constant.shotBuddyPivot, roster.buddyCC.Select(c => c.shotCtrl.Object.LocalPosition));
        Assert.All(roster.patsCC, pet => Assert.True(pet.spriteCtrl.autoLoop));
        // The player and the buddies share one hit box as their target; pets and the enemy have
        // none.
        Assert.Equal(roster.buddyCC.Prepend(roster.myCC).Select(_ => _scene.HitBox), roster.buddyCC.Prepend(roster.myCC).Select(c => c.hitBox));
        Assert.All(roster.patsCC.Append(roster.enemyCC), c => Assert.Null(c.hitBox));
        Assert.False(roster.enemyCC.spriteCtrl.autoLoop);
    }

    [Fact]
    public void Get_without_a_rebuild_returns_the_same_characters_and_with_one_replaces_them()
    {
        var first = GameTrCtrl.Get(true);

        var again = GameTrCtrl.Get(false);
        Assert.Same(first.myCC, again.myCC);
        Assert.Equal(first.buddyCC, again.buddyCC);

        var fresh = GameTrCtrl.Get(true);
        // One frame passes before the old objects are checked, so the test does not depend on
        // destruction being immediate.
        _scene.Step();
        Assert.NotSame(first.myCC, fresh.myCC);
        Assert.True(first.myCC.Object.IsDestroyed && first.enemyCC.Object.IsDestroyed);
        Assert.All(first.patsCC.Concat(first.buddyCC), c => Assert.True(c.Object.IsDestroyed));
        // A single child shows that the old character left the slot when the new one came in.
        Assert.Single(_scene.Roster.me.Children);
    }

    [Fact]
    public void Tearing_down_clears_the_roster_and_is_quiet_when_nothing_was_built()
    {
        // Nothing has been built yet, so this call must simply not throw.
        GameTrCtrl.AllDestroy();
        var built = GameTrCtrl.Get(false);

        GameTrCtrl.AllDestroy();
        _scene.Step();

        Assert.True(built.myCC.Object.IsDestroyed);
        Assert.Null(_scene.Roster.myCC);
        Assert.Null(_scene.Roster.buddyCC);
        Assert.Empty(_scene.Roster.enemy.Children);
    }

    public void Dispose() => _scene.Dispose();
}
