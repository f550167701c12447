using TapShot.Engine.Raylib;
using TapShot.Engine.Rendering;
using Texture = TapShot.Engine.Resources.Texture;

namespace TapShot.Game.Tests.Desktop;

public sealed class VisibleRegionTests
{
    private static Texture Picture(RectF visible) => new("test.png", 100, 50) { OpaqueBounds = visible };

    [Theory]
    // A 100 × 50 picture whose visible pixels are x 20–39, y 10–19; the cut keeps one pixel more on each side.
    [InlineData(false, false, 0.19f, 0.41f, 0.18f, 0.42f)]
    [InlineData(true, false, 0.59f, 0.81f, 0.18f, 0.42f)]   // mirrored across: the same region from the right
    [InlineData(false, true, 0.19f, 0.41f, 0.58f, 0.82f)]   // mirrored down: from the bottom
    [InlineData(true, true, 0.59f, 0.81f, 0.58f, 0.82f)]
    public void A_quad_is_cut_to_the_visible_pixels_and_the_pixel_smoothing_reaches(bool acrossMirrored, bool downMirrored, float left, float right, float top, float bottom)
    {
        var region = VisibleRegion.Of(Picture(new RectF(20, 10, 20, 10)), new RectF(0, 0, 100, 50))!.Value;

        Assert.Equal(new RectF(19, 9, 22, 12), region.Source);
        var across = region.Across(acrossMirrored);
        var down = region.Down(downMirrored);
        Assert.Equal(left, across.Left, 4);
        Assert.Equal(right, across.Right, 4);
        Assert.Equal(top, down.Top, 4);
        Assert.Equal(bottom, down.Bottom, 4);
    }

    [Theory]
    // The rectangle is a frame of a sheet: only what of it lies in the visible pixels (plus one) is drawn.
    [InlineData(0, 0, 100, 50, 0, 0, 100, 50)]       // visible everywhere: nothing cut
    [InlineData(50, 0, 50, 50, 50, 0, 50, 50)]       // a frame inside the visible pixels
    public void A_rectangle_wholly_visible_is_drawn_whole(float x, float y, float width, float height, float sx, float sy, float sw, float sh)
    {
        var region = VisibleRegion.Of(Picture(new RectF(0, 0, 100, 50)), new RectF(x, y, width, height))!.Value;

        Assert.Equal(new RectF(sx, sy, sw, sh), region.Source);
        Assert.Equal((0f, 1f), region.Across(false));
        Assert.Equal((0f, 1f), region.Down(true));
    }

    [Fact]
    public void Nothing_is_drawn_of_a_transparent_picture_or_of_a_frame_outside_its_visible_pixels()
    {
        Assert.Null(VisibleRegion.Of(Picture(new RectF(0, 0, 0, 0)), new RectF(0, 0, 100, 50)));
        Assert.Null(VisibleRegion.Of(Picture(new RectF(0, 0, 30, 50)), new RectF(60, 0, 40, 50)));
    }
}
