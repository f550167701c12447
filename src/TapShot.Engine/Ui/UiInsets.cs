namespace TapShot.Engine.Ui;

/// <summary>Distances in from the four edges of a rectangle, in pixels: the corners of a sliced image, the padding of a layout.</summary>
public readonly record struct UiInsets(float Left, float Bottom, float Right, float Top)
{
    public static UiInsets All(float inset) => new(inset, inset, inset, inset);

    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
    public float Horizontal => Left + Right;
    public float Vertical => Bottom + Top;
}
