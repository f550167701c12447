using System.Collections;
using Qel.Ui.Body;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui.Alert;

/// <summary>
/// The confirmation dialogs: the alert layer shows one dialog per opening, and the reaction given with it hears
/// once whether the player confirmed (true) or cancelled (false). A new opening replaces the dialog shown and drops
/// its reaction unheard. Esc cancels the dialog shown and Enter confirms it.
/// </summary>
public sealed class AlertConnect : AbstractUiBodyConnect, IUiFocusHandler
{
    /// <summary>The dialog of each alert type, by name; both gem adverts share one dialog.</summary>
    public static readonly IReadOnlyList<string> keys = ["GoldLack", "GemLack", "AdGold", "AdGem", "AdGem", "NoStore"];

    public List<AlertItemConnect> bodys = [];
    public Action<bool>? onSelect;

    private Routine? _opening;

    /// <summary>Shows the dialog of <paramref name="type"/>; <paramref name="onSelect"/> hears the player's answer.</summary>
    public Routine Open(AlertType type, Action<bool> onSelect) => Begin(type, null, onSelect);

    /// <summary>As the other form, with the dialog's message filled with <paramref name="param"/>.</summary>
    public Routine Open(AlertType type, IReadOnlyList<object> param, Action<bool> onSelect) => Begin(type, param, onSelect);

    public void OnCancel() => Cancel();

    public void OnSubmit() => Confirm();

    public override IEnumerator Initializer()
    {
        for (var i = 0; i < bodys.Count; i++)
        {
            // The gem adverts share a dialog: its buttons are bound once.
            if (bodys.IndexOf(bodys[i]) != i) continue;
            bodys[i].activeButton.Clicked += Confirm;
            bodys[i].cancelButton.Clicked += Cancel;
        }
        yield return Wait.NextFrame;
    }

    protected override void Awake()
    {
        base.Awake();
        bodys.Clear();
        var found = Uipointer.Find<AlertItemConnect>(Object, [.. keys]);
        for (var i = 0; i < found.Length; i++)
            bodys.Add(found[i] ?? throw new InvalidOperationException($"The alert '{Object.Name}' has no dialog named '{keys[i]}'."));
    }

    private Routine Begin(AlertType type, IReadOnlyList<object>? param, Action<bool> select)
    {
        // A newer opening wins, also over one still on its way.
        _opening?.Stop();
        onSelect = null;
        _opening = StartRoutine(Opening(type, param, select));
        return _opening;
    }

    private IEnumerator Opening(AlertType type, IReadOnlyList<object>? param, Action<bool> select)
    {
        foreach (var close in Close()) yield return close;
        yield return OpenWindowBody();
        onSelect = select;
        var dialog = bodys[(int)type];
        if (param != null && Uipointer.Find<TextLangFont>(dialog.Object, "message")[0] is { } message)
            message.ResetText([.. param]);
        yield return dialog.OpenWindowBody();
    }

    private void Confirm() => Select(true);

    private void Cancel() => Select(false);

    private void Select(bool confirmed)
    {
        Close();
        var reaction = onSelect;
        onSelect = null;
        reaction?.Invoke(confirmed);
    }

    /// <summary>Starts closing the alert layer and every dialog; the routines end when each is hidden.</summary>
    private List<Routine> Close()
    {
        var closes = new List<Routine>(bodys.Count + 1) { CloseWindowBody() };
        foreach (var dialog in bodys) closes.Add(dialog.CloseWindowBody());
        return closes;
    }
}
