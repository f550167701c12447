using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>A pointer moment: where it is, how far it moved since the last frame and where it went down, in screen pixels.</summary>
public readonly record struct UiPointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
