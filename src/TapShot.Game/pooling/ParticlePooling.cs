using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace Qel.Util.Pooling;

/// <summary>
/// A pool of particle effects keyed by template alone. A reused effect restarts from time 0; every pooled effect
/// switches itself off when its emitter has finished, which returns it. Like the object pool it serves one
/// engine and starts afresh for another.
/// </summary>
public sealed class ParticlePooling
{
    public const string RootName = "ParticlePooling";

    private static ParticlePooling? _current;

    private readonly PoolCore<Template, ParticleObject> _core;

    private ParticlePooling() => _core = new(RootName, "particle pool", () => activeObject.Clear());

    /// <summary>Every object the pool has created, in creation order.</summary>
    public readonly List<SceneObject> activeObject = new();

    /// <summary>Per key, the switched-off effects in the order they were switched off.</summary>
    public Dictionary<int, Queue<ParticleObject>> pool => _core.Waiting;

    public static ParticlePooling instance => _current ??= new ParticlePooling();

    /// <summary>Ties the pool to an engine; effects without a parent go under that engine's "ParticlePooling" object.</summary>
    public static void Attach(GameEngine target) => instance._core.Use(target);

    public static void Expression(Template key) => instance.Take(key, null);

    public static void Expression(Template key, SceneObject transform) => instance.Take(key, transform);

    public static void Expression(Template key, Quaternion rotation) => instance.Take(key, null).Rotation = rotation;

    public static void Expression(Template key, Quaternion rotation, SceneObject transform) => instance.Take(key, transform).LocalRotation = rotation;

    public static void Expression(Template key, Vector3 position) => instance.Take(key, null).Position = position;

    public static void Expression(Template key, Vector3 position, SceneObject transform) => instance.Take(key, transform).LocalPosition = position;

    public static void Expression(Template key, Vector3 position, Quaternion rotation)
    {
        var effect = instance.Take(key, null);
        effect.Position = position;
        effect.Rotation = rotation;
    }

    public static void Expression(Template key, Vector3 position, Quaternion rotation, SceneObject transform)
    {
        var effect = instance.Take(key, transform);
        effect.LocalPosition = position;
        effect.LocalRotation = rotation;
    }

    /// <summary>Destroys every effect the pool made and forgets its queues.</summary>
    public static void AllReset()
    {
        var pooling = instance;
        foreach (var effect in pooling.activeObject)
        {
            try { effect.Engine.Destroy(effect); }
            catch (Exception e) { effect.Engine.Platform.Log(e.Message); }
        }
        pooling.activeObject.Clear();
        pooling.pool.Clear();
    }

    /// <summary>Queues a switched-off effect; after <see cref="AllReset"/> its key has no queue and it is simply let go.</summary>
    public static void ReturnParticle(ParticleObject particleObject) => instance._core.Return(particleObject.Engine, particleObject.Key, particleObject);

    private SceneObject Take(Template template, SceneObject? transform)
    {
        var parent = _core.ParentFor(transform);
        var waitingEffects = _core.QueueOf(template, out var key, out _);
        // Unlike the object pool, nothing flags destroyed effects: a destroyed one is recognised and dropped here.
        while (waitingEffects.TryDequeue(out var waiting))
        {
            if (waiting.IsDestroyed || waiting.Object.IsDestroyed) continue;
            waiting.ParticleReset(parent);
            return waiting.Object;
        }
        var clone = parent.Engine.Instantiate(template, parent);
        activeObject.Add(clone);
        clone.AddComponent<ParticleObject>().Initialize(key);
        return clone;
    }
}
