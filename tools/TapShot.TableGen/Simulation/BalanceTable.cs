/*
 * Renders finished runs as one Markdown string, which the caller has to store. Write puts out four
 * tables that share a header and rule, with the columns in the order of the runs. Reached and
 * NightAway look milestones up by their Point text, so the names listed here must equal those the
 * runs recorded. Largest writes one row of the last table from a selector, and ReportNumbers
 * shapes the amounts and times.
 */
using System.Globalization;
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.TableGen.Simulation;

/// <summary>The balance report as Markdown: one column per seed.</summary>
public static class BalanceTable
{
    private static readonly string[] Points = [.. Milestone.Rows.Select(r => r.Point), Milestone.Ending];

    // After the ending play starts again at the first row, so the night is told where play stands.
    private static readonly string[] NightPoints = [.. Milestone.Rows.Select(r => r.Point), Milestone.End];

    /// <summary>Play time before a point over which its rate of earning is taken.</summary>
    private const double RateHours = 10 / 60.0;

    public static string Write(SimOptions options, IReadOnlyList<RunResult> runs)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        var taps = options.TapsPerSecond.ToString("0.##", CultureInfo.InvariantCulture);
        text.WriteLine($"# Balance: the autoplay at {taps} taps a second, up to {ReportNumbers.Time(options.Hours)}, seeds 1 to {options.Seeds}");
        text.WriteLine();
        text.WriteLine("The autoplay buys the cheapest of the next gun, an enhancement and a skill level once a second; no items, adverts or gems are spent.");
        text.WriteLine();
        // The first cell stays empty above the row names. Two runs give "| | Seed 1 | Seed 2 |"
        // here and "|---|---|---|" as the rule, so both must keep the same number of columns.
        var header = "| | " + string.Join(" | ", runs.Select(r => $"Seed {r.Seed}")) + " |";
        var rule = "|---|" + string.Concat(runs.Select(_ => "---|"));

        text.WriteLine("## First reached: play time, gold and gems then");
        text.WriteLine();
        text.WriteLine(header);
        text.WriteLine(rule);
        foreach (var point in Points)
            text.WriteLine($"| {point} | " + string.Join(" | ", runs.Select(r => Reached(r, point))) + " |");
        // Taken from the run's own closing figures and not from a milestone, so it is filled in
        // for a run that reached none of the points.
        text.WriteLine("| At the end | " + string.Join(" | ", runs.Select(r => $"row {r.Row} after {ReportNumbers.Time(r.Hours)}, {ReportNumbers.Amount(r.Gold)} gold, {r.Gems:N0} gems")) + " |");
        text.WriteLine();

        text.WriteLine("## Bosses failed (timed out)");
        text.WriteLine();
        text.WriteLine(header);
        text.WriteLine(rule);
        // Walks the enum, not the dictionary, so each run needs an entry for each level, with 0
        // where no boss was failed; a missing key throws.
        foreach (var level in Enum.GetValues<StageLevel>())
            text.WriteLine($"| {level} | " + string.Join(" | ", runs.Select(r => r.BossesFailed[level].ToString("N0", CultureInfo.InvariantCulture))) + " |");
        text.WriteLine("| All | " + string.Join(" | ", runs.Select(r => r.BossesFailed.Values.Sum().ToString("N0", CultureInfo.InvariantCulture))) + " |");
        text.WriteLine();

        text.WriteLine($"## A night away ({AwayEarnings.Longest.TotalHours:0} hours): the gold the next start pays, and the minutes of the autoplay's play that earn as much there");
        text.WriteLine();
        text.WriteLine(header);
        text.WriteLine(rule);
        foreach (var point in NightPoints)
            text.WriteLine($"| {point} | " + string.Join(" | ", runs.Select(r => NightAway(r, point))) + " |");
        text.WriteLine();

        // The ceiling goes through the same formatter as the rows below and reads "18.4 E
        // (2^64.0)", so the exponents can be compared directly.
        text.WriteLine($"## Largest amounts against the 64-bit ceiling ({ReportNumbers.AgainstCeiling(ulong.MaxValue)})");
        text.WriteLine();
        text.WriteLine(header);
        text.WriteLine(rule);
        Largest(text, runs, "Gold balance", l => l.GoldBalance);
        Largest(text, runs, "Gem balance", l => l.GemBalance);
        Largest(text, runs, "One hit", l => l.Hit);
        Largest(text, runs, "Enemy life", l => l.EnemyLife);
        Largest(text, runs, "Price paid", l => l.Price);
        Largest(text, runs, "Lifetime gold counter", l => l.LifetimeGold);
        // This is a count and not an amount, so it is printed plainly, without the power of two.
        text.WriteLine("| Payments refused at the ceiling | " + string.Join(" | ", runs.Select(r => r.Largest.RefusedPayments.ToString("N0", CultureInfo.InvariantCulture))) + " |");
        return text.ToString();
    }

    /// <summary>
    /// Takes the first milestone with this name; a run without one gets "not reached" in its cell.
    /// </summary>
    private static string Reached(RunResult run, string point) =>
        run.Milestones.FirstOrDefault(m => m.Point == point) is { } m
            ? $"{ReportNumbers.Time(m.Hours)}, {ReportNumbers.Amount(m.Gold)} gold, {m.Gems:N0} gems"
            : "not reached";

    private static string NightAway(RunResult run, string point)
    {
        if (run.Milestones.FirstOrDefault(m => m.Point == point) is not { } m) return "not reached";
        // The curve must be in order of rising time for this to find the latest point at least ten
        // minutes earlier. CurvePoint is a struct, so when no point is old enough the default has
        // 0 hours and 0 gold, and the rate is averaged from the start of play.
        var before = run.Curve.LastOrDefault(p => p.Hours <= m.Hours - RateHours);
        // With 9000 gold earned at 2 h and 6000 at 1 h 50 min, the rate is 300 a minute, and a
        // night that pays 60000 is worth 200 minutes of play.
        var perMinute = (m.GoldEarned - before.GoldEarned) / ((m.Hours - before.Hours) * 60);
        // Without any earnings in the window there is no rate to divide by, so only the gold is
        // shown.
        var minutes = perMinute > 0 ? $", {m.NightAway / perMinute:N0} min of play" : "";
        return $"{ReportNumbers.Amount(m.NightAway)} gold{minutes}";
    }

    private static void Largest(StringWriter text, IReadOnlyList<RunResult> runs, string name, Func<LargestAmounts, ulong> amount) =>
        text.WriteLine($"| {name} | " + string.Join(" | ", runs.Select(r => ReportNumbers.AgainstCeiling(amount(r.Largest)))) + " |");
}
