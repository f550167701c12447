using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Body;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// The question before the save is replaced by a backup or a dropped save file: the offered record's stage, gold
/// and gems beside those of the game played now, "active" (or Enter) to replace it and "cancel" (or Esc) to keep
/// playing. For a file the game cannot use it says why instead, and "close" only closes it. A new question replaces
/// the one shown and drops its reaction.
/// </summary>
public sealed class RecordSwapDialogConnect : AbstractUiBodyConnect, IUiFocusHandler
{
    public UiRect panel = null!;
    public UiRect messageArea = null!;

    /// <summary>The frame while it asks (with the table of records) and while it only says why not.</summary>
    public DialogShape asking;
    public DialogShape refusing;

    public UiText title = null!;
    public UiText message = null!;
    public SceneObject comparison = null!;
    public UiText offeredHeading = null!;
    public UiText nowStage = null!;
    public UiText nowGold = null!;
    public UiText nowGems = null!;
    public UiText offeredStage = null!;
    public UiText offeredGold = null!;
    public UiText offeredGems = null!;
    public UiButton active = null!;
    public UiText activeLabel = null!;
    public UiButton cancel = null!;
    public UiButton close = null!;

    private Action? _confirmed;

    /// <summary>Asks whether <paramref name="offered"/> should replace <paramref name="now"/>; <paramref name="confirmed"/> runs once if the player says yes.</summary>
    public void Offer(SwapTexts texts, GameData now, GameData offered, Action confirmed)
    {
        _confirmed = confirmed;
        title.Text = LanguageManager.GetText(texts.Title);
        message.Text = LanguageManager.GetText(texts.Question);
        offeredHeading.Text = LanguageManager.GetText(texts.OfferedHeading);
        activeLabel.Text = LanguageManager.GetText(texts.Confirm);
        Show(now, nowStage, nowGold, nowGems);
        Show(offered, offeredStage, offeredGold, offeredGems);
        ShowButtons(asks: true);
        OpenWindowBody();
    }

    /// <summary>Says why a file cannot replace the save (<paramref name="reason"/>, in the player's language); nothing is asked.</summary>
    public void Refuse(SwapTexts texts, string reason)
    {
        _confirmed = null;
        title.Text = LanguageManager.GetText(texts.Title);
        message.Text = reason;
        ShowButtons(asks: false);
        OpenWindowBody();
    }

    public void OnCancel() => Answer(false);

    public void OnSubmit() => Answer(true);

    protected override void Awake()
    {
        base.Awake();
        active.Clicked += OnSubmit;
        cancel.Clicked += OnCancel;
        close.Clicked += OnCancel;
    }

    private void ShowButtons(bool asks)
    {
        comparison.SetActive(asks);
        active.Object.SetActive(asks);
        cancel.Object.SetActive(asks);
        close.Object.SetActive(!asks);
        var shape = asks ? asking : refusing;
        panel.SizeDelta = panel.SizeDelta with { Y = shape.PanelHeight };
        messageArea.SizeDelta = messageArea.SizeDelta with { Y = shape.MessageHeight };
    }

    private static void Show(GameData record, UiText stage, UiText gold, UiText gems)
    {
        stage.Text = RecordTexts.Stage(record);
        gold.Text = RecordTexts.Amount(record.Coin);
        gems.Text = RecordTexts.Amount(record.Gem);
    }

    private void Answer(bool replace)
    {
        if (!IsOpen) return;
        var confirmed = _confirmed;
        _confirmed = null;
        CloseWindowBody();
        if (replace) confirmed?.Invoke();
    }
}
