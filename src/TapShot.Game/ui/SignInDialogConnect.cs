using Qel.Services;
using Qel.Ui.Body;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// The local profile's sign-in question: a small dialog over the title that signs in with "active" (or Enter) and
/// backs out with "cancel" (or Esc). The platform asks it only until the player has said yes once.
/// </summary>
public sealed class SignInDialogConnect : AbstractUiBodyConnect, ISignInPrompt, IUiFocusHandler
{
    public UiButton active = null!;
    public UiButton cancel = null!;

    private Action<bool>? _answer;

    public void Ask(Action<bool> answer)
    {
        _answer = answer;
        OpenWindowBody();
    }

    public void OnCancel() => Answer(false);

    public void OnSubmit() => Answer(true);

    protected override void Awake()
    {
        base.Awake();
        active.Clicked += OnSubmit;
        cancel.Clicked += OnCancel;
    }

    private void Answer(bool signIn)
    {
        if (_answer is not { } answer) return;
        _answer = null;
        CloseWindowBody();
        answer(signIn);
    }
}
