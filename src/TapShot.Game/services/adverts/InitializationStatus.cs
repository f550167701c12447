namespace Qel.Services.Adverts;

/// <summary>The end of the platform's start-up: the status of every adapter, by its class name.</summary>
public sealed class InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
{
    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap { get; } = adapters;

    /// <summary>The state of the named adapter; an adapter the platform does not have is not ready.</summary>
    public AdapterState StateOf(string adapterClassName) =>
        AdapterStatusMap.TryGetValue(adapterClassName, out var status) ? status.InitializationState : AdapterState.NotReady;
}
