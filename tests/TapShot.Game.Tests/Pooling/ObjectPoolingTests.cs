/*
 * Checks ObjectPooling, which clones a template on request, wraps the clone in a bridge and hands
 * it out again after it has been switched off. Switched-off objects wait in a queue per key, and
 * the key depends on both the template and the bridge type. Most tests go through Take, switch
 * objects off in some way and compare the identity of what comes back. The scene is stepped only
 * where destruction or elapsed time matters.
 */
using System.Numerics;
using Qel.Util.Pooling;
using TapShot.Engine;

namespace TapShot.Game.Tests.Pooling;

public sealed class ObjectPoolingTests : IDisposable
{
    private readonly PoolScene _scene = new();
    private readonly TapShot.Engine.Resources.Template _effect = PoolScene.Empty();

    /// <summary>
    /// Empty on purpose: a different bridge type is enough to get a pool of its own for the same
    /// template.
    /// </summary>
    private sealed class OtherBridge : ObjectPooling.ObjectBridge;

    /// <summary>
    /// Requests an object without a position, under the scene's host unless another parent is
    /// given.
    /// </summary>
    private ObjectPooling.ObjectBridge Take(SceneObject? parent = null) => ObjectPooling.Expression(_effect, parent ?? _scene.Host);

    [Fact]
    public void The_first_request_clones_the_template_and_a_switched_off_object_is_handed_out_again()
    {
        var first = Take();
        Assert.True(first.Active);
        Assert.Same(_scene.Host, first.Object.Parent);

        first.Return();
        var again = Take();

        Assert.Same(first, again);
        Assert.True(again.Active);
        Assert.Single(ObjectPooling.ActiveObjectList(first.Key));
    }

    [Fact]
    public void Objects_come_back_in_the_order_they_were_switched_off_and_a_switched_off_parent_returns_its_children()
    {
        var a = Take();
        var b = Take();
        var group = _scene.Engine.CreateObject("group", _scene.Host);
        var c = Take(group);

        // Three ways of switching off: through the bridge, on the object itself, and through its
        // parent. All of them must put the object in the queue, in this order.
        b.Return();
        a.Object.SetActive(false);
        group.SetActive(false);

        // Array elements are evaluated from left to right, so the three calls read the queue from
        // its oldest entry on.
        Assert.Equal(new[] { b, a, c }, new[] { Take(), Take(), Take() });
    }

    [Theory]
    // Objects the pool already made count towards what is reserved: one taken and returned, or one still on.
    [InlineData(0, false, 4, 4)]
    [InlineData(1, false, 4, 4)]
    [InlineData(1, true, 4, 4)]
    [InlineData(6, false, 4, 6)]
    public void A_reserved_pool_holds_switched_off_objects_that_are_handed_out_one_each_before_any_is_cloned(
        int madeBefore, bool firstStillOn, int reserved, int held)
    {
        // ToList runs the requests once; left lazy, each later use of the sequence would take
        // further objects.
        var before = Enumerable.Range(0, madeBefore).Select(_ => Take()).ToList();
        foreach (var bridge in before.Skip(firstStillOn ? 1 : 0)) bridge.Return();

        ObjectPooling.Reserve<ObjectPooling.ObjectBridge>(_effect, _scene.Host, reserved);
        var stillOn = firstStillOn ? before.Take(1).ToList() : [];
        // Takes as many as should be waiting. With one object still on and four reserved, that is
        // three, and the one still on completes the four.
        var handed = Enumerable.Range(0, held - stillOn.Count).Select(_ => Take()).Concat(stillOn).ToList();

        Assert.Equal(held, handed.Distinct().Count());
        Assert.All(handed, b => Assert.True(b.Active));
        Assert.All(handed, b => Assert.Same(_scene.Host, b.Object.Parent));
        // A longer list would mean that Reserve made more than was missing, or that a request
        // cloned while an object was waiting. With six made before and four reserved, it stays at
        // six.
        Assert.Equal(held, ObjectPooling.ActiveObjectList(handed[0].Key).Count);
    }

    [Fact]
    public void One_template_under_two_bridge_types_keeps_two_pools()
    {
        var plain = Take();
        plain.Return();

        var other = ObjectPooling.Expression<OtherBridge>(_effect, _scene.Host);

        Assert.NotSame(plain.Object, other.Object);
        Assert.NotEqual(plain.Key, other.Key);
        // The plain object was waiting all along, yet the request for the other bridge type did
        // not take it.
        Assert.Same(plain, Take());
    }

    [Fact]
    public void Destroyed_objects_in_the_queue_are_skipped_also_when_they_were_destroyed_while_on()
    {
        var a = Take();
        var b = Take();
        var c = Take();
        a.Return();
        _scene.Engine.Destroy(a.Object);
        _scene.Engine.Destroy(b.Object);
        c.Return();
        // Destruction shows only after a frame. By then a lies in the queue ahead of c, so the
        // next request has to pass over it to reach c.
        _scene.Step();
        Assert.True(a.IsDestroy && b.IsDestroy);

        Assert.Same(c, Take());
        var fresh = Take();
        Assert.DoesNotContain(fresh, new[] { a, b, c });
        Assert.False(fresh.IsDestroy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_parent_objects_go_under_the_scene_object_named_ObjectPooling_made_when_there_is_none(bool sceneHasOne)
    {
        var existing = sceneHasOne ? _scene.Engine.CreateObject(ObjectPooling.RootName) : null;

        var bridge = ObjectPooling.Expression(_effect, null);

        var root = bridge.Object.Parent!;
        Assert.Equal(ObjectPooling.RootName, root.Name);
        if (existing != null) Assert.Same(existing, root);
        // A second request without a parent must find the same root instead of making another.
        Assert.Same(root, ObjectPooling.Expression(_effect, null).Object.Parent);
    }

    [Fact]
    public void A_reused_object_asked_for_with_a_position_moves_there_and_otherwise_keeps_its_world_placement()
    {
        var first = _scene.Engine.CreateObject("first");
        first.LocalPosition = new Vector3(3, 4, 0);
        var second = _scene.Engine.CreateObject("second");
        second.LocalPosition = new Vector3(10, 0, 0);
        var bridge = ObjectPooling.Expression(_effect, new Vector3(1, 1, 0), first);
        Assert.Equal(new Vector3(1, 1, 0), bridge.Object.Position);
        bridge.Return();

        // Only the parent changes here: the world position stays (1, 1, 0), although the new
        // parent stands at (10, 0, 0) and the old one at (3, 4, 0).
        Assert.Same(bridge, Take(second));
        Assert.Equal(new Vector3(1, 1, 0), bridge.Object.Position);
        Assert.Same(second, bridge.Object.Parent);
        bridge.Return();

        Assert.Same(bridge, ObjectPooling.Expression(_effect, new Vector3(7, 7, 0), first));
        Assert.Equal(new Vector3(7, 7, 0), bridge.Object.Position);
    }

    [Theory]
    [InlineData(null, 30f)]
    [InlineData(-45f, -45f)]
    public void A_reused_object_asked_for_at_a_position_takes_the_given_rotation_or_else_its_templates(float? given, float expected)
    {
        var turned = new TapShot.Engine.Resources.Template("turned", root => root.LocalAngle = 30f);
        var bridge = ObjectPooling.Expression(turned, new Vector3(1, 1, 0), _scene.Host);
        // Leaves a rotation that is neither the template's 30 nor the given -45, so one carried
        // over from the last use would show.
        bridge.Object.LocalAngle = 90f;
        bridge.Return();

        var again = given is { } angle
            ? ObjectPooling.Expression(turned, new Vector3(2, 2, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f), _scene.Host)
            : ObjectPooling.Expression(turned, new Vector3(2, 2, 0), _scene.Host);

        Assert.Same(bridge, again);
        // The tolerance allows for rounding on the way from degrees to a quaternion and back.
        Assert.Equal(expected, again.Object.LocalAngle, 1e-3f);
    }

    [Fact]
    public void The_time_limit_destroys_objects_switched_off_longer_ago_counting_never_switched_off_ones_from_time_zero()
    {
        var recent = Take();
        var neverOff = Take();
        _scene.Step(16);
        recent.Return();
        _scene.Step(8);

        // The first object has been off for 8 frames, which is within the limit. The second was
        // never switched off, so its time runs from zero, 24 frames ago, and exceeds it.
        ObjectPooling.ObjectTimeLimitObject(_effect, 1.5f);
        _scene.Step();

        Assert.False(recent.IsDestroy);
        Assert.True(neverOff.IsDestroy);
        // The list is not limited to objects that are on: it still holds the one switched off and
        // the one just destroyed.
        Assert.Equal(2, ObjectPooling.ActiveObjectList(recent.Key).Count);

        // The next pass that selects anything drops what is already destroyed; what it destroys goes on a later one.
        _scene.Step(8);
        ObjectPooling.ObjectTimeLimitObject(_effect, 1.5f);
        Assert.Equal(new[] { recent }, ObjectPooling.ActiveObjectList(recent.Key));
    }

    [Fact]
    public void Asking_for_the_list_of_a_key_never_requested_is_an_error_but_a_time_limit_on_it_does_nothing()
    {
        Assert.Throws<KeyNotFoundException>(() => ObjectPooling.ActiveObjectList(int.MinValue));
        // No assertion is needed, since an exception from this call would fail the test.
        ObjectPooling.ObjectTimeLimitObject(PoolScene.Empty("unused"), 0f);
    }

    public void Dispose() => _scene.Dispose();
}
