using System.Diagnostics.CodeAnalysis;
using Qel.Stuck;

namespace Qel.Manager;

/// <summary>A record offered to replace the save, read in full from <see cref="Path"/>: its data, or why it is refused.</summary>
/// <param name="Detail">The reader's or the system's own words for a refusal; the record's version for <see cref="RecordRefusal.Foreign"/> and <see cref="RecordRefusal.Newer"/>.</param>
public readonly record struct IncomingRecord(string Path, GameData? Data, RecordRefusal Refusal, string Detail)
{
    [MemberNotNullWhen(true, nameof(Data))]
    public bool Accepted => Refusal == RecordRefusal.None && Data != null;

    /// <summary>The refusal as one English sentence for the console and the log, naming the file.</summary>
    public string Reason => Refusal switch
    {
        RecordRefusal.None => "",
        RecordRefusal.Damaged => $"{Path} is not a save file this game can load: {Detail}",
        RecordRefusal.Foreign => $"{Path}: it was not made by this game (its version is '{Detail}')",
        RecordRefusal.Newer => $"{Path}: it was made by a newer version of the game ({Detail}; this one is {GameData.CurrentVersion})",
        _ => $"{Path}: {Detail}",
    };
}
