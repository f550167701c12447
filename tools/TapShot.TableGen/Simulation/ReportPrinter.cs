/*
 * Turns balance figures into text for reading: PrintPlan gives the reference plan's hours per
 * level, and Print describes one simulated run beside that plan. Both only build and return
 * strings. Print relies on how the run was recorded, namely on the label prefixes of purchases and
 * on milestones falling on the first row of each level.
 */
using System.Globalization;
using System.Text;
using TapShot.TableGen.Balance;

namespace TapShot.TableGen.Simulation;

public static class ReportPrinter
{
    /// <summary>The reference plan's own pace, which the balance is built from.</summary>
    public static string PrintPlan(ReferencePlan plan)
    {
        var invariant = CultureInfo.InvariantCulture;
        var blocksPerLevel = StageCurve.BlocksPerLevel;
        // Blocks count from 0, so level 0 sums the first blocksPerLevel blocks, level 1 the next,
        // and each sum of seconds becomes hours.
        var hours = Enumerable.Range(0, ReferencePlan.Blocks / blocksPerLevel)
            .Select(level => Enumerable.Range(level * blocksPerLevel, blocksPerLevel).Sum(ReferencePlan.SecondsWithSkills) / 3600);
        return $"## reference plan\nhours per level: {string.Join(", ", hours.Select(h => h.ToString("0.0", invariant)))}\n";
    }

    public static string Print(RunReport report, ReferencePlan plan)
    {
        var text = new StringBuilder();
        var invariant = CultureInfo.InvariantCulture;
        text.AppendLine(invariant, $"## {report.Profile.Name}");
        text.AppendLine(invariant, $"first kill after {report.FirstKillSeconds:0.0} s ({report.TapsForFirstKill:0} taps)");
        text.AppendLine(invariant, $"first ten minutes: {report.OpeningKills} kills, {report.OpeningPurchases.Count} purchases, the first of them:");
        foreach (var purchase in report.OpeningPurchases.Take(20))
        {
            text.AppendLine(invariant, $"  {purchase}");
        }

        text.AppendLine("| row | hours | boss fails | gun | damage/s | of plan | gold |");
        foreach (var m in report.Milestones)
        {
            // The milestone for the ending lies one row past the last stage, which could give a
            // block beyond the plan; the cap compares it with the final block instead.
            var block = Math.Min(ReferencePlan.Blocks - 1, (m.Row - 1) / StageCurve.RowsPerBlock);
            var ofPlan = m.DamagePerSecond / plan.Damage(block);
            text.AppendLine(invariant, $"| {m.Row} | {m.Seconds / 3600:0.00} | {m.BossFailures} | {m.Gun} | {m.DamagePerSecond:0.###e0} | {ofPlan:0%} | {m.Gold:0.###e0} |");
        }

        // Keys are the shopper's labels, such as "skill 5" or "skin 7". Gun purchases start with
        // other words and are left out.
        var skills = report.FirstPurchaseRow.Where(p => p.Key.StartsWith("skill", StringComparison.Ordinal) || p.Key.StartsWith("skin", StringComparison.Ordinal));
        text.AppendLine("first bought on row: " + string.Join(", ", skills.Select(p => $"{p.Key} {p.Value}")));
        text.AppendLine(invariant, $"{(report.Finished ? "ending reached" : "gave up")} after {report.Seconds / 3600:0.0} h, {report.BossFailures} boss timeouts, longest siege {report.LongestBossSiege} tries");
        text.AppendLine("longest sieges (row: tries): " + string.Join(", ", report.LongestSieges.Select(s => $"{s.Row}: {s.Tries}")));
        // Rows 251, 501, 751 and 1001 mark the end of a level of 250 rows; row 1 also leaves
        // remainder 1 but ends nothing. A level the run did not finish has no entry.
        var levelEnds = report.Milestones.Where(m => m.Row % 250 == 1 && m.Row > 1).Select(m => m.Seconds / 3600).ToArray();
        // Milestone times are running totals, so each level is the difference from the one before:
        // ends at 10, 25 and 45 h give 10, 15 and 20.
        var levelHours = levelEnds.Select((end, i) => end - (i == 0 ? 0 : levelEnds[i - 1]));
        text.AppendLine("hours per level: " + string.Join(", ", levelHours.Select(h => h.ToString("0.0", invariant))));
        text.AppendLine(invariant, $"highest gold balance {report.MaxGold:0.###e0}, lifetime gold counter {report.LifetimeGoldCounter:0.###e0}");
        text.AppendLine(invariant, $"at the end: {report.FinalLoadout}");
        return text.ToString();
    }
}
