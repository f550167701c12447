using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>The rectangle an interface object is placed against, in its parent's own space: its lower left corner and its size.</summary>
internal readonly record struct UiSpace(Vector2 Min, Vector2 Size);
