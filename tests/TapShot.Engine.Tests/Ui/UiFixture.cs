using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Tests.Support;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

/// <summary>An engine with interface layers built from rectangles given in the parent's pixels, and finger 0 to drive them.</summary>
internal sealed class UiFixture
{
    public GameEngine Engine { get; } = TestEngine.Create();

    public UiCanvas Canvas(int sortOrder = 0, string name = "canvas")
    {
        var canvas = Engine.CreateObject(name).AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object with a rectangle pinned by its bottom-left corner to the parent's bottom-left corner.</summary>
    public UiRect Element(Component parent, string name, RectF rect)
    {
        var element = Engine.CreateObject(name, parent.Object).AddComponent<UiRect>();
        element.AnchorMin = element.AnchorMax = element.Pivot = Vector2.Zero;
        element.AnchoredPosition = rect.Position;
        element.SizeDelta = rect.Size;
        return element;
    }

    public UiImage Image(Component parent, string name, RectF rect, bool raycastTarget = true)
    {
        var image = Element(parent, name, rect).AddComponent<UiImage>();
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public UiButton Button(Component parent, string name, RectF rect) => Image(parent, name, rect).AddComponent<UiButton>();

    /// <summary>Finger 0 goes down (or moves while down) at a point, then one frame runs.</summary>
    public void Down(float x, float y)
    {
        Engine.InputFeed.SetFinger(0, true, new Vector2(x, y));
        Engine.Step(0.25f);
    }

    public void Up()
    {
        Engine.InputFeed.SetFinger(0, false, Engine.Input.PointerPosition);
        Engine.Step(0.25f);
    }

    /// <summary>Down at the first point, through each point in turn one frame apiece, and up at the last.</summary>
    public void Gesture(params Vector2[] points)
    {
        foreach (var p in points) Down(p.X, p.Y);
        Up();
    }
}
