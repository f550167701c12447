using System.Numerics;

namespace TapShot.Engine.Ui;

/// <summary>A grid: entries of one cell size in rows, left to right and top to bottom in child order.</summary>
public sealed class UiGridLayout : UiLayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gaps between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Entries per row; 0 fits as many as the inner width holds (at least one).</summary>
    public int Columns { get; set; }

    protected override float Arrange(UiRect rect)
    {
        var width = rect.Size.X;
        var count = 0;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
            if (Entry(children[i]) != null) count++;
        var columns = ColumnsFor(width);
        var blockWidth = Math.Min(columns, Math.Max(count, 1)) * (CellSize.X + Spacing.X) - Spacing.X;
        var left = AlignedLeft(width, blockWidth);
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Entry(children[i]) is not { } entry) continue;
            var column = index % columns;
            var row = index / columns;
            PlaceEntry(entry, left + column * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            index++;
        }
        var rows = (count + columns - 1) / columns;
        return Padding.Vertical + (rows > 0 ? rows * (CellSize.Y + Spacing.Y) - Spacing.Y : 0);
    }

    private int ColumnsFor(float width)
    {
        if (Columns > 0) return Columns;
        var inner = width - Padding.Horizontal;
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
    }
}
