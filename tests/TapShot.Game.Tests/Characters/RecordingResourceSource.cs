using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Characters;

/// <summary>Resources in memory that remember which paths were looked up, in order.</summary>
internal sealed class RecordingResourceSource : IResourceSource
{
    public MemoryResourceSource Files { get; } = new();
    public List<string> Requested { get; } = new();

    public string? Resolve(string path, IReadOnlyList<string> extensions)
    {
        Requested.Add(path);
        return Files.Resolve(path, extensions);
    }

    public byte[] ReadAllBytes(string key) => Files.ReadAllBytes(key);
}
