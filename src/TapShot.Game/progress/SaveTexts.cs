namespace Qel.Manager;

/// <summary>Ids of the texts the save manager shows the player; each takes one value, "{0}".</summary>
internal static class SaveTexts
{
    /// <summary>"Could not save: {0}", with the system's reason.</summary>
    public const string SaveFailed = "save.failed";

    /// <summary>A damaged save file was kept aside under the name {0}.</summary>
    public const string SaveDamaged = "save.damaged";
}
