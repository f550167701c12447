/*
 * Checks the kept value of ActiveInHierarchy against one worked out afresh from the parent links,
 * while a small tree is switched, moved and destroyed. The constructor builds the tree, and xUnit
 * makes a new instance for each test case, so each row of changes starts from the same state. The
 * theory feeds text commands to Apply and compares all five objects after each one. Two more tests
 * look at a tree in flux: a template still being built, and an enable hook that switches an
 * ancestor off.
 */
using TapShot.Engine.Resources;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

/// <summary>
/// Whether an object is on in the hierarchy is kept on the object as flags and parents change; every object of the
/// tree must answer as a walk over its ancestors would, whatever was switched, moved or destroyed.
/// </summary>
public sealed class OnInHierarchyTests
{
    private const float Frame = 0.25f;
    private readonly GameEngine _engine = TestEngine.Create();

    // root ─ middle ─ leaf ─ tip, and beside them a parent that is off.
    private readonly SceneObject _root;
    private readonly SceneObject _middle;
    private readonly SceneObject _leaf;
    private readonly SceneObject _tip;
    private readonly SceneObject _offParent;

    public OnInHierarchyTests()
    {
        _root = _engine.CreateObject("root");
        _middle = _engine.CreateObject("middle", _root);
        _leaf = _engine.CreateObject("leaf", _middle);
        _tip = _engine.CreateObject("tip", _leaf);
        _offParent = _engine.CreateObject("off");
        _offParent.SetActive(false);
    }

    /// <summary>
    /// The first value only labels the row; the second lists the commands for Apply, run in order.
    /// In the third row root and middle end up on, while leaf keeps its own flag off and takes tip
    /// with it.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "a middle object switched off", ["middle off"] },
        { "a middle object switched off and on again", ["middle off", "middle on"] },
        { "the root off, the leaf off, the root on: the leaf stays off", ["root off", "leaf off", "root on"] },
        { "the leaf off, the root off, the leaf on: off through the root", ["leaf off", "root off", "leaf on"] },
        { "the leaf moved under a parent that is off", ["leaf under off"] },
        { "the leaf moved under a parent that is off, which is switched on", ["leaf under off", "off on"] },
        { "the leaf moved out from under a parent that is off, to the root of the scene", ["leaf under off", "leaf to the scene"] },
        { "the middle object switched off, the leaf moved to the root of the scene", ["middle off", "leaf to the scene"] },
        { "the middle object destroyed", ["middle destroyed"] },
        { "the tip destroyed, the leaf switched off and on", ["tip destroyed", "leaf off", "leaf on"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_object_is_on_in_the_hierarchy_exactly_when_it_and_every_ancestor_are_on(string _, string[] changes)
    {
        foreach (var change in changes)
        {
            // Comparing inside the loop covers the states in between, so a wrong value that a
            // later change would put right still fails.
            Apply(change);
            foreach (var obj in new[] { _root, _middle, _leaf, _tip, _offParent })
                Assert.True(OnByItsAncestors(obj) == obj.ActiveInHierarchy, $"{obj.Name} after '{change}'");
        }
    }

    [Fact]
    public void A_tree_being_built_from_a_template_is_off_until_it_is_whole_then_on_under_a_parent_that_is_on()
    {
        // Two instantiations run the builder, which looks at the root and its layer: hence the
        // four false values expected below, even for the clone under the active leaf.
        var seenWhileBuilding = new List<bool>();
        var template = new Template("effect", root =>
        {
            var layer = _engine.CreateObject("layer", root);
            seenWhileBuilding.Add(root.ActiveInHierarchy);
            seenWhileBuilding.Add(layer.ActiveInHierarchy);
        });

        var clone = _engine.Instantiate(template, _leaf);
        var hidden = _engine.Instantiate(template, _offParent);

        Assert.Equal([false, false, false, false], seenWhileBuilding);
        Assert.True(clone.ActiveInHierarchy);
        Assert.True(clone.Find("layer")!.ActiveInHierarchy);
        Assert.False(hidden.Find("layer")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_hook_that_switches_an_ancestor_off_while_its_subtree_switches_on_leaves_the_whole_subtree_off()
    {
        var log = new HookLog();
        // With middle off, the components join a subtree that is off, so the hook of SwitchesOff
        // waits until middle comes on.
        _middle.SetActive(false);
        _leaf.Add(new SwitchesOff(_middle));
        _tip.Add(new Probe(log, "tip"));

        // The hook on leaf calls SetActive(false) on middle while this call is still switching the
        // subtree on. Tip lies below leaf, and its probe must log nothing, neither now nor in the
        // next frame.
        _middle.SetActive(true);
        _engine.Step(Frame);

        foreach (var obj in new[] { _middle, _leaf, _tip }) Assert.False(obj.ActiveInHierarchy, obj.Name);
        Assert.Empty(log.Take());
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "middle off": _middle.SetActive(false); break;
            case "middle on": _middle.SetActive(true); break;
            case "root off": _root.SetActive(false); break;
            case "root on": _root.SetActive(true); break;
            case "leaf off": _leaf.SetActive(false); break;
            case "leaf on": _leaf.SetActive(true); break;
            case "off on": _offParent.SetActive(true); break;
            case "leaf under off": _leaf.SetParent(_offParent); break;
            case "leaf to the scene": _leaf.SetParent(null); break;
            case "middle destroyed": _engine.Destroy(_middle); _engine.Step(Frame); break;
            case "tip destroyed": _engine.Destroy(_tip); _engine.Step(Frame); break;
            // A misspelt command fails the test instead of passing with nothing changed.
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// Reads only ActiveSelf and IsDestroyed, from the object itself upwards, so it does not depend
    /// on the value under test. After 'leaf under off', leaf and tip give false through their new
    /// parent, while middle gives true.
    /// </summary>
    private static bool OnByItsAncestors(SceneObject obj)
    {
        for (var at = obj; at != null; at = at.Parent)
            if (!at.ActiveSelf || at.IsDestroyed) return false;
        // A destroyed object's children keep their parent link: the walk above reaches it.
        return true;
    }

    /// <summary>Switches another object off as soon as it is switched on.</summary>
    private sealed class SwitchesOff(SceneObject target) : Component
    {
        protected override void OnEnable() => target.SetActive(false);
    }
}
