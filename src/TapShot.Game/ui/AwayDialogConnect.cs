using Qel.Manager;
using Qel.Ui.Body;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// "While you were away": how long the game was closed, the gold it earned meanwhile and the enemies beaten, and,
/// when the absence ran past what is paid for, that earnings stop there. The gold is already in the record when it
/// shows; its button, Esc and Enter only put it away.
/// </summary>
public sealed class AwayDialogConnect : AbstractUiBodyConnect, IUiFocusHandler
{
    public UiButton active = null!;
    public TextLangFont time = null!;
    public UiText gold = null!;
    public TextLangFont kills = null!;
    public TextLangFont capped = null!;

    /// <summary>The frame, as tall as <see cref="plainHeight"/>, or <see cref="cappedHeight"/> with the note that earnings stopped.</summary>
    public UiRect panel = null!;
    public float plainHeight;
    public float cappedHeight;

    /// <summary>Opens the dialog for <paramref name="away"/> of absence and what it earned.</summary>
    public void Show(TimeSpan away, AwayEarnings earnings)
    {
        time.ResetText((long)away.TotalHours, away.Minutes);
        gold.Text = "+" + AmountFormat.Text(earnings.Gold);
        kills.ResetText(earnings.Kills);
        var cappedShown = away > earnings.Counted;
        capped.Object.SetActive(cappedShown);
        panel.SizeDelta = panel.SizeDelta with { Y = cappedShown ? cappedHeight : plainHeight };
        if (cappedShown) capped.ResetText((int)AwayEarnings.Longest.TotalHours);
        OpenWindowBody();
    }

    public void OnCancel() => CloseWindowBody();

    public void OnSubmit() => CloseWindowBody();

    protected override void Awake()
    {
        base.Awake();
        active.Clicked += () => CloseWindowBody();
    }
}
