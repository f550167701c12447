/*
 * Pins the order of the stages inside one Step by letting each write to one shared log. A change
 * to that order shows up here as a changed list.
 */
using System.Collections;
using TapShot.Engine.Routines;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_start_frame_hooks_routines_operations_drawing_end_of_frame_and_destruction_in_that_order()
    {
        using var engine = TestEngine.Create();
        var log = new HookLog();
        engine.Renderer = new RecordingRenderer(log);
        engine.Scenes.Register(1, "level", (_, _) => log.Add("scene built"));
        var doomed = engine.CreateObject("doomed");
        var probe = doomed.Add(new Probe(log, "a"));
        // Destruction is asked for in the frame hook, early in the frame, yet its hooks must come
        // last.
        probe.OnFrame = p => engine.Destroy(p.Object);
        engine.Routines.Start(null, Waits(log, Wait.NextFrame, "routine"));
        engine.Routines.Start(null, Waits(log, Wait.EndOfFrame, "end of frame"));
        engine.Scenes.LoadAsync(1);
        // Drops the creation hooks, so the list starts with the frame itself.
        log.Clear();

        engine.Step(0.25f);

        Assert.Equal(
            ["a.start", "a.update", "routine", "scene built", "draw", "end of frame", "a.disable", "a.destroy"],
            log.Take());
    }

    /// <summary>
    /// Logs after its single yield, so the entry marks the moment the engine resumes the routine.
    /// </summary>
    private static IEnumerator Waits(HookLog log, Wait wait, string entry)
    {
        yield return wait;
        log.Add(entry);
    }
}
