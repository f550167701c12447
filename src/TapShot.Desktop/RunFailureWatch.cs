using Qel.Manager;
using TapShot.Engine;

namespace TapShot.Desktop;

/// <summary>
/// Turns the failures a run cannot go on after into one message and exit code 1, instead of a stack trace or a
/// game that limps on: a broken data table met at start or in play, and a save file that cannot be read.
/// </summary>
internal sealed class RunFailureWatch
{
    private readonly GameEngine _engine;
    private Exception? _failure;

    public RunFailureWatch(GameEngine engine)
    {
        _engine = engine;
        engine.ExceptionRaised += OnException;
    }

    /// <summary>Runs a start-up step; false when it met a failure the run cannot go on after.</summary>
    public bool Guard(Action step)
    {
        try
        {
            step();
            return _failure == null;
        }
        catch (Exception e) when (Fatal(e) is { } fatal)
        {
            _failure = fatal;
            return false;
        }
    }

    private static Exception? Fatal(Exception e) => (Exception?)TableException.Find(e) ?? SaveUnreadableException.Find(e);

    private void OnException(Exception e)
    {
        if (_failure != null || Fatal(e) is not { } fatal) return;
        _failure = fatal;
        _engine.RequestQuit();
    }

    /// <summary>The exit code of the run, after telling the player what broke.</summary>
    public int Report()
    {
        switch (_failure)
        {
            case TableException table:
                Console.Error.WriteLine($"tapshot: the game's data tables are broken and it cannot go on:");
                Console.Error.WriteLine(table.Message);
                Console.Error.WriteLine("Run 'tapshot data check' to list every problem.");
                return 1;
            case SaveUnreadableException save:
                Console.Error.WriteLine($"tapshot: {save.Message}; the game will not start a new game over it.");
                return 1;
        }
        if (SaveManager.instance?.SaveFailure is not { } reason) return 0;
        Console.Error.WriteLine($"tapshot: the game could not be saved when it quit: {reason}");
        return 1;
    }
}
