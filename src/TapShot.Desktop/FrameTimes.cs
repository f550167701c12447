using System.Diagnostics;
using System.Globalization;
using Qel.Manager;

namespace TapShot.Desktop;

/// <summary>
/// How long the frames of a headless run took, the frames that saved apart from the others, for soak runs:
/// counted into fixed buckets of 10 µs (the last one open-ended), so a run of any length allocates nothing per frame.
/// </summary>
internal sealed class FrameTimes
{
    private const double BucketSeconds = 10e-6;
    private const int Buckets = 10_000;
    private const double FrameBudget = 1 / 60.0;

    private readonly Counts _saving = new();
    private readonly Counts _other = new();
    private bool _saved;
    private long _started;

    /// <summary>Counts from here on; the game's save manager must exist (after the start).</summary>
    public FrameTimes()
    {
        if (SaveManager.instance is { } saves) saves.OnSave += () => _saved = true;
    }

    public void BeginFrame()
    {
        _saved = false;
        _started = Stopwatch.GetTimestamp();
    }

    public void EndFrame() => (_saved ? _saving : _other).Add(Stopwatch.GetElapsedTime(_started).TotalSeconds);

    /// <summary>One line each for the frames that saved and the others: how many, median, 99th percentile, the longest, and how many missed a 60 Hz frame.</summary>
    public void Write(TextWriter output)
    {
        output.WriteLine($"frames that saved: {_saving}");
        output.WriteLine($"other frames:      {_other}");
    }

    private sealed class Counts
    {
        private readonly int[] _buckets = new int[Buckets];
        private int _count;
        private int _overBudget;
        private double _longest;

        public void Add(double seconds)
        {
            _buckets[Math.Min((int)(seconds / BucketSeconds), Buckets - 1)]++;
            _count++;
            if (seconds > FrameBudget) _overBudget++;
            _longest = Math.Max(_longest, seconds);
        }

        public override string ToString() => _count == 0
            ? "none"
            : string.Create(CultureInfo.InvariantCulture, $"{_count}, median {Milliseconds(0.5):0.00} ms, p99 {Milliseconds(0.99):0.00} ms, max {_longest * 1000:0.00} ms, {_overBudget} over 16.7 ms");

        // The upper edge of the bucket that holds the fraction: a figure never lower than the truth.
        private double Milliseconds(double fraction)
        {
            var rank = (int)Math.Ceiling(fraction * _count);
            var seen = 0;
            for (var i = 0; i < Buckets; i++)
                if ((seen += _buckets[i]) >= rank) return Math.Min((i + 1) * BucketSeconds, _longest) * 1000;
            return _longest * 1000;
        }
    }
}
