using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Ui;

/// <summary>One timed-item button of the HUD: how many the player holds, the countdown of its running effect and a fill of its icon.</summary>
public sealed class ItemButtonConnect : Component
{
    /// <summary>The icon's tint while none is held.</summary>
    public static readonly ColorF EmptyTint = new(0.5377358f, 0.5377358f, 0.5377358f, 1f);

    public UiButton button = null!;
    public UiText time = null!;
    public UiText quantity = null!;
    public UiImage icon = null!;

    private long _shownTenths = long.MinValue;

    /// <summary>Countdown and fill: the icon fills back up as the effect runs out.</summary>
    public void SetTime(float maxTime, float time, bool showTime)
    {
        // With no effect running (no maximum) the icon shows whole.
        icon.FillAmount = maxTime > 0f ? 1f - time / maxTime : 1f;
        ShowSeconds(time);
        this.time.Enabled = showTime;
    }

    /// <summary>Count held; the button works and the icon is lit only while one is held.</summary>
    public void SetQuantity(uint quantity)
    {
        this.quantity.Text = "x" + quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        button.Interactable = quantity != 0;
        icon.Color = quantity != 0 ? ColorF.White : EmptyTint;
    }

    /// <summary>A click reports <paramref name="index"/> to <paramref name="action"/>.</summary>
    public void ButtonAction(int index, Action<int> action) => button.Clicked += () => action(index);

    // Called every frame while an item runs: formatted on the stack into the text's own buffer, and only when the
    // tenths shown can have changed (away from a rounding midpoint the tenths tell; near one, the format decides).
    // The language, and with it the decimal mark, stays the same for the whole run.
    private void ShowSeconds(float seconds)
    {
        var tenths = (double)seconds * 10.0;
        var rounded = (long)Math.Round(tenths, MidpointRounding.AwayFromZero);
        var nearMidpoint = Math.Abs(Math.Abs(tenths - Math.Truncate(tenths)) - 0.5) < 0.001;
        if (seconds >= 0f && !nearMidpoint && rounded == _shownTenths) return;
        Span<char> shown = stackalloc char[24];
        if (!seconds.TryFormat(shown[..^1], out var length, "0.0", LanguageManager.Culture)) return;
        shown[length++] = 's';
        time.SetText(shown[..length]);
        _shownTenths = nearMidpoint || seconds < 0f ? long.MinValue : rounded;
    }
}
