namespace TapShot.Desktop;

/// <summary>
/// One game (or one save repair) at a time on a data folder: a lock file held open exclusively for the whole
/// run. The system releases it when the process ends in any way, so a killed game never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tapshot.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock; null with the reason in <paramref name="refusal"/> when another run holds it or it cannot be made.</summary>
    public static DataFolderLock? TryTake(string dataFolder, out string refusal)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            refusal = "";
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            refusal = $"the game is already running on the data folder '{dataFolder}'";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"cannot keep saves and settings in '{dataFolder}': {e.Message}";
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
