using Qel.Manager;

namespace TapShot.Desktop;

/// <summary>
/// Turns a broken data table met while the game runs into the checker's one-line message and a clean exit
/// with code 1, instead of a stack trace or a game that limps on.
/// </summary>
internal sealed class TableFailureWatch
{
    private readonly Engine.Engine _engine;
    private TableException? _failure;

    public TableFailureWatch(Engine.Engine engine)
    {
        _engine = engine;
        engine.ExceptionRaised += OnException;
    }

    /// <summary>Runs a start-up step; false when a table broke in it.</summary>
    public bool Guard(Action step)
    {
        try
        {
            step();
            return _failure == null;
        }
        catch (Exception e) when (TableException.Find(e) is { } table)
        {
            _failure = table;
            return false;
        }
    }

    private void OnException(Exception e)
    {
        if (_failure != null || TableException.Find(e) is not { } table) return;
        _failure = table;
        _engine.RequestQuit();
    }

    /// <summary>The exit code of the run, after telling the player what broke.</summary>
    public int Report()
    {
        if (_failure == null) return 0;
        Console.Error.WriteLine($"tapshot: the game's data tables are broken and it cannot go on:");
        Console.Error.WriteLine(_failure.Message);
        Console.Error.WriteLine("Run 'tapshot data check' to list every problem.");
        return 1;
    }
}
