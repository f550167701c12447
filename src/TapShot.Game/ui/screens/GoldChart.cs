using System.Numerics;
using Qel.Manager;
using Qel.Util;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The statistics window's line of the run's gold: the readings joined by straight strokes, over a plot
/// whose top is the next round amount above the highest reading; labels give that top, its half and the run's time
/// at the first and the latest reading kept; a coin marks the latest. The strokes are made once for a full ring and only moved.
/// </summary>
public sealed class GoldChart(Vector2 plot, float stroke)
{
    private static readonly ulong[] RoundSteps = [1, 2, 5];

    public readonly List<UiRect> strokes = [];
    public UiRect latest = null!;
    public UiText top = null!;
    public UiText half = null!;
    public UiText start = null!;
    public UiText end = null!;
    public UiText waiting = null!;

    public void Show(SampleRing readings, long taken, float interval)
    {
        var count = readings.Count;
        waiting.Object.SetActive(count < 2);
        latest.Object.SetActive(count >= 2);
        var highest = 0ul;
        for (var i = 0; i < count; i++) highest = Math.Max(highest, readings[i]);
        var ceiling = RoundAbove(highest);
        AmountFormat.Show(top, ceiling);
        AmountFormat.Show(half, ceiling / 2);
        StatTexts.ShowClock(start, (taken - count) * (double)interval);
        StatTexts.ShowClock(end, (taken - 1) * (double)interval);
        // Strokes not needed shrink to nothing rather than switch off: the ring's first round would switch a new one on every reading.
        for (var i = 0; i < strokes.Count; i++)
        {
            if (count >= 2 && i < count - 1) Join(strokes[i], Point(readings, i, count, ceiling), Point(readings, i + 1, count, ceiling));
            else strokes[i].SizeDelta = Vector2.Zero;
        }
        if (count >= 2) latest.AnchoredPosition = Point(readings, count - 1, count, ceiling);
    }

    /// <summary>The smallest of 1, 2 and 5 times a power of ten at or above <paramref name="amount"/> (10 at least), so the labels are round.</summary>
    public static ulong RoundAbove(ulong amount)
    {
        for (ulong power = 10; ; power *= 10)
        {
            foreach (var step in RoundSteps)
                if (step * power >= amount) return step * power;
            if (power > ulong.MaxValue / 100) return ulong.MaxValue;
        }
    }

    private Vector2 Point(SampleRing readings, int index, int count, ulong ceiling) =>
        new(plot.X * index / (count - 1), plot.Y * (float)((double)readings[index] / ceiling));

    // A stroke is a thin rectangle from one point to the next, turned about its left end.
    private void Join(UiRect line, Vector2 from, Vector2 to)
    {
        var along = to - from;
        line.AnchoredPosition = from;
        line.SizeDelta = new Vector2(along.Length(), stroke);
        line.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
    }
}
