using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>Where a press was hit tested and the raycast target it found there (none: null).</summary>
internal readonly record struct PressHit(Vector2 At, UiGraphic? Hit);
