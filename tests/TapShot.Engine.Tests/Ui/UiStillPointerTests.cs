/*
 * Checks that hover events follow changes in the interface while the pointer stays where it is.
 * The main test asks Arrange for one kind of change: it builds the state before it and returns an
 * action that carries it out. Frames pass before the action to show that nothing is heard yet, and
 * after it to show that enter comes exactly once. Two further tests cover an element uncovered by
 * another and a list laid out while its window is hidden. The events go into one list per test.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

/// <summary>
/// The pointer stands still while the interface changes under it: the hit test skips what holds no raycast target,
/// so every way an element can come under a still pointer must still reach it.
/// </summary>
public sealed class UiStillPointerTests
{
    /// <summary>
    /// The pointer is at the centre of UnderPointer, which spans 100 to 200 on both axes, and well
    /// clear of Elsewhere.
    /// </summary>
    private static readonly Vector2 Pointer = new(150, 150);
    private static readonly RectF UnderPointer = new(100, 100, 100, 100);
    private static readonly RectF Elsewhere = new(600, 600, 100, 100);

    private readonly UiFixture _ui = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// The ways an element can come under the pointer. A new one needs a case in Arrange, which
    /// otherwise throws, and a data row on the test below.
    /// </summary>
    public enum Change
    {
        SwitchedOn,
        Created,
        RaycastFlagSet,
        ImageEnabled,
        MovedUnder,
        CanvasEnabled,
        ReparentedUnder,
        AddedToATextOnlyElement,
    }

    [Theory]
    [InlineData(Change.SwitchedOn)]
    [InlineData(Change.Created)]
    [InlineData(Change.RaycastFlagSet)]
    [InlineData(Change.ImageEnabled)]
    [InlineData(Change.MovedUnder)]
    [InlineData(Change.CanvasEnabled)]
    [InlineData(Change.ReparentedUnder)]
    [InlineData(Change.AddedToATextOnlyElement)]
    public void An_element_that_comes_under_a_still_pointer_hears_enter_once(Change change)
    {
        var canvas = _ui.Canvas();
        // Labels beside it hold no target, like the floating numbers of a busy frame.
        var label = _ui.Element(canvas, "label", UnderPointer).AddComponent<UiText>();
        label.Text = "123";
        // A canvas nested two elements deep, covering the pointer. Only the CanvasEnabled case
        // puts an element in it; in the others it stays empty.
        var inner = _ui.Element(_ui.Element(canvas, "window", UnderPointer), "inner", new RectF(0, 0, 100, 100)).AddComponent<UiCanvas>();
        var comeUnder = Arrange(change, canvas, label, inner);
        _ui.Engine.InputFeed.SetPointerPosition(Pointer);
        Frames(3);
        // Proves that the arranged element is out of reach at first. Otherwise an early enter
        // could pass for the effect of the change.
        Assert.Empty(_events);

        comeUnder();
        // Several frames follow, so an enter repeated on each frame would show up as extra
        // entries.
        Frames(3);

        Assert.Equal(["element.enter"], _events);
    }

    [Fact]
    public void The_element_under_one_switched_off_beneath_a_still_pointer_hears_enter()
    {
        var canvas = _ui.Canvas();
        Hooks(_ui.Image(canvas, "back", UnderPointer), "back");
        var front = _ui.Image(canvas, "front", UnderPointer);
        Hooks(front, "front");
        _ui.Engine.InputFeed.SetPointerPosition(Pointer);
        // Both images cover the pointer, but the front one is drawn later, so it alone is entered
        // here.
        Frames(2);

        front.Object.SetActive(false);
        Frames(2);

        // The switched-off element's own handlers are off and hear nothing.
        Assert.Equal(["front.enter", "back.enter"], _events);
    }

    [Fact]
    public void A_list_built_in_a_hidden_window_is_placed_by_the_time_the_window_shows()
    {
        var window = _ui.Canvas(name: "window");
        var list = _ui.Element(window, "list", new RectF(0, 0, 400, 1000));
        list.AddComponent<UiVerticalLayout>().Spacing = 10;
        // The window is hidden before the rows are added, so they have never been shown when it
        // opens.
        window.Enabled = false;
        _ui.Engine.Step(0.1f);
        var first = _ui.Image(list, "first", new RectF(0, 0, 400, 100));
        var second = _ui.Image(list, "second", new RectF(0, 0, 400, 100));
        Hooks(second, "second");
        // The rows are stacked from the top at 1000: the first takes 900 to 1000, then a gap of
        // 10, and the second 790 to 890. The pointer is at its middle, 840.
        _ui.Engine.InputFeed.SetPointerPosition(new Vector2(200, 1000 - 100 - 10 - 50));
        _ui.Engine.Step(0.1f);

        window.Enabled = true;
        // Only one frame is given. If the rows were still at their created place, y 0 to 100, the
        // pointer would miss the second and no enter would be heard.
        _ui.Engine.Step(0.1f);

        Assert.Equal(1000 - 100, first.Object.GetComponent<UiRect>()!.WorldRect.Y, 3);
        Assert.Equal(["second.enter"], _events);
    }

    /// <summary>
    /// Builds the state before the change and returns the change itself, not yet carried out. The
    /// caller must run the action only after it has checked that no event was raised.
    /// </summary>
    private Action Arrange(Change change, UiCanvas canvas, UiText label, UiCanvas inner)
    {
        switch (change)
        {
            case Change.SwitchedOn:
            {
                var image = Hooked(_ui.Image(canvas, "element", UnderPointer));
                image.Object.SetActive(false);
                return () => image.Object.SetActive(true);
            }
            case Change.Created:
                // Nothing exists until the action runs; the element is then created and hooked
                // within the same call.
                return () => Hooked(_ui.Image(canvas, "element", UnderPointer));
            case Change.RaycastFlagSet:
            {
                var image = Hooked(_ui.Image(canvas, "element", UnderPointer, raycastTarget: false));
                return () => image.RaycastTarget = true;
            }
            case Change.ImageEnabled:
            {
                var image = Hooked(_ui.Image(canvas, "element", UnderPointer));
                image.Enabled = false;
                return () => image.Enabled = true;
            }
            case Change.MovedUnder:
            {
                var image = Hooked(_ui.Image(canvas, "element", Elsewhere));
                // Both rectangles are 100 × 100, so moving the position alone is enough to cover
                // the pointer.
                return () => image.GetComponent<UiRect>()!.AnchoredPosition = UnderPointer.Position;
            }
            case Change.CanvasEnabled:
            {
                // The element's offset is zero because the nested canvas already sits at the
                // pointer's rectangle.
                Hooked(_ui.Image(inner, "element", new RectF(0, 0, 100, 100)));
                inner.Enabled = false;
                return () => inner.Enabled = true;
            }
            case Change.ReparentedUnder:
            {
                var image = Hooked(_ui.Image(_ui.Canvas(name: "other"), "element", UnderPointer));
                // Only the parent is switched off. The element stays active itself and comes to
                // life as soon as it hangs below an active object.
                image.Object.Parent!.SetActive(false);
                // Keeping the local placement means the element has the same offset on the new
                // canvas, which is under the pointer.
                return () => image.Object.SetParent(canvas.Object, worldPositionStays: false);
            }
            case Change.AddedToATextOnlyElement:
                // The label's object held only text until now, so a hit test that had passed over
                // it has to notice the new child.
                return () => Hooked(_ui.Image(label, "element", new RectF(0, 0, 100, 100)));
            default:
                throw new ArgumentOutOfRangeException(nameof(change));
        }
    }

    /// <summary>
    /// Gives the image the fixed name that the main test expects in its log, and hands it back so
    /// that cases can be written in one expression.
    /// </summary>
    private UiImage Hooked(UiImage image)
    {
        Hooks(image, "element");
        return image;
    }

    private void Hooks(UiGraphic on, string name)
    {
        var hooks = on.AddComponent<UiPointerHooks>();
        hooks.PointerEnter += _ => _events.Add(name + ".enter");
        hooks.PointerExit += _ => _events.Add(name + ".exit");
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _ui.Engine.Step(0.1f);
    }
}
