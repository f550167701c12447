using Qel.Stuck;

namespace Qel.Manager;

/// <summary>The order in which the game looks for its record: the main file, then the backup, then a new game.</summary>
internal static class SaveFallback
{
    public static GameData Load(string mainPath, string backupPath, out SaveSource source)
    {
        if (SaveFile.TryRead(mainPath, out var main, out _))
        {
            source = SaveSource.Main;
            return main;
        }
        if (SaveFile.TryRead(backupPath, out var backup, out _))
        {
            source = SaveSource.Backup;
            return backup;
        }
        var fresh = new GameData();
        fresh.Reset();
        source = SaveSource.Fresh;
        return fresh;
    }
}
