/*
 * Asks the interface which element lies under a point and checks the answer against layer order,
 * sibling order, nesting, clipping, raycast flags and switched-off objects. Many tests stack
 * images over the same Square, from 100 to 300 on both axes, and query its centre, Inside, so that
 * the rule under test decides and not the rectangles. HitTest is called without running a frame,
 * so changes to order, activity or layout have to take effect at once. A null result means that
 * nothing was hit.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiHitTestTests
{
    private static readonly RectF Square = new(100, 100, 200, 200);
    private static readonly Vector2 Inside = new(200, 200);

    private readonly UiFixture _ui = new();

    [Theory]
    [InlineData(0, 5, "second")]
    [InlineData(5, 0, "first")]
    [InlineData(-3, -7, "first")]
    [InlineData(2, 2, "second")]   // one order: the canvas switched on later is on top
    public void The_canvas_with_the_higher_sort_order_is_hit_first(int firstOrder, int secondOrder, string expected)
    {
        // The first canvas is created before the second, which settles the case of equal orders.
        // Orders compare as signed numbers, so -3 is above -7.
        _ui.Image(_ui.Canvas(firstOrder), "first", Square);
        _ui.Image(_ui.Canvas(secondOrder), "second", Square);

        Assert.Equal(expected, _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }

    [Fact]
    public void Changing_a_sort_order_reorders_the_layers()
    {
        var first = _ui.Canvas(0);
        _ui.Image(first, "first", Square);
        _ui.Image(_ui.Canvas(1), "second", Square);
        Assert.Equal("second", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);

        // The query above ran with the old order, so an order of layers worked out for it must not
        // outlive this change.
        first.SortOrder = 2;

        Assert.Equal("first", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }

    [Fact]
    public void A_canvas_that_is_off_is_not_hit()
    {
        _ui.Image(_ui.Canvas(0), "low", Square);
        var top = _ui.Canvas(1);
        _ui.Image(top, "high", Square);

        top.Object.SetActive(false);

        Assert.Equal("low", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }

    [Theory]
    [InlineData(false, "outer")]
    [InlineData(true, "inner")]
    public void A_nested_canvas_that_is_switched_off_hides_its_subtree_from_the_outer_layer(bool innerOn, string expected)
    {
        var outer = _ui.Canvas(0);
        _ui.Image(outer, "outer", Square);
        // The nested canvas sits on an element that covers Square, so the image at its local (0,
        // 0) lies exactly over "outer".
        var inner = _ui.Element(outer, "window", Square).AddComponent<UiCanvas>();
        _ui.Image(inner, "inner", new RectF(0, 0, 200, 200));

        // Only the canvas component goes off; its object and the image below it stay active. The
        // outer layer must therefore stop at the nested canvas and not take "inner" as one of its
        // own elements.
        inner.Enabled = innerOn;

        Assert.Equal(expected, _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }

    [Fact]
    public void Within_a_canvas_later_siblings_and_children_are_on_top()
    {
        var canvas = _ui.Canvas();
        var back = _ui.Image(canvas, "back", Square);
        _ui.Image(canvas, "front", Square);
        Assert.Equal("front", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);

        back.Object.SetAsLastSibling();
        Assert.Equal("back", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);

        // The child's position counts from the parent's bottom-left corner, so it covers the same
        // square and wins only by being drawn after its parent.
        _ui.Image(back, "child", new RectF(0, 0, 200, 200));
        Assert.Equal("child", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }

    [Fact]
    public void Images_that_are_not_raycast_targets_and_texts_let_the_pointer_through()
    {
        var canvas = _ui.Canvas();
        _ui.Image(canvas, "under", Square);
        _ui.Image(canvas, "decoration", Square, raycastTarget: false);
        // The text keeps its default raycast setting, while the image above has it switched off by
        // hand; both lie over "under".
        _ui.Element(canvas, "label", Square).AddComponent<UiText>().Text = "Play";

        Assert.Equal("under", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }

    [Theory]
    [InlineData(true, 250, 250, "panel")]
    [InlineData(true, 450, 450, "badge")]   // the badge sticks out of its panel, which does not clip
    [InlineData(false, 450, 450, "badge")]  // the same under a bare element with no picture of its own
    [InlineData(false, 250, 250, null)]
    [InlineData(true, 350, 350, null)]
    public void A_child_sticking_out_of_a_parent_that_does_not_clip_is_hit_outside_the_parent(bool panelIsTarget, float x, float y, string? expected)
    {
        var canvas = _ui.Canvas();
        Component panel = panelIsTarget ? _ui.Image(canvas, "panel", Square) : _ui.Element(canvas, "panel", Square);
        // Local (300, 300) is (400, 400) on screen, so the badge covers 400 to 500 and the panel
        // 100 to 300. The point (350, 350) falls in the gap between them and hits nothing.
        _ui.Image(panel, "badge", new RectF(300, 300, 100, 100));

        Assert.Equal(expected, _ui.Engine.Ui.HitTest(new Vector2(x, y))?.Object.Name);
    }

    /// <summary>
    /// The text chooses the arrangement in the switch below and must match a case label exactly.
    /// The first one has no case and runs the plain nesting.
    /// </summary>
    [Theory]
    [InlineData("stretched parents with insets, off-centre pivots")]
    [InlineData("a bare object without a rectangle between them")]
    [InlineData("a parent turned and grown")]
    [InlineData("a clipping parent smaller than the target")]
    public void A_target_deep_in_stretched_and_placed_parents_is_hit_exactly_where_its_rectangle_holds_the_point(string layout)
    {
        var canvas = _ui.Canvas();
        var outer = _ui.Element(canvas, "outer", new RectF(90, 130, 700, 900));
        var middle = Stretched(outer.Object, "middle", left: 30, bottom: 55, right: 110, top: 20, pivot: new Vector2(0.2f, 0.9f));
        var holder = middle.Object;
        switch (layout)
        {
            case "a bare object without a rectangle between them":
                // The holder has no rectangle and is shifted by (−40, 25), so the inner element
                // has to find its place through an object that is not part of the layout.
                holder = _ui.Engine.CreateObject("bare", middle.Object);
                holder.LocalPosition = new Vector3(-40, 25, 0);
                break;
            case "a parent turned and grown":
                middle.Object.LocalAngle = 30f;
                middle.Object.LocalScale = new Vector3(1.5f, 0.75f, 1f);
                break;
            case "a clipping parent smaller than the target":
                middle.ClipChildren = true;
                break;
        }
        // The insets add up to −55 across and −45 upwards, so the target is larger than the
        // rectangle it stretches over and sticks out of it. That gives the clipping case something
        // to cut off.
        var inner = Stretched(holder, "inner", left: -60, bottom: 35, right: 5, top: -80, pivot: new Vector2(1f, 0f));
        var target = inner.Object.AddComponent<UiImage>();
        target.RaycastTarget = true;

        var hits = 0;
        // Steps of 7 pixels give 143 × 200 = 28,600 points, spread well beyond the target on the
        // screen.
        for (var x = 0f; x < 1000f; x += 7f)
            for (var y = 0f; y < 1400f; y += 7f)
            {
                var point = new Vector2(x, y);
                // The expected answer comes from the rectangles' own Contains, with the clipping
                // parent as a second condition. The target is the only image here, so any other
                // point must hit nothing.
                var holds = inner.Contains(point) && (!middle.ClipChildren || middle.Contains(point));
                Assert.True(holds == (_ui.Engine.Ui.HitTest(point) == target), $"at {point}");
                if (holds) hits++;
            }
        // Guards against an empty pass: if the target lay outside the grid, both sides would agree
        // on false at each point.
        Assert.True(hits > 100);
    }

    /// <summary>
    /// Takes the parent as an object and not as a component, because the bare holder has no
    /// rectangle to pass. The pivot is set after the stretch.
    /// </summary>
    private UiRect Stretched(SceneObject parent, string name, float left, float bottom, float right, float top, Vector2 pivot)
    {
        var rect = _ui.Engine.CreateObject(name, parent).AddComponent<UiRect>();
        rect.Stretch(left, bottom, right, top);
        rect.Pivot = pivot;
        return rect;
    }

    [Fact]
    public void An_element_that_is_off_is_not_hit()
    {
        var canvas = _ui.Canvas();
        _ui.Image(canvas, "under", Square);
        var over = _ui.Image(canvas, "over", Square);

        // Switches off the image component alone; its object stays active.
        over.Enabled = false;

        Assert.Equal("under", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }

    [Theory]
    [InlineData(200, 200, true)]
    [InlineData(100, 100, true)]     // the bottom-left edge belongs to the rectangle
    [InlineData(300, 300, false)]    // the top-right edge does not
    [InlineData(50, 200, false)]
    [InlineData(600, 1500, false)]
    public void The_engine_knows_whether_a_point_is_over_the_interface(float x, float y, bool over)
    {
        _ui.Image(_ui.Canvas(), "square", Square);

        // Lower edges count and upper ones do not, so a point on the border between two touching
        // rectangles belongs to just one of them.
        Assert.Equal(over, _ui.Engine.IsPointerOverUi(new Vector2(x, y)));
    }

    [Fact]
    public void Without_a_canvas_nothing_is_over_the_interface() => Assert.False(_ui.Engine.IsPointerOverUi(Inside));

    [Fact]
    public void Content_outside_a_scroll_view_window_is_not_hit()
    {
        var canvas = _ui.Canvas();
        var window = _ui.Element(canvas, "window", new RectF(0, 0, 500, 500));
        window.AddComponent<UiScrollView>();
        // The row spans y 400 to 600 and the window ends at 500. The point at 550 is inside the
        // row but clipped away, and the window has no image of its own to hit.
        _ui.Image(window, "row", new RectF(0, 400, 500, 200));

        Assert.Equal("row", _ui.Engine.Ui.HitTest(new Vector2(250, 450))?.Object.Name);
        Assert.Null(_ui.Engine.Ui.HitTest(new Vector2(250, 550)));
    }

    [Theory]
    [InlineData(false, 5, "window")]   // a nested layer draws in its parent's order: under the higher layer
    [InlineData(true, 5, "window")]    // its own order, still under 10
    [InlineData(true, 11, "hud")]      // raised above the window
    public void A_nested_canvas_with_its_own_order_is_a_layer_of_its_own(bool ownOrder, int order, string expected)
    {
        var hud = _ui.Canvas(0, "hudRoot");
        var bar = _ui.Element(hud, "bar", Square).AddComponent<UiCanvas>();
        _ui.Image(bar, "hud", new RectF(0, 0, 200, 200));
        _ui.Image(_ui.Canvas(10), "window", Square);

        // With this flag the nested canvas is sorted by its own SortOrder against the other
        // layers: 5 stays below the window's 10 and 11 rises above it.
        bar.OverrideSorting = ownOrder;
        bar.SortOrder = order;

        Assert.Equal(expected, _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }

    [Fact]
    public void A_group_that_lets_pointers_through_is_not_hit()
    {
        var canvas = _ui.Canvas();
        _ui.Image(canvas, "under", Square);
        var banner = _ui.Image(canvas, "banner", Square);
        // The banner image is itself a raycast target, the fixture's default, so the group's
        // setting has to win over it.
        banner.AddComponent<UiGroup>().BlocksRaycasts = false;

        Assert.Equal("under", _ui.Engine.Ui.HitTest(Inside)?.Object.Name);
    }
}
