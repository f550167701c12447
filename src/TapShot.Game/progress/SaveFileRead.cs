using Qel.Stuck;

namespace Qel.Manager;

/// <summary>The outcome of reading one save file: its record when readable, else why not.</summary>
internal readonly record struct SaveFileRead(string Path, SaveFileState State, GameData? Data, string Reason);
