/*
 * Checks how a rectangle is worked out from its anchors, pivot, anchored position and size delta,
 * against the canvas or a parent panel. The size is the span between the anchors plus the size
 * delta. The pivot picks a reference point within that span, the anchored position shifts it, and
 * the rectangle is laid around it by its pivot. WorldRect is read straight after the properties
 * are set, with no engine step between, so it must reflect them at once.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiRectTests
{
    private readonly UiFixture _ui = new();

    /// <summary>Rectangles resolved against the 1080 × 1920 canvas: anchors min/max, pivot, anchored position, size delta.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 440, 910, 200, 100)]          // centred point
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, 10, 20, 100, 50)]                                // bottom-left point
    [InlineData(1, 1, 1, 1, 1, 1, -10, -10, 100, 50, 970, 1860, 100, 50)]                           // top-right point, pivot at its own corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.75f, 0, 0, 400, 200, 440, 810, 400, 200)]          // off-centre pivot
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 1080, 1920)]                              // stretched over all
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, -30, -40, -100, 20, 20, 1040, 1820)]                     // stretched, inset and shifted
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 200, 0, 1720, 1080, 200)]                             // bar stretched along the top
    [InlineData(0.25f, 0, 0.75f, 0.5f, 0, 0, 5, 5, 10, 0, 275, 5, 550, 960)]                        // partial stretch grown by the size delta
    public void A_rectangle_on_the_canvas_follows_its_anchors_and_pivot(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var canvas = _ui.Canvas();
        var rect = _ui.Engine.CreateObject("r", canvas.Object).AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        // Take the partial stretch: the anchors span x 270 to 810, so the width is 540 + 10 = 550,
        // and with pivot 0 the left edge is 270 + 5 = 275. In the inset row the height is 1920 -
        // 100 = 1820 around a centre at 960 - 30 = 930, which puts the lower edge at 20.
        Assert.Equal(new RectF(x, y, w, h), rect.WorldRect);
    }

    /// <summary>A child of a 400 × 300 panel at (100, 200) resolves against the panel, not the canvas.</summary>
    [Theory]
    [InlineData(0.5f, 0, 1, 1, 0, 0, 300, 200, 200, 300)]      // right half, stretched
    [InlineData(1, 1, 1, 1, 50, 50, 450, 450, 50, 50)]         // top-right corner point
    [InlineData(0, 0.5f, 0, 0.5f, 40, 40, 100, 330, 40, 40)]    // left edge, middle
    public void A_nested_rectangle_resolves_against_its_parent(float minX, float minY, float maxX, float maxY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        var canvas = _ui.Canvas();
        var panel = _ui.Element(canvas, "panel", new RectF(100, 200, 400, 300));
        var child = _ui.Engine.CreateObject("child", panel.Object).AddComponent<UiRect>();
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        // The pivot follows the upper anchor, so the anchored position can stay zero. In the
        // corner row the top-right corner sits at (500, 500) and the 50-pixel square reaches back
        // to 450. In the left-edge row the pivot is half-way up, so y is 350 - 40 / 2 = 330.
        child.Pivot = new Vector2(maxX, maxY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(new RectF(x, y, w, h), child.WorldRect);
    }

    [Fact]
    public void Stretch_insets_each_edge_by_its_margin()
    {
        var canvas = _ui.Canvas();
        var panel = _ui.Element(canvas, "panel", new RectF(100, 200, 400, 300));
        var child = _ui.Engine.CreateObject("child", panel.Object).AddComponent<UiRect>();

        child.Stretch(left: 10, bottom: 20, right: 30, top: 40);

        // The left and bottom margins move the origin to 100 + 10 and 200 + 20. Both margins of an
        // axis come off its size: 400 - 10 - 30 and 300 - 20 - 40.
        Assert.Equal(new RectF(110, 220, 360, 240), child.WorldRect);
    }

    [Fact]
    public void World_corners_run_from_bottom_left_clockwise()
    {
        var rect = _ui.Element(_ui.Canvas(), "r", new RectF(10, 20, 30, 40));
        // The caller provides room for the four corners, and the method fills it without returning
        // an array.
        Span<Vector2> corners = stackalloc Vector2[4];

        rect.GetWorldCorners(corners);

        // The order is bottom-left, top-left, top-right, bottom-right. Code that joins corners to
        // edges depends on it.
        Assert.Equal([new(10, 20), new(10, 60), new(40, 60), new(40, 20)], corners.ToArray());
    }

    [Fact]
    public void The_canvas_is_the_engine_screen()
    {
        var canvas = _ui.Canvas();
        var rect = _ui.Engine.CreateObject("r", canvas.Object).AddComponent<UiRect>();
        rect.Stretch();
        // The screen changes after the rectangle was stretched, so a size remembered from the time
        // of Stretch would fail here.
        _ui.Engine.Screen.Width = 720;
        _ui.Engine.Screen.Height = 1280;

        Assert.Equal(new RectF(0, 0, 720, 1280), rect.WorldRect);
    }

    [Fact]
    public void A_rectangle_whose_object_is_moved_sits_at_the_object_and_takes_its_scale()
    {
        var canvas = _ui.Canvas();
        var panel = _ui.Element(canvas, "panel", new RectF(100, 200, 400, 300));
        var number = _ui.Engine.CreateObject("number", panel.Object);
        var rect = number.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(200, 50);
        // The pivot was never set and is in the middle, so this point becomes the centre: 600 -
        // 200 / 2 = 500 and 900 - 50 / 2 = 875.
        number.Position = new Vector3(600, 900, 0);

        Assert.Equal(new RectF(500, 875, 200, 50), rect.WorldRect);

        number.LocalScale = new Vector3(2, 0.5f, 1);
        // A new pivot leaves the object at (600, 900) and shifts the rectangle around it. Scaled
        // to 400 × 25 with its lower-right corner there, it starts at x = 600 - 400 = 200.
        rect.Pivot = new Vector2(1, 0);
        Assert.Equal(new RectF(200, 900, 400, 25), rect.WorldRect);
    }
}
