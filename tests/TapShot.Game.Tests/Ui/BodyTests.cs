using System.Collections;
using Qel.Ui.Body;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Ui;

public sealed class BodyTests : IDisposable
{
    private readonly InterfaceScene scene = new();
    private readonly RecordingBody body;

    public BodyTests()
    {
        var obj = scene.Engine.CreateObject("body");
        obj.AddComponent<UiCanvas>();
        body = obj.AddComponent<RecordingBody>();
        body.OnOpenEvent += () => body.Log.Add("open event");
        body.OnCloseEvent += () => body.Log.Add("close event");
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_new_body_is_hidden_without_a_close_event_or_any_stage()
    {
        Assert.False(body.IsOpen);
        Assert.False(body.canvas.Enabled);
        Assert.True(body.first);
        scene.Step(3);
        Assert.Empty(body.Log);
    }

    [Fact]
    public void The_first_opening_prepares_while_hidden_then_shows_opens_and_reports()
    {
        body.OpenWindowBody();
        Assert.False(body.first);
        Assert.Equal(["initializer (shown: False)"], body.Log);

        scene.Step(3);

        Assert.True(body.IsOpen);
        Assert.Equal(["initializer (shown: False)", "open logic (shown: True)", "open event"], body.Log);
    }

    [Fact]
    public void Opening_an_open_body_and_closing_a_closed_one_do_nothing()
    {
        body.CloseWindowBody();
        scene.Step(3);
        Assert.Empty(body.Log);

        Finish(body.OpenWindowBody());
        body.Log.Clear();
        var again = body.OpenWindowBody();

        Assert.True(again.IsDone);
        scene.Step(3);
        Assert.Empty(body.Log);
    }

    [Fact]
    public void Closing_reports_first_and_hides_only_after_its_stage_so_the_stage_can_be_seen()
    {
        Finish(body.OpenWindowBody());
        body.Log.Clear();

        var closing = body.CloseWindowBody();
        Assert.Equal(["close event", "close logic (shown: True)"], body.Log);
        Assert.True(body.IsOpen);
        Finish(closing);

        Assert.False(body.IsOpen);
    }

    [Fact]
    public void The_preparation_runs_once_in_a_life_and_later_openings_go_straight_to_showing()
    {
        Finish(body.OpenWindowBody());
        Finish(body.CloseWindowBody());
        body.Log.Clear();

        Finish(body.OpenWindowBody());

        Assert.Equal(["open logic (shown: True)", "open event"], body.Log);
    }

    [Fact]
    public void An_opening_asked_for_while_closing_finds_the_body_shown_and_the_body_ends_closed()
    {
        Finish(body.OpenWindowBody());
        var closing = body.CloseWindowBody();

        var opening = body.OpenWindowBody();
        Finish(closing);

        Assert.True(opening.IsDone);
        Assert.False(body.IsOpen);
    }

    private void Finish(Routine routine)
    {
        for (var i = 0; i < 10 && !routine.IsDone; i++) scene.Step();
        Assert.True(routine.IsDone);
    }

    /// <summary>A body that logs each stage it runs and whether its layer was shown then.</summary>
    private sealed class RecordingBody : AbstractUiBodyConnect
    {
        public List<string> Log { get; } = [];

        public override IEnumerator Initializer() => Stage("initializer");

        public override IEnumerator OpenLogic() => Stage("open logic");

        public override IEnumerator CloseLogic() => Stage("close logic");

        private IEnumerator Stage(string name)
        {
            Log.Add($"{name} (shown: {IsOpen})");
            yield return Wait.NextFrame;
        }
    }
}
