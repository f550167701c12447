namespace TapShot.Engine.Platform;

/// <summary>
/// The desktop window as the game sees it: what the game wishes of it (kept over other windows, a placement to take
/// at the start) and where it is, as the window reports. A run without a window keeps the wishes and reports nothing.
/// </summary>
public sealed class DesktopWindow
{
    private WindowPlacement? _wished;

    /// <summary>Whether the window stays over every other window.</summary>
    public bool AlwaysOnTop { get; set; }

    /// <summary>Where the window stands now, as the window last reported it; null without a window.</summary>
    public WindowPlacement? Current { get; private set; }

    /// <summary>Asks the window to take <paramref name="placement"/> once, fitted onto the screen.</summary>
    public void Wish(WindowPlacement placement) => _wished = placement;

    /// <summary>The placement wished and not yet taken, handed out once.</summary>
    public WindowPlacement? TakeWish()
    {
        var wished = _wished;
        _wished = null;
        return wished;
    }

    /// <summary>The window's report of where it stands.</summary>
    public void Report(WindowPlacement placement) => Current = placement;
}
