/*
 * Fires bullets from the player character at the hit box of a RosterScene and checks the hits that
 * come back. The constructor builds the roster, gives the shooter gun 1 and waits for its
 * pictures, so a test can fire at once. Hits reach the tests through OnShotTrigger, which they
 * collect in _hits, while the particle emitter underneath can be tuned or watched directly.
 */
using System.Numerics;
using Qel.Ctrl;
using Qel.Manager;
using TapShot.Engine.Particles;
using TapShot.Engine.Rendering;

namespace TapShot.Game.Tests.Characters;

public sealed class ShotCtrlTests : IDisposable
{
    private readonly RosterScene _scene = new();
    private readonly CharacterCtrl _shooter;
    /// <summary>
    /// Stays empty until a test subscribes its Add method to OnShotTrigger.
    /// </summary>
    private readonly List<Vector3> _hits = new();

    public ShotCtrlTests()
    {
        _shooter = GameTrCtrl.Get(true).myCC;
        _shooter.SetConfig(ConfigManager.GetGunConfig(1));
        _scene.Settle();
    }

    private ParticleEmitter Bullets => _shooter.shotCtrl.ps;

    /// <summary>Fires and steps until the bullets have crossed the field to the hit box.</summary>
    private void FireAcross(int bullets)
    {
        _shooter.SetBulletCount(bullets);
        _shooter.Shot();
        _scene.Step(6);
    }

    [Fact]
    public void Bullets_entering_the_hit_box_in_one_step_raise_one_event_each_in_the_emitters_order_with_their_positions()
    {
        var positions = new List<Vector3[]>();
        _shooter.OnShotTrigger += _hits.Add;
        // The positions are copied inside the handler, at the moment of entry, so later movement
        // of the bullets cannot change what is compared.
        Bullets.TriggerEntered += e => positions.Add(e.Particles.ToArray().Select(p => p.Position).ToArray());
        // Side by side at one speed, so they reach the box in the same step.
        Bullets.StartSpeed = 190f;
        // With no spread the two bullets fly in parallel and neither arrives ahead of the other.
        Bullets.ShapeAngle = 0f;

        FireAcross(bullets: 2);

        // Single also proves that the emitter raised one event for both bullets, while the shooter
        // raised two hits from it.
        Assert.Equal(positions.Single(), _hits);
        Assert.All(_hits, hit => Assert.InRange(hit.X, _scene.HitBox.Object.Position.X - 1.5f, _scene.HitBox.Object.Position.X + 1.5f));
    }

    [Fact]
    public void A_bullet_that_hit_ends_and_never_hits_again_even_where_the_hit_box_moves_onto_its_way()
    {
        _shooter.OnShotTrigger += _hits.Add;
        FireAcross(bullets: 3);
        _scene.Step();

        Assert.Equal(3, _hits.Count);
        Assert.Equal(0, Bullets.ParticleCount);

        // Where a bullet flying on past the box would have been a few frames later.
        var box = _scene.HitBox.Object;
        // A step of 4 units along the line from muzzle to box, more than the box's side of 3, puts
        // the box on the path beyond its old place.
        var onward = Vector3.Normalize(box.Position - _shooter.shotCtrl.Object.Position) * 4f;
        box.LocalPosition += onward;
        _scene.Step(6);

        Assert.Equal(3, _hits.Count);
    }

    [Fact]
    public void Bullets_are_aimed_at_the_hit_box_wherever_it_stands()
    {
        _shooter.OnShotTrigger += _hits.Add;
        // The box moves after the shooter was set up, so the aim has to be taken from its position
        // when the shot is fired.
        _scene.HitBox.Object.LocalPosition = new Vector3(4, 8, 0);

        FireAcross(bullets: 3);

        Assert.Equal(3, _hits.Count);
    }

    [Fact]
    public void A_shooter_is_invisible_and_cannot_fire_until_its_bullet_is_set_and_again_after_a_reset()
    {
        // This buddy comes from a new build and has had no SetConfig, so it has no bullet yet.
        var fresh = GameTrCtrl.Get(true).buddyCC[0];
        Assert.Equal(ColorF.Clear, fresh.shotCtrl.ps.StartColor.Min);
        Assert.False(fresh.Shot());

        _shooter.ResetCtrl();

        Assert.False(_shooter.Shot());
        Assert.Equal(0, _shooter.spriteCtrl.SpriteLength);
    }

    [Fact]
    public void Handlers_are_dropped_with_the_component()
    {
        _shooter.OnShotTrigger += _hits.Add;
        var shot = _shooter.shotCtrl;
        _shooter.Shot();

        _scene.Engine.Destroy(_shooter.Object);
        // Six frames are what FireAcross allows for a crossing, so an empty list here means the
        // hits were dropped and not merely late.
        _scene.Step(6);

        Assert.Empty(_hits);
        Assert.True(shot.IsDestroyed);
    }

    public void Dispose() => _scene.Dispose();
}
