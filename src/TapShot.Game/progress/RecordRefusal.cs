namespace Qel.Manager;

/// <summary>Why a record offered from outside (a backup, an exported file) cannot become the save; <see cref="None"/> when it can.</summary>
public enum RecordRefusal
{
    None,

    /// <summary>The file is missing or cannot be read at all (permission, an I/O error, not a regular file).</summary>
    Unreadable,

    /// <summary>The file reads but holds no record the game can load: damaged, cut short, or something else entirely.</summary>
    Damaged,

    /// <summary>A record whose version is no version of this game.</summary>
    Foreign,

    /// <summary>A record made by a newer version of the game than this one.</summary>
    Newer,
}
