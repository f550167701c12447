namespace TapShot.Engine.Platform;

/// <summary>Plain developer log lines, to the console and to a file; there are no levels.</summary>
public sealed class DeveloperLog : IDisposable
{
    private readonly object _gate = new();
    private readonly StreamWriter? _file;
    private readonly List<string> _recent = new();

    public DeveloperLog(string? filePath, bool toConsole)
    {
        ToConsole = toConsole;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException)
        {
            _file = null;
        }
        catch (UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    public bool ToConsole { get; set; }

    /// <summary>The last lines written, newest last (kept for tests and the debug overlay).</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        lock (_gate)
        {
            _recent.Add(line);
            if (_recent.Count > 200) _recent.RemoveAt(0);
            if (ToConsole) Console.Error.WriteLine(line);
            _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
        LineWritten?.Invoke(line);
    }

    public void Dispose() => _file?.Dispose();
}
