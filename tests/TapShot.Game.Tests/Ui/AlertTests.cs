/*
 * Opens alerts through the static alert manager and checks which dialog is shown, what it says and
 * which answers come back. The constructor builds the alert layer in a fresh interface scene; each
 * callback made by Answer writes to one shared list, so a missing, doubled or wrongly addressed
 * answer shows up there. Opening and closing take a few frames, so the tests step the scene before
 * they look, or press without stepping to catch the moments in between.
 */
using Qel.Manager;
using Qel.Scenes;
using Qel.Ui.Alert;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Ui;

public sealed class AlertTests : IDisposable
{
    private readonly InterfaceScene _scene = new();
    private readonly AlertConnect _alert;
    private readonly List<string> _answers = [];

    public AlertTests() => _alert = AlertLayers.Build(_scene.Engine);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Every_kind_has_its_dialog_and_both_gem_adverts_share_one()
    {
        // The list is indexed by alert type. Both gem adverts point to the same dialog, so its key
        // appears twice in a row.
        Assert.Equal(["GoldLack", "GemLack", "AdGold", "AdGem", "AdGem", "NoStore"], _alert.bodys.Select(b => b.Key));
        Assert.Same(_alert.bodys[(int)AlertType.ADGem1], _alert.bodys[(int)AlertType.ADGem2]);
        Assert.False(_alert.IsOpen);
        Assert.All(_alert.bodys, b => Assert.False(b.IsOpen));
    }

    [Theory]
    [InlineData(AlertType.ADGem1, 30, "AdGem", "Get 30 gems?")]
    [InlineData(AlertType.ADGem2, 25, "AdGem", "Get 25 gems?")]
    [InlineData(AlertType.ADGold, 12500, "AdGold", "Get 12,500 gold?")]
    public void An_advert_offer_shows_its_dialog_with_the_amount_in_its_message(AlertType type, int amount, string dialog, string message)
    {
        // The amount is formatted into the message with thousands separators, as in 12500 becoming
        // "12,500".
        AlertManager.Open(type, [amount], Answer("offer"));
        _scene.Step(5);

        Assert.Equal(dialog, Shown());
        Assert.Equal(message, Message(dialog));
    }

    [Theory]
    [InlineData("active", true)]
    [InlineData("cancel", false)]
    public void A_button_answers_once_and_a_second_press_before_the_dialog_is_gone_answers_nothing(string button, bool confirmed)
    {
        AlertManager.Open(AlertType.GoldLack, Answer("gold"));
        _scene.Step(5);

        Press(button);
        // No frame passes between the three presses, so the dialog is still open and its buttons
        // can be clicked; the first press alone may answer.
        Press(button);
        Press(button == "active" ? "cancel" : "active");

        Assert.Equal([$"gold {confirmed}"], _answers);
        _scene.Step(5);
        Assert.Null(Shown());
        Assert.False(_alert.IsOpen);
    }

    /// <summary>A second alert over a shown one, of another kind or the same: only it is shown, only its answer heard.</summary>
    [Theory]
    [InlineData(AlertType.GoldLack, AlertType.GemLack, "GemLack", "active", "second True")]
    [InlineData(AlertType.GemLack, AlertType.GemLack, "GemLack", "cancel", "second False")]
    [InlineData(AlertType.ADGem1, AlertType.GoldLack, "GoldLack", "cancel", "second False")]
    public void A_new_alert_replaces_the_one_shown_and_drops_its_answer_unheard(AlertType first, AlertType second, string shown, string button, string heard)
    {
        // The amount is passed for each first kind, though the gem advert is the one row here
        // whose message is known to show it.
        AlertManager.Open(first, [30], Answer("first"));
        _scene.Step(5);

        // The first alert is open and unanswered at this point. Its callback is dropped without
        // even a refusal, so the list below holds the second answer alone.
        AlertManager.Open(second, Answer("second"));
        _scene.Step(5);
        Assert.Equal(shown, Shown());
        Press(button);

        Assert.Equal([heard], _answers);
    }

    [Fact]
    public void An_alert_opened_again_while_still_on_its_way_shows_only_the_newer_dialog()
    {
        AlertManager.Open(AlertType.GoldLack, Answer("gold"));
        // Opened in the same frame as the first, before that one could appear. Only the newer
        // dialog may come up, or two would be open together.
        AlertManager.Open(AlertType.GemLack, Answer("gem"));
        _scene.Step(5);

        Assert.Equal("GemLack", Shown());
        Assert.Single(_alert.bodys, b => b.IsOpen);
    }

    /// <summary>
    /// Writes the caller's name and the result, so confirming "gold" is logged as "gold True".
    /// </summary>
    private Action<bool> Answer(string who) => confirmed => _answers.Add($"{who} {confirmed}");

    /// <summary>
    /// Distinct is needed because the shared gem dialog is listed twice and would otherwise count
    /// as two open ones. SingleOrDefault throws if two different dialogs are open, so each use also
    /// checks that at most one is.
    /// </summary>
    private string? Shown() => _alert.IsOpen ? _alert.bodys.Distinct().SingleOrDefault(b => b.IsOpen)?.Key : null;

    private string Message(string dialog) => _alert.bodys.First(b => b.Key == dialog).Object.Find(dialog + "/message")!.GetComponent<UiText>()!.Text;

    /// <summary>A click on the shown dialog's button, as the interface delivers it.</summary>
    private void Press(string button)
    {
        // Throws when no dialog is open, so a press needs a shown alert, or one that is still
        // closing.
        var dialog = _alert.bodys.First(b => b.IsOpen);
        (button == "active" ? dialog.activeButton : dialog.cancelButton).OnPointerClick(default);
    }
}
