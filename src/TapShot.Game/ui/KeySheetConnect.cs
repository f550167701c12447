using System.Collections;
using Qel.Ui.Body;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// The sheet of the game's keys over everything in play. Its texts are filled in the current language each time
/// it opens; Esc, Enter, F1 or ? again and the close button put it away.
/// </summary>
public sealed class KeySheetConnect : AbstractUiBodyConnect, IUiFocusHandler
{
    public UiButton closeButton = null!;
    public List<TextLangFont> texts = [];

    public void OnCancel() => CloseWindowBody();

    public void OnSubmit() => CloseWindowBody();

    /// <summary>Opens the sheet, or closes it when it is open.</summary>
    public Routine Toggle() => IsOpen ? CloseWindowBody() : OpenWindowBody();

    public override IEnumerator Initializer()
    {
        closeButton.Clicked += () => CloseWindowBody();
        yield return Wait.NextFrame;
    }

    public override IEnumerator OpenLogic()
    {
        foreach (var text in texts) text.ResetText();
        yield return Wait.NextFrame;
    }
}
