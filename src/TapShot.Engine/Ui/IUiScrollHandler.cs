using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>A component that takes the mouse wheel while the pointer is over its object (or a child that is hit).</summary>
public interface IUiScrollHandler
{
    /// <summary>Wheel movement in notches since the last frame; y above 0 is the wheel turned away from the player.</summary>
    void OnScroll(Vector2 notches);
}
