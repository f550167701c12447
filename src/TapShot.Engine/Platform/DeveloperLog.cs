using System.Text;

namespace TapShot.Engine.Platform;

/// <summary>
/// Plain developer log lines, to the console and to a file; there are no levels. The file is rotated at about
/// <see cref="DefaultRotationSize"/>, keeping one older file. The log never takes the game down: when the file
/// cannot be written (a full disk), it says so once on the console and the game plays on without it.
/// </summary>
public sealed class DeveloperLog : IDisposable
{
    public const long DefaultRotationSize = 1024 * 1024;

    private readonly object _gate = new();
    private readonly string? _filePath;
    private readonly long _rotationSize;
    private StreamWriter? _file;
    private long _fileSize;

    /// <param name="rotationSize">The size past which the file becomes "NAME.1.txt" (replacing the older one) and a new file starts.</param>
    public DeveloperLog(string? filePath, bool toConsole, long rotationSize = DefaultRotationSize)
    {
        ToConsole = toConsole;
        _filePath = filePath;
        _rotationSize = rotationSize;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUpFile(e);
        }
    }

    public bool ToConsole { get; set; }

    /// <summary>The older file kept by rotation, beside the log file.</summary>
    public static string OlderFile(string filePath) => Path.ChangeExtension(filePath, null) + ".1" + Path.GetExtension(filePath);

    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        lock (_gate)
        {
            if (ToConsole) WriteConsole(line);
            if (_file != null) WriteFile($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
        LineWritten?.Invoke(line);
    }

    private void WriteConsole(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            ToConsole = false; // the console is gone (a closed terminal); the file still has the lines
        }
    }

    private void WriteFile(string stamped)
    {
        try
        {
            if (_fileSize >= _rotationSize) Rotate();
            _file!.WriteLine(stamped);
            _fileSize += Encoding.UTF8.GetByteCount(stamped) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUpFile(e);
        }
    }

    private void Open()
    {
        var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileSize = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    private void Rotate()
    {
        _file!.Dispose();
        _file = null;
        File.Move(_filePath!, OlderFile(_filePath!), overwrite: true);
        Open();
    }

    private void GiveUpFile(Exception e)
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // What was still buffered cannot be written either.
        }
        _file = null;
        try
        {
            Console.Error.WriteLine($"tapshot: the log {_filePath} cannot be written ({e.Message}); the game goes on without it.");
        }
        catch (IOException)
        {
            // Nowhere left to tell.
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // The last lines cannot reach a full disk; closing must not fail the end of the run.
            }
            _file = null;
        }
    }
}
