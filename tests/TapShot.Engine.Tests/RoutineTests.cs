/*
 * Checks when the engine's routines (iterators that yield waits) start, resume, end and fail, with
 * frame numbers as evidence. A test starts one of the iterators built by the helpers at the
 * bottom, steps the engine in quarter-second frames, then compares the FrameCount its callback
 * stored or the entries Logging left in the log. xUnit makes a new instance for each test case, so
 * the engine begins at frame 0 with an empty log, and the first step is frame 1.
 */
using System.Collections;
using TapShot.Engine.Routines;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class RoutineTests
{
    private const float Frame = 0.25f;
    private readonly GameEngine _engine = TestEngine.Create();
    private readonly HookLog _log = new();

    /// <summary>
    /// The half-second waits take two frames of 0.25. The nested iterator spends two frames of its
    /// own and the outer routine goes on in the second, with no extra frame in between. The routine
    /// handle is done after 0.75 seconds, and its waiter likewise resumes in that same third frame.
    /// </summary>
    [Theory]
    [InlineData("next frame", 1)]
    [InlineData("end of frame", 1)]
    [InlineData("scaled seconds", 2)]
    [InlineData("real seconds", 2)]
    [InlineData("condition", 3)]
    [InlineData("nested iterator", 2)]
    [InlineData("routine handle", 3)]
    [InlineData("operation", 2)]
    public void A_routine_resumes_in_the_frame_its_wait_is_over(string wait, int expectedFrame)
    {
        // No frame has the number -1, so it means "not resumed yet".
        var resumedAt = -1;
        // The wait is made inside the routine, as game code does (a routine handle then belongs to a routine started later).
        _engine.Routines.Start(null, WaitThen(() => MakeWait(wait), () => resumedAt = _engine.Time.FrameCount));
        Assert.Equal(-1, resumedAt);

        // Two frames more than expected, so a slightly late resume shows its real frame number
        // instead of -1.
        _engine.StepFrames(expectedFrame + 2);

        Assert.Equal(expectedFrame, resumedAt);
    }

    private object MakeWait(string wait) => wait switch
    {
        "next frame" => Wait.NextFrame,
        "end of frame" => Wait.EndOfFrame,
        "scaled seconds" => Wait.Seconds(0.5f),
        "real seconds" => Wait.RealSeconds(0.5f),
        "condition" => Wait.Until(() => _engine.Time.FrameCount >= 3),
        "nested iterator" => Frames(2),
        "routine handle" => _engine.Routines.Start(null, WaitThen(Wait.Seconds(0.75f), () => { })),
        "operation" => new FakeOperation(() => _engine.Time.FrameCount >= 2),
        _ => throw new ArgumentOutOfRangeException(nameof(wait)),
    };

    /// <summary>
    /// A frame advances scaled time by 0.25 times the scale: at 2 the half second is over in one
    /// frame, and at 0 it is not over in the six frames stepped, which leaves -1. Real waits take
    /// two frames at either scale.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 2)]
    [InlineData(false, 2f, 1)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 0f, 2)]
    [InlineData(true, 2f, 2)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_ignore_it(bool realTime, float timeScale, int expectedFrame)
    {
        _engine.Time.TimeScale = timeScale;
        var resumedAt = -1;
        var wait = realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
        _engine.Routines.Start(null, WaitThen(wait, () => resumedAt = _engine.Time.FrameCount));

        _engine.StepFrames(6);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void A_frozen_scaled_wait_goes_on_where_it_stopped_when_time_runs_again()
    {
        var resumed = false;
        _engine.Routines.Start(null, WaitThen(Wait.Seconds(0.5f), () => resumed = true));
        // This frame uses up 0.25 of the 0.5 seconds and the ten frozen ones add nothing, so one
        // more frame has to finish the wait. A wait that began again would need two.
        _engine.Step(Frame);
        _engine.Time.TimeScale = 0f;
        _engine.StepFrames(10);
        Assert.False(resumed);

        _engine.Time.TimeScale = 1f;
        _engine.Step(Frame);
        Assert.True(resumed);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        _engine.Routines.Start(null, Logging("r"));

        Assert.Equal(["r.0"], _log.Take());
        _engine.StepFrames(2);
        Assert.Equal(["r.1", "r.2"], _log.Take());
    }

    [Theory]
    [InlineData("object switched off")]
    [InlineData("parent switched off")]
    [InlineData("object destroyed")]
    [InlineData("component destroyed")]
    public void A_routine_ends_with_its_host(string ending)
    {
        var parent = _engine.CreateObject("parent");
        var obj = _engine.CreateObject("host", parent);
        // The probe gets a log of its own, so its hooks do not mix with the routine's entries in
        // _log.
        var host = obj.Add(new Probe(new HookLog(), "host"));
        var routine = host.StartRoutine(Logging("r"));
        // Starting logged r.0 and this frame logs r.1, so r.2 is the next entry if the routine is
        // still alive.
        _engine.Step(Frame);
        _log.Clear();

        switch (ending)
        {
            case "object switched off": obj.SetActive(false); break;
            case "parent switched off": parent.SetActive(false); break;
            case "object destroyed": _engine.Destroy(obj); break;
            case "component destroyed": _engine.Destroy(host); break;
        }
        _engine.StepFrames(3);
        // Switching everything on again shows that an ended routine is not revived with its host.
        // A destroyed object is left alone.
        if (!obj.IsDestroyed) obj.SetActive(true);
        parent.SetActive(true);
        _engine.StepFrames(3);

        // Destruction waits for the end of the frame, so the routine still resumes once in that frame.
        string[] expected = ending.EndsWith("destroyed") ? ["r.2"] : [];
        Assert.True(routine.IsDone);
        Assert.Equal(expected, _log.Take());
    }

    [Fact]
    public void A_routine_cannot_start_on_a_host_that_is_off()
    {
        var obj = _engine.CreateObject("host");
        var host = obj.Add(new Probe(_log, "host"));
        obj.SetActive(false);

        Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Logging("r")));
    }

    [Fact]
    public void Stopping_a_routine_releases_the_routines_waiting_for_it()
    {
        // On its own this routine would need 100 frames, so a resume in frame 2 can only come from
        // Stop.
        var inner = _engine.Routines.Start(null, Frames(100));
        var resumedAt = -1;
        _engine.Routines.Start(null, WaitThen(inner, () => resumedAt = _engine.Time.FrameCount));
        _engine.Step(Frame);

        inner.Stop();
        _engine.Step(Frame);

        Assert.True(inner.IsDone);
        Assert.Equal(2, resumedAt);
    }

    [Fact]
    public void Yielding_something_that_is_not_a_wait_ends_the_routine_with_a_fault()
    {
        // With rethrow off, Start returns a handle whose Fault can be inspected. The iterator
        // reaches its bad yield inside Start, so no step is needed.
        using var engine = TestEngine.Create(rethrow: false);
        var reported = new List<Exception>();
        engine.ExceptionRaised += reported.Add;

        var routine = engine.Routines.Start(null, Yielding(null));

        Assert.True(routine.IsDone);
        Assert.IsType<InvalidOperationException>(routine.Fault);
        Assert.Same(routine.Fault, Assert.Single(reported));
    }

    /// <summary>
    /// Writes entry i before its wait and has no end of its own, so the highest number tells how
    /// often the routine was resumed.
    /// </summary>
    private IEnumerator Logging(string label)
    {
        for (var i = 0; ; i++)
        {
            _log.Add($"{label}.{i}");
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator WaitThen(object wait, Action then) => WaitThen(() => wait, then);

    /// <summary>
    /// An iterator's body runs only once it is advanced, so wait() is called inside the running
    /// routine. The overload above takes a wait its caller has already made.
    /// </summary>
    private static IEnumerator WaitThen(Func<object> wait, Action then)
    {
        yield return wait();
        then();
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return Wait.NextFrame;
    }

    private static IEnumerator Yielding(object? value)
    {
        yield return value;
    }
}
