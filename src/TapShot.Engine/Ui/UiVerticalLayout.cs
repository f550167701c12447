namespace TapShot.Engine.Ui;

/// <summary>A list: entries one under another in child order, each keeping its height, with a gap between them.</summary>
public sealed class UiVerticalLayout : UiLayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretches every entry across the inner width instead of keeping its own.</summary>
    public bool ControlChildWidth { get; set; }

    protected override float Arrange(UiRect rect)
    {
        var width = rect.Size.X;
        var down = Padding.Top;
        var placed = 0;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Entry(children[i]) is not { } entry) continue;
            var size = entry.Size;
            var w = ControlChildWidth ? width - Padding.Horizontal : size.X;
            if (placed++ > 0) down += Spacing;
            PlaceEntry(entry, AlignedLeft(width, w), down, w, size.Y);
            down += size.Y;
        }
        return down + Padding.Bottom;
    }
}
