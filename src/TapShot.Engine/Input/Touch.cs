using System.Numerics;

namespace TapShot.Engine.Input;

/// <summary>One finger in this frame; the position is in screen pixels of the reference frame, origin bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
