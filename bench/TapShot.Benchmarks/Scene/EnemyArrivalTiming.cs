using System.Diagnostics;
using System.Globalization;
using Qel.Manager;
using TapShot.Engine.Raylib;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// Times whole frames in the window around kills that bring a new enemy: the full-house field at 540 × 960, a kill
/// (made inside the frame's step, as a bullet's) every <see cref="FramesPerKill"/> frames on rows spread over all four levels, so most kills bring an enemy (and
/// some a scenery) whose pictures were never loaded. Reports the slowest of the kill frame and the frames after it
/// until its pictures are on screen, for the kills that uploaded pictures. A timed command: it needs a display.
/// </summary>
internal static class EnemyArrivalTiming
{
    private const int FramesPerKill = 24;
    private const int FramesWatched = 4;
    private const int RowStep = 7;
    private const int LastRowToBeat = 998;

    public static int Run(string[] args)
    {
        var decodeInFrame = args.Contains("--decode-in-frame");
        using var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 });
        var decoder = new CountingDecoder(window.CreateDecoder(), decodeInFrame);
        using var scene = new FullHouseScene(decoder, FieldLoad.FullHouse);
        scene.DrawIn(window);
        // The kills beat rows from the first on, so the run begins there, as one that starts on the first row: the
        // first kill is the first of a run, not a jump from the field's own row to another level.
        scene.BeginRow(1);
        var killer = scene.Engine.CreateObject("Kill in the frame").AddComponent<KillInFrame>();
        killer.Scene = scene;
        scene.PlayUndrawn(FullHouseScene.FieldWarmUpFrames);
        scene.WarmUp(TimeSpan.FromSeconds(3), minimumFrames: 600);

        var levelChanges = new List<double>();
        var withPictures = new List<double>();
        var without = new List<double>();
        var all = new List<double>();
        var clock = new Stopwatch();
        for (var row = 1; row <= LastRowToBeat; row += RowStep)
        {
            var uploads = decoder.Uploads;
            var levelBefore = ConfigManager.GetStageConfig(scene.Row).level;
            var slowest = 0.0;
            for (var frame = 0; frame < FramesPerKill; frame++)
            {
                clock.Restart();
                if (frame == 0) killer.Row = (ushort)row;
                scene.Step();
                var ms = clock.Elapsed.TotalMilliseconds;
                all.Add(ms);
                if (frame < FramesWatched) slowest = Math.Max(slowest, ms);
            }
            (decoder.Uploads > uploads ? withPictures : without).Add(slowest);
            if (ConfigManager.GetStageConfig(scene.Row).level != levelBefore) levelChanges.Add(slowest);
        }

        Console.WriteLine(decodeInFrame ? "Pictures decoded inside the frame (as before):" : "Pictures decoded ahead on a worker, uploaded in the frame:");
        Report("kills that uploaded new pictures, slowest frame", withPictures);
        Report("kills whose pictures were loaded before, slowest frame", without);
        Report("of all kills, those that change the level, slowest frame", levelChanges);
        Report("every frame", all);
        Report("stripes of prepared pictures, upload alone", decoder.StripeTimes);
        Console.WriteLine("  " + scene.AllocationReport());
        return 0;
    }

    private static void Report(string what, List<double> ms)
    {
        ms.Sort();
        if (ms.Count == 0) return;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what}: {ms.Count} of them, median {Percentile(ms, 50):0.0} ms, 99th percentile {Percentile(ms, 99):0.0} ms, maximum {ms[^1]:0.0} ms, over 16.7 ms: {ms.Count(m => m > 16.7)}"));
    }

    private static double Percentile(List<double> sorted, double p) => sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(p / 100 * sorted.Count) - 1)];
}
