/*
 * Checks the log file on a real disk: rotation by size, and what happens when writing fails. Every
 * test gets its own temporary folder, made with the instance and deleted by Dispose, so the files
 * found there are its own.
 */
using TapShot.Engine.Platform;

namespace TapShot.Engine.Tests;

public sealed class DeveloperLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LogFile => Path.Combine(_folder, "log.txt");

    [Fact]
    public void The_file_is_rotated_past_its_size_keeping_one_older_file()
    {
        // The log must be closed before its files are read, so the using covers only the writing
        // loop.
        using (var log = new DeveloperLog(LogFile, toConsole: false, rotationSize: 1000))
            for (var i = 0; i < 100; i++) log.Write($"line {i:000} " + new string('.', 40));

        // Each line is its time stamp, a space, and the text: "line NNN ....".
        static int Number(string line) => int.Parse(line.AsSpan(29, 3));
        var older = File.ReadAllLines(DeveloperLog.OlderFile(LogFile)).Select(Number).ToArray();
        var current = File.ReadAllLines(LogFile).Select(Number).ToArray();
        // The limit of 1100 leaves room for the line that crosses 1000.
        Assert.InRange(new FileInfo(LogFile).Length, 1, 1100);
        // The older file followed by the current one must count on without a gap, so no line is
        // lost at a rotation. The count need not start at 0, as earlier files are dropped.
        Assert.Equal(Enumerable.Range(older[0], older.Length + current.Length), [.. older, .. current]);
        Assert.Equal(99, current[^1]);
        Assert.Equal(["log.1.txt", "log.txt"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_full_disk_stops_the_file_but_not_the_game()
    {
        // On Linux each write to this device fails as if the disk were full, so the test needs a
        // system that has it.
        File.CreateSymbolicLink(LogFile, "/dev/full");
        var lines = new List<string>();

        using var engine = new GameEngine(new EngineOptions { DataPath = _folder, LogToFile = true });
        engine.Platform.DeveloperLog.LineWritten += lines.Add;
        var root = engine.CreateObject("failing");
        root.AddComponent(new Support.Probe(new Support.HookLog(), "failing") { OnFrame = _ => throw new InvalidOperationException("a hook failed") });
        for (var i = 0; i < 3; i++) engine.Step(0.25f);

        // The hook fails once a frame, and the listeners must still hear of it three times
        // although nothing can be stored.
        Assert.Equal(3, lines.Count(line => line.Contains("a hook failed", StringComparison.Ordinal)));
    }
}
