using System.Globalization;
using BenchmarkDotNet.Attributes;
using Qel.Manager;

namespace TapShot.Benchmarks.Localisation;

/// <summary>
/// Writing amounts into a span as the HUD and the floating numbers do, in each notation and in Russian (groups of a
/// no-break space, a decimal comma): one operation writes sixteen amounts from 0 to 2^64 − 1.
/// </summary>
[MemoryDiagnoser]
public class AmountFormatBenchmark
{
    private static readonly CultureInfo Russian = CultureInfo.GetCultureInfo("ru-RU");

    private readonly ulong[] _amounts =
    [
        0, 7, 999, 1_000, 12_345, 999_999, 1_000_000, 4_560_000, 7_890_000_000, 123_456_789_012, 1_230_000_000_000,
        999_999_999_999_999, 1_000_000_000_000_000, 98_765_432_109_876_543, 1_000_000_000_000_000_000, ulong.MaxValue,
    ];

    private readonly char[] _chars = new char[AmountFormat.MaxLength];

    [Params(NumberNotation.FullDigits, NumberNotation.ShortScale, NumberNotation.Scientific, NumberNotation.Engineering)]
    public NumberNotation Notation { get; set; }

    [Benchmark]
    public int WriteSixteenAmounts()
    {
        var total = 0;
        foreach (var amount in _amounts)
            if (AmountFormat.TryFormat(amount, _chars, out var written, Notation, Russian)) total += written;
        return total;
    }
}
