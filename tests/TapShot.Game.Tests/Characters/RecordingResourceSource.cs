using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Characters;

/// <summary>Resources in memory that remember which paths were looked up, in order (workers look up pictures and clips too).</summary>
internal sealed class RecordingResourceSource : IResourceSource
{
    public MemoryResourceSource Files { get; } = new();
    public List<string> Requested { get; } = new();

    public string? Resolve(string path, IReadOnlyList<string> extensions)
    {
        lock (Requested) Requested.Add(path);
        return Files.Resolve(path, extensions);
    }

    public byte[] ReadAllBytes(string key) => Files.ReadAllBytes(key);
}
