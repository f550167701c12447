using TapShot.Engine.Rendering;

namespace TapShot.Engine.Ui;

/// <summary>
/// An interface element as the player sees it: its object, the object names from the outermost layer down, what
/// kind it is (button, slider, dropdown, scroll, text, image), its rectangle on the screen and the area of it not
/// clipped away (screen pixels, origin bottom left), and whether a tap on it would do something.
/// </summary>
public readonly record struct UiShownElement(SceneObject Object, string Path, string Kind, RectF Rect, RectF Visible, bool Interactable);
