using System.Diagnostics;
using Qel.Manager;

namespace TapShot.Game.Tests.Progress;

/// <summary>
/// A process saving in a loop is killed outright at random moments, again and again. After every kill both files
/// still read, and the record is the one of the last save that finished or of the one that was under way.
/// </summary>
public sealed class SaveCrashTests
{
    private const int Kills = 24;

    [Fact]
    public async Task A_killed_save_never_loses_the_last_completed_save()
    {
        using var folder = new SaveFolder();
        var random = new Random(20240611);
        ulong lastDone = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            var (begun, done) = await RunAndKill(folder.Path, TimeSpan.FromMilliseconds(random.Next(0, 40)));
            Assert.True(done >= lastDone, $"kill {kill}: the child finished save {done} after {lastDone}");
            lastDone = done;

            folder.Restart();
            folder.Log.Clear();
            folder.Manager.Load();

            Assert.DoesNotContain("reset", folder.Log);
            Assert.InRange(folder.Manager.data!.TouchCount, done, begun);
            Assert.True(SaveFile.TryRead(folder.Main, out _, out var mainFailure), mainFailure);
            Assert.True(SaveFile.TryRead(folder.Backup, out _, out var backupFailure), backupFailure);
            folder.Manager.data = null; // so that ending this checking run does not save over the child's files
        }
    }

    /// <summary>Starts the child, waits for its first finished save and the delay, kills it; the last save begun and finished.</summary>
    private static async Task<(ulong Begun, ulong Done)> RunAndKill(string dataFolder, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(SaveLoopChild).Assembly.Location);
        start.Environment[SaveLoopChild.FolderVariable] = dataFolder;
        using var child = Process.Start(start)!;
        ulong begun = 0, done = 0;
        var firstDone = new TaskCompletionSource();
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text) return;
            var number = ulong.Parse(text[(text.IndexOf(' ') + 1)..]);
            if (text.StartsWith("begin", StringComparison.Ordinal)) begun = number;
            else
            {
                done = number;
                firstDone.TrySetResult();
            }
        };
        child.BeginOutputReadLine();

        var started = await Task.WhenAny(firstDone.Task, child.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(30)));
        Assert.True(started == firstDone.Task, "the child never finished a save");
        await Task.Delay(delay);
        child.Kill(); // SIGKILL: no handler, no flush, no quitting
        await child.WaitForExitAsync(); // also waits until its output is read to the end
        return (begun, done);
    }
}
