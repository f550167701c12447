namespace TapShot.Engine.Resources;

/// <summary>A resource file that is there but cannot be read: permission, an I/O error, or not a regular file.</summary>
public sealed class ResourceUnreadableException : IOException
{
    public ResourceUnreadableException(string file, string reason, Exception? inner = null)
        : base($"{file}: {reason}", inner) => (File, Reason) = (file, reason);

    public string File { get; }

    public string Reason { get; }
}
