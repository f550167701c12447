namespace Qel.Services.Adverts;

/// <summary>Whether an advertising adapter finished starting and can serve adverts.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
