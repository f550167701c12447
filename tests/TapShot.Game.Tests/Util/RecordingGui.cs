using TapShot.Engine;
using TapShot.Engine.Rendering;

namespace TapShot.Game.Tests.Util;

/// <summary>An immediate-mode interface that keeps every label drawn.</summary>
internal sealed class RecordingGui : IGui
{
    public List<(RectF Rect, string Text, GuiStyle Style)> Labels { get; } = new();

    public void Label(RectF rect, string text, GuiStyle style) => Labels.Add((rect, text, style));
}
