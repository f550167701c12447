using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Particles;
using TapShot.Engine.Physics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

/// <summary>
/// A character's bullet emitter. Bullets are particles textured with the bullet picture; the enemy's hit box is
/// the emitter's trigger volume, and each bullet entering it is reported with its world position and ends there.
/// </summary>
public sealed class ShotCtrl : Component
{
    /// <summary>A bullet picture has been set; only then does a shot fire.</summary>
    public bool ready;
    public ParticleEmitter ps = null!;
    public ParticleRenderer psr = null!;

    /// <summary>The bullets that entered the hit box in the current step; one buffer reused for every step.</summary>
    public readonly List<Particle> enter = new();

    private Action<ParticleEmitter>? _triggerHandler;

    /// <summary>Raised once per bullet that enters the hit box, with the bullet's world position.</summary>
    public event Action<Vector3>? OnShotTrigger;

    protected override void Awake()
    {
        ps = GetComponent<ParticleEmitter>() ?? throw new InvalidOperationException($"'{Object.Name}' has a shot controller but no particle emitter.");
        psr = GetComponent<ParticleRenderer>() ?? throw new InvalidOperationException($"'{Object.Name}' has a shot controller but no particle renderer.");
        // Nothing shows before a bullet picture is set.
        ps.StartColor = ColorF.Clear;
        _triggerHandler = OnParticleTrigger;
        ps.TriggerEntered += _triggerHandler;
    }

    /// <summary>Aims the bullets at <paramref name="hitBox"/> with the picture <paramref name="bullet"/>; ready when the picture exists.</summary>
    public void Initialized(BoxCollider2D? hitBox, Texture? bullet)
    {
        ps.Trigger.SetCollider(0, hitBox);
        psr.Texture = bullet;
        ready = bullet != null;
        ps.StartColor = ColorF.White;
    }

    public void SetIndex(int index) => psr.SortingOrder = index;

    public void ResetCtrl() => ready = false;

    /// <summary>Fires one burst towards the hit box; false when not ready.</summary>
    public bool Shot()
    {
        if (!ready) return false;
        AimAtTarget();
        ps.Play(withChildren: true);
        return true;
    }

    public void SetBulletStartSize(float size) => ps.StartSize = size;

    /// <summary>The first burst's particle count; its timing, cycles and probability stay.</summary>
    public void SetBulletCount(float count)
    {
        if (ps.Bursts.Count == 0) return;
        ps.Bursts[0] = ps.Bursts[0] with { Count = count };
    }

    protected override void OnDestroy()
    {
        OnShotTrigger = null;
        if (_triggerHandler != null) ps.TriggerEntered -= _triggerHandler;
    }

    /// <summary>Bullets leave along the emitter's x axis: turn it towards the hit box's centre, wherever the character stands.</summary>
    private void AimAtTarget()
    {
        if (ps.Trigger.ColliderCount == 0 || ps.Trigger.GetCollider(0) is not { IsDestroyed: false } target) return;
        var to = target.Object.TransformPoint(new Vector3(target.Offset, 0f)) - Object.Position;
        if (to.X == 0f && to.Y == 0f) return;
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(to.Y, to.X));
    }

    /// <summary>A bullet reached the hit box at <paramref name="at"/>; tests deliver hits through it too.</summary>
    internal void BulletArrived(Vector3 at) => OnShotTrigger?.Invoke(at);

    private void OnParticleTrigger(ParticleEmitter emitter)
    {
        emitter.GetTriggerParticles(enter);
        for (var i = 0; i < enter.Count; i++)
        {
            var bullet = enter[i];
            // Spent at once: hidden for the frame drawn before the next step removes it, so it can never hit again.
            bullet.StartColor = ColorF.Clear;
            bullet.RemainingLifetime = 0f;
            BulletArrived(bullet.Position);
            enter[i] = bullet;
        }
        emitter.SetTriggerParticles(enter);
    }
}
