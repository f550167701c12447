namespace Qel.Manager;

/// <summary>What reading a save file found.</summary>
internal enum SaveFileState
{
    Missing,
    Readable,

    /// <summary>Read to the end and refused: the bytes are not a record the game made. Evidence of damage.</summary>
    Damaged,

    /// <summary>Could not be opened or read at all (permission, an I/O error, not a regular file): no evidence about its content.</summary>
    Unreadable,
}
