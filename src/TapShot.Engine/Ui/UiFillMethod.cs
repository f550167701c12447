namespace TapShot.Engine.Ui;

/// <summary>
/// How an image shows a fill amount below 1: not at all, from the left, from the bottom, or as a sweep clockwise
/// from twelve o'clock round the centre (a cool-down).
/// </summary>
public enum UiFillMethod { None, Horizontal, Vertical, Radial }
