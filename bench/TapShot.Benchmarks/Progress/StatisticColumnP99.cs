/*
 * Adds a P99 column to the benchmark summary, computed from each case's result statistics when the
 * table is written. It holds no state, so configurations share the one Instance.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace TapShot.Benchmarks.Progress;

/// <summary>The 99th percentile of the measured iterations, in microseconds.</summary>
internal sealed class StatisticColumnP99 : IColumn
{
    public static readonly StatisticColumnP99 Instance = new();

    public string Id => nameof(StatisticColumnP99);
    public string ColumnName => "P99";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 10;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => "99th percentile of all measurements";

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    public bool IsAvailable(Summary summary) => true;

    /// <summary>
    /// Both overloads give the same text, since the style is ignored and the unit stays
    /// microseconds.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// Percentiles come in nanoseconds, hence the division: 1,234,567 becomes "1,234.6 μs". A case
    /// without a report or statistics shows a dash.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        summary[benchmarkCase]?.ResultStatistics is { } statistics
            ? (statistics.Percentiles.Percentile(99) / 1000).ToString("N1", CultureInfo.InvariantCulture) + " μs"
            : "-";
}
