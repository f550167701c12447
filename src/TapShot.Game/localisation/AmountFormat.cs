using System.Globalization;
using Qel.Stuck;
using TapShot.Engine.Ui;

namespace Qel.Manager;

/// <summary>
/// Writes every amount the game shows (gold, gems, damage, life, prices) in the player's number notation, with the
/// language's digit groups and decimal separator. Amounts below a thousand are plain digits in every notation.
/// Shortened notations cut the digits they drop rather than round, so an amount never shows as more than it is:
/// 999,999 reads 999K, never 1000K or 1M. Everything is integer arithmetic on the amount itself, exact up to
/// 2^64 − 1, and writing into a span allocates nothing.
/// </summary>
public static class AmountFormat
{
    /// <summary>Room for any amount in any notation: 20 digits and their six group separators at most.</summary>
    public const int MaxLength = 32;

    private const ulong Thousand = 1000;
    private const char ExponentMark = 'e';

    // The powers of a thousand up to 10^18, the largest below 2^64.
    private static readonly string[] ScaleNames = ["", "K", "M", "B", "T", "Qa", "Qi"];

    private static readonly ulong[] PowersOfTen =
    [
        1, 10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000, 10_000_000_000,
        100_000_000_000, 1_000_000_000_000, 10_000_000_000_000, 100_000_000_000_000, 1_000_000_000_000_000,
        10_000_000_000_000_000, 100_000_000_000_000_000, 1_000_000_000_000_000_000, 10_000_000_000_000_000_000,
    ];

    /// <summary>
    /// <paramref name="amount"/> in the player's notation and the running language. <paramref name="groupFullDigits"/>
    /// false writes full digits without groups, as the floating numbers and the enemy's life always have.
    /// </summary>
    public static bool TryFormat(ulong amount, Span<char> destination, out int written, bool groupFullDigits = true) =>
        TryFormat(amount, destination, out written, Option.Notation, LanguageManager.Culture, groupFullDigits);

    public static bool TryFormat(ulong amount, Span<char> destination, out int written, NumberNotation notation, CultureInfo culture, bool groupFullDigits = true)
    {
        if (amount < Thousand || notation is not (NumberNotation.ShortScale or NumberNotation.Scientific or NumberNotation.Engineering))
            return amount.TryFormat(destination, out written, groupFullDigits ? "n0" : default, culture);
        var digits = DigitCount(amount);
        var (exponent, significant) = notation switch
        {
            NumberNotation.Scientific => (digits - 1, 3),
            NumberNotation.Engineering => ((digits - 1) / 3 * 3, 4),
            _ => ((digits - 1) / 3 * 3, 3),
        };
        var at = WriteMantissa(amount, exponent, significant, culture.NumberFormat.NumberDecimalSeparator, destination);
        if (at >= 0) at = notation == NumberNotation.ShortScale ? Append(destination, at, ScaleNames[exponent / 3]) : AppendExponent(destination, at, exponent);
        written = Math.Max(at, 0);
        return at >= 0;
    }

    /// <summary>The amount as a string, for windows that set their texts once.</summary>
    public static string Text(ulong amount, bool groupFullDigits = true)
    {
        Span<char> chars = stackalloc char[MaxLength];
        if (!TryFormat(amount, chars, out var written, groupFullDigits))
            throw new InvalidOperationException($"{amount} does not fit in {MaxLength} characters in {LanguageManager.Culture.Name}.");
        return new string(chars[..written]);
    }

    /// <summary>Shows the amount in a text that may change every frame, through the text's own buffer.</summary>
    public static void Show(UiText text, ulong amount, bool groupFullDigits = true)
    {
        Span<char> chars = stackalloc char[MaxLength];
        if (TryFormat(amount, chars, out var written, groupFullDigits)) text.SetText(chars[..written]);
    }

    // The amount over 10^exponent with `significant` digits in all, the dropped ones cut and trailing zeros left out;
    // the characters written, or -1 when they do not fit.
    private static int WriteMantissa(ulong amount, int exponent, int significant, string decimalSeparator, Span<char> destination)
    {
        var unit = PowersOfTen[exponent];
        var whole = amount / unit;
        var decimals = significant - DigitCount(whole);
        var fraction = amount % unit / PowersOfTen[exponent - decimals];
        while (decimals > 0 && fraction % 10 == 0)
        {
            fraction /= 10;
            decimals--;
        }
        if (!whole.TryFormat(destination, out var at, default, CultureInfo.InvariantCulture)) return -1;
        if (decimals == 0) return at;
        at = Append(destination, at, decimalSeparator);
        if (at < 0 || destination.Length - at < decimals) return -1;
        for (var i = decimals - 1; i >= 0; i--, fraction /= 10) destination[at + i] = (char)('0' + (int)(fraction % 10));
        return at + decimals;
    }

    private static int AppendExponent(Span<char> destination, int at, int exponent)
    {
        if (destination.Length - at < 1) return -1;
        destination[at++] = ExponentMark;
        return exponent.TryFormat(destination[at..], out var written, default, CultureInfo.InvariantCulture) ? at + written : -1;
    }

    private static int Append(Span<char> destination, int at, string text)
    {
        if (at < 0 || !text.AsSpan().TryCopyTo(destination[at..])) return -1;
        return at + text.Length;
    }

    private static int DigitCount(ulong amount)
    {
        var digits = 1;
        while (digits < PowersOfTen.Length && amount >= PowersOfTen[digits]) digits++;
        return digits;
    }
}
