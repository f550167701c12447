/*
 * Checks when destruction happens and in which order its hooks run. Destroy only marks an object
 * or component; the work is done at the end of the next Step, after the frame hooks. Probes write
 * their label and hook name to the shared log, which most tests clear after setup so that only the
 * destroying frame is compared. Hooks are protected, so small component classes at the end act
 * from inside a destroyed hook.
 */
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class DestructionTests
{
    private const float Frame = 0.25f;
    private readonly GameEngine _engine = TestEngine.Create();
    private readonly HookLog _log = new();

    /// <summary>
    /// The tree is still whole during the frame, hence the three updates. Then come two passes,
    /// parents before children: one switches everything off, the next runs the destroyed hooks, so
    /// no such hook meets a relative that is still on.
    /// </summary>
    [Fact]
    public void Destroying_switches_the_whole_subtree_off_before_any_destroyed_hook()
    {
        var parent = _engine.CreateObject("p");
        parent.Add(new Probe(_log, "p"));
        var child = _engine.CreateObject("c", parent);
        child.Add(new Probe(_log, "c"));
        var grandchild = _engine.CreateObject("g", child);
        grandchild.Add(new Probe(_log, "g"));
        _engine.Step(Frame);
        _log.Clear();

        _engine.Destroy(parent);
        _engine.Step(Frame);

        Assert.Equal(
            ["p.update", "c.update", "g.update", "p.disable", "c.disable", "g.disable", "p.destroy", "c.destroy", "g.destroy"],
            _log.Take());
        Assert.All(new[] { parent, child, grandchild }, o => Assert.True(o.IsDestroyed));
        Assert.DoesNotContain(parent, _engine.Scenes.ActiveScene.RootObjects);
    }

    /// <summary>
    /// Frame hooks run in creation order here: victim, killer, late. The victim has had its update
    /// when it is destroyed, and late still gets its own before the victim is switched off.
    /// </summary>
    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_so_later_frame_hooks_still_run()
    {
        var victim = _engine.CreateObject("v");
        victim.Add(new Probe(_log, "v"));
        var killer = _engine.CreateObject("k").Add(new Probe(_log, "k"));
        var late = _engine.CreateObject("late");
        late.Add(new Probe(_log, "late"));
        _engine.Step(Frame);
        _log.Clear();

        killer.OnFrame = _ => _engine.Destroy(victim);
        _engine.Step(Frame);

        Assert.Equal(["v.update", "k.update", "late.update", "v.disable", "v.destroy"], _log.Take());
    }

    /// <summary>
    /// If the object is on when the probe is added, its creation hook runs and must be matched by a
    /// destroyed hook. If it is off, the probe was never created and gets neither. No disable is
    /// logged in either case, as the object is already off.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "a.destroy" })]
    [InlineData(false, new string[0])]
    public void An_object_that_is_off_gets_only_its_destroyed_hook_and_only_if_it_was_ever_created(bool wasOnBefore, string[] expected)
    {
        var obj = _engine.CreateObject("a");
        if (!wasOnBefore) obj.SetActive(false);
        obj.Add(new Probe(_log, "a"));
        obj.SetActive(false);
        _log.Clear();

        _engine.Destroy(obj);
        _engine.Step(Frame);

        Assert.Equal(expected, _log.Take());
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_in_place()
    {
        var obj = _engine.CreateObject("a");
        var probe = obj.Add(new Probe(_log, "a"));
        _engine.Step(Frame);
        _log.Clear();

        _engine.Destroy(probe);
        // A second call in the same frame must not run the hooks twice.
        _engine.Destroy(probe);
        _engine.Step(Frame);

        Assert.Equal(["a.update", "a.disable", "a.destroy"], _log.Take());
        Assert.True(probe.IsDestroyed);
        Assert.False(obj.IsDestroyed);
        Assert.Null(obj.GetComponent<Probe>());
    }

    /// <summary>
    /// The first object's hook asks for the second one while destruction is under way. The second
    /// still goes within that Step, so the pass has to pick up requests made during it.
    /// </summary>
    [Fact]
    public void Objects_destroyed_from_a_destroyed_hook_go_in_the_same_pass()
    {
        var second = _engine.CreateObject("second");
        second.Add(new Probe(_log, "second"));
        var first = _engine.CreateObject("first");
        first.Add(new DestroysOnDestroy(second));
        _engine.Step(Frame);
        _log.Clear();

        _engine.Destroy(first);
        _engine.Step(Frame);

        Assert.True(second.IsDestroyed);
        Assert.Equal(["second.update", "second.disable", "second.destroy"], _log.Take());
    }

    /// <summary>
    /// The parent's destroyed hook runs before its child's, so the child is still waiting when the
    /// probe is added. Added to the dying object itself, the probe is cleaned up at once, before
    /// the child. Added on a new object, it comes after the child, its older sibling. Either way it
    /// is created and switched on first, then taken through both closing hooks.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "child.update", "child.disable", "added.awake", "added.enable", "added.disable", "added.destroy", "child.destroy" })]
    [InlineData(true, new[] { "child.update", "child.disable", "added.awake", "added.enable", "child.destroy", "added.disable", "added.destroy" })]
    public void What_a_destroyed_hook_adds_to_the_dying_tree_is_destroyed_with_it(bool addsChild, string[] expected)
    {
        var obj = _engine.CreateObject("dying");
        var added = new Probe(_log, "added");
        obj.Add(new AddsOnDestroy(o => (addsChild ? _engine.CreateObject("late", o) : o).Add(added)));
        _engine.CreateObject("child", obj).Add(new Probe(_log, "child"));
        _engine.Step(Frame);
        _log.Clear();

        _engine.Destroy(obj);
        _engine.Step(Frame);

        Assert.True(obj.IsDestroyed);
        Assert.True(added.IsDestroyed);
        Assert.True(added.Object.IsDestroyed);
        Assert.Equal(expected, _log.Take());
    }

    /// <summary>
    /// Passes its own object to the callback, so the object must still be reachable in the
    /// destroyed hook.
    /// </summary>
    private sealed class AddsOnDestroy(Action<SceneObject> add) : Component
    {
        protected override void OnDestroy() => add(Object);
    }

    private sealed class DestroysOnDestroy(SceneObject other) : Component
    {
        protected override void OnDestroy() => Engine.Destroy(other);
    }
}
