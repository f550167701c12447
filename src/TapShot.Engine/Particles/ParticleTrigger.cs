using TapShot.Engine.Physics;

namespace TapShot.Engine.Particles;

/// <summary>An emitter's trigger volumes: the colliders its particles are tested against after every step.</summary>
public sealed class ParticleTrigger
{
    /// <summary>Up to one bit of a particle's inside mask per collider.</summary>
    public const int MaxColliders = 32;

    private readonly List<BoxCollider2D?> _colliders = new();
    private bool _enabled;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Tests = value && _colliders.Count > 0;
        }
    }

    /// <summary>Switched on with a collider slot: kept as those change, so the emitter's step asks one flag.</summary>
    internal bool Tests { get; private set; }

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
        Tests = _enabled;
    }
}
