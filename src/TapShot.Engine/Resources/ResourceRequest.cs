using TapShot.Engine.Routines;

namespace TapShot.Engine.Resources;

/// <summary>A resource load that completes on a later frame; <see cref="Asset"/> is null when nothing is at the path.</summary>
public sealed class ResourceRequest<T> : IOperation, IPendingLoad where T : Asset
{
    private readonly ResourceStore _store;

    internal ResourceRequest(ResourceStore store, string path, int startFrame)
    {
        _store = store;
        Path = path;
        StartFrame = startFrame;
    }

    public string Path { get; }
    public int StartFrame { get; }
    public T? Asset { get; private set; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;

    public event Action<ResourceRequest<T>>? Completed;

    void IPendingLoad.Complete()
    {
        Asset = _store.Load<T>(Path);
        IsDone = true;
        Completed?.Invoke(this);
    }
}

internal interface IPendingLoad
{
    int StartFrame { get; }
    void Complete();
}
