using System.Diagnostics;
using System.Globalization;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Raylib;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// Times whole frames in the window around kills that bring a new enemy: the full-house field at 540 × 960, a kill
/// (made inside the frame's step, as a bullet's) every <see cref="FramesPerKill"/> frames, one row after another as
/// play goes, in one stretch of rows from the start of each of the four levels, where every enemy of the game is
/// met for the first time. Each stretch after the first begins as a run that starts on its first row does
/// (<see cref="FullHouseScene.BeginRow"/>), some frames before its first kill, and takes in the kills that change
/// the level. Reports the slowest of the kill frame and the frames after it, by kind of kill, and how far it lies
/// over the median of the same kill's last frames. A timed command: it needs a display.
/// </summary>
internal static class EnemyArrivalTiming
{
    private const int FramesPerKill = 24;
    private const int FramesWatched = 4;

    /// <summary>A kill's last frames, whose median is that kill's own frame without it: the machine's pace at that moment.</summary>
    private const int QuietFrames = 16;

    /// <summary>Rows beaten from each level's first row on: every level's enemies are all met by then.</summary>
    private const int RowsIntoLevel = 32;

    /// <summary>Rows beaten before each level's first row: its last rows and the kill that changes the level.</summary>
    private const int RowsBeforeLevel = 3;

    public static int Run(string[] args)
    {
        var decodeInFrame = args.Contains("--decode-in-frame");
        using var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 });
        var decoder = new StripeTimingDecoder(window.CreateDecoder(), decodeInFrame);
        using var scene = new FullHouseScene(decoder, FieldLoad.FullHouse, window);
        var stretches = Stretches();
        // The run begins on the first row, as one that starts there: the first kill is the first of a run.
        var met = new HashSet<string>();
        BeginRow(scene, stretches[0].First, met);
        var killer = scene.Engine.CreateObject("Kill in the frame").AddComponent<KillInFrame>();
        killer.Scene = scene;
        scene.PlayUndrawn(FullHouseScene.FieldWarmUpFrames);
        scene.WarmUp(TimeSpan.FromSeconds(3), minimumFrames: 600);

        var firstKill = new List<double>();
        var newEnemy = new List<double>();
        var knownEnemy = new List<double>();
        var levelChanges = new List<double>();
        var newEnemyOver = new List<double>();
        var knownEnemyOver = new List<double>();
        var levelChangesOver = new List<double>();
        var all = new List<double>();
        var quiet = new List<double>(QuietFrames);
        var clock = new Stopwatch();
        for (var stretch = 0; stretch < stretches.Count; stretch++)
            for (var row = stretches[stretch].First; row <= stretches[stretch].Last; row++)
            {
                var levelBefore = ConfigManager.GetStageConfig(scene.Row).level;
                var slowest = 0.0;
                var brought = default(StageConfig);
                var firstMeeting = false;
                for (var frame = 0; frame < FramesPerKill; frame++)
                {
                    if (frame == FramesWatched)
                    {
                        brought = ConfigManager.GetStageConfig(scene.Row);
                        firstMeeting = met.Add(CharacterCtrl.EnemyPicture(brought));
                        // The next stretch begins once this kill's frames are timed, with time to make its second row ready.
                        if (row == stretches[stretch].Last && stretch + 1 < stretches.Count) BeginRow(scene, stretches[stretch + 1].First, met);
                    }
                    clock.Restart();
                    if (frame == 0) killer.Row = row;
                    scene.Step();
                    var ms = clock.Elapsed.TotalMilliseconds;
                    all.Add(ms);
                    if (frame < FramesWatched) slowest = Math.Max(slowest, ms);
                }
                quiet.Clear();
                quiet.AddRange(all.Skip(all.Count - QuietFrames));
                quiet.Sort();
                var over = slowest - Percentile(quiet, 50);
                if (all.Count == FramesPerKill) firstKill.Add(slowest);
                else (firstMeeting ? newEnemy : knownEnemy).Add(slowest);
                if (all.Count > FramesPerKill) (firstMeeting ? newEnemyOver : knownEnemyOver).Add(over);
                if (brought.level != levelBefore)
                {
                    levelChanges.Add(slowest);
                    levelChangesOver.Add(over);
                }
            }

        Console.WriteLine(decodeInFrame ? "Pictures decoded inside the frame (as before):" : "Pictures decoded ahead on a worker, uploaded in the frame:");
        Report("the first kill of the run, slowest frame", firstKill);
        Report("later kills that bring an enemy never met before, slowest frame", newEnemy);
        Report("later kills that bring an enemy met before, slowest frame", knownEnemy);
        Report("of all kills, those that change the level, slowest frame", levelChanges);
        Report("every frame", all);
        // On a busy machine the frame's own pace moves by more than a kill costs: what each kill adds to it, apart.
        Report("later kills that bring an enemy never met before, slowest frame over the median of the kill's last 16 frames", newEnemyOver, countOverBudget: false);
        Report("later kills that bring an enemy met before, the same", knownEnemyOver, countOverBudget: false);
        Report("kills that change the level, the same", levelChangesOver, countOverBudget: false);
        Report("stripes of prepared pictures, upload alone", decoder.StripeTimes);
        Console.WriteLine("  " + scene.AllocationReport());
        return 0;
    }

    /// <summary>The first and last row beaten in each stretch: the first level's from the first row, the others from a few rows before the level.</summary>
    private static List<(ushort First, ushort Last)> Stretches()
    {
        var stretches = new List<(ushort, ushort)> { (1, RowsIntoLevel) };
        for (var level = ConfigManager.GetNextLevelStage(1); level is { } start; level = ConfigManager.GetNextLevelStage(start.id))
            stretches.Add(((ushort)(start.id - RowsBeforeLevel), (ushort)(start.id + RowsIntoLevel - 1)));
        return stretches;
    }

    private static void BeginRow(FullHouseScene scene, ushort row, HashSet<string> met)
    {
        scene.BeginRow(row);
        met.Add(CharacterCtrl.EnemyPicture(ConfigManager.GetStageConfig(row)));
    }

    private static void Report(string what, List<double> ms, bool countOverBudget = true)
    {
        ms.Sort();
        if (ms.Count == 0) return;
        var overBudget = countOverBudget ? $", over 16.7 ms: {ms.Count(m => m > 16.7)}" : "";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what}: {ms.Count} of them, median {Percentile(ms, 50):0.0} ms, 99th percentile {Percentile(ms, 99):0.0} ms, maximum {ms[^1]:0.0} ms{overBudget}"));
    }

    private static double Percentile(List<double> sorted, double p) => sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(p / 100 * sorted.Count) - 1)];
}
