using System.Numerics;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Ui;

/// <summary>
/// A choice of one option: a click opens the list under the box (over it when there is no room below) in a layer
/// over everything, scrolling when it is long; a click on an option picks it, a click anywhere else closes the list
/// unchanged. The caption shows the picked option.
/// </summary>
public sealed class UiDropdown : Component, IUiPointerHandler
{
    /// <summary>The open list's layer, above any screen's.</summary>
    public const int ListSortOrder = 30000;

    private int _value;
    private SceneObject? _list;

    public List<string> Options { get; } = new();

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Shows the picked option; its font, size and colour are also those of the list.</summary>
    public UiText? Caption { get; set; }

    public ColorF ItemColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    /// <summary>Options shown at once; a longer list scrolls.</summary>
    public int MaxVisibleRows { get; set; } = 6;
    public ColorF PickedItemColor { get; set; } = new(0.8f, 0.88f, 1f);

    public bool IsOpen => _list != null;

    public event Action<int>? ValueChanged;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void OnPointerDown(UiPointerEvent e) { }
    public void OnPointerUp(UiPointerEvent e) { }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (Interactable && !IsOpen) Open();
    }

    public void Close()
    {
        if (_list == null) return;
        Engine.Destroy(_list);
        _list = null;
    }

    protected override void OnEnable() => ShowCaption();

    protected override void OnDisable() => Close();

    private void Set(int value, bool notify)
    {
        value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        var changed = value != _value;
        _value = value;
        ShowCaption();
        if (changed && notify) ValueChanged?.Invoke(value);
    }

    private void ShowCaption()
    {
        if (Caption != null && _value < Options.Count) Caption.Text = Options[_value];
    }

    private void Open()
    {
        if (GetComponent<UiRect>() is not { } box) return;
        var area = box.WorldRect;
        var rowHeight = area.Height;
        var wanted = Options.Count * rowHeight;
        var below = area.Y;
        var above = Engine.Screen.Height - area.YMax;
        var upwards = below < wanted && above > below;
        var shown = MathF.Min(wanted, MathF.Min(upwards ? above : below, MaxVisibleRows * rowHeight));
        _list = Engine.CreateObject("list", Object);
        var layer = _list.AddComponent<UiCanvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = ListSortOrder;

        // Catches every click outside the options, so the list closes without anything under it being pressed.
        var blocker = Element(_list, "blocker", new RectF(0, 0, Engine.Screen.Width, Engine.Screen.Height));
        blocker.AddComponent<UiImage>().Color = ColorF.Clear;
        blocker.AddComponent<UiPointerHooks>().PointerClick += _ => Close();

        // The options scroll inside a window that opens under the box, or over it when there is no room below.
        var window = Element(_list, "options", new RectF(area.X, upwards ? area.YMax : area.Y - shown, area.Width, shown));
        window.AddComponent<UiImage>().Color = ItemColor;
        var view = window.AddComponent<UiScrollView>();
        var content = Engine.CreateObject("content", window.Object).AddComponent<UiRect>();
        content.StretchAlongTop(wanted);
        view.Content = content;
        var column = content.AddComponent<UiVerticalLayout>();
        column.ControlChildWidth = true;
        for (var i = 0; i < Options.Count; i++)
        {
            var row = Engine.CreateObject(Options[i], content.Object).AddComponent<UiRect>();
            row.SizeDelta = new Vector2(area.Width, rowHeight);
            row.AddComponent<UiImage>().Color = i == _value ? PickedItemColor : ItemColor;
            var index = i;
            row.AddComponent<UiButton>().Clicked += () => Pick(index);
            var label = Engine.CreateObject("label", row.Object).AddComponent<UiRect>();
            label.Stretch();
            var text = label.AddComponent<UiText>();
            text.Text = Options[i];
            if (Caption != null)
            {
                text.Font = Caption.Font;
                text.Size = Caption.Size;
                text.Color = Caption.Color;
            }
        }
        Engine.Ui.UpdateLayout();
        // The picked option in view: the list starts at it as far as the list goes.
        var hidden = wanted - shown;
        view.VerticalNormalizedPosition = hidden > 0 ? 1f - Math.Clamp(_value * rowHeight / hidden, 0f, 1f) : 1f;
    }

    private void Pick(int index)
    {
        Close();
        Value = index;
    }

    /// <summary>An object covering a rectangle given in screen pixels, pinned to the bottom-left corner of its parent's rectangle.</summary>
    private UiRect Element(SceneObject parent, string name, RectF rect)
    {
        var element = Engine.CreateObject(name, parent).AddComponent<UiRect>();
        element.AnchorMin = element.AnchorMax = element.Pivot = Vector2.Zero;
        element.AnchoredPosition = rect.Position - (parent.GetComponent<UiRect>()?.WorldRect.Position ?? Vector2.Zero);
        element.SizeDelta = rect.Size;
        return element;
    }
}
