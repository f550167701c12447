using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace Qel.Util.Pooling;

/// <summary>
/// The pool of reusable scene objects, keyed by template and bridge type. A request hands back the object that
/// was switched off longest ago, or clones the template when none waits; switching an object off returns it.
/// Objects the engine destroyed are skipped. The pool serves one engine: a request from another engine (a new
/// run, a test) starts it afresh.
/// </summary>
public sealed partial class ObjectPooling
{
    public const string RootName = "ObjectPooling";

    private static ObjectPooling? _current;

    private readonly Dictionary<Template, Quaternion> _templateRotations = new();
    private readonly PoolCore<(Template, Type), ObjectBridge> _core;

    private ObjectPooling() => _core = new(RootName, "object pool", () =>
    {
        activeObject.Clear();
        _templateRotations.Clear();
    });

    /// <summary>Per key, every object the pool created for it, in creation order.</summary>
    public readonly Dictionary<int, List<ObjectBridge>> activeObject = new();

    /// <summary>Per key, the switched-off objects in the order they were switched off.</summary>
    public Dictionary<int, Queue<ObjectBridge>> pool => _core.Waiting;

    public static ObjectPooling instance => _current ??= new ObjectPooling();

    /// <summary>Ties the pool to an engine; requests without a parent put their objects under that engine's pool root.</summary>
    public static void Attach(GameEngine target) => instance._core.Use(target);

    public static ObjectBridge Expression(Template key, SceneObject? parentTr) => Expression<ObjectBridge>(key, parentTr);

    public static ObjectBridge Expression(Template key, Vector3 position, SceneObject? parentTr) => Expression<ObjectBridge>(key, position, parentTr);

    public static ObjectBridge Expression(Template key, Vector3 position, Quaternion rotation, SceneObject? parentTr) =>
        Expression<ObjectBridge>(key, position, rotation, parentTr);

    /// <summary>An object of <paramref name="key"/> under <paramref name="parentTr"/>; a reused one keeps its world placement.</summary>
    public static E Expression<E>(Template key, SceneObject? parentTr) where E : ObjectBridge, new() =>
        instance.Take<E>(key, parentTr, placed: false, default, Quaternion.Identity);

    /// <summary>An object of <paramref name="key"/> at a world position, with the template's own rotation.</summary>
    public static E Expression<E>(Template key, Vector3 position, SceneObject? parentTr) where E : ObjectBridge, new() =>
        instance.Take<E>(key, parentTr, placed: true, position, null);

    public static E Expression<E>(Template key, Vector3 position, Quaternion rotation, SceneObject? parentTr) where E : ObjectBridge, new() =>
        instance.Take<E>(key, parentTr, placed: true, position, rotation);

    /// <summary>
    /// Makes the pool hold at least <paramref name="count"/> objects of <paramref name="key"/> under
    /// <paramref name="parentTr"/>, made now and switched off again at once: a kind the busiest field asks for many of
    /// at a time is made while its scene starts, never in the middle of play.
    /// </summary>
    public static void Reserve<E>(Template key, SceneObject? parentTr, int count) where E : ObjectBridge, new() =>
        instance.Fill<E>(key, parentTr, count);

    /// <summary>Every object created under an integer key, on or off; a key never requested is an error.</summary>
    public static List<ObjectBridge> ActiveObjectList(int key) => instance.activeObject[key];

    public static void ObjectTimeLimitObject(Template ob, float catTime) => ObjectTimeLimitObject<ObjectBridge>(ob, catTime);

    /// <summary>Destroys the objects of a template that were switched off more than <paramref name="catTime"/> seconds ago.</summary>
    public static void ObjectTimeLimitObject<E>(Template ob, float catTime) where E : ObjectBridge
    {
        var pooling = instance;
        if (pooling._core.Engine is not { } engine || !pooling._core.TryKeyOf((ob, typeof(E)), out var key)) return;
        var list = pooling.activeObject[key];
        var now = (float)engine.Time.Time;
        var any = false;
        foreach (var bridge in list)
        {
            if (now - bridge.DisableTime <= catTime) continue;
            engine.Destroy(bridge.Object);
            any = true;
        }
        if (any) list.RemoveAll(static b => b.IsDestroy);
    }

    private static void Return(ObjectBridge objectBridge) => instance._core.Return(objectBridge.Engine, objectBridge.Key, objectBridge);

    private E Take<E>(Template template, SceneObject? parentTr, bool placed, Vector3 position, Quaternion? rotation) where E : ObjectBridge, new()
    {
        var parent = _core.ParentFor(parentTr);
        var waitingObjects = _core.QueueOf((template, typeof(E)), out var key, out var isNew);
        if (isNew) activeObject.Add(key, []);
        while (waitingObjects.TryDequeue(out var waiting))
        {
            // What waits under a kind is the bridge its clone was given, of the kind's type.
            if (waiting.IsDestroy || waiting is not E bridge) continue;
            bridge.Object.SetParent(parent, worldPositionStays: true);
            if (placed)
            {
                bridge.Object.Position = position;
                bridge.Object.Rotation = rotation ?? bridge.TemplateRotation;
            }
            bridge.Object.SetActive(true);
            return bridge;
        }
        return Clone<E>(template, key, parent, placed, position, rotation);
    }

    private void Fill<E>(Template template, SceneObject? parentTr, int count) where E : ObjectBridge, new()
    {
        var parent = _core.ParentFor(parentTr);
        _core.QueueOf((template, typeof(E)), out var key, out var isNew);
        if (isNew) activeObject.Add(key, []);
        var made = activeObject[key];
        var first = made.Count;
        while (made.Count < count) Clone<E>(template, key, parent, placed: false, default, null);
        for (var i = first; i < made.Count; i++) made[i].Return();
    }

    private E Clone<E>(Template template, int key, SceneObject parent, bool placed, Vector3 position, Quaternion? rotation) where E : ObjectBridge, new()
    {
        var clone = parent.Engine.Instantiate(template, parent);
        _templateRotations.TryAdd(template, clone.LocalRotation);
        if (placed)
        {
            clone.Position = position;
            clone.Rotation = rotation ?? _templateRotations[template];
        }
        var bridge = clone.AddComponent<E>();
        activeObject[key].Add(bridge);
        bridge.Initialize(key, _templateRotations[template]);
        return bridge;
    }
}
