using ScottPlot;
using ScottPlot.TickGenerators;

namespace TapShot.TableGen.Simulation;

/// <summary>The runs' curves as PNG charts: the stage row and the gold balance over play time, one line per seed.</summary>
public static class BalanceCharts
{
    private const int Width = 1000;
    private const int Height = 560;

    private static readonly IPalette SeedColours = new ScottPlot.Palettes.Category10();
    private static readonly (int Row, string Level)[] LevelStarts = [(251, "Hard"), (501, "Nightmare"), (751, "Hell")];

    /// <summary>Writes rows.png and gold.png into <paramref name="directory"/>; returns their file names.</summary>
    public static IReadOnlyList<string> Write(string directory, IReadOnlyList<RunResult> runs, double tapsPerSecond)
    {
        var subtitle = $"the autoplay at {tapsPerSecond:0.##} taps a second";
        var rows = Chart($"Stage row over play time ({subtitle})", "stage row", runs);
        foreach (var run in runs) Line(rows, run, p => p.Row, $"seed {run.Seed}", 2, 1);
        foreach (var (row, level) in LevelStarts)
        {
            rows.Add.HorizontalLine(row, 1, Colors.Gray, LinePattern.Dashed).ExcludeFromLegend = true;
            var label = rows.Add.Text($"{level} from row {row}", 0, row);
            label.LabelFontColor = Colors.DimGray;
            label.LabelAlignment = Alignment.LowerLeft;
            label.OffsetX = 4;
        }
        rows.Axes.SetLimitsY(0, 1000);
        rows.SavePng(Path.Combine(directory, "rows.png"), Width, Height);

        // Gold spans many powers of ten: drawn on a logarithmic scale, a balance of 0 as 1. The balance falls
        // with every purchase, so the gold earned so far is drawn over it.
        var gold = Chart($"Gold over play time ({subtitle})", "gold (logarithmic)", runs);
        foreach (var run in runs)
        {
            Line(gold, run, p => Math.Log10(Math.Max(1, p.GoldEarned)), $"seed {run.Seed}: gold earned", 2, 1);
            Line(gold, run, p => Math.Log10(Math.Max(1, p.Gold)), $"seed {run.Seed}: balance", 1, 0.35);
        }
        gold.Axes.Left.TickGenerator = new NumericAutomatic
        {
            IntegerTicksOnly = true,
            MinorTickGenerator = new LogMinorTickGenerator(),
            LabelFormatter = power => ReportNumbers.Amount(Math.Pow(10, power)),
        };
        gold.SavePng(Path.Combine(directory, "gold.png"), Width, Height);
        return ["rows.png", "gold.png"];
    }

    private static Plot Chart(string title, string yLabel, IReadOnlyList<RunResult> runs)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("hours of play");
        plot.YLabel(yLabel);
        plot.ShowLegend(Alignment.LowerRight);
        plot.Axes.SetLimitsX(0, runs.Max(r => r.Hours));
        return plot;
    }

    // Each seed keeps its colour in every chart.
    private static void Line(Plot plot, RunResult run, Func<CurvePoint, double> value, string legend, float width, double opacity)
    {
        var colour = SeedColours.GetColor(run.Seed - 1).WithAlpha(opacity);
        var line = plot.Add.ScatterLine(run.Curve.Select(p => p.Hours).ToArray(), run.Curve.Select(value).ToArray(), colour);
        line.LineWidth = width;
        line.LegendText = legend;
    }
}
