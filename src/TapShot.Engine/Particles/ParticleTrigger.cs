using TapShot.Engine.Physics;

namespace TapShot.Engine.Particles;

/// <summary>An emitter's trigger volumes: the colliders its particles are tested against after every step.</summary>
public sealed class ParticleTrigger
{
    /// <summary>Up to one bit of a particle's inside mask per collider.</summary>
    public const int MaxColliders = 32;

    private readonly List<BoxCollider2D?> _colliders = new();
    private readonly ParticleEmitter _owner;
    private bool _enabled;

    internal ParticleTrigger(ParticleEmitter owner) => _owner = owner;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            _owner.TestsTriggers = value && _colliders.Count > 0;
        }
    }

    /// <summary>What happens to a particle that was outside every volume and is inside one after this step.</summary>
    public ParticleTriggerAction Enter { get; set; } = ParticleTriggerAction.Callback;

    public int ColliderCount => _colliders.Count;

    public BoxCollider2D? GetCollider(int index) => _colliders[index];

    /// <summary>Sets the collider at an index, growing the list as needed; null leaves a gap that tests nothing.</summary>
    public void SetCollider(int index, BoxCollider2D? collider)
    {
        if (index is < 0 or >= MaxColliders) throw new ArgumentOutOfRangeException(nameof(index), $"A trigger holds up to {MaxColliders} colliders.");
        while (_colliders.Count <= index) _colliders.Add(null);
        _colliders[index] = collider;
        _owner.TestsTriggers = _enabled;
    }
}
