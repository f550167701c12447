using Qel.Manager;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>The statistics window's figures, written through the texts' own buffers so a refresh allocates nothing.</summary>
public static class StatTexts
{
    private const string Separator = " / ";

    /// <summary>Two amounts side by side: "12 / 8".</summary>
    public static void ShowPair(UiText text, ulong first, ulong second)
    {
        Span<char> chars = stackalloc char[2 * AmountFormat.MaxLength + Separator.Length];
        if (!AmountFormat.TryFormat(first, chars, out var at)) return;
        Separator.CopyTo(chars[at..]);
        at += Separator.Length;
        if (AmountFormat.TryFormat(second, chars[at..], out var written)) text.SetText(chars[..(at + written)]);
    }

    /// <summary>Hours, minutes and seconds: "0:04:09", "126:00:31".</summary>
    public static void ShowDuration(UiText text, double seconds)
    {
        var whole = (long)Math.Max(0, seconds);
        Span<char> chars = stackalloc char[32];
        (whole / 3600).TryFormat(chars, out var at);
        at = Append(chars, at, whole / 60 % 60);
        at = Append(chars, at, whole % 60);
        text.SetText(chars[..at]);
    }

    /// <summary>Minutes and seconds under an hour, else hours too: "4:09", "1:04:09".</summary>
    public static void ShowClock(UiText text, double seconds)
    {
        var whole = (long)Math.Max(0, seconds);
        Span<char> chars = stackalloc char[32];
        int at;
        if (whole < 3600) (whole / 60).TryFormat(chars, out at);
        else
        {
            (whole / 3600).TryFormat(chars, out at);
            at = Append(chars, at, whole / 60 % 60);
        }
        at = Append(chars, at, whole % 60);
        text.SetText(chars[..at]);
    }

    /// <summary>An amount and its share of a whole: "1,234 (23%)".</summary>
    public static void ShowShare(UiText text, ulong amount, double share)
    {
        Span<char> chars = stackalloc char[AmountFormat.MaxLength + 16];
        if (!AmountFormat.TryFormat(amount, chars, out var at)) return;
        " (".CopyTo(chars[at..]);
        at += 2;
        ((int)Math.Round(100 * share)).TryFormat(chars[at..], out var written, default, LanguageManager.Culture);
        at += written;
        "%)".CopyTo(chars[at..]);
        at += 2;
        text.SetText(chars[..at]);
    }

    // ":" and two digits.
    private static int Append(Span<char> chars, int at, long value)
    {
        chars[at++] = ':';
        value.TryFormat(chars[at..], out var written, "00");
        return at + written;
    }
}
