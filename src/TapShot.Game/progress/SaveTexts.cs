namespace Qel.Manager;

/// <summary>Ids of the texts the save manager shows the player, and which reason text tells why a write failed.</summary>
internal static class SaveTexts
{
    /// <summary>"Could not save: {0}", with a reason below or, for any other failure, the system's own words.</summary>
    public const string SaveFailed = "save.failed";

    /// <summary>A damaged save file was kept aside under the name {0}.</summary>
    public const string SaveDamaged = "save.damaged";

    public const string DiskFull = "save.reason.full";
    public const string NoPermission = "save.reason.denied";
    public const string FolderGone = "save.reason.gone";
    public const string DiskTooSlow = "save.reason.slow";

    // "No space left" and "over quota" on Linux, "disk full" on Windows.
    private static readonly int[] DiskFullCodes = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>The reason text for a failed write; null when only the system's own words can tell.</summary>
    public static string? ReasonOf(Exception failure) => failure switch
    {
        DirectoryNotFoundException => FolderGone,
        UnauthorizedAccessException => NoPermission,
        IOException io when Array.IndexOf(DiskFullCodes, io.HResult) >= 0 => DiskFull,
        _ => null,
    };
}
