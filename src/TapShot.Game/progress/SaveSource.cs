namespace Qel.Manager;

/// <summary>Where the loaded record came from.</summary>
public enum SaveSource
{
    Main,
    Backup,
    Fresh,
}
