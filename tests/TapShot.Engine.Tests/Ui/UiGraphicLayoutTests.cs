/*
 * Tests the geometry of images and texts on components made with new, without an engine or a
 * canvas. They are asked directly for the filled rectangle, the matching part of the sprite, the
 * text origin or the radial outline. In Area y grows upwards and in SpriteArea downwards, so a
 * vertical fill keeps the area's y and moves the sprite's.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiGraphicLayoutTests
{
    private static readonly RectF Area = new(100, 200, 400, 100);
    private static readonly RectF SpriteArea = new(10, 20, 64, 32);

    [Theory]
    [InlineData(UiFillMethod.None, 0.25f, 100, 200, 400, 100, 10, 20, 64, 32)]
    [InlineData(UiFillMethod.Horizontal, 0.25f, 100, 200, 100, 100, 10, 20, 16, 32)]
    [InlineData(UiFillMethod.Vertical, 0.25f, 100, 200, 400, 25, 10, 44, 64, 8)]    // the bottom quarter of the picture
    [InlineData(UiFillMethod.Horizontal, 1.5f, 100, 200, 400, 100, 10, 20, 64, 32)] // clamped to whole
    [InlineData(UiFillMethod.Vertical, -1f, 100, 200, 400, 0, 10, 52, 64, 0)]       // clamped to nothing
    public void A_fill_shows_that_part_of_the_rectangle_and_of_the_sprite(
        UiFillMethod method, float amount, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var image = new UiImage { FillMethod = method, FillAmount = amount };

        // Both rectangles are cut by the same fraction, so the picture is cropped and not
        // squashed. A vertical fill of 0.25 keeps 25 of 100 pixels on screen and 8 of 32 in the
        // sprite, starting at 20 + 32 − 8 = 44.
        Assert.Equal(new RectF(x, y, w, h), image.FilledRect(Area));
        Assert.Equal(new RectF(sx, sy, sw, sh), image.FilledSource(SpriteArea));
    }

    /// <summary>A 100 × 40 text block inside the 400 × 100 rectangle at (100, 200); results are its bottom-left corner.</summary>
    [Theory]
    [InlineData(UiHorizontalAlign.Left, UiVerticalAlign.Bottom, 100, 200)]
    [InlineData(UiHorizontalAlign.Center, UiVerticalAlign.Middle, 250, 230)]
    [InlineData(UiHorizontalAlign.Right, UiVerticalAlign.Top, 400, 260)]
    [InlineData(UiHorizontalAlign.Left, UiVerticalAlign.Top, 100, 260)]
    [InlineData(UiHorizontalAlign.Right, UiVerticalAlign.Middle, 400, 230)]
    public void A_text_is_placed_in_its_rectangle_by_its_alignment(UiHorizontalAlign horizontal, UiVerticalAlign vertical, float x, float y)
    {
        var text = new UiText { HorizontalAlign = horizontal, VerticalAlign = vertical };

        // The free space is 300 × 60. Centre and middle take half of it, giving 100 + 150 = 250
        // and 200 + 30 = 230; right and top take all of it, giving 400 and 260.
        Assert.Equal(new Vector2(x, y), text.AlignedOrigin(Area, new Vector2(100, 40)));
    }

    /// <summary>The outline of a radial fill over the 400 × 100 rectangle at (100, 200), centre (300, 250), from twelve o'clock clockwise.</summary>
    [Theory]
    [InlineData(0f, new float[0])]
    [InlineData(0.125f, new float[] { 300, 250, 300, 300, 500, 300 })]                    // to the top-right corner
    [InlineData(0.25f, new float[] { 300, 250, 300, 300, 500, 300, 500, 250 })]           // to the middle of the right edge
    [InlineData(0.5f, new float[] { 300, 250, 300, 300, 500, 300, 500, 200, 300, 200 })]
    [InlineData(1f, new float[] { 300, 250, 300, 300, 500, 300, 500, 200, 100, 200, 100, 300, 300, 300 })]
    public void A_radial_fill_sweeps_clockwise_from_the_top(float amount, float[] outline)
    {
        // An eighth of a turn ends exactly in the corner although the box is four times as wide as
        // high, so the sweep is measured as if the box were a square.
        var image = new UiImage { FillMethod = UiFillMethod.Radial, FillAmount = amount };
        Span<Vector2> points = stackalloc Vector2[UiImage.MaxRadialPoints];

        // The caller owns the buffer, and only the first count points are filled in. A full turn
        // takes seven: the centre, the top, four corners and the top again.
        var count = image.RadialOutline(Area, points);

        var flat = new List<float>();
        // Rounded to two decimals so that small floating-point errors in the edge points do not
        // fail the comparison.
        foreach (var p in points[..count]) { flat.Add(MathF.Round(p.X, 2)); flat.Add(MathF.Round(p.Y, 2)); }
        Assert.Equal(outline, flat);
    }
}
