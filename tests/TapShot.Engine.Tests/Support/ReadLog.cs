using System.Collections.Concurrent;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Tests.Support;

/// <summary>Resources in memory noting each file read and the thread that read it.</summary>
internal sealed class ReadLog : IResourceSource
{
    public MemoryResourceSource Files { get; } = new();
    public ConcurrentQueue<(string Key, int Thread)> Reads { get; } = new();

    public string? Resolve(string path, IReadOnlyList<string> extensions) => Files.Resolve(path, extensions);

    public byte[] ReadAllBytes(string key)
    {
        Reads.Enqueue((key, Environment.CurrentManagedThreadId));
        return Files.ReadAllBytes(key);
    }
}
