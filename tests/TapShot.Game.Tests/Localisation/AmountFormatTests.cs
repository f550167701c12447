/*
 * Checks how AmountFormat.TryFormat writes an unsigned amount into a caller's character buffer, in
 * four notations and four languages. The expected texts stand in one table, Cases, which
 * InEveryLanguage multiplies by Languages into theory rows; the first test formats each row with
 * the culture that LanguageManager gives for the language. The other two tests carry their own
 * rows, for full digits without group separators and for buffers that are too short. The tests
 * share only constant data, so they need no scene and no order.
 */
using System.Globalization;
using Qel.Manager;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Localisation;

public sealed class AmountFormatTests
{
    /// <summary>
    /// Twenty digits long, the most a ulong can need. It is a constant so that the InlineData
    /// attributes below can use it too.
    /// </summary>
    private const ulong Largest = ulong.MaxValue;

    private static readonly int[] Languages = [SystemLanguage.Korean, SystemLanguage.Japanese, SystemLanguage.Russian, SystemLanguage.English];

    /// <summary>How each notation writes an amount: in Korean, Japanese and English, then in Russian (its groups and decimal comma).</summary>
    private static readonly (NumberNotation Notation, ulong Amount, string Shown, string ShownInRussian)[] Cases =
    [
        (NumberNotation.FullDigits, 0, "0", "0"),
        (NumberNotation.FullDigits, 999, "999", "999"),
        (NumberNotation.FullDigits, 1_000, "1,000", "1\u00a0000"),
        (NumberNotation.FullDigits, 999_999, "999,999", "999\u00a0999"),
        (NumberNotation.FullDigits, 1_000_000, "1,000,000", "1\u00a0000\u00a0000"),
        (NumberNotation.FullDigits, Largest, "18,446,744,073,709,551,615", "18\u00a0446\u00a0744\u00a0073\u00a0709\u00a0551\u00a0615"),

        (NumberNotation.ShortScale, 0, "0", "0"),
        (NumberNotation.ShortScale, 999, "999", "999"),
        (NumberNotation.ShortScale, 1_000, "1K", "1K"),
        (NumberNotation.ShortScale, 1_009, "1K", "1K"),
        (NumberNotation.ShortScale, 1_010, "1.01K", "1,01K"),
        (NumberNotation.ShortScale, 1_239, "1.23K", "1,23K"),
        (NumberNotation.ShortScale, 12_399, "12.3K", "12,3K"),
        (NumberNotation.ShortScale, 123_999, "123K", "123K"),
        (NumberNotation.ShortScale, 999_999, "999K", "999K"),
        (NumberNotation.ShortScale, 1_000_000, "1M", "1M"),
        (NumberNotation.ShortScale, 4_560_000, "4.56M", "4,56M"),
        (NumberNotation.ShortScale, 7_890_000_000, "7.89B", "7,89B"),
        (NumberNotation.ShortScale, 1_230_000_000_000, "1.23T", "1,23T"),
        (NumberNotation.ShortScale, 999_999_999_999_999, "999T", "999T"),
        (NumberNotation.ShortScale, 1_000_000_000_000_000, "1Qa", "1Qa"),
        (NumberNotation.ShortScale, 1_000_000_000_000_000_000, "1Qi", "1Qi"),
        (NumberNotation.ShortScale, Largest, "18.4Qi", "18,4Qi"),

        (NumberNotation.Scientific, 0, "0", "0"),
        (NumberNotation.Scientific, 999, "999", "999"),
        (NumberNotation.Scientific, 1_000, "1e3", "1e3"),
        (NumberNotation.Scientific, 1_010, "1.01e3", "1,01e3"),
        (NumberNotation.Scientific, 123_456, "1.23e5", "1,23e5"),
        (NumberNotation.Scientific, 999_999, "9.99e5", "9,99e5"),
        (NumberNotation.Scientific, 1_000_000, "1e6", "1e6"),
        (NumberNotation.Scientific, 1_230_000_000, "1.23e9", "1,23e9"),
        (NumberNotation.Scientific, Largest, "1.84e19", "1,84e19"),

        (NumberNotation.Engineering, 0, "0", "0"),
        (NumberNotation.Engineering, 999, "999", "999"),
        (NumberNotation.Engineering, 1_000, "1e3", "1e3"),
        (NumberNotation.Engineering, 1_009, "1.009e3", "1,009e3"),
        (NumberNotation.Engineering, 12_345, "12.34e3", "12,34e3"),
        (NumberNotation.Engineering, 999_999, "999.9e3", "999,9e3"),
        (NumberNotation.Engineering, 1_000_000, "1e6", "1e6"),
        (NumberNotation.Engineering, 123_456_789_012, "123.4e9", "123,4e9"),
        (NumberNotation.Engineering, Largest, "18.44e18", "18,44e18"),
    ];

    /// <summary>
    /// Each case becomes one row per language, so 41 cases and 4 languages make 164 rows. A
    /// language added to Languages is expected to write like English unless the condition below
    /// singles it out as it does Russian.
    /// </summary>
    public static TheoryData<NumberNotation, int, ulong, string> InEveryLanguage()
    {
        var data = new TheoryData<NumberNotation, int, ulong, string>();
        foreach (var (notation, amount, shown, shownInRussian) in Cases)
            foreach (var language in Languages)
                data.Add(notation, language, amount, language == SystemLanguage.Russian ? shownInRussian : shown);
        return data;
    }

    /// <summary>
    /// The rows pin down that surplus digits are cut, not rounded, and that trailing zeros are
    /// dropped. 999,999 is 999K in short scale and 9.99e5 in scientific, which keep three digits,
    /// but 999.9e3 in engineering, which keeps four. For the same reason 1,009 is 1K in short scale
    /// and 1.009e3 in engineering.
    /// </summary>
    [Theory]
    [MemberData(nameof(InEveryLanguage))]
    public void Every_notation_writes_amounts_to_the_largest_exactly_in_each_language(NumberNotation notation, int language, ulong amount, string shown)
    {
        // The longest text among the cases is the largest amount in grouped full digits, 20 digits
        // and 6 separators, so MaxLength has to be at least 26.
        Span<char> chars = stackalloc char[AmountFormat.MaxLength];

        Assert.True(AmountFormat.TryFormat(amount, chars, out var written, notation, LanguageManager.CultureOf(language)));
        // Only the first written characters are the result; what lies behind them in the buffer
        // must not be compared.
        Assert.Equal(shown, chars[..written].ToString());
    }

    /// <summary>The floating numbers and the enemy's life keep their full digits ungrouped; the other notations are unchanged.</summary>
    [Theory]
    [InlineData(NumberNotation.FullDigits, 1_234_567ul, "1234567")]
    [InlineData(NumberNotation.FullDigits, Largest, "18446744073709551615")]
    [InlineData(NumberNotation.ShortScale, 1_234_567ul, "1,23M")]
    [InlineData(NumberNotation.Engineering, 1_234_567ul, "1,234e6")]
    public void Ungrouped_full_digits_leave_out_only_the_groups(NumberNotation notation, ulong amount, string shown)
    {
        Span<char> chars = stackalloc char[AmountFormat.MaxLength];

        // Russian makes both effects visible at once: its no-break spaces must vanish from the
        // full digits, while its decimal comma must stay in 1,23M and 1,234e6.
        Assert.True(AmountFormat.TryFormat(amount, chars, out var written, notation, LanguageManager.CultureOf(SystemLanguage.Russian), groupFullDigits: false));
        Assert.Equal(shown, chars[..written].ToString());
    }

    /// <summary>A buffer too short is refused rather than overrun, whichever part no longer fits.</summary>
    [Theory]
    [InlineData(NumberNotation.FullDigits, 1_000_000ul)]
    [InlineData(NumberNotation.ShortScale, 1_230ul)]
    [InlineData(NumberNotation.ShortScale, Largest)]
    [InlineData(NumberNotation.ShortScale, 4_000_000ul)]
    [InlineData(NumberNotation.Scientific, 1_230ul)]
    [InlineData(NumberNotation.Scientific, Largest)]
    [InlineData(NumberNotation.Engineering, 123_456ul)]
    public void A_buffer_too_short_is_refused(NumberNotation notation, ulong amount)
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        Span<char> chars = stackalloc char[AmountFormat.MaxLength];
        // The first call, with ample room, measures the exact length that the loop then stays
        // below.
        Assert.True(AmountFormat.TryFormat(amount, chars, out var needed, notation, culture));

        // Tries each shorter length, the empty buffer included, so the room runs out once at each
        // character. For 1,230 in short scale, "1.23K" needs 5, and lengths 0 to 4 end before the
        // first digit, the point, either decimal or the suffix.
        for (var length = 0; length < needed; length++)
            Assert.False(AmountFormat.TryFormat(amount, chars[..length], out _, notation, culture), $"{length} characters");
    }
}
