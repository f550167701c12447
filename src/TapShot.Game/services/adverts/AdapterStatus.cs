namespace Qel.Services.Adverts;

/// <summary>What the advertising platform reports about one of its adapters once it has started.</summary>
public readonly record struct AdapterStatus(AdapterState InitializationState, string Description);
