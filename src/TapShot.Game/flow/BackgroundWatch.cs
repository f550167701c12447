using Qel.Stuck;
using TapShot.Engine;

namespace Qel.Manager;

/// <summary>
/// What the game does while its window is in the background (without the focus, or minimised): by the player's
/// settings it falls silent and holds its time still, and it takes both back when the window returns. It also
/// remembers where the window stood as the game goes to the background or quits. Kept with the managers.
/// </summary>
public sealed class BackgroundWatch : Component
{
    private bool _focused = true;
    private bool _minimized;
    private bool _muted;
    private bool _holding;

    /// <summary>True while the window has no focus or is minimised.</summary>
    public bool InBackground => !_focused || _minimized;

    protected override void Awake()
    {
        Engine.FocusChanged += OnFocusChanged;
        Engine.Paused += OnPaused;
        Engine.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        Engine.FocusChanged -= OnFocusChanged;
        Engine.Paused -= OnPaused;
        Engine.Quitting -= OnQuitting;
    }

    // Checked every frame, not only on the window's events: a setting may change, and an advert closing in the
    // background would otherwise set the time going again.
    protected override void Update()
    {
        var mute = InBackground && DesktopOption.MuteInBackground;
        if (mute != _muted)
        {
            _muted = mute;
            SoundManager.MixerVolume(AudioMixGroup.ALL, mute ? 0f : 1f);
        }
        var time = Engine.Time;
        if (InBackground && DesktopOption.PauseInBackground)
        {
            if (time.TimeScale == 0f) return;
            time.TimeScale = 0f;
            _holding = true;
        }
        else if (_holding)
        {
            _holding = false;
            time.TimeScale = 1f;
        }
    }

    private void OnFocusChanged(bool focused)
    {
        _focused = focused;
        if (!focused) WindowMemory.Remember(Engine.Platform);
    }

    private void OnPaused(bool minimized) => _minimized = minimized;

    private void OnQuitting() => WindowMemory.Remember(Engine.Platform);
}
