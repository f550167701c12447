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

    /// <summary>Every object the pool has created, in creation order.</summary>
    public readonly List<SceneObject> activeObject = new();

    public readonly Dictionary<int, Queue<ParticleObject>> pool = new();

    private readonly Dictionary<Template, int> _keys = new();
    private GameEngine? _engine;
    private SceneObject? _root;
    private int _lastKey;

    private ParticlePooling() { }

    public static ParticlePooling instance => _current ??= new ParticlePooling();

    /// <summary>Ties the pool to an engine; effects without a parent go under that engine's "ParticlePooling" object.</summary>
    public static void Attach(GameEngine target) => instance.Use(target);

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
    public static void ReturnParticle(ParticleObject particleObject)
    {
        var pooling = instance;
        if (pooling._engine == particleObject.Engine && pooling.pool.TryGetValue(particleObject.Key, out var queue)) queue.Enqueue(particleObject);
    }

    private void Use(GameEngine target)
    {
        if (_engine == target) return;
        _engine = target;
        _root = null;
        activeObject.Clear();
        pool.Clear();
        _keys.Clear();
    }

    private SceneObject Take(Template template, SceneObject? transform)
    {
        var live = transform is { IsDestroyed: false };
        if (live) Use(transform!.Engine);
        var parent = live ? transform! : Root();
        if (!_keys.TryGetValue(template, out var key)) _keys.Add(template, key = ++_lastKey);
        if (!pool.TryGetValue(key, out var queue)) pool.Add(key, queue = new Queue<ParticleObject>());
        // Unlike the object pool, nothing flags destroyed effects: a destroyed one is recognised and dropped here.
        while (queue.Count > 0)
        {
            var waiting = queue.Dequeue();
            if (waiting.IsDestroyed || waiting.Object.IsDestroyed) continue;
            waiting.ParticleReset(parent);
            return waiting.Object;
        }
        var clone = parent.Engine.Instantiate(template, parent);
        activeObject.Add(clone);
        clone.AddComponent<ParticleObject>().Initialize(key);
        return clone;
    }

    private SceneObject Root()
    {
        var target = _engine ?? throw new InvalidOperationException("The particle pool has no engine yet: attach one or give a parent.");
        if (_root is { IsDestroyed: false }) return _root;
        _root = target.Find(RootName) ?? target.CreateObject(RootName);
        return _root;
    }
}
