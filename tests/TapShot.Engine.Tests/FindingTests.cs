/*
 * Checks the searches for components and objects: up and down the tree from one object, and across
 * the whole engine. Each test builds a small tree and compares the results by identity, since
 * several objects or probes could match.
 */
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class FindingTests
{
    private readonly GameEngine _engine = TestEngine.Create();
    private readonly HookLog _log = new();

    /// <summary>
    /// The tree is root, then middle, then leaf and bare side by side. A search up or down begins
    /// with the object itself: leaf finds its own probe before the one on middle, and bare, having
    /// none, finds the one on middle. The list comes parent first.
    /// </summary>
    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parents()
    {
        var root = _engine.CreateObject("root");
        var middle = _engine.CreateObject("middle", root);
        var leaf = _engine.CreateObject("leaf", middle);
        var bare = _engine.CreateObject("bare", middle);
        var onMiddle = middle.Add(new Probe(_log, "m"));
        var onLeaf = leaf.Add(new Probe(_log, "l"));

        Assert.Same(onMiddle, middle.GetComponent<Probe>());
        Assert.Null(root.GetComponent<Probe>());
        Assert.Same(onMiddle, root.GetComponentInChildren<Probe>());
        Assert.Same(onLeaf, leaf.GetComponentInParent<Probe>());
        Assert.Same(onMiddle, bare.GetComponentInParent<Probe>());
        Assert.Null(root.GetComponentInParent<Probe>());

        var all = new List<Probe>();
        root.GetComponentsInChildren(all);
        Assert.Equal([onMiddle, onLeaf], all);
    }

    /// <summary>
    /// The probe is on a child that is off, so both the search below root and the engine-wide one
    /// miss it. Only includeInactive brings it back.
    /// </summary>
    [Fact]
    public void Searches_below_an_object_skip_what_is_off_unless_asked()
    {
        var root = _engine.CreateObject("root");
        var hidden = _engine.CreateObject("hidden", root);
        var probe = hidden.Add(new Probe(_log, "h"));
        hidden.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(_engine.FindComponent<Probe>());
    }

    /// <summary>
    /// Of two objects with one name, the first created wins.
    /// </summary>
    [Fact]
    public void Objects_are_found_by_name_in_tree_order_and_only_when_on()
    {
        var first = _engine.CreateObject("target");
        _engine.CreateObject("target");
        var parent = _engine.CreateObject("parent");
        var child = _engine.CreateObject("child", parent);

        Assert.Same(first, _engine.Find("target"));
        Assert.Same(child, _engine.Find("child"));
        Assert.Same(child, parent.Find("child"));
        Assert.Null(parent.Find("missing"));

        parent.SetActive(false);
        Assert.Null(_engine.Find("child"));
        // Unlike the engine's Find, a search from an object also returns children that are off.
        Assert.Same(child, parent.Find("child"));
    }
}
