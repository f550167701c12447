namespace Qel.Manager;

/// <summary>
/// A save file that could not be opened or read at all. It may hold the player's progress, so the game neither
/// starts a new game over it nor writes anything; its message is one line fit to show before exiting.
/// </summary>
public sealed class SaveUnreadableException : IOException
{
    public SaveUnreadableException(string path, string reason)
        : base($"cannot read the save file '{path}': {reason.TrimEnd('.')}") => (Path, Reason) = (path, reason);

    public string Path { get; }

    public string Reason { get; }

    /// <summary>The unreadable save behind an exception, however the engine wrapped it; null when there is none.</summary>
    public static SaveUnreadableException? Find(Exception? exception)
    {
        for (var e = exception; e != null; e = e.InnerException)
            if (e is SaveUnreadableException unreadable) return unreadable;
        return null;
    }
}
