namespace TapShot.Engine.Ui;

/// <summary>
/// What an animation track drives on its object: a coordinate of the rectangle's anchored position or size, the
/// object's scale or rotation (degrees), a colour channel or the opacity of its graphics, or the opacity of the
/// <see cref="UiGroup"/> on it, which fades the whole subtree.
/// </summary>
public enum UiAnimatedProperty
{
    PositionX, PositionY, SizeX, SizeY, Alpha,
    ScaleX, ScaleY, Rotation, ColorR, ColorG, ColorB, GroupAlpha,
}
