/*
 * Drives a window body through opening and closing and checks the order of its stages and events.
 * RecordingBody supplies the three stages and logs each with whether the body was shown at that
 * moment; the constructor adds the open and close events to the same log. Opening and closing
 * return routines, which Finish steps to their end, and a test that looks between two stages steps
 * the scene itself.
 */
using System.Collections;
using Qel.Ui.Body;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Ui;

public sealed class BodyTests : IDisposable
{
    private readonly InterfaceScene _scene = new();
    private readonly RecordingBody _body;

    public BodyTests()
    {
        var obj = _scene.Engine.CreateObject("body");
        obj.AddComponent<UiCanvas>();
        _body = obj.AddComponent<RecordingBody>();
        _body.OnOpenEvent += () => _body.Log.Add("open event");
        _body.OnCloseEvent += () => _body.Log.Add("close event");
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_new_body_is_hidden_without_a_close_event_or_any_stage()
    {
        Assert.False(_body.IsOpen);
        Assert.False(_body.canvas.Enabled);
        // Still set because no opening has run the preparation; the first call to open clears it.
        Assert.True(_body.first);
        _scene.Step(3);
        Assert.Empty(_body.Log);
    }

    [Fact]
    public void The_first_opening_prepares_while_hidden_then_shows_opens_and_reports()
    {
        _body.OpenWindowBody();
        Assert.False(_body.first);
        // Logged without a single step: the opening runs at once up to the first wait of the
        // preparation, while the layer is still hidden.
        Assert.Equal(["initializer (shown: False)"], _body.Log);

        _scene.Step(3);

        Assert.True(_body.IsOpen);
        Assert.Equal(["initializer (shown: False)", "open logic (shown: True)", "open event"], _body.Log);
    }

    [Fact]
    public void Opening_an_open_body_and_closing_a_closed_one_do_nothing()
    {
        _body.CloseWindowBody();
        _scene.Step(3);
        Assert.Empty(_body.Log);

        Finish(_body.OpenWindowBody());
        _body.Log.Clear();
        var again = _body.OpenWindowBody();

        // Opening an open body gives back a routine that is already done, so a caller can wait on
        // it without a special case.
        Assert.True(again.IsDone);
        _scene.Step(3);
        Assert.Empty(_body.Log);
    }

    [Fact]
    public void Closing_reports_first_and_hides_only_after_its_stage_so_the_stage_can_be_seen()
    {
        Finish(_body.OpenWindowBody());
        _body.Log.Clear();

        var closing = _body.CloseWindowBody();
        // Both entries are there before any step: the event comes first, then the closing stage
        // starts in the same call, and the body stays shown until that stage ends.
        Assert.Equal(["close event", "close logic (shown: True)"], _body.Log);
        Assert.True(_body.IsOpen);
        Finish(closing);

        Assert.False(_body.IsOpen);
    }

    [Fact]
    public void The_preparation_runs_once_in_a_life_and_later_openings_go_straight_to_showing()
    {
        Finish(_body.OpenWindowBody());
        Finish(_body.CloseWindowBody());
        _body.Log.Clear();

        Finish(_body.OpenWindowBody());

        Assert.Equal(["open logic (shown: True)", "open event"], _body.Log);
    }

    [Fact]
    public void An_opening_asked_for_while_closing_finds_the_body_shown_and_the_body_ends_closed()
    {
        Finish(_body.OpenWindowBody());
        var closing = _body.CloseWindowBody();

        // The body still counts as open while its closing stage runs, so this call is treated as
        // opening an open one. It doesn't cancel the closing, which goes on to hide the body.
        var opening = _body.OpenWindowBody();
        Finish(closing);

        Assert.True(opening.IsDone);
        Assert.False(_body.IsOpen);
    }

    /// <summary>
    /// Steps at most ten frames, so a routine that never ends fails the assertion instead of
    /// hanging the run.
    /// </summary>
    private void Finish(Routine routine)
    {
        for (var i = 0; i < 10 && !routine.IsDone; i++) _scene.Step();
        Assert.True(routine.IsDone);
    }

    /// <summary>A body that logs each stage it runs and whether its layer was shown then.</summary>
    private sealed class RecordingBody : AbstractUiBodyConnect
    {
        public List<string> Log { get; } = [];

        public override IEnumerator Initializer() => Stage("initializer");

        public override IEnumerator OpenLogic() => Stage("open logic");

        public override IEnumerator CloseLogic() => Stage("close logic");

        /// <summary>
        /// As an iterator it logs when the routine first advances it, not when the stage method is
        /// called, so the shown state is that of the moment the stage starts. It then waits one
        /// frame, which lets a test look while the stage is running.
        /// </summary>
        private IEnumerator Stage(string name)
        {
            Log.Add($"{name} (shown: {IsOpen})");
            yield return Wait.NextFrame;
        }
    }
}
