using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>
/// A sprite stretched over the rectangle, tinted by its colour; without a sprite, a rectangle of the colour. With a
/// border the sprite is sliced in nine: the corners keep their size, the edges stretch along and the middle both
/// ways, so one small picture frames a window or a button of any size.
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Most points a radial fill's outline has: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    private float _fillAmount = 1f;
    private bool _raycastTarget = true;

    public Sprite? Sprite { get; set; }

    public override bool RaycastTarget
    {
        get => _raycastTarget;
        set => SetRaycastTarget(ref _raycastTarget, value);
    }

    public UiFillMethod FillMethod { get; set; }

    /// <summary>How much of the image is shown, 0..1, when a fill method is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The slicing of the sprite in its own pixels; zero draws it whole.</summary>
    public UiInsets Border { get; set; }

    /// <summary>Screen pixels per sprite pixel for the kept corners and edges (0.5 draws a 64-pixel corner 32 pixels wide).</summary>
    public float BorderScale { get; set; } = 1f;

    public bool IsSliced => !Border.IsZero && Sprite != null;

    /// <summary>The shown region of the rectangle for a horizontal or vertical fill (the whole rectangle otherwise).</summary>
    public RectF FilledRect(RectF rect) => FillMethod switch
    {
        UiFillMethod.Horizontal => rect with { Width = rect.Width * _fillAmount },
        UiFillMethod.Vertical => rect with { Height = rect.Height * _fillAmount },
        _ => rect,
    };

    /// <summary>The shown region of the sprite, in texture pixels from the top left (its bottom for a vertical fill).</summary>
    public RectF FilledSource(RectF spriteRect) => FillMethod switch
    {
        UiFillMethod.Horizontal => spriteRect with { Width = spriteRect.Width * _fillAmount },
        UiFillMethod.Vertical => new RectF(spriteRect.X, spriteRect.Y + spriteRect.Height * (1 - _fillAmount), spriteRect.Width, spriteRect.Height * _fillAmount),
        _ => spriteRect,
    };

    /// <summary>
    /// The outline of a radial fill in the rectangle: the centre first, then the boundary from twelve o'clock
    /// clockwise to where the fill ends. Returns the number of points written (0 when nothing shows); the sweep is
    /// even in the rectangle's own proportions, so a quarter fill reaches the middle of the right edge.
    /// </summary>
    public int RadialOutline(RectF rect, Span<Vector2> points)
    {
        if (_fillAmount <= 0) return 0;
        var half = rect.Size / 2;
        var centre = rect.Center;
        var count = 0;
        points[count++] = centre;
        const float start = MathF.PI / 2;
        var end = start - _fillAmount * MathF.Tau;
        points[count++] = centre + OnSquare(start) * half;
        // The corners at 45°, −45°, −135° and −225°, clockwise from the top.
        for (var k = 0; k < 4; k++)
        {
            var corner = MathF.PI / 4 - k * (MathF.PI / 2);
            if (corner > end) points[count++] = centre + OnSquare(corner) * half;
        }
        points[count++] = centre + OnSquare(end) * half;
        return count;
    }

    /// <summary>Where a ray from the centre at an angle meets the square from −1 to 1.</summary>
    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }
}
