using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Ui;

/// <summary>A sprite stretched over the rectangle, tinted by its colour; without a sprite, a rectangle of the colour.</summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public override bool RaycastTarget { get; set; } = true;

    public UiFillMethod FillMethod { get; set; }

    /// <summary>How much of the image is shown, 0..1, when a fill method is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The shown region of the rectangle, in screen pixels.</summary>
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
}
