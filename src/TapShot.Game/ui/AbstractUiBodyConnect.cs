using System.Collections;
using TapShot.Engine;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// A surface that pops up over the game: it owns the interface layer on its object and shows and hides it through
/// the open and close sequences. Every body starts hidden; its preparation runs at its first opening. A body that
/// takes the keys (Esc and Enter) holds them from when it is shown until its closing begins.
/// </summary>
public abstract class AbstractUiBodyConnect : Component, IBody, IUiBody
{
    // Fields named as the rest of the game reads them.
    public UiCanvas canvas = null!;
    public bool first = true;

    /// <summary>Raised when an opening has completed.</summary>
    public event Action? OnOpenEvent;

    /// <summary>Raised when a closing begins.</summary>
    public event Action? OnCloseEvent;

    public bool IsOpen => canvas.Enabled;

    /// <summary>Starts the open sequence; yield the routine to wait until the body is open.</summary>
    public Routine OpenWindowBody() => StartRoutine(OpenSequence());

    /// <summary>Starts the close sequence; yield the routine to wait until the body is hidden.</summary>
    public Routine CloseWindowBody() => StartRoutine(CloseSequence());

    public virtual IEnumerator Initializer()
    {
        yield return Wait.NextFrame;
    }

    public virtual IEnumerator OpenLogic()
    {
        yield return Wait.NextFrame;
    }

    public virtual IEnumerator CloseLogic()
    {
        yield return Wait.NextFrame;
    }

    /// <summary>Takes the layer of the object and hides it; a body with lookups of its own calls this first.</summary>
    protected override void Awake()
    {
        canvas = GetComponent<UiCanvas>() ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Name}' needs an interface layer on its object.");
        canvas.Enabled = false;
        CloseWindowBody();
    }

    protected override void OnDestroy()
    {
        if (this is IUiFocusHandler focus && Engine.HasUi) Engine.Ui.RemoveFocus(focus);
    }

    private IEnumerator OpenSequence()
    {
        if (canvas.Enabled) yield break;
        if (first)
        {
            first = false;
            yield return Initializer();
        }
        canvas.Enabled = true;
        if (this is IUiFocusHandler focus) Engine.Ui.PushFocus(focus);
        yield return OpenLogic();
        OnOpenEvent?.Invoke();
    }

    private IEnumerator CloseSequence()
    {
        if (!canvas.Enabled) yield break;
        if (this is IUiFocusHandler focus) Engine.Ui.RemoveFocus(focus);
        OnCloseEvent?.Invoke();
        yield return CloseLogic();
        canvas.Enabled = false;
    }
}
