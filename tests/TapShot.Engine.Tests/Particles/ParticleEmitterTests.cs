/*
 * Steps a particle emitter frame by frame and checks how many particles live, where they are and
 * when it stops. Each test builds its own EmitterScene, whose emitter fires one burst at 8 units
 * per second with a lifetime of 1 s, then overrides what it needs before the first step. With
 * frames of 1/8 s a particle moves one unit a frame; the frame that emits it leaves it at its
 * birthplace, so n steps give n - 1 moves.
 */
using System.Numerics;
using TapShot.Engine.Particles;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void A_burst_is_emitted_in_the_frame_the_emitter_plays_and_its_particles_fly_in_world_space_until_their_lifetime_ends()
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter(count: 3, at: new Vector3(1, 2, -1));

        scene.Step();
        // The helper's cycle of 0.01 s is shorter than a frame, so one step both fires the burst
        // and ends the emission.
        Assert.Equal(3, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);

        emitter.Object.LocalPosition = new Vector3(50, 50, 0);
        scene.Step(3);
        // Born at the emitter, they do not follow it: 8 units per second for three frames of 1/8 s.
        foreach (var p in emitter.Particles) Assert.Equal(new Vector3(4, 2, -1), p.Position);

        // These five bring the total to nine steps: one for the birth and eight of 1/8 s, which
        // use up the lifetime of 1 s.
        scene.Step(5);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(ParticleStopAction.None, true, false)]
    [InlineData(ParticleStopAction.Disable, false, false)]
    [InlineData(ParticleStopAction.Destroy, false, true)]
    public void The_stop_action_waits_for_the_last_particle(ParticleStopAction action, bool stillOn, bool destroyed)
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter();
        emitter.StopAction = action;

        // After eight steps the particle is 7/8 s old and still alive, so the object must stay on;
        // the ninth step ends its life and lets the stop action run.
        scene.Step(8);
        Assert.True(emitter.Object.ActiveInHierarchy);
        scene.Step();

        Assert.Equal((stillOn, destroyed), (emitter.Object.ActiveInHierarchy, emitter.Object.IsDestroyed));
    }

    [Fact]
    public void A_looping_emitter_repeats_its_bursts_every_cycle_and_once_looping_is_off_finishes_the_current_cycle_only()
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter(count: 2);
        // A cycle lasts four frames, so eight steps hold two bursts of 2. The long lifetime keeps
        // particles from dying, which makes the count a tally of all that were emitted.
        emitter.Duration = 0.5f;
        emitter.StartLifetime = 10f;
        emitter.Looping = true;

        scene.Step(8);
        Assert.Equal(4, emitter.ParticleCount);

        // The ninth step opens a third cycle before looping goes off. Its burst brings the count
        // to 6, and the eight steps after it must add none.
        scene.Step();
        emitter.Looping = false;
        scene.Step(8);

        Assert.Equal(6, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);
    }

    [Fact]
    public void A_steady_rate_emits_its_particles_per_second_over_the_cycle()
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter(count: 0);
        emitter.Duration = 1f;
        emitter.StartLifetime = 5f;
        // This makes 1.5 particles a frame, so the fraction has to carry over: rounding down in
        // each of the eight frames would give 8, not 12.
        emitter.RateOverTime = 12f;

        scene.Step(8);

        Assert.Equal(12, emitter.ParticleCount);
    }

    [Fact]
    public void Play_starts_the_child_emitters_too_and_restart_begins_again_from_nothing()
    {
        using var scene = new EmitterScene();
        var parent = scene.Emitter(count: 2);
        var child = scene.Emitter(count: 3, parent: parent.Object, name: "child");
        // No frame has run yet, so neither emitter has fired its burst; the zero counts below
        // confirm that they start out silent.
        parent.PlayOnAwake = child.PlayOnAwake = false;
        parent.Stop();
        scene.Step();
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));

        parent.Play();
        scene.Step();
        Assert.Equal((2, 3), (parent.ParticleCount, child.ParticleCount));

        // Restart empties both emitters at once, before a step. The next step gives 2 and 3 again,
        // not 4 and 6 as it would had the old particles stayed.
        parent.Restart();
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        scene.Step();
        Assert.Equal((2, 3), (parent.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void Playing_again_after_the_cycle_ended_fires_another_burst_while_the_first_particles_still_fly()
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter(count: 2);
        scene.Step();

        // The first cycle ended within the first frame, so Play opens a new one; the earlier
        // particles are only a frame old and still count.
        emitter.Play();
        scene.Step();

        Assert.Equal(4, emitter.ParticleCount);
    }

    [Fact]
    public void Nothing_moves_or_is_emitted_while_the_game_clock_stands_still()
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter();
        scene.Step();
        var before = emitter.Particles[0];

        // Play would normally fire a second burst in the next frame, as the test above shows; with
        // the clock stopped, four steps must leave the count at 1.
        scene.Engine.Time.TimeScale = 0f;
        emitter.Play();
        scene.Step(4);

        Assert.Equal(1, emitter.ParticleCount);
        Assert.Equal(before.Position, emitter.Particles[0].Position);
    }

    [Fact]
    public void Size_speed_and_shape_are_in_the_emitters_units_so_its_scale_applies_at_birth()
    {
        using var scene = new EmitterScene();
        var parent = scene.Engine.CreateObject("scaled");
        parent.LocalScale = new Vector3(0.5f);
        var emitter = scene.Emitter(parent: parent);
        emitter.StartSize = 4f;

        scene.Step();

        var p = emitter.Particles[0];
        // The parent's scale of 0.5 halves both values: size 4 becomes 2 and speed 8 becomes 4.
        Assert.Equal((2f, 4f), (p.StartSize, p.Velocity.Length()));
    }

    [Fact]
    public void A_particle_turned_with_the_emitter_leaves_along_the_emitters_x_axis()
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter();
        emitter.Object.LocalAngle = 90f;

        scene.Step();

        var v = emitter.Particles[0].Velocity;
        // Compared to four decimals because a quarter turn is not exact in floating point.
        Assert.Equal(0f, v.X, 4);
        Assert.Equal(8f, v.Y, 4);
    }

    [Fact]
    public void Colour_and_size_over_the_lifetime_multiply_the_start_values()
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter();
        emitter.StartColor = new ColorF(1f, 0.5f, 0f);
        emitter.ColorOverLifetime = ParticleGradient.Fade(0f, 0.5f);
        emitter.SizeOverLifetime = ParticleCurve.Linear(1f, 3f);

        // Seven steps mean six of ageing: 6/8 = 0.75 of the lifetime. There the curve from 1 to 3
        // gives 1 + 2 × 0.75 = 2.5, and the fade has brought alpha to 0.5.
        scene.Step(7);

        var p = emitter.Particles[0];
        Assert.Equal(0.75f, p.NormalizedAge);
        Assert.Equal(new ColorF(1f, 0.5f, 0f, 0.5f), emitter.ColorOf(p));
        Assert.Equal(2.5f, emitter.SizeOf(p));
    }

    [Fact]
    public void No_more_than_the_maximum_number_of_particles_live_at_once()
    {
        using var scene = new EmitterScene();
        var emitter = scene.Emitter(count: 50);
        emitter.MaxParticles = 20;

        // The burst of 50 is cut to 20, and the direct Emit has to respect the same limit.
        scene.Step();
        emitter.Emit(5);

        Assert.Equal(20, emitter.ParticleCount);
    }
}
