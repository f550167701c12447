using System.Collections;
using Qel.Ui.Body;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>
/// A body that plays the animation of its object while it is open: the two loading overlays. While one covers the
/// screen it holds the keys, so Esc and Enter reach nothing under it.
/// </summary>
public abstract class AnimatedUiBodyConnect : AbstractUiBodyConnect, IUiFocusHandler
{
    public UiAnimationPlayer anima = null!;

    public void OnCancel() { }

    public void OnSubmit() { }

    public override IEnumerator OpenLogic()
    {
        anima.Play();
        yield return Wait.NextFrame;
    }

    public override IEnumerator CloseLogic()
    {
        anima.Stop();
        yield return Wait.NextFrame;
    }

    protected override void Awake()
    {
        base.Awake();
        anima = GetComponent<UiAnimationPlayer>() ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Name}' needs an animation player on its object.");
    }
}
