namespace TapShot.Engine.Ui;

/// <summary>How an image shows a fill amount below 1: not at all, from the left, or from the bottom.</summary>
public enum UiFillMethod { None, Horizontal, Vertical }
