using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Input;
using TapShot.Engine.Rendering;

namespace Qel.Util;

/// <summary>An on-screen list of live debug lines, one every 20 pixels from <see cref="offset"/>; a developer tool, hidden until F3 shows it.</summary>
public sealed class GUIDebug : Component
{
    public static GUIDebug? _instance;
    public readonly List<Action<RectF>> funcs = new();
    public GuiStyle myStyle = new();
    public bool isShow;
    public Vector2 offset;

    private static readonly GuiStyle PlainLabel = new() { TextColor = ColorF.White, FontSize = 12 };
    private IGui? _gui;

    protected override void Awake()
    {
        _instance = this;
        myStyle = new GuiStyle { TextColor = ColorF.Green, FontSize = 12 };
    }

    /// <summary>One line per text source; each source is asked for its text on every drawing pass.</summary>
    public static void Add(params Func<string>[] func)
    {
        var overlay = Current();
        foreach (var source in func)
            overlay.funcs.Add(rect => overlay._gui?.Label(rect, source(), PlainLabel));
    }

    public static void Add(params Action<RectF>[] action) => Current().funcs.AddRange(action);

    public static void AllReset() => Current().funcs.Clear();

    /// <summary>Draws a label in the overlay's own style; for line drawers added with <see cref="Add(Action{RectF}[])"/>.</summary>
    public static void Label(RectF rect, string text)
    {
        var overlay = Current();
        overlay._gui?.Label(rect, text, overlay.myStyle);
    }

    /// <summary>A line as the text sources of <see cref="Add(Func{string}[])"/> draw it, from characters the caller keeps, so a figure that changes every frame needs no new string.</summary>
    public static void Line(RectF rect, ReadOnlySpan<char> text) => Current()._gui?.Label(rect, text, PlainLabel);

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.F3)) isShow = !isShow;
    }

    protected override void OnGui(IGui gui)
    {
        if (!isShow) return;
        _gui = gui;
        for (var i = 0; i < funcs.Count; i++) funcs[i](new RectF(offset.X, offset.Y + 20 * i, 200, 20));
        _gui = null;
    }

    private static GUIDebug Current() => _instance ?? throw new InvalidOperationException("No debug overlay has been created.");
}
