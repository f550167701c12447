namespace TapShot.Engine.Platform;

/// <summary>Plain developer log lines, to the console and to a file; there are no levels.</summary>
public sealed class DeveloperLog : IDisposable
{
    private readonly object _gate = new();
    private readonly StreamWriter? _file;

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

    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        lock (_gate)
        {
            if (ToConsole) Console.Error.WriteLine(line);
            _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
        LineWritten?.Invoke(line);
    }

    public void Dispose() => _file?.Dispose();
}
