/*
 * Checks how scenes are loaded, activated, replaced and unloaded, and in which frame each of these
 * takes effect. The constructor registers two builders under the numbers 1 and 2; each run of a
 * builder raises _builds and creates one root object whose Probe writes to the shared log. Tests
 * request a load or unload, step the engine, then compare the operation's state, the loaded scenes
 * and the hooks logged.
 */
using System.Collections;
using TapShot.Engine.Scenes;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class SceneTests
{
    private const float Frame = 0.25f;
    private readonly GameEngine _engine = TestEngine.Create();
    private readonly HookLog _log = new();
    private int _builds;

    public SceneTests()
    {
        _engine.Scenes.Register(1, "title", (engine, _) => Build(engine, "title"));
        _engine.Scenes.Register(2, "game", (engine, _) => Build(engine, "game"));
    }

    private void Build(GameEngine engine, string name)
    {
        _builds++;
        engine.CreateObject(name + " root").Add(new Probe(_log, name));
    }

    [Fact]
    public void A_held_back_load_stops_at_0_9_until_activation_is_allowed()
    {
        // Activation is forbidden before the first step, since a single step would otherwise
        // complete the load.
        var op = _engine.Scenes.LoadAsync(1);
        op.AllowSceneActivation = false;
        Assert.Equal(0f, op.Progress);

        _engine.StepFrames(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.False(_engine.Scenes.IsLoaded(1));
        // Progress waits at 0.9 without the builder having run, so no object of the scene exists
        // yet.
        Assert.Equal(0, _builds);

        op.AllowSceneActivation = true;
        _engine.Step(Frame);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(_engine.Scenes.IsLoaded(1));
        Assert.Same(op.Scene, _engine.Scenes.GetLoaded(1));
        Assert.Equal(1, _builds);
        // No start or update yet: the objects' first update comes in the frame after activation.
        Assert.Equal(["title.awake", "title.enable"], _log.Take());
    }

    [Fact]
    public void A_load_requested_during_a_frame_completes_on_a_later_frame()
    {
        SceneOperation? op = null;
        var requester = _engine.CreateObject("requester").Add(new Probe(_log, "requester"));
        // The request is made from inside Update, and the hook removes itself so that it is made
        // once. The frame that is already running must not complete it; the next one does.
        requester.OnFrame = p =>
        {
            op ??= _engine.Scenes.LoadAsync(1);
            p.OnFrame = null;
        };

        _engine.Step(Frame);
        Assert.NotNull(op);
        Assert.False(op.IsDone);
        Assert.False(_engine.Scenes.IsLoaded(1));

        _engine.Step(Frame);
        Assert.True(op.IsDone);
        Assert.True(_engine.Scenes.IsLoaded(1));
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_its_objects()
    {
        var active = _engine.Scenes.ActiveScene;
        var existing = _engine.CreateObject("existing");

        _engine.Scenes.LoadAsync(1);
        _engine.Step(Frame);

        Assert.Same(active, _engine.Scenes.ActiveScene);
        Assert.False(existing.IsDestroyed);
        // The two are the scene that was active from the beginning and the added one.
        Assert.Equal(2, _engine.Scenes.LoadedScenes.Count);
        Assert.NotNull(_engine.Find("title root"));
    }

    [Fact]
    public void A_single_load_replaces_every_loaded_scene_but_keeps_objects_kept_across_scenes()
    {
        _engine.Scenes.Load(1);
        var kept = _engine.CreateObject("kept");
        kept.Add(new Probe(_log, "kept"));
        _engine.KeepAcrossScenes(kept);
        // The child is made after its parent was marked as kept, and must still land in the
        // persistent scene.
        var kid = _engine.CreateObject("kid", kept);
        _engine.Scenes.LoadAsync(2);
        _engine.Step(Frame);
        // Scenes 1 and 2 are both loaded by now; dropping the setup hooks leaves only what the
        // single load causes.
        _log.Clear();

        var game = _engine.Scenes.Load(2, LoadSceneMode.Single);

        var hooks = _log.Take();
        // Sorted, because the order in which the old scenes go is not part of the check. The first
        // four entries being teardown does matter: the new scene wakes only after it. A hook from
        // "kept" would break either comparison.
        Assert.Equal(new[] { "game.destroy", "game.disable", "title.destroy", "title.disable" }, hooks[..4].Order());
        Assert.Equal(["game.awake", "game.enable"], hooks[4..]);
        Assert.Equal([game], _engine.Scenes.LoadedScenes);
        Assert.Same(game, _engine.Scenes.ActiveScene);
        Assert.False(_engine.Scenes.IsLoaded(1));
        Assert.False(kept.IsDestroyed);
        Assert.Same(_engine.Scenes.Persistent, kid.Scene);
        Assert.Same(kept, _engine.Find("kept"));
    }

    [Fact]
    public void Unloading_destroys_the_scenes_objects_on_a_later_frame()
    {
        _engine.Scenes.LoadAsync(1);
        _engine.Step(Frame);
        // Taken before the unload, so that IsDestroyed can be read from it afterwards.
        var root = _engine.Find("title root");
        Assert.NotNull(root);
        _log.Clear();

        var op = _engine.Scenes.UnloadAsync(1);
        Assert.True(_engine.Scenes.IsLoaded(1));

        _engine.Step(Frame);
        Assert.True(op.IsDone);
        Assert.False(_engine.Scenes.IsLoaded(1));
        Assert.True(root.IsDestroyed);
        // The scene's objects still get a full update in the frame that unloads them, here even
        // their first one, before they are disabled and destroyed.
        Assert.Equal(["title.start", "title.update", "title.disable", "title.destroy"], _log.Take());
    }

    [Fact]
    public void A_routine_waiting_for_a_scene_load_resumes_in_the_frame_after_the_scene_activated()
    {
        var resumedAt = -1;
        // The load is requested within Start, so it activates in frame 1, but the routine sees it
        // done only in frame 2.
        _engine.Routines.Start(null, LoadThen(() => resumedAt = _engine.Time.FrameCount));

        _engine.Step(Frame);
        Assert.True(_engine.Scenes.IsLoaded(2));
        Assert.Equal(-1, resumedAt);

        _engine.StepFrames(2);
        Assert.Equal(2, resumedAt);
    }

    private IEnumerator LoadThen(Action then)
    {
        yield return _engine.Scenes.LoadAsync(2);
        then();
    }

    [Fact]
    public void Scenes_that_are_not_registered_or_not_loaded_are_refused()
    {
        // Scene 7 has no builder, which makes the argument wrong; scene 2 has one but is not
        // loaded, which makes the state wrong.
        Assert.Throws<ArgumentException>(() => _engine.Scenes.LoadAsync(7));
        Assert.Throws<InvalidOperationException>(() => _engine.Scenes.UnloadAsync(2));
    }
}
