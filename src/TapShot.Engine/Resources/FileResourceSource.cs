namespace TapShot.Engine.Resources;

/// <summary>Resources in a folder on disk (the resource root).</summary>
public sealed class FileResourceSource : IResourceSource
{
    public FileResourceSource(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public string? Resolve(string path, IReadOnlyList<string> extensions)
    {
        foreach (var ext in extensions)
        {
            var full = Path.Combine(Root, path + ext);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public byte[] ReadAllBytes(string key) => File.ReadAllBytes(key);
}
