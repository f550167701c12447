using System.Numerics;
using TapShot.Engine.Input;

namespace TapShot.Desktop.Scripting;

/// <summary>
/// One line of an input script: at a frame (counted from 1), a tap or a hold of finger 0 at a point of the
/// 1080 × 1920 reference frame (origin top left), a tap on a named interface element or a turn of the wheel over it,
/// a key pressed and released, a file dropped onto the window, or an interface dump into a file.
/// </summary>
internal sealed record ScriptAction(int Line, int Frame, ScriptActionKind Kind)
{
    public Vector2 At { get; init; }

    /// <summary>Frames a hold keeps the finger down (1 for a tap); the notches of a wheel turn, below 0 down a list.</summary>
    public int Frames { get; init; } = 1;

    /// <summary>The element a click or a wheel turn looks for, the file dropped, or the file of a dump.</summary>
    public string Name { get; init; } = "";

    public Key Key { get; init; }
}
