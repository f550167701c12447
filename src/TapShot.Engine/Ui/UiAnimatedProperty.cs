namespace TapShot.Engine.Ui;

/// <summary>What an animation track drives on its object: a coordinate of the rectangle, or the opacity of its graphics.</summary>
public enum UiAnimatedProperty { PositionX, PositionY, SizeX, SizeY, Alpha }
