/*
 * Shoots particles at box volumes and checks when an emitter reports them, what its handler can
 * read and change, and in which order emitters step. ShootingAt aims an emitter at the origin
 * along +x at a box placed in collider slot 0. A particle is born in the first frame and moves one
 * unit in each later frame of 1/8 s, so its x after frame n is n - 1. Handlers pull the entering
 * particles into the shared buffer with GetTriggerParticles, which also returns their number.
 */
using System.Numerics;
using TapShot.Engine.Particles;
using TapShot.Engine.Rendering;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests.Particles;

public sealed class ParticleTriggerTests : IDisposable
{
    /// <summary>
    /// Failing hooks are rethrown in this scene, so an exception in a handler fails the test; the
    /// test of a failing handler builds its own scene for that reason.
    /// </summary>
    private readonly EmitterScene _scene = new();
    private readonly List<Particle> _buffer = new();

    /// <summary>
    /// Leaves the enter action at its default, under which entering particles are reported to
    /// TriggerEntered.
    /// </summary>
    private ParticleEmitter ShootingAt(Vector2 boxCenter, Vector2 boxSize, int count)
    {
        var emitter = _scene.Emitter(count);
        emitter.Trigger.Enabled = true;
        emitter.Trigger.SetCollider(0, _scene.Box(boxCenter, boxSize));
        return emitter;
    }

    [Fact]
    public void Particles_entering_in_one_step_are_reported_together_in_the_emitters_order_and_only_once()
    {
        var emitter = ShootingAt(new Vector2(2.5f, 0), new Vector2(1, 1), count: 1);
        var reports = new List<(int Frame, float Y)>();
        emitter.TriggerEntered += e =>
        {
            e.GetTriggerParticles(_buffer);
            foreach (var p in _buffer) reports.Add((_scene.Engine.Time.FrameCount, p.Position.Y));
        };
        _scene.Step();
        // The first particle keeps its height of 0 in world space, so moving the emitter gives the
        // second one a path of its own. Emitted between two steps, it starts moving in frame 2
        // like the first.
        emitter.Object.LocalPosition = new Vector3(0, 0.25f, 0);
        emitter.Emit(1);

        _scene.Step(4);

        // Side by side, both reach the box (x from 2 to 3) in the third frame and stay in it.
        Assert.Equal(new[] { (3, 0f), (3, 0.25f) }, reports);
    }

    [Fact]
    public void A_failing_trigger_handler_is_reported_and_the_emitters_after_it_still_move()
    {
        using var scene = new EmitterScene(rethrow: false);
        var reported = new List<Exception>();
        scene.Engine.ExceptionRaised += reported.Add;
        var failing = scene.Emitter(count: 1);
        failing.Trigger.Enabled = true;
        failing.Trigger.SetCollider(0, scene.Box(new Vector2(2.5f, 0), new Vector2(1, 1)));
        failing.TriggerEntered += _ => throw new InvalidOperationException("broken");
        // Created after the failing emitter, so it steps after it. It has no trigger and flies at
        // y 5, clear of the box.
        var after = scene.Emitter(count: 1, at: new Vector3(0, 5, 0));

        // The handler throws in frame 3, when the particle reaches x 2. If that had cost the
        // second emitter its move, it would end at 2 instead of 3.
        scene.Step(4);

        Assert.Equal("broken", Assert.Single(reported).Message);
        // Emitted in the first step, moved a unit in each of the next three, the last after the failure in the third.
        Assert.Equal(3f, Assert.Single(after.Particles.ToArray()).Position.X);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(36)]
    public void Emitters_step_in_the_order_they_were_switched_on_however_many_others_were_switched_off_between(int switchedOff)
    {
        var box = _scene.Box(new Vector2(2.5f, 0), new Vector2(1, 1));
        var order = new List<string>();
        var emitters = new List<ParticleEmitter>();
        for (var i = 0; i < 40; i++)
        {
            var emitter = _scene.Emitter(count: 1, name: "e" + i);
            emitter.Trigger.Enabled = true;
            emitter.Trigger.SetCollider(0, box);
            emitter.TriggerEntered += e => order.Add(e.Object.Name);
            emitters.Add(emitter);
        }
        _scene.Step();
        // Every other one first, then from the front: holes spread through the list, some of them in a row.
        var off = Enumerable.Range(0, 20).Select(i => 2 * i).Concat(Enumerable.Range(0, 20).Select(i => 2 * i + 1)).Take(switchedOff).ToHashSet();
        // They go off after frame 1, before their particles get near the box, and so never report.
        // With 30 off, the odd ones from 21 to 39 remain; with 36 off, only 33, 35, 37 and 39.
        foreach (var i in off) emitters[i].Object.SetActive(false);
        var late = _scene.Emitter(count: 1, name: "late");
        late.Trigger.Enabled = true;
        late.Trigger.SetCollider(0, box);
        late.TriggerEntered += e => order.Add(e.Object.Name);

        _scene.Step(4);

        // The first particles reach the box in the third frame, the late one's a frame after.
        var expected = Enumerable.Range(0, 40).Where(i => !off.Contains(i)).Select(i => "e" + i).Append("late");
        // Compares the whole sequence, so a skipped, doubled or swapped emitter fails as well as a
        // missing one.
        Assert.Equal(expected, order);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void A_particle_that_passes_through_a_thin_volume_within_one_step_still_enters_it_once(float frame)
    {
        // At 8 units a second even a short step moves past the box (x from 2.4 to 2.6) without ending in it.
        var emitter = ShootingAt(new Vector2(2.5f, 0), new Vector2(0.2f, 1), count: 1);
        var entered = 0;
        emitter.TriggerEntered += e => entered += e.GetTriggerParticles(_buffer);

        // Plays one second at each frame length. At 0.5 s that is two steps: the first emits the
        // particle and the second carries it from x 0 to 4, right across the box.
        _scene.Engine.StepFrames((int)(1f / frame), frame);

        Assert.Equal(1, entered);
    }

    /// <summary>
    /// Upright, the box reaches a height of 0.1. Turned by 90 degrees it reaches 0.5, and by 30
    /// degrees 0.5 × sin 30° + 0.1 × cos 30°, about 0.34. Stretched by 3 or -3 it reaches 0.3, so
    /// the sign must not matter.
    /// </summary>
    [Theory]
    // A box 1 long and 0.2 high at x 2.5 on a particle's path along +x at a height: turned, stretched or offset it
    // reaches heights its upright size does not, and its edge counts as inside.
    [InlineData(0f, 1f, 0f, 0.4f, 0)]
    [InlineData(90f, 1f, 0f, 0.4f, 1)]
    [InlineData(30f, 1f, 0f, 0.24f, 1)]
    [InlineData(0f, 3f, 0f, 0.29f, 1)]
    [InlineData(0f, -3f, 0f, 0.29f, 1)]
    [InlineData(0f, 1f, 2f, 0.4f, 1)]
    [InlineData(0f, 1f, 0f, 0.1f, 1)]
    [InlineData(0f, 1f, 0f, 0.11f, 0)]
    public void A_turned_stretched_or_offset_box_catches_every_path_that_touches_it(float angle, float heightScale, float offsetY, float pathY, int entered)
    {
        var emitter = _scene.Emitter(count: 1, at: new Vector3(0, pathY, 0));
        emitter.Trigger.Enabled = true;
        var box = _scene.Box(new Vector2(2.5f, 0), new Vector2(1, 0.2f));
        box.Object.LocalAngle = angle;
        box.Object.LocalScale = new Vector3(1, heightScale, 1);
        // The offset is given in box heights: 2 moves the centre up by 0.4, right onto the path at
        // that height.
        box.Offset = new Vector2(0, offsetY * 0.2f);
        emitter.Trigger.SetCollider(0, box);
        var count = 0;
        emitter.TriggerEntered += e => count += e.GetTriggerParticles(_buffer);

        _scene.Step(8);

        Assert.Equal(entered, count);
    }

    [Fact]
    public void Changes_written_back_in_the_handler_stick_to_the_particles()
    {
        var emitter = ShootingAt(new Vector2(1, 0), new Vector2(2, 2), count: 2);
        emitter.TriggerEntered += e =>
        {
            e.GetTriggerParticles(_buffer);
            // The with expression makes a changed copy that replaces the element in the test's own
            // list, so the emitter gets the new colour only through SetTriggerParticles.
            for (var i = 0; i < _buffer.Count; i++) _buffer[i] = _buffer[i] with { StartColor = ColorF.Clear };
            e.SetTriggerParticles(_buffer);
        };

        _scene.Step(2);

        Assert.Equal(2, emitter.ParticleCount);
        foreach (var p in emitter.Particles) Assert.Equal(ColorF.Clear, p.StartColor);
    }

    [Fact]
    public void A_particle_born_inside_a_volume_counts_as_entering_it()
    {
        var emitter = ShootingAt(Vector2.Zero, new Vector2(4, 4), count: 3);
        var entered = 0;
        emitter.TriggerEntered += e => entered += e.GetTriggerParticles(_buffer);

        // The box spans x from -2 to 2, so the particles are inside it at birth and after both
        // moves. Counting them in every frame would give 9 instead of 3.
        _scene.Step(3);

        Assert.Equal(3, entered);
    }

    [Theory]
    [InlineData(ParticleTriggerAction.Kill, 0, 0)]
    [InlineData(ParticleTriggerAction.Ignore, 2, 0)]
    [InlineData(ParticleTriggerAction.Callback, 2, 2)]
    public void The_enter_action_decides_between_killing_ignoring_and_reporting(ParticleTriggerAction action, int alive, int reported)
    {
        var emitter = ShootingAt(new Vector2(1.5f, 0), new Vector2(1, 1), count: 2);
        emitter.Trigger.Enter = action;
        var count = 0;
        emitter.TriggerEntered += e => count += e.GetTriggerParticles(_buffer);

        // In three frames the particles reach x 1 and then 2, both within the box. They are far
        // from the end of their lifetime, so a count of 0 can only come from the kill.
        _scene.Step(3);

        Assert.Equal((alive, reported), (emitter.ParticleCount, count));
    }

    [Fact]
    public void A_collider_that_is_switched_off_catches_nothing()
    {
        var emitter = ShootingAt(new Vector2(1, 0), new Vector2(2, 2), count: 1);
        // The box covers the emitter's own position, so it would catch the particle at birth if it
        // were on.
        emitter.Trigger.GetCollider(0)!.Object.SetActive(false);
        var count = 0;
        emitter.TriggerEntered += _ => count++;

        _scene.Step(3);

        Assert.Equal(0, count);
    }

    [Fact]
    public void Outside_the_handler_there_are_no_trigger_particles_to_read()
    {
        var emitter = ShootingAt(new Vector2(1, 0), new Vector2(2, 2), count: 2);
        // The particles have entered the box during these steps, yet once the step is over the
        // emitter must hand out none.
        _scene.Step(2);

        Assert.Equal(0, emitter.GetTriggerParticles(_buffer));
    }

    /// <summary>
    /// xUnit calls this after each test case, which ends the engine that belongs to that case.
    /// </summary>
    public void Dispose() => _scene.Dispose();
}
