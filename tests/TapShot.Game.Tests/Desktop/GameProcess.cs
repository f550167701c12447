using System.Diagnostics;
using System.Text;
using Qel.Stuck;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game started as a process on a data folder, with what it writes to the console collected.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly StringBuilder _error = new();

    public GameProcess(string dataFolder, params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "tapshot"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, _) => { };
        Process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data != null) lock (_error) _error.AppendLine(line.Data);
        };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>Writes the preferences a run on <paramref name="dataFolder"/> starts with: the game in <paramref name="language"/>.</summary>
    public static void PreferLanguage(string dataFolder, int language) =>
        File.WriteAllText(Path.Combine(dataFolder, "preferences.json"), $"{{\"{Option.ConfigKeyLanguage}\": {language}}}");

    public string[] ErrorLines
    {
        get
        {
            lock (_error) return _error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        }
    }

    /// <summary>Waits for the end of the run and of its output; its exit code.</summary>
    public async Task<int> Exit()
    {
        var ended = Process.WaitForExitAsync();
        Assert.Same(ended, await Task.WhenAny(ended, Task.Delay(TimeSpan.FromMinutes(1))));
        return Process.ExitCode;
    }

    public static async Task WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the game did not get there within a minute");
            await Task.Delay(50);
        }
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill();
        Process.Dispose();
    }
}
