/*
 * Fills the statistics window and hands its changing parts to StatisticsConnect. Build works down
 * a running distance from the window's upper edge: FigureLine, Heading and Bar take it by
 * reference, place a row through FromTop and move it on, so the order of calls is the order on
 * screen. The returned texts, StatBar entries and GoldChart are the handles through which the
 * values are shown later. With these sizes the figures run from 146 to 566, the damage section
 * from 578 to 834 and the plot from 912 to 1082.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The statistics window's layout, top to bottom: the figures a line each (its name at the left, its value, named
/// "value", at the right, every other line on a faint band); the damage per second with a bar for each source on
/// the game's bar pictures; the run's gold as a line over a plot with round amounts up its side and the run's time
/// along its foot. Every figure's line carries the name of its field ("taps/value").
/// </summary>
public static class StatisticsLayers
{
    /// <summary>
    /// Width of a row and the base of the insets inside it: the halves, the bar tracks and the plot
    /// are worked out from it, so rows must keep exactly this width.
    /// </summary>
    private const float Width = 904f;
    private const float FirstLine = 146f;
    private const float LineHeight = 42f;
    private const float FigureSize = 34f;
    private const float HeadingHeight = 50f;
    private const float HeadingSize = 40f;
    private const float SectionGap = 12f;
    private const float BarHeight = 40f;
    /// <summary>
    /// Measured from the row's left edge: a source's name takes 14 to 236, its track 236 to 890.
    /// </summary>
    private const float BarLabelWidth = 236f;
    private const float TrackHeight = 32f;
    private const float FillInset = 4f;
    /// <summary>
    /// Room left of the plot for the amounts. Their labels are 10 narrower, so they end at 122 and
    /// the plot starts at 132.
    /// </summary>
    private const float AxisWidth = 132f;
    private const float PlotHeight = 170f;
    private const float AxisLabelSize = 28f;
    private const float Stroke = 6f;
    private const float CoinSide = 34f;

    private static readonly ColorF Band = new(0.55f, 0.4f, 0.2f, 0.09f);
    /// <summary>
    /// Drawn under the headings and as the plot's zero line; the two upper grid lines take the
    /// fainter Grid.
    /// </summary>
    private static readonly ColorF Rule = UiLook.Ink.WithAlpha(0.28f);
    private static readonly ColorF Grid = UiLook.Ink.WithAlpha(0.12f);
    private static readonly ColorF PlotShade = UiLook.Ink.WithAlpha(0.05f);
    private static readonly ColorF Accent = new(0.8f, 0.45f, 0.08f);

    /// <summary>The damage chart's sources in the bars' order, each with its text id, bar picture and tint.</summary>
    private static readonly (string Name, string Key, string Picture, ColorF Tint)[] Sources =
    [
        ("gun", "stats.damage.gun", "ui/bar_time", ColorF.White),
        ("buddies", "stats.damage.buddies", "ui/bar_loading", ColorF.White),
        ("pets", "stats.damage.pets", "ui/bar_loading", new ColorF(0.55f, 1f, 0.4f)),
        ("items", "stats.damage.items", "ui/bar_hp", new ColorF(0.75f, 0.55f, 1f)),
        ("critical", "stats.damage.critical", "ui/bar_hp", ColorF.White),
    ];

    /// <summary>
    /// Needs the "window" area that WindowLayers creates before calling this, and throws without
    /// it. Bars are appended to damageBars without clearing it, so it is meant to run once for a
    /// window.
    /// </summary>
    public static void Build(StatisticsConnect statistics)
    {
        var window = statistics.Object.Find("window") ?? throw new InvalidOperationException("The statistics window has no window area.");
        var top = FirstLine;
        var line = 0;
        // Shares top and line with Build: each call takes the next 42 units and the next line
        // number, which decides the band.
        UiText Figure(string name, string key) => FigureLine(window, name, key, ref top, line++);
        statistics.taps = Figure("taps", "stats.taps");
        statistics.lifetimeGold = Figure("lifetimeGold", "stats.lifetimeGold");
        statistics.lifetimeGems = Figure("lifetimeGems", "stats.lifetimeGems");
        statistics.enhancements = Figure("enhancements", "stats.enhancements");
        statistics.enhancementRate = Figure("enhancementRate", "stats.enhancementRate");
        statistics.endings = Figure("endings", "stats.endings");
        statistics.highestRow = Figure("highestRow", "stats.highestRow");
        statistics.bosses = Figure("bosses", "stats.bosses");
        statistics.playRun = Figure("playRun", "stats.playRun");
        statistics.playTotal = Figure("playTotal", "stats.playTotal");

        top += SectionGap;
        statistics.damageTotal = Heading(window, "damageTotal", "stats.damage", ref top);
        // damageBars gets the order of Sources, so index 0 is "gun" and index 4 "critical";
        // reordering the table moves both the rows and the indexes.
        foreach (var source in Sources) statistics.damageBars.Add(Bar(window, source, ref top));

        top += SectionGap;
        statistics.runGold = Heading(window, "runGold", "stats.runGold", ref top);
        // The plot is the last section, so top goes in by value and nothing moves it on.
        statistics.goldChart = Chart(window, top);
    }

    /// <summary>
    /// Splits the row at its middle: the label spans 14 to 452, the value 452 to 890. The value's
    /// text is returned for StatisticsConnect to hold.
    /// </summary>
    private static UiText FigureLine(SceneObject window, string name, string key, ref float top, int line)
    {
        var row = FromTop(window, name, top, LineHeight);
        top += LineHeight;
        // Lines count from 0, so the second, fourth and further even rows get the band and the
        // first stays bare.
        if (line % 2 == 1) Plain(row, Band);
        var label = UiParts.Rect(row.Object, "label");
        label.Stretch(left: 14f, right: Width / 2f);
        UiParts.Label(label, key, FigureSize, UiLook.Ink).HorizontalAlign = UiHorizontalAlign.Left;
        var value = UiParts.Rect(row.Object, "value");
        value.Stretch(left: Width / 2f, right: 14f);
        var text = UiParts.Label(value, "", FigureSize, UiLook.Ink);
        text.HorizontalAlign = UiHorizontalAlign.Right;
        return text;
    }

    /// <summary>A section's heading over a rule, its figure (named as the field) at the right.</summary>
    private static UiText Heading(SceneObject window, string name, string key, ref float top)
    {
        // The row takes the suffix because the value inside it carries the plain field name: the
        // path is "damageTotalHeading/damageTotal", unlike "taps/value" for a figure line.
        var row = FromTop(window, name + "Heading", top, HeadingHeight);
        top += HeadingHeight + 6f;
        var label = UiParts.Rect(row.Object, "label");
        label.Stretch(right: Width / 2f, bottom: 4f);
        UiParts.Label(label, key, HeadingSize, UiLook.Ink).HorizontalAlign = UiHorizontalAlign.Left;
        var value = UiParts.Rect(row.Object, name);
        value.Stretch(left: Width / 2f, bottom: 4f);
        var text = UiParts.Label(value, "", HeadingSize, Accent);
        text.HorizontalAlign = UiHorizontalAlign.Right;
        var rule = UiParts.Placed(row.Object, "rule", Vector2.Zero, Vector2.Zero, new Vector2(Width, 3f));
        // Stretches the rule along the row's foot. With the anchors at both sides the width comes
        // from the row, so the size's x must drop to 0; 904 would be added to it.
        rule.AnchorMax = new Vector2(1f, 0f);
        rule.SizeDelta = new Vector2(0f, 3f);
        rule.Pivot = Vector2.Zero;
        Plain(rule, Rule);
        return text;
    }

    /// <summary>
    /// Builds one source's row. The fill starts with no width and is returned with its text and its
    /// full length, so a StatBar can be sized without knowing the layout.
    /// </summary>
    private static StatBar Bar(SceneObject window, (string Name, string Key, string Picture, ColorF Tint) source, ref float top)
    {
        var row = FromTop(window, source.Name, top, BarHeight);
        top += BarHeight;
        var label = UiParts.Rect(row.Object, "label");
        label.Stretch(left: 14f, right: Width - BarLabelWidth);
        UiParts.Label(label, source.Key, FigureSize * 0.9f, UiLook.Ink).HorizontalAlign = UiHorizontalAlign.Left;

        var trackWidth = Width - BarLabelWidth - 14f;
        var track = UiParts.Placed(row.Object, "track", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(trackWidth, TrackHeight));
        track.Pivot = new Vector2(1f, 0.5f);
        UiParts.Picture(track, "ui/bar_frame", border: UiLook.BarBorder).BorderScale = TrackHeight / 48f;
        // The fill keeps 4 clear of the frame on each side: 32 high becomes 24, and 654 long
        // becomes 646 at most. The border scales follow the heights, 32/48 for the frame and 24/48
        // for the fill.
        var fillHeight = TrackHeight - 2 * FillInset;
        var fill = UiParts.Placed(track.Object, "fill", new Vector2(0f, 0.5f), new Vector2(FillInset, 0f), new Vector2(0f, fillHeight));
        // The pivot at the left edge keeps the fill's start in place, so added width grows to the
        // right.
        fill.Pivot = new Vector2(0f, 0.5f);
        var image = UiParts.Picture(fill, source.Picture, border: UiLook.BarBorder);
        image.BorderScale = fillHeight / 48f;
        image.Color = source.Tint;
        var value = UiParts.Rect(track.Object, "value");
        value.Stretch(left: 16f, right: 16f);
        var text = UiParts.Lettering(value, "", FigureSize * 0.78f);
        text.HorizontalAlign = UiHorizontalAlign.Right;
        return new StatBar(fill, text, trackWidth - 2 * FillInset);
    }

    /// <summary>
    /// Builds the plot at its fixed 758 by 170 and creates the parts GoldChart works with. Amounts
    /// hang on the surrounding area, left of the plot; strokes, coin and times hang on the plot
    /// itself.
    /// </summary>
    private static GoldChart Chart(SceneObject window, float top)
    {
        var plotSize = new Vector2(Width - AxisWidth - 14f, PlotHeight);
        var area = FromTop(window, "goldChart", top + 10f, PlotHeight);
        var plot = UiParts.Placed(area.Object, "plot", new Vector2(1f, 0f), new Vector2(-14f, 0f), plotSize);
        plot.Pivot = new Vector2(1f, 0f);
        Plain(plot, PlotShade);
        var chart = new GoldChart(plotSize, Stroke);
        // Lines at 0, 85 and 170. The float division matters: whole numbers would put the middle
        // line at 0.
        for (var i = 0; i <= 2; i++) GridLine(plot, plotSize, i / 2f, i == 0 ? Rule : Grid);

        chart.top = AxisLabel(area, "top", PlotHeight);
        chart.half = AxisLabel(area, "half", PlotHeight / 2f);
        // Zero never changes, so its label is filled here and not handed to the chart.
        AxisLabel(area, "zero", 0f).SetText("0");
        chart.start = TimeLabel(plot, "start", 0f, UiHorizontalAlign.Left);
        chart.end = TimeLabel(plot, "end", 1f, UiHorizontalAlign.Right);

        // Joining SampleCount readings takes one stroke fewer. Each is anchored at the plot's
        // lower left corner with its pivot at its own left end, so it can be placed by its
        // starting point.
        for (var i = 0; i < PlayStatsManager.SampleCount - 1; i++)
        {
            var stroke = UiParts.Placed(plot.Object, "stroke", Vector2.Zero, Vector2.Zero, new Vector2(0f, Stroke));
            stroke.Pivot = new Vector2(0f, 0.5f);
            Plain(stroke, Accent);
            chart.strokes.Add(stroke);
        }
        // The latest reading carries a coin.
        var latest = UiParts.Placed(plot.Object, "latest", Vector2.Zero, Vector2.Zero, new Vector2(CoinSide, CoinSide));
        UiParts.Picture(latest, "ui/gold");
        chart.latest = latest;

        var waiting = UiParts.Rect(plot.Object, "waiting");
        waiting.Stretch(left: 20f, right: 20f);
        chart.waiting = UiParts.Label(waiting, "stats.chart.waiting", AxisLabelSize, EntryParts.Subtle);
        return chart;
    }

    /// <summary>
    /// Takes the height as a share of the plot, 0 to 1. The pivot centres the 2 thick line on it,
    /// so 0.5 covers 84 to 86.
    /// </summary>
    private static void GridLine(UiRect plot, Vector2 plotSize, float height, ColorF color)
    {
        var line = UiParts.Placed(plot.Object, "grid", Vector2.Zero, new Vector2(0f, height * plotSize.Y), new Vector2(plotSize.X, 2f));
        line.Pivot = new Vector2(0f, 0.5f);
        Plain(line, color);
    }

    // An amount up the plot's side, centred on its grid line.
    private static UiText AxisLabel(UiRect area, string name, float y)
    {
        // Shares the area's lower left origin; area and plot are equally high, so y matches the
        // grid line's height.
        var rect = UiParts.Placed(area.Object, name, Vector2.Zero, new Vector2(0f, y), new Vector2(AxisWidth - 10f, 40f));
        rect.Pivot = new Vector2(0f, 0.5f);
        var text = UiParts.Label(rect, "", AxisLabelSize, EntryParts.Subtle);
        text.HorizontalAlign = UiHorizontalAlign.Right;
        return text;
    }

    // The run's time under one end of the plot.
    private static UiText TimeLabel(UiRect plot, string name, float side, UiHorizontalAlign align)
    {
        var rect = UiParts.Placed(plot.Object, name, new Vector2(side, 0f), new Vector2(0f, -4f), new Vector2(240f, 36f));
        // The same side sets anchor and pivot, so the start label reaches inward from the left end
        // and the end label from the right. At 240 each they stay apart on a 758 wide plot.
        rect.Pivot = new Vector2(side, 1f);
        var text = UiParts.Label(rect, "", AxisLabelSize, EntryParts.Subtle);
        text.HorizontalAlign = align;
        return text;
    }

    /// <summary>
    /// A flat colour that takes no pointer hits, so decoration does not get in the way of input.
    /// </summary>
    private static void Plain(UiRect rect, ColorF color)
    {
        var image = rect.Object.AddComponent<UiImage>();
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>A rectangle across the window's width, its top <paramref name="top"/> below the window's.</summary>
    private static UiRect FromTop(SceneObject parent, string name, float top, float height)
    {
        var rect = UiParts.Placed(parent, name, new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(Width, height));
        // Anchor and pivot are both at the top middle, so the offset sets the upper edge itself:
        // top 146 and height 42 cover 146 to 188.
        rect.Pivot = new Vector2(0.5f, 1f);
        return rect;
    }
}
