using System.Globalization;
using System.Reflection;
using System.Text;
using Qel.Manager;
using TapShot.Engine;

namespace TapShot.Desktop;

/// <summary>
/// Writes "crash-TIME.txt" into the data folder when something goes wrong that the game did not expect: the
/// exception, the version, the command line, the record's row and gold, and the last <see cref="LogLines"/> log
/// lines. Nothing else about the player or the machine goes in, so a player can send it as it is.
/// </summary>
public sealed class CrashReporter
{
    public const int LogLines = 200;

    private readonly string _dataFolder;
    private readonly Func<DateTime> _clock;
    private readonly string?[] _lines = new string?[LogLines];
    private readonly HashSet<string> _reported = [];
    private int _nextLine;

    public CrashReporter(string dataFolder, Func<DateTime>? clock = null)
    {
        _dataFolder = dataFolder;
        _clock = clock ?? (() => DateTime.UtcNow);
    }

    public static string Version =>
        typeof(CrashReporter).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Keeps the log's latest lines for a report, and reports every distinct error a frame hook raises while the game goes on.</summary>
    public void Watch(GameEngine engine)
    {
        engine.Platform.DeveloperLog.LineWritten += Remember;
        engine.ExceptionRaised += e =>
        {
            if (TableException.Find(e) != null || SaveUnreadableException.Find(e) != null) return; // the run ends on these with its own message
            if (!_reported.Add(e.ToString()) || Write(e) is not { } report) return;
            var line = $"An unexpected error was raised while playing; the game goes on. Report: {report}";
            engine.Platform.Log(line);
            if (!engine.Platform.DeveloperLog.ToConsole) Console.Error.WriteLine("tapshot: " + line);
        };
    }

    private void Remember(string line)
    {
        _lines[_nextLine % LogLines] = line;
        _nextLine++;
    }

    /// <summary>
    /// For an exception filter around the run: writes the report (before the run's objects are let go, so the record
    /// is still there), tells where it is in one line, and returns true.
    /// </summary>
    public bool Crashed(Exception e)
    {
        var report = Write(e);
        Console.Error.WriteLine(report != null
            ? $"tapshot: the game stopped on an unexpected error ({e.GetType().Name}); the report is {report}"
            : $"tapshot: the game stopped on an unexpected error: {e.Message} (no report could be written)");
        return true;
    }

    /// <summary>Writes a report of <paramref name="e"/>; its path, or null when the folder cannot take it.</summary>
    public string? Write(Exception e)
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        var now = _clock();
        text.AppendLine(culture, $"TapShot crash report, {now:yyyy-MM-dd HH:mm:ss} UTC");
        text.AppendLine(culture, $"Version: {Version}");
        text.AppendLine(culture, $"Command line: tapshot {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
        text.AppendLine(SaveManager.instance?.Data is { } data ? $"Record: row {data.StageID}, {data.Coin} gold" : "Record: none loaded");
        text.AppendLine().AppendLine(e.ToString()).AppendLine();
        var count = Math.Min(_nextLine, LogLines);
        text.AppendLine(culture, $"Last {count} log lines:");
        for (var i = _nextLine - count; i < _nextLine; i++) text.AppendLine(_lines[i % LogLines]);
        try
        {
            Directory.CreateDirectory(_dataFolder);
            var stamp = now.ToString("yyyyMMdd-HHmmss", culture);
            var path = Path.Combine(_dataFolder, $"crash-{stamp}.txt");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(_dataFolder, $"crash-{stamp}-{n}.txt");
            File.WriteAllText(path, text.ToString());
            return path;
        }
        catch (Exception io) when (io is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
