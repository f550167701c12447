/*
 * Tests how SceneSingleton keeps its static instance as components are created and destroyed, and
 * that routines run on a RoutineHost. A small Manager stands for a real singleton. The instance is
 * static, so it is shared between the tests here, and each one creates its own managers before
 * reading it.
 */
using System.Collections;
using Qel.Util;
using TapShot.Engine.Routines;

namespace TapShot.Game.Tests.Util;

public sealed class SceneSingletonTests : IDisposable
{
    private readonly UtilScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_newest_component_is_the_instance_and_the_older_one_is_left_alone()
    {
        var first = _scene.Engine.CreateObject("first").AddComponent<Manager>();
        Assert.Same(first, Manager.instance);

        var second = _scene.Engine.CreateObject("second").AddComponent<Manager>();
        _scene.Step();

        Assert.Same(second, Manager.instance);
        Assert.False(first.IsDestroyed);
    }

    /// <summary>
    /// Destroying the older component clears the instance even though the newer one still exists. A
    /// check for ownership before clearing would change this result.
    /// </summary>
    [Fact]
    public void Destroying_the_older_component_after_a_newer_one_leaves_no_instance()
    {
        var first = _scene.Engine.CreateObject("first").AddComponent<Manager>();
        _scene.Engine.CreateObject("second").AddComponent<Manager>();

        _scene.Engine.Destroy(first.Object);
        _scene.Step();

        Assert.Null(Manager.instance);
    }

    /// <summary>
    /// The instance is set on creation and does not wait for Awake, which has not run on the
    /// inactive object.
    /// </summary>
    [Fact]
    public void The_instance_is_set_when_the_component_is_made_even_on_an_object_that_is_off()
    {
        var obj = _scene.Engine.CreateObject("off");
        obj.SetActive(false);

        var manager = obj.AddComponent<Manager>();

        Assert.Same(manager, Manager.instance);
        Assert.False(manager.Awoken);
    }

    [Fact]
    public void Destroying_a_component_that_never_ran_also_leaves_no_instance()
    {
        var obj = _scene.Engine.CreateObject("off");
        obj.SetActive(false);
        obj.AddComponent<Manager>();

        _scene.Engine.Destroy(obj);
        _scene.Step();

        Assert.Null(Manager.instance);
    }

    [Fact]
    public void Routines_run_on_the_routine_host()
    {
        var host = _scene.Engine.CreateObject("RoutineHost").AddComponent<RoutineHost>();
        var frames = 0;

        var routine = host.StartRoutine(CountFrames(3, () => frames++));
        // Three frames are needed and five are stepped, so the count of 3 also shows that the
        // routine stops by itself.
        _scene.Step(5);

        Assert.True(routine.IsDone);
        Assert.Equal(3, frames);
    }

    /// <summary>
    /// Waits before each tick, so starting the routine counts nothing until a frame has passed.
    /// </summary>
    private static IEnumerator CountFrames(int count, Action tick)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.NextFrame;
            tick();
        }
    }

    private sealed class Manager : SceneSingleton<Manager>
    {
        public bool Awoken { get; private set; }

        protected override Manager GetInstance() => this;
        protected override void Awake() => Awoken = true;
    }
}
