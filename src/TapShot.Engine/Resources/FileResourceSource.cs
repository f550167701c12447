using TapShot.Engine.Platform;

namespace TapShot.Engine.Resources;

/// <summary>
/// Resources in a folder on disk (the resource root). A link that leads out of the root is refused like a path
/// that climbs out of it; named pipes and devices are never opened (a pipe would block, a device never end).
/// </summary>
public sealed class FileResourceSource : IResourceSource
{
    public FileResourceSource(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public string? Resolve(string path, IReadOnlyList<string> extensions)
    {
        foreach (var ext in extensions)
        {
            var full = Path.Combine(Root, path + ext);
            if (FileKinds.Of(full) != FileKind.Missing && StaysInRoot(full)) return full;
        }
        return null;
    }

    /// <summary>The file's bytes; <see cref="ResourceUnreadableException"/> when it is not a regular file or cannot be read.</summary>
    public byte[] ReadAllBytes(string key) => ReadRegularFile(key, File.ReadAllBytes);

    /// <summary>Like <see cref="ReadAllBytes"/>, into a lent buffer.</summary>
    public FileBytes ReadForDecoding(string key) => ReadRegularFile(key, static key =>
    {
        using var file = new FileStream(key, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (file.Length > Array.MaxLength) throw new IOException($"The file is larger than {Array.MaxLength} bytes.");
        return FileBytes.Read(file, (int)file.Length);
    });

    /// <summary>Reads a regular file; <see cref="ResourceUnreadableException"/> when it is none or cannot be read.</summary>
    private static T ReadRegularFile<T>(string key, Func<string, T> read)
    {
        var kind = FileKinds.Of(key);
        if (kind != FileKind.Regular) throw new ResourceUnreadableException(key, FileKinds.Describe(kind));
        try
        {
            return read(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ResourceUnreadableException(key, e.Message, e);
        }
    }

    // Every link on the way, the folders' and the file's own, must point inside the root.
    private bool StaysInRoot(string full)
    {
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        for (var at = full; at.Length > rootWithSeparator.Length; at = Path.GetDirectoryName(at)!)
        {
            FileSystemInfo entry = Directory.Exists(at) ? new DirectoryInfo(at) : new FileInfo(at);
            if (entry.LinkTarget == null) continue;
            var target = entry.ResolveLinkTarget(returnFinalTarget: true);
            if (target == null || !Path.GetFullPath(target.FullName).StartsWith(rootWithSeparator, StringComparison.Ordinal)) return false;
        }
        return true;
    }
}
