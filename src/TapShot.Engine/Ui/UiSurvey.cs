using System.Numerics;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Ui;

/// <summary>
/// Finds the interface elements that are shown, in drawing order, for scripts, tests and the interface dump. An
/// element is an object with a rectangle and a graphic or a control, drawn (on, in a layer that is on, not faded
/// out by a group) and not wholly clipped away. Not for frame hooks: it allocates.
/// </summary>
public static class UiSurvey
{
    /// <summary>Every shown element, bottom first (the order they are drawn in).</summary>
    public static List<UiShownElement> ShownElements(GameEngine engine)
    {
        var shown = new List<UiShownElement>();
        if (!engine.HasUi) return shown;
        engine.Ui.UpdateLayout();
        var screen = new RectF(0, 0, engine.Screen.Width, engine.Screen.Height);
        var layers = engine.Ui.Canvases;
        for (var i = 0; i < layers.Count; i++)
        {
            var root = layers[i].Object;
            Visit(root, UiRect.ParentMatrix(root), screen, true, shown);
        }
        return shown;
    }

    /// <summary>
    /// The topmost shown element whose object has the last name of a path such as "BuySkillConnect/button"; each
    /// earlier name must belong to an ancestor further up than the one after it (not necessarily a direct parent).
    /// </summary>
    public static UiShownElement? Find(GameEngine engine, string namePath)
    {
        var names = namePath.Split('/');
        var shown = ShownElements(engine);
        for (var i = shown.Count - 1; i >= 0; i--)
            if (Matches(shown[i].Object, names)) return shown[i];
        return null;
    }

    private static bool Matches(SceneObject obj, string[] names)
    {
        if (obj.Name != names[^1]) return false;
        var at = obj.Parent;
        for (var n = names.Length - 2; n >= 0; n--)
        {
            while (at != null && at.Name != names[n]) at = at.Parent;
            if (at == null) return false;
            at = at.Parent;
        }
        return true;
    }

    private static void Visit(SceneObject obj, Matrix3x2 parent, RectF clip, bool blocks, List<UiShownElement> into)
    {
        if (obj.GetComponent<UiGroup>() is { IsActiveAndEnabled: true } group)
        {
            if (group.Alpha <= 0) return;
            blocks &= group.BlocksRaycasts;
        }
        var m = UiRect.Placed(obj, parent);
        var rect = obj.GetComponent<UiRect>();
        if (rect != null)
        {
            var screenRect = UiRect.Bounds(rect.LocalRect, m);
            var visible = clip.Intersect(screenRect);
            if (Kind(obj) is { } kind && visible.Width > 0 && visible.Height > 0)
                into.Add(new UiShownElement(obj, PathOf(obj), kind, screenRect, visible, blocks && Interactable(obj)));
            if (rect.ClipChildren) clip = clip.Intersect(screenRect);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            if (UiEventSystem.DrawsInline(children[i])) Visit(children[i], m, clip, blocks, into);
    }

    /// <summary>The control on the object if it has one, else its graphic; null for a plain rectangle.</summary>
    public static string? Kind(SceneObject obj)
    {
        string? graphic = null;
        foreach (var c in obj.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case UiButton: return "button";
                case UiSlider: return "slider";
                case UiDropdown: return "dropdown";
                case UiScrollView: return "scroll";
                case UiText: graphic ??= "text"; break;
                case UiImage: graphic ??= "image"; break;
            }
        }
        return graphic;
    }

    private static bool Interactable(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case UiButton button: return button.Interactable;
                case UiSlider slider: return slider.Interactable;
                case UiDropdown dropdown: return dropdown.Interactable;
                case UiScrollView or UiPointerHooks: return true;
            }
        }
        return false;
    }

    /// <summary>Object names from the outermost layer down to the object, joined by "/".</summary>
    private static string PathOf(SceneObject obj)
    {
        var top = obj;
        for (var at = obj; at != null; at = at.Parent)
            if (at.GetComponent<UiCanvas>() != null) top = at;
        var names = new List<string>();
        for (var at = obj; at != null; at = at.Parent)
        {
            names.Add(at.Name);
            if (at == top) break;
        }
        names.Reverse();
        return string.Join("/", names);
    }
}
