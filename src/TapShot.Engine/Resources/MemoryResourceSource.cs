/*
 * Keeps files in a dictionary with case-sensitive keys; Resolve turns an extensionless path into
 * the full key that ReadAllBytes expects.
 */
using System.Text;

namespace TapShot.Engine.Resources;

/// <summary>Resources held in memory, keyed by path with extension ("config/gun.csv").</summary>
public sealed class MemoryResourceSource : IResourceSource
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public MemoryResourceSource() { }

    public MemoryResourceSource(IEnumerable<KeyValuePair<string, string>> texts)
    {
        foreach (var (key, text) in texts) SetText(key, text);
    }

    public void SetText(string key, string text) => _files[key] = Encoding.UTF8.GetBytes(text);
    /// <summary>
    /// Stores the caller's array itself, so later changes to it show in reads.
    /// </summary>
    public void SetBytes(string key, byte[] data) => _files[key] = data;
    public void Remove(string key) => _files.Remove(key);

    public string? Resolve(string path, IReadOnlyList<string> extensions)
    {
        // The first extension present wins, so the caller's order sets priority.
        foreach (var ext in extensions)
            if (_files.ContainsKey(path + ext)) return path + ext;
        return null;
    }

    /// <summary>
    /// Throws KeyNotFoundException for an absent key.
    /// </summary>
    public byte[] ReadAllBytes(string key) => _files[key];
}
