/*
 * Checks that instantiating a template builds a complete new tree before any creation hook runs.
 * Every test clones the tree from Enemy, whose builder and components write to one log, so the
 * order of entries shows building and waking apart.
 */
using System.Numerics;
using TapShot.Engine.Resources;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class TemplateTests
{
    private readonly GameEngine _engine = TestEngine.Create();
    private readonly HookLog _log = new();

    private Template Enemy() => new("enemy", root =>
    {
        // Added before the child exists on purpose: its Awake can find the body only if hooks wait
        // until the builder has returned.
        root.Add(new LooksForChild(_log));
        var body = _engine.CreateObject("body", root);
        body.Add(new Probe(_log, "body"));
        _log.Add("built");
    });

    [Fact]
    public void Creation_hooks_run_once_the_whole_tree_is_built()
    {
        var clone = _engine.Instantiate(Enemy());

        Assert.Equal(["built", "root found body: True", "body.awake", "body.enable"], _log.Take());
        Assert.Equal("enemy", clone.Name);
        Assert.True(clone.ActiveInHierarchy);
    }

    [Fact]
    public void Each_clone_is_a_fresh_tree()
    {
        var template = Enemy();

        var first = _engine.Instantiate(template);
        var second = _engine.Instantiate(template);

        Assert.NotSame(first, second);
        Assert.NotSame(first.Find("body"), second.Find("body"));
        Assert.Equal(2, _engine.Scenes.ActiveScene.RootObjects.Count);
    }

    [Fact]
    public void A_clone_under_a_parent_sits_at_the_parents_placement_and_waits_while_the_parent_is_off()
    {
        var parent = _engine.CreateObject("parent");
        parent.LocalPosition = new Vector3(3, 4, 0);
        parent.SetActive(false);

        var clone = _engine.Instantiate(Enemy(), parent);

        Assert.Same(parent, clone.Parent);
        // The clone has no offset of its own, so its world position equals the parent's.
        Assert.Equal(new Vector3(3, 4, 0), clone.Position);
        // Building does not wait for the parent, but the hooks do, until it is switched on.
        Assert.Equal(["built"], _log.Take());

        parent.SetActive(true);
        Assert.Equal(["root found body: True", "body.awake", "body.enable"], _log.Take());
    }

    private sealed class LooksForChild(HookLog log) : Component
    {
        protected override void Awake() => log.Add($"root found body: {Object.GetComponentInChildren<Probe>() != null}");
    }
}
