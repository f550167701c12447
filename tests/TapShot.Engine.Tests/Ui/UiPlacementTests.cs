/*
 * Checks where an element's rectangle lands on the screen when its object is moved, scaled or
 * turned, when its parent grows, and when a camera maps a world point onto the canvas. Each test
 * builds a canvas with elements through its own fixture, changes their placement and reads the
 * result at once, without stepping the engine. Expected values are in screen pixels, with y
 * growing upwards.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

/// <summary>An interface object's own position, rotation and scale place its rectangle, together with its anchors.</summary>
public sealed class UiPlacementTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void An_interface_object_is_where_its_pivot_is_on_the_screen()
    {
        var canvas = _ui.Canvas();
        var panel = _ui.Element(canvas, "panel", new RectF(100, 200, 400, 300));
        var label = _ui.Element(panel, "label", new RectF(50, 60, 100, 40));

        // The fixture's elements have their pivot in the lower-left corner, so the nested offsets
        // simply add up: 100 + 50 and 200 + 60.
        Assert.Equal(new Vector3(150, 260, 0), label.Object.Position);
    }

    [Fact]
    public void Moving_the_object_moves_the_rectangle_and_its_anchored_position()
    {
        var label = _ui.Element(_ui.Canvas(), "label", new RectF(50, 60, 100, 40));

        label.Object.Position = new Vector3(500, 900, 0);
        label.Object.LocalPosition += new Vector3(0, 15, 0);

        Assert.Equal(new RectF(500, 915, 100, 40), label.WorldRect);
        Assert.Equal(new Vector2(500, 915), label.AnchoredPosition);
    }

    [Fact]
    public void A_parent_that_grows_carries_children_anchored_to_its_top()
    {
        var panel = _ui.Element(_ui.Canvas(), "panel", new RectF(0, 0, 400, 300));
        var title = _ui.Engine.CreateObject("title", panel.Object).AddComponent<UiRect>();
        title.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(200, 40));

        // The anchor at the middle of the top edge rises to (200, 500). The title's centre hangs
        // 20 below it at 480, so its lower edge is at 480 - 40 / 2 = 460.
        panel.SizeDelta = new Vector2(400, 500);

        Assert.Equal(new RectF(100, 460, 200, 40), title.WorldRect);
    }

    [Fact]
    public void Scale_grows_the_rectangle_and_its_children_about_the_pivot()
    {
        var panel = _ui.Element(_ui.Canvas(), "panel", new RectF(100, 100, 200, 100));
        panel.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the middle would shift the rectangle, so the anchored position
        // becomes the old centre: 100 + 200 / 2 and 100 + 100 / 2.
        panel.AnchoredPosition = new Vector2(200, 150);
        var child = _ui.Element(panel, "child", new RectF(0, 0, 50, 50));

        panel.Object.LocalScale = new Vector3(2, 2, 1);

        // Doubled about (200, 150), the panel reaches 200 pixels to each side and 100 up and down.
        // The child keeps to its lower-left corner and doubles too.
        Assert.Equal(new RectF(0, 50, 400, 200), panel.WorldRect);
        Assert.Equal(new RectF(0, 50, 100, 100), child.WorldRect);
    }

    [Fact]
    public void A_turned_element_is_hit_inside_its_turned_rectangle_only()
    {
        var bar = _ui.Image(_ui.Canvas(), "bar", new RectF(0, 0, 400, 40));
        var rect = bar.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(500, 500);

        bar.Object.LocalAngle = 90;

        // Turned, the bar covers x 480 to 520 and y 300 to 700. The point (680, 500) lies only in
        // the unturned bar, so a hit there would mean the rotation was ignored.
        Assert.Equal("bar", _ui.Engine.Ui.HitTest(new Vector2(500, 680))?.Object.Name);
        Assert.Null(_ui.Engine.Ui.HitTest(new Vector2(680, 500)));
        Assert.Equal(new RectF(480, 300, 40, 400), rect.WorldRect);
    }

    [Fact]
    public void A_world_point_seen_by_the_camera_lands_on_the_same_screen_point_of_the_interface()
    {
        var camera = _ui.Engine.CreateObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        var canvas = _ui.Canvas();
        var world = new Vector3(2.5f, -1f, 0);

        var point = canvas.WorldToCanvasPoint(camera, world);
        var marker = _ui.Element(canvas, "marker", new RectF(0, 0, 10, 10));
        marker.Object.Position = point;

        // The camera's depth is dropped before comparing, because a canvas point must have z = 0.
        Assert.Equal(camera.WorldToScreenPoint(world) with { Z = 0 }, point);
        Assert.Equal(new Vector2(point.X, point.Y), marker.WorldRect.Position);
    }
}
