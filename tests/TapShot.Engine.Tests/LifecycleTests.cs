/*
 * Pins down which lifecycle hooks a component gets, when, and in what order, as objects and
 * components are added, moved, switched and destroyed. Creation and switching hooks run inside the
 * call that causes them, while start and frame hooks wait for Step, which runs the waiting starts
 * before the updates. Probes record label and hook in one log; Take returns the entries so far and
 * empties it, so each assertion sees only what came since the last. Frame hooks follow tree order,
 * which for root objects is the order of creation.
 */
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class LifecycleTests
{
    private const float Frame = 0.25f;
    private readonly GameEngine _engine = TestEngine.Create();
    private readonly HookLog _log = new();

    /// <summary>
    /// Adding the probe runs awake and enable at once; start comes just before the first update and
    /// once only. Destroy changes nothing by itself: the object lives through the next frame and
    /// goes at its end.
    /// </summary>
    [Fact]
    public void Hooks_run_from_creation_to_destruction_in_order()
    {
        var obj = _engine.CreateObject("a");
        obj.Add(new Probe(_log, "a"));
        Assert.Equal(["a.awake", "a.enable"], _log.Take());

        _engine.Step(Frame);
        Assert.Equal(["a.start", "a.update"], _log.Take());

        _engine.Step(Frame);
        Assert.Equal(["a.update"], _log.Take());

        _engine.Destroy(obj);
        Assert.Empty(_log.Take());
        Assert.False(obj.IsDestroyed);

        _engine.Step(Frame);
        Assert.Equal(["a.update", "a.disable", "a.destroy"], _log.Take());
        Assert.True(obj.IsDestroyed);

        _engine.Step(Frame);
        Assert.Empty(_log.Take());
    }

    /// <summary>
    /// The components are told in the order they were added, both on the way off and on the way on;
    /// the second pass is not reversed. Two components would give c0.disable, c1.disable,
    /// c0.enable, c1.enable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(13)]
    public void Switching_an_object_off_and_on_tells_every_one_of_its_components_in_order_however_many(int count)
    {
        var obj = _engine.CreateObject("host");
        for (var i = 0; i < count; i++) obj.Add(new Probe(_log, "c" + i));
        _log.Clear();

        obj.SetActive(false);
        obj.SetActive(true);

        var labels = Enumerable.Range(0, count).Select(i => "c" + i).ToArray();
        Assert.Equal(labels.Select(l => l + ".disable").Concat(labels.Select(l => l + ".enable")), _log.Take());
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_on_the_next_one()
    {
        var obj = _engine.CreateObject("host");
        var adder = obj.Add(new Probe(_log, "a"));
        // The hook removes itself after one use; otherwise every frame would add another probe.
        adder.OnFrame = p =>
        {
            p.Object.Add(new Probe(_log, "b"));
            p.OnFrame = null;
        };
        _log.Clear();

        _engine.Step(Frame);
        Assert.Equal(["a.start", "a.update", "b.awake", "b.enable"], _log.Take());

        _engine.Step(Frame);
        // The new component's start comes before the older one's update, as starts run ahead of
        // the frame hooks.
        Assert.Equal(["b.start", "a.update", "b.update"], _log.Take());
    }

    /// <summary>
    /// An object counts as on only if it and its parents are on. So the probe waits in the same way
    /// whether its own object or the parent is off, even while frames pass.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Creation_hooks_wait_until_the_object_is_first_switched_on(bool offThroughParent)
    {
        var parent = _engine.CreateObject("parent");
        var obj = _engine.CreateObject("a", parent);
        var switchedOff = offThroughParent ? parent : obj;
        switchedOff.SetActive(false);

        obj.Add(new Probe(_log, "a"));
        _engine.StepFrames(2);
        Assert.Empty(_log.Take());

        switchedOff.SetActive(true);
        Assert.Equal(["a.awake", "a.enable"], _log.Take());

        _engine.Step(Frame);
        Assert.Equal(["a.start", "a.update"], _log.Take());
    }

    /// <summary>
    /// Each object has its own flag, ActiveSelf, and a combined state, ActiveInHierarchy. Only the
    /// combined state follows the parent, which is how child d, off by its own flag, stays off when
    /// the parent returns. Its probe logs nothing at all, not even its creation.
    /// </summary>
    [Fact]
    public void Switching_a_parent_off_switches_its_subtree_off_without_touching_the_childrens_own_flags()
    {
        var parent = _engine.CreateObject("p");
        parent.Add(new Probe(_log, "p"));
        var child = _engine.CreateObject("c", parent);
        child.Add(new Probe(_log, "c"));
        var offChild = _engine.CreateObject("d", parent);
        offChild.SetActive(false);
        offChild.Add(new Probe(_log, "d"));
        _engine.Step(Frame);
        _log.Clear();

        parent.SetActive(false);
        Assert.Equal(["p.disable", "c.disable"], _log.Take());
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(offChild.ActiveSelf);

        _engine.Step(Frame);
        Assert.Empty(_log.Take());

        parent.SetActive(true);
        Assert.Equal(["p.enable", "c.enable"], _log.Take());
        Assert.True(child.ActiveInHierarchy);
        Assert.False(offChild.ActiveInHierarchy);

        _engine.Step(Frame);
        // No second start: that hook ran before the parent was switched off.
        Assert.Equal(["p.update", "c.update"], _log.Take());
    }

    /// <summary>
    /// Switching the parent on walks its children while the first one leaves the list. A plain walk
    /// by index would then miss the sibling, which slides from place 1 to 0 as the walk moves on to
    /// 1.
    /// </summary>
    [Fact]
    public void A_sibling_is_still_created_when_a_creation_hook_moves_its_object_out_of_the_parent()
    {
        var parent = _engine.CreateObject("parent");
        parent.SetActive(false);
        var leaving = _engine.CreateObject("leaving", parent);
        // Added while the parent is off, so its Awake runs only during the switching on below.
        leaving.Add(new MovesToRootOnAwake());
        var sibling = _engine.CreateObject("sibling", parent);
        sibling.Add(new Probe(_log, "s"));

        parent.SetActive(true);
        Assert.Null(leaving.Parent);
        Assert.Equal(["s.awake", "s.enable"], _log.Take());

        _engine.Step(Frame);
        Assert.Equal(["s.start", "s.update"], _log.Take());
    }

    private sealed class MovesToRootOnAwake : Component
    {
        protected override void Awake() => Object.SetParent(null);
    }

    /// <summary>
    /// Moving changes the combined state alone, so the hook runs although nobody touched the
    /// object's own flag.
    /// </summary>
    [Fact]
    public void Moving_an_object_under_a_parent_that_is_off_switches_it_off()
    {
        var offParent = _engine.CreateObject("parent");
        offParent.SetActive(false);
        var obj = _engine.CreateObject("a");
        obj.Add(new Probe(_log, "a"));
        _log.Clear();

        obj.SetParent(offParent);

        Assert.Equal(["a.disable"], _log.Take());
        Assert.True(obj.ActiveSelf);
        Assert.False(obj.ActiveInHierarchy);
    }

    /// <summary>
    /// The component is switched off before its first frame, so its start is still owed. Switching
    /// it on runs enable at once, and the next step pays the start before the update. Awake is not
    /// repeated.
    /// </summary>
    [Fact]
    public void A_switched_off_component_gets_no_frame_hooks_and_starts_when_switched_on()
    {
        var obj = _engine.CreateObject("a");
        var probe = obj.Add(new Probe(_log, "a"));
        probe.Enabled = false;
        _engine.Step(Frame);
        Assert.Equal(["a.awake", "a.enable", "a.disable"], _log.Take());

        probe.Enabled = true;
        _engine.Step(Frame);
        Assert.Equal(["a.enable", "a.start", "a.update"], _log.Take());
    }

    /// <summary>
    /// Whether the object or the component's own Enabled flag is switched, and which way. Public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum MidFrameSwitch { ObjectOn, ObjectOff, ComponentOn, ComponentOff }

    /// <summary>
    /// For switching off, what counts is whether the target has had its turn: the earlier object
    /// stops its update in that frame, the later one comes after it, so t.update is still logged
    /// before t.disable.
    /// </summary>
    [Theory]
    // A component switched on that has never started starts on the next frame; one that has started runs its frame
    // hook in the same frame when its object comes later in tree order than the one switching it.
    [InlineData(MidFrameSwitch.ObjectOn, true, false, new[] { "e.update", "t.enable", "l.update" }, new[] { "t.start", "e.update", "t.update", "l.update" })]
    [InlineData(MidFrameSwitch.ObjectOn, false, false, new[] { "e.update", "l.update", "t.enable" }, new[] { "t.start", "e.update", "t.update", "l.update" })]
    [InlineData(MidFrameSwitch.ObjectOn, true, true, new[] { "e.update", "t.enable", "t.update", "l.update" }, new[] { "e.update", "t.update", "l.update" })]
    [InlineData(MidFrameSwitch.ObjectOn, false, true, new[] { "e.update", "l.update", "t.enable" }, new[] { "e.update", "t.update", "l.update" })]
    [InlineData(MidFrameSwitch.ComponentOn, true, false, new[] { "e.update", "t.enable", "l.update" }, new[] { "t.start", "e.update", "t.update", "l.update" })]
    [InlineData(MidFrameSwitch.ComponentOn, true, true, new[] { "e.update", "t.enable", "t.update", "l.update" }, new[] { "e.update", "t.update", "l.update" })]
    [InlineData(MidFrameSwitch.ObjectOff, true, true, new[] { "e.update", "t.disable", "l.update" }, new[] { "e.update", "l.update" })]
    [InlineData(MidFrameSwitch.ObjectOff, false, true, new[] { "e.update", "t.update", "l.update", "t.disable" }, new[] { "e.update", "l.update" })]
    [InlineData(MidFrameSwitch.ComponentOff, false, true, new[] { "e.update", "t.update", "l.update", "t.disable" }, new[] { "e.update", "l.update" })]
    public void Switching_during_a_frame_hook_takes_effect_in_tree_order_and_starts_on_the_next_frame(
        MidFrameSwitch change, bool fromEarlierObject, bool startedBefore, string[] thatFrame, string[] nextFrame)
    {
        // Created in this order so that one probe runs before the target and one after it.
        var early = _engine.CreateObject("early").Add(new Probe(_log, "e"));
        var targetObject = _engine.CreateObject("target");
        var target = targetObject.Add(new Probe(_log, "t"));
        var late = _engine.CreateObject("late").Add(new Probe(_log, "l"));
        // Also the value handed to Switch inside the hook, so the target must start each case in
        // the opposite state.
        var on = change is MidFrameSwitch.ObjectOn or MidFrameSwitch.ComponentOn;
        void Switch(bool value)
        {
            if (change is MidFrameSwitch.ObjectOn or MidFrameSwitch.ObjectOff) targetObject.SetActive(value);
            else target.Enabled = value;
        }
        // Off before the first step means the target never starts; off after it, below, means it
        // has started and is only resting. The cases that switch off leave the target on through
        // both steps.
        if (on && !startedBefore) Switch(false);
        _engine.Step(Frame);
        if (on && startedBefore) Switch(false);
        _engine.Step(Frame);
        _log.Clear();

        (fromEarlierObject ? early : late).OnFrame = p =>
        {
            Switch(on);
            // Makes the change happen once, so the next frame shows only its lasting effect.
            p.OnFrame = null;
        };
        _engine.Step(Frame);
        Assert.Equal(thatFrame, _log.Take());

        _engine.Step(Frame);
        Assert.Equal(nextFrame, _log.Take());
    }

    /// <summary>
    /// Objects are switched back on from the last to the first, with a frame run while each is off.
    /// o0 comes back last and must still run first: the place comes from the tree, not from the
    /// moment of switching.
    /// </summary>
    [Fact]
    public void Objects_switched_on_and_off_many_times_keep_their_place_in_the_frame_order()
    {
        var objects = Enumerable.Range(0, 4).Select(i => _engine.CreateObject("o" + i)).ToArray();
        foreach (var obj in objects) obj.Add(new Probe(_log, obj.Name));
        _engine.Step(Frame);
        for (var round = 0; round < 3; round++)
            for (var i = objects.Length - 1; i >= 0; i--)
            {
                objects[i].SetActive(false);
                _engine.Step(Frame);
                objects[i].SetActive(true);
            }
        _log.Clear();

        _engine.Step(Frame);

        Assert.Equal(["o0.update", "o1.update", "o2.update", "o3.update"], _log.Take());
    }

    /// <summary>
    /// Where the component's enable and disable hooks come from: its own type, its base type, or
    /// nowhere.
    /// </summary>
    public enum SwitchHooks { OwnOverrides, InheritedOverrides, None }

    /// <summary>
    /// A component without enable and disable hooks logs nothing when switched, yet must still be
    /// queued for its start and its updates. In all three cases the start runs once, so switching
    /// on a second time leads straight to the update.
    /// </summary>
    [Theory]
    [InlineData(SwitchHooks.OwnOverrides, new[] { "enable" }, new[] { "disable" })]
    [InlineData(SwitchHooks.InheritedOverrides, new[] { "enable" }, new[] { "disable" })]
    [InlineData(SwitchHooks.None, new string[0], new string[0])]
    public void Switching_on_and_off_runs_the_hooks_a_type_or_its_base_overrides_and_starts_the_component_on_the_next_frame(
        SwitchHooks hooks, string[] switchedOn, string[] switchedOff)
    {
        var obj = _engine.CreateObject("pooled");
        // Off before the component is added, so no hook can run until the test switches the object
        // on.
        obj.SetActive(false);
        Component component = hooks switch
        {
            SwitchHooks.OwnOverrides => new LogsSwitches(_log),
            SwitchHooks.InheritedOverrides => new InheritsSwitchLogging(_log),
            _ => new LogsFramesOnly(_log),
        };
        obj.AddComponent(component);
        _engine.Step(Frame);
        Assert.Empty(_log.Take());

        obj.SetActive(true);
        Assert.Equal(switchedOn, _log.Take());
        _engine.Step(Frame);
        Assert.Equal(["start", "update"], _log.Take());

        obj.SetActive(false);
        Assert.Equal(switchedOff, _log.Take());
        _engine.Step(Frame);
        obj.SetActive(true);
        _engine.Step(Frame);
        Assert.Equal([.. switchedOn, "update"], _log.Take());
    }

    private class LogsSwitches(HookLog log) : Component
    {
        protected override void OnEnable() => log.Add("enable");
        protected override void OnDisable() => log.Add("disable");
        protected override void Start() => log.Add("start");
        protected override void Update() => log.Add("update");
    }

    /// <summary>
    /// Overrides nothing itself, so its hooks are found only if the base type is looked at too.
    /// </summary>
    private sealed class InheritsSwitchLogging(HookLog log) : LogsSwitches(log);

    private sealed class LogsFramesOnly(HookLog log) : Component
    {
        protected override void Start() => log.Add("start");
        protected override void Update() => log.Add("update");
    }

    /// <summary>
    /// The frame that adds an object also switches two others, so changes to the tree and to the on
    /// state meet. The frame order is waiting, leaving, builder, added, and waiting has not started
    /// because it was off in the first step.
    /// </summary>
    [Fact]
    public void Components_switched_in_the_frame_that_changes_the_tree_run_as_switched_after_the_lists_are_rebuilt()
    {
        var waiting = _engine.CreateObject("waiting");
        waiting.Add(new Probe(_log, "w"));
        var leaving = _engine.CreateObject("leaving");
        leaving.Add(new Probe(_log, "l"));
        var builder = _engine.CreateObject("builder").Add(new Probe(_log, "b"));
        waiting.SetActive(false);
        _engine.Step(Frame);
        // By the time this runs, leaving has had its update, so l.update still comes first in the
        // log.
        builder.OnFrame = p =>
        {
            _engine.CreateObject("added").Add(new Probe(_log, "a"));
            waiting.SetActive(true);
            leaving.SetActive(false);
            p.OnFrame = null;
        };
        _log.Clear();

        _engine.Step(Frame);
        _engine.Step(Frame);

        // The component switched off in that frame runs no more; the one switched on and the one added start next.
        Assert.Equal(["l.update", "b.update", "a.awake", "a.enable", "w.enable", "l.disable", "a.start", "w.start", "w.update", "b.update", "a.update"], _log.Take());
    }

    /// <summary>
    /// The engine has to tell the parameterless override from the public overload of the same name.
    /// Taking the wrong one would leave Frames below 3 or change Shown from 0.
    /// </summary>
    [Fact]
    public void A_component_with_its_own_methods_named_like_hooks_still_gets_its_frame_hook()
    {
        var counter = _engine.CreateObject("hud").Add(new CountsFrames());

        _engine.StepFrames(3);

        Assert.Equal(3, counter.Frames);
        Assert.Equal(0, counter.Shown);
    }

    private sealed class CountsFrames : Component
    {
        public int Frames { get; private set; }
        public int Shown { get; private set; }

        /// <summary>An overload of the frame hook's name, as a display refreshed with a value.</summary>
        public void Update(int value) => Shown = value;

        protected override void Update() => Frames++;
    }

    /// <summary>
    /// With rethrow off, an exception from a hook goes to ExceptionRaised and Step carries on. The
    /// failing component is not switched off either: it runs and fails again in the second frame,
    /// hence two reports.
    /// </summary>
    [Fact]
    public void A_failing_hook_is_reported_and_the_other_components_still_run()
    {
        using var engine = TestEngine.Create(rethrow: false);
        var reported = new List<Exception>();
        engine.ExceptionRaised += reported.Add;
        var failing = engine.CreateObject("failing").Add(new Probe(_log, "f"));
        // The probe writes its entry before calling OnFrame, so f.update is logged even though the
        // hook throws.
        failing.OnFrame = _ => throw new InvalidOperationException("broken");
        engine.CreateObject("b").Add(new Probe(_log, "b"));
        _log.Clear();

        engine.StepFrames(2);

        Assert.Equal(["f.start", "b.start", "f.update", "b.update", "f.update", "b.update"], _log.Take());
        Assert.Equal(2, reported.Count);
        Assert.All(reported, e => Assert.Equal("broken", e.Message));
    }
}
