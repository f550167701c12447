using System.Globalization;
using System.Numerics;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;
using static Qel.Services.Adverts.HouseAdvertParts;

namespace Qel.Services.Adverts;

/// <summary>
/// A full-screen house advert: a poster of the feature over a dark backdrop that takes every touch, a countdown in
/// real time (the game is paused meanwhile) with a bar, and a close button. A rewarded advert earns its reward when
/// the countdown ends and can be closed before that, earning nothing; an interstitial shows its close button then.
/// While it shows it has the keyboard: Esc is its close button, and reaches nothing under it.
/// </summary>
internal sealed class HouseAdvertOverlay : Component, IUiFocusHandler
{
    /// <summary>Over everything, the scene loading overlay too: the advert has the whole screen.</summary>
    public const int LayerOrder = UiLook.SceneLoadingOrder + 10;

    private static readonly Vector2 PosterSize = new(920f, 1380f);
    private static readonly Vector2 FeatureBox = new(820f, 600f);
    private static readonly string[] SecondsLeft = [.. Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    private float _duration;
    private float _elapsed;
    private int _shownSeconds = -1;
    private bool _rewarded, _over, _closed;
    private Action _onEarned = null!;
    private Action _onClosed = null!;
    private UiText _countdown = null!;
    private UiImage _bar = null!;
    private SceneObject _earnedMark = null!;
    private SceneObject _closeButton = null!;

    public static HouseAdvertOverlay Create(LocalAdvertising platform, HouseAdvert advert, float seconds, bool rewarded, Action onEarned, Action onClosed)
    {
        var layer = UiParts.Layer(platform.Engine, platform.Object, "HouseAdvertOverlay", LayerOrder).Object;
        UiParts.Shade(UiParts.Rect(layer, "backdrop"), Backdrop);

        var centre = new Vector2(0.5f, 0.5f);
        var poster = Placed(layer, "poster", centre, centre, new Vector2(0f, -20f), PosterSize);
        UiParts.Picture(poster, PosterPicture);
        var feature = Placed(poster.Object, "feature", new Vector2(0.5f, 0.63f), centre, Vector2.Zero, FeatureBox);
        Feature(FeatureImage(feature), advert, FeatureBox);
        Words(Placed(poster.Object, "headline", new Vector2(0.5f, 0.3f), centre, Vector2.Zero, new Vector2(820f, 130f)), 76f, Headline).Text = platform.text(advert.Headline);
        Words(Placed(poster.Object, "tagline", new Vector2(0.5f, 0.19f), centre, new Vector2(0f, 4f), new Vector2(620f, 100f)), 56f, Headline).Text = platform.text(advert.Tagline);

        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);
        UiParts.Picture(Placed(layer, "badge", topLeft, topLeft, new Vector2(40f, -40f), new Vector2(150f, 84f)), BadgePicture);
        var timer = Placed(layer, "timer", topRight, topRight, new Vector2(-170f, -20f), UiLook.CloseExtent);
        UiParts.Picture(timer, TimerPicture);
        var count = Placed(timer.Object, "countdown", centre, centre, new Vector2(0f, 4f), UiLook.CloseExtent);
        var reward = Placed(timer.Object, "earned", centre, centre, Vector2.Zero, UiLook.CloseExtent * 0.7f);
        UiParts.Picture(reward, RewardPicture);
        var close = UiParts.CloseButton(layer);
        var barFrame = Placed(layer, "progress", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(860f, 56f));
        UiParts.Picture(barFrame, UiLook.BarFrame);
        var barFill = UiParts.Rect(barFrame.Object, "fill");
        barFill.Stretch(8f, 8f, 8f, 8f);

        var overlay = layer.AddComponent<HouseAdvertOverlay>();
        overlay._duration = seconds;
        overlay._rewarded = rewarded;
        overlay._onEarned = onEarned;
        overlay._onClosed = onClosed;
        overlay._countdown = Words(count, 64f, Headline);
        overlay._bar = UiParts.Picture(barFill, BarFillPicture);
        overlay._bar.FillMethod = UiFillMethod.Horizontal;
        overlay._bar.FillAmount = 0f;
        overlay._earnedMark = reward.Object;
        overlay._closeButton = close.Object;
        reward.Object.SetActive(false);
        close.Clicked += overlay.Close;
        // An interstitial can be closed only once it has played; a rewarded advert at any time.
        close.Object.SetActive(rewarded);
        overlay.ShowCountdown();
        platform.Engine.Ui.PushFocus(overlay);
        return overlay;
    }

    /// <summary>Takes the advert off the screen; a rewarded advert closed before the end of its countdown earns nothing.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        Engine.Ui.RemoveFocus(this);
        Engine.Destroy(Object);
        _onClosed();
    }

    public void OnCancel()
    {
        if (_closeButton.ActiveSelf) Close();
    }

    public void OnSubmit() { }

    protected override void Update()
    {
        if (_over || _closed) return;
        _elapsed += Engine.Time.UnscaledDeltaTime;
        _bar.FillAmount = _elapsed / _duration;
        if (_elapsed < _duration)
        {
            ShowCountdown();
            return;
        }
        _over = true;
        _countdown.Object.SetActive(false);
        _earnedMark.SetActive(_rewarded);
        _closeButton.SetActive(true);
        if (_rewarded) _onEarned();
    }

    private void ShowCountdown()
    {
        var seconds = Math.Clamp((int)MathF.Ceiling(_duration - _elapsed), 0, SecondsLeft.Length - 1);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Text = SecondsLeft[seconds];
    }
}
