/*
 * Checks that an object with DontDestroyObject, together with a singleton manager on it, outlives
 * single-mode scene loads. The constructor registers two scenes that each create one marker
 * object, and the test loads them in turn.
 */
using Qel.Util;
using TapShot.Engine.Scenes;

namespace TapShot.Game.Tests.Util;

public sealed class DontDestroyObjectTests : IDisposable
{
    private readonly UtilScene _scene = new();

    public DontDestroyObjectTests()
    {
        _scene.Engine.Scenes.Register(0, "Intro", (engine, _) => engine.CreateObject("intro only"));
        _scene.Engine.Scenes.Register(1, "Game", (engine, _) => engine.CreateObject("game only"));
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void An_object_carrying_it_survives_single_scene_loads_with_its_manager()
    {
        _scene.Engine.Scenes.Load(0, LoadSceneMode.Single);
        var managers = _scene.Engine.CreateObject("managers");
        managers.AddComponent<DontDestroyObject>();
        var manager = managers.AddComponent<Manager>();
        // Taken before the next load, because the last load builds a new object of the same name;
        // this reference still points to the first one.
        var introOnly = _scene.Engine.Find("intro only");

        _scene.Engine.Scenes.Load(1, LoadSceneMode.Single);
        _scene.Step();
        _scene.Engine.Scenes.Load(0, LoadSceneMode.Single);
        _scene.Step();

        Assert.NotNull(introOnly);
        Assert.True(introOnly.IsDestroyed);
        Assert.False(managers.IsDestroyed);
        Assert.Same(managers, _scene.Engine.Find("managers"));
        Assert.Same(manager, Manager.instance);
        // Shows that the manager kept receiving updates, not merely that its object was kept.
        Assert.True(manager.Frames > 0);
    }

    private sealed class Manager : SceneSingleton<Manager>
    {
        public int Frames { get; private set; }

        protected override Manager GetInstance() => this;
        protected override void Update() => Frames++;
    }
}
