using System.Runtime.InteropServices;
using TapShot.Engine;

namespace Qel.Util.Pooling;

/// <summary>
/// What both pools are built on: the one engine a pool serves (a request from another engine starts it afresh),
/// the scene object that holds pooled objects given no parent, a number for each kind of object pooled, and per
/// number the objects switched off, in the order they were switched off. Each pool decides which waiting object
/// is still fit to hand back and how a new one is made.
/// </summary>
internal sealed class PoolCore<TKind, TItem>(string rootName, string poolName, Action forgetAll) where TKind : notnull
{
    private readonly Dictionary<TKind, int> _keys = new();
    private GameEngine? _engine;
    private SceneObject? _root;
    private int _lastKey;

    /// <summary>Per number, the switched-off objects in the order they were switched off.</summary>
    public Dictionary<int, Queue<TItem>> Waiting { get; } = new();

    public GameEngine? Engine => _engine;

    /// <summary>Serves <paramref name="target"/>; a change of engine forgets everything pooled for the one before.</summary>
    public void Use(GameEngine target)
    {
        if (_engine == target) return;
        _engine = target;
        _root = null;
        _keys.Clear();
        Waiting.Clear();
        forgetAll();
    }

    /// <summary>The parent a taken object goes under: the one given while it lives (its engine is then the one served), else the root.</summary>
    public SceneObject ParentFor(SceneObject? given)
    {
        if (given is not { IsDestroyed: false }) return Root();
        Use(given.Engine);
        return given;
    }

    /// <summary>
    /// The queue of waiting objects of a kind and the kind's number, given when the kind is first pooled; the queue is
    /// made anew when it was forgotten. One look-up each, as every hit takes objects of some kind.
    /// </summary>
    public Queue<TItem> QueueOf(TKind kind, out int key, out bool isNew)
    {
        isNew = !_keys.TryGetValue(kind, out key);
        if (isNew) _keys.Add(kind, key = ++_lastKey);
        ref var queue = ref CollectionsMarshal.GetValueRefOrAddDefault(Waiting, key, out _);
        return queue ??= new Queue<TItem>();
    }

    /// <summary>The number of a kind already pooled; false for a kind never pooled since the engine was taken.</summary>
    public bool TryKeyOf(TKind kind, out int key) => _keys.TryGetValue(kind, out key);

    /// <summary>Queues a switched-off object of the engine served; one of another engine, or of a kind forgotten since, is let go.</summary>
    public void Return(GameEngine engine, int key, TItem item)
    {
        if (_engine == engine && Waiting.TryGetValue(key, out var queue)) queue.Enqueue(item);
    }

    /// <summary>The scene object named after the pool, made when the scene has none (or it was unloaded).</summary>
    private SceneObject Root()
    {
        var target = _engine ?? throw new InvalidOperationException($"The {poolName} has no engine yet: attach one or give a parent.");
        if (_root is { IsDestroyed: false }) return _root;
        _root = target.Find(rootName) ?? target.CreateObject(rootName);
        return _root;
    }
}
