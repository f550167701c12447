using System.Numerics;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Particles;

/// <summary>
/// Emits and simulates particles in world space: bursts and a steady rate over cycles of <see cref="Duration"/>
/// seconds, looping or once. Sizes, speeds and the shape are in the emitter's own units (its scale applies at
/// birth). After every step the path each particle travelled in it is tested against the trigger volumes. Stepped by the engine after
/// the routines, in scaled time.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private static readonly List<ParticleEmitter> Family = new();

    private Random? _random;

    /// <summary>Seeded from the engine, so a run with a fixed seed emits the same particles.</summary>
    private Random Dice => _random ??= new Random(Engine.NextRandomSeed());
    private readonly List<int> _entered = new();
    private Particle[] _particles = new Particle[8];
    private Matrix4x4[] _volumes = [];

    /// <summary>Per trigger volume, the world rectangle (min x, min y, max x, max y) outside which a path cannot touch it.</summary>
    private Vector4[] _reaches = [];
    private int[] _burstsFired = [];
    private int _count;
    private float _time;
    private float _rateRemainder;
    private float _keepStep = float.NaN;
    private float _keepDrag = float.NaN;
    private float _keep;
    private bool _emitting;
    private bool _playing;

    /// <summary>Place in the particle world's list while switched on, -1 while off.</summary>
    internal int WorldIndex = -1;

    /// <summary>The trigger is switched on with a collider slot: kept by the trigger on the emitter itself, so a step reads no other object to know.</summary>
    internal bool TestsTriggers;

    public ParticleEmitter() => Trigger = new ParticleTrigger(this);

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }

    /// <summary>Plays each time the object is switched on.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 1f;
    public ParticleRange StartSpeed { get; set; } = 5f;
    public ParticleRange StartSize { get; set; } = 1f;
    public ParticleRange StartRotation { get; set; } = 0f;
    public ParticleRange AngularVelocity { get; set; } = 0f;
    public ParticleColorRange StartColor { get; set; } = ColorF.White;

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Share of its speed a particle loses per second, as exponential decay.</summary>
    public float Drag { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting, on top of the bursts.</summary>
    public float RateOverTime { get; set; }

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half the spread of directions around the x axis, in degrees (cone and box).</summary>
    public float ShapeAngle { get; set; }

    /// <summary>Radius of the circle, or half the width of a cone's mouth across its axis.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Width and height of the box.</summary>
    public Vector2 ShapeSize { get; set; }

    /// <summary>Multiplies the start colour over each particle's life; none keeps the start colour.</summary>
    public ParticleGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's life; none keeps the start size.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    public ParticleStopAction StopAction { get; set; }

    public ParticleTrigger Trigger { get; }

    /// <summary>Raised after a step in which particles entered a trigger volume whose enter action is the callback.</summary>
    public event Action<ParticleEmitter>? TriggerEntered;

    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or stopped with particles still alive.</summary>
    public bool IsPlaying => _playing;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public ColorF ColorOf(in Particle p) => ColorOverLifetime == null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(p.NormalizedAge);

    public float SizeOf(in Particle p) => SizeOverLifetime == null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(p.NormalizedAge);

    /// <summary>Starts a new cycle at time 0 unless one is running; live particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren) { PlaySelf(); return; }
        ForFamily(static e => e.PlaySelf());
    }

    /// <summary>Stops emitting; the live particles play out unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren) { StopSelf(clear); return; }
        ForFamily(clear ? static e => e.StopSelf(true) : static e => e.StopSelf(false));
    }

    /// <summary>Removes every particle and starts again from time 0.</summary>
    public void Restart(bool withChildren = true)
    {
        if (!withChildren) { RestartSelf(); return; }
        ForFamily(static e => e.RestartSelf());
    }

    /// <summary>Emits particles now, whether or not a cycle is running.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var frame = new ParticleSpawnFrame(Shape, ShapeAngle != 0f, Object.Position, AngleOf(Object.Rotation), MathF.Abs(Object.LossyScale.X));
        for (var i = 0; i < count && _count < MaxParticles; i++) Spawn(frame);
        SetPlaying(true);
    }

    /// <summary>Copies the particles that entered a trigger volume in this step; valid while <see cref="TriggerEntered"/> runs.</summary>
    public int GetTriggerParticles(List<Particle> into)
    {
        into.Clear();
        // Room for as many particles as the emitter's store holds: a step in which more of them enter than ever before
        // (two shots landing together) then grows nothing.
        if (into.Capacity < _particles.Length) into.Capacity = _particles.Length;
        for (var i = 0; i < _entered.Count; i++) into.Add(_particles[_entered[i]]);
        return into.Count;
    }

    /// <summary>Writes changed copies from <see cref="GetTriggerParticles"/> back, in the same order.</summary>
    public void SetTriggerParticles(List<Particle> from)
    {
        var n = Math.Min(from.Count, _entered.Count);
        for (var i = 0; i < n; i++) _particles[_entered[i]] = from[i];
    }

    protected override void OnEnable()
    {
        Engine.Particles.Add(this);
        if (PlayOnAwake) PlaySelf();
    }

    protected override void OnDisable() => Engine.Particles.Remove(this);

    internal void Step(float dt)
    {
        if (!_playing) return;
        Advance(dt);
        if (_emitting) EmitOverStep(dt);
        if (TestsTriggers) TestTriggers();
        if (_emitting || _count > 0 || !_playing) return;
        SetPlaying(false);
        switch (StopAction)
        {
            case ParticleStopAction.Disable: Object.SetActive(false); break;
            case ParticleStopAction.Destroy: Engine.Destroy(Object); break;
        }
    }

    private void PlaySelf()
    {
        if (_emitting) return;
        _time = 0f;
        _rateRemainder = 0f;
        ResetBursts();
        _emitting = true;
        SetPlaying(true);
    }

    private void SetPlaying(bool playing)
    {
        if (_playing == playing) return;
        _playing = playing;
        if (WorldIndex >= 0) Engine.Particles.NotePlaying(this);
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        if (clear) _count = 0;
    }

    private void RestartSelf()
    {
        _count = 0;
        _emitting = false;
        PlaySelf();
    }

    private void ForFamily(Action<ParticleEmitter> action)
    {
        // Callbacks of one step cannot nest family walks, so one shared list serves every emitter.
        Family.Clear();
        Object.GetComponentsInChildren(Family);
        for (var i = 0; i < Family.Count; i++) action(Family[i]);
        Family.Clear();
    }

    private void ResetBursts()
    {
        if (_burstsFired.Length != Bursts.Count) _burstsFired = new int[Bursts.Count];
        else Array.Clear(_burstsFired);
    }

    private void Advance(float dt)
    {
        var gravity = Gravity * dt;
        var keep = Drag > 0f ? DragKeep(dt) : 1f;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            ref var p = ref _particles[read];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f) continue;
            p.Velocity = p.Velocity * keep + gravity;
            p.StepStart = p.Position;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (write != read) _particles[write] = p;
            write++;
        }
        _count = write;
    }

    /// <summary>The share of speed a step keeps under drag: the same every frame at a steady frame time, so worked out once for it.</summary>
    private float DragKeep(float dt)
    {
        if (dt != _keepStep || Drag != _keepDrag)
        {
            _keepStep = dt;
            _keepDrag = Drag;
            _keep = MathF.Exp(-Drag * dt);
        }
        return _keep;
    }

    private void EmitOverStep(float dt)
    {
        if (_burstsFired.Length != Bursts.Count) ResetBursts();
        var cycleEnd = MathF.Min(_time + dt, Duration);
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            var interval = MathF.Max(burst.Interval, 0.0001f);
            while (burst.Cycles == 0 || _burstsFired[i] < burst.Cycles)
            {
                if (burst.Time + _burstsFired[i] * interval >= cycleEnd) break;
                _burstsFired[i]++;
                if (burst.Probability >= 1f || Dice.NextSingle() < burst.Probability)
                    Emit((int)MathF.Round(burst.Count.Pick(Dice)));
            }
        }
        if (RateOverTime > 0f)
        {
            _rateRemainder += RateOverTime * MathF.Max(0f, cycleEnd - _time);
            var n = (int)_rateRemainder;
            _rateRemainder -= n;
            Emit(n);
        }
        _time += dt;
        if (_time < Duration) return;
        if (!Looping || Duration <= 0f)
        {
            _emitting = false;
            return;
        }
        _time %= Duration;
        ResetBursts();
    }

    private void Spawn(in ParticleSpawnFrame frame)
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(_particles.Length * 2, Math.Max(MaxParticles, 1)));
        var scale = frame.Scale;
        Vector2 offset;
        Vector2 heading;
        switch (Shape)
        {
            case ParticleShape.Circle:
                heading = Along(Dice.NextSingle() * 360f);
                offset = heading * (ShapeRadius * MathF.Sqrt(Dice.NextSingle()));
                break;
            case ParticleShape.Box:
                offset = Rotate(new Vector2((Dice.NextSingle() - 0.5f) * ShapeSize.X, (Dice.NextSingle() - 0.5f) * ShapeSize.Y), frame.Turn);
                heading = Heading(frame);
                break;
            default:
                offset = frame.Across * ((Dice.NextSingle() * 2f - 1f) * ShapeRadius);
                heading = Heading(frame);
                break;
        }
        var lifetime = MathF.Max(StartLifetime.Pick(Dice), 0.0001f);
        var velocity = heading * (StartSpeed.Pick(Dice) * scale);
        var position = frame.At + new Vector3(offset * scale, 0f);
        _particles[_count++] = new Particle
        {
            Position = position,
            StepStart = position,
            Velocity = new Vector3(velocity, 0f),
            StartColor = StartColor.Pick(Dice),
            StartSize = StartSize.Pick(Dice) * scale,
            Rotation = StartRotation.Pick(Dice),
            AngularVelocity = AngularVelocity.Pick(Dice),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    /// <summary>The direction a cone or box particle leaves in: the emitter's own, spread when the shape spreads.</summary>
    private Vector2 Heading(in ParticleSpawnFrame frame) => frame.Spreads ? Along(frame.Angle + Spread()) : frame.Straight;

    private float Spread() => ShapeAngle == 0f ? 0f : (Dice.NextSingle() * 2f - 1f) * ShapeAngle;

    private void TestTriggers()
    {
        var colliders = Trigger.ColliderCount;
        if (_volumes.Length < colliders)
        {
            _volumes = new Matrix4x4[ParticleTrigger.MaxColliders];
            _reaches = new Vector4[ParticleTrigger.MaxColliders];
        }
        var live = 0u;
        for (var c = 0; c < colliders; c++)
        {
            var collider = Trigger.GetCollider(c);
            if (collider == null || !collider.IsActiveAndEnabled) continue;
            _volumes[c] = collider.WorldToLocalAndReach(out _reaches[c]);
            live |= 1u << c;
        }
        _entered.Clear();
        if (_entered.Capacity < _particles.Length) _entered.Capacity = _particles.Length; // as in GetTriggerParticles
        var particles = _particles.AsSpan(0, _count);
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            var inside = 0u;
            var crossed = 0u;
            var from = new Vector2(p.StepStart.X, p.StepStart.Y);
            var to = new Vector2(p.Position.X, p.Position.Y);
            // Most paths are nowhere near a volume: the box around the path tells them apart before any exact test.
            var pathMin = Vector2.Min(from, to);
            var pathMax = Vector2.Max(from, to);
            for (var c = 0; c < colliders; c++)
            {
                if ((live & (1u << c)) == 0) continue;
                var reach = _reaches[c];
                if (pathMax.X < reach.X || pathMax.Y < reach.Y || pathMin.X > reach.Z || pathMin.Y > reach.W) continue;
                var collider = Trigger.GetCollider(c)!;
                if (collider.Contains(_volumes[c], to)) inside |= 1u << c;
                else if (collider.Crosses(_volumes[c], from, to)) crossed |= 1u << c;
            }
            // A fast particle on a long step can pass right through a volume: its path counts, not only where it ended.
            var entered = p.InsideMask == 0 && (inside | crossed) != 0;
            p.InsideMask = inside;
            if (!entered) continue;
            if (Trigger.Enter == ParticleTriggerAction.Kill) p.RemainingLifetime = 0f;
            else if (Trigger.Enter == ParticleTriggerAction.Callback) _entered.Add(i);
        }
        if (_entered.Count == 0) return;
        try
        {
            TriggerEntered?.Invoke(this);
        }
        finally
        {
            _entered.Clear();
        }
    }

    internal static Vector2 Along(float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>Turns a vector by the turn <paramref name="d"/> (the cosine and sine of its angle).</summary>
    private static Vector2 Rotate(Vector2 v, Vector2 d) => new(v.X * d.X - v.Y * d.Y, v.X * d.Y + v.Y * d.X);

    private static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
}
