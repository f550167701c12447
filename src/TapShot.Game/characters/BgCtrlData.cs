using System.Numerics;
using TapShot.Engine.Rendering;

namespace Qel.Ctrl;

/// <summary>One background layer display of the scene.</summary>
public sealed class BgCtrlData
{
    public SpriteDisplay spriteRenderer = null!;
    public BackGroundTargetType target;

    /// <summary>Rescaled to the view when the screen changes.</summary>
    public bool isScaleChange;

    /// <summary>Per-axis factor of that rescaling.</summary>
    public Vector3 scaleMultiply = Vector3.One;
}
