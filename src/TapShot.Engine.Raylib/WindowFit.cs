namespace TapShot.Engine.Raylib;

/// <summary>
/// Fits a window into the area of the screen that windows may use (the work area, without panels), its frame of
/// title bar and borders included, so the title bar is never off the screen.
/// </summary>
internal static class WindowFit
{
    /// <summary>
    /// The size asked for when it fits; otherwise the largest size of the frame's shape (portrait 9:16) that fits
    /// and is no larger than asked.
    /// </summary>
    public static (int Width, int Height) Size(int width, int height, Area area, Borders borders, int frameWidth, int frameHeight)
    {
        var roomW = area.Width - borders.Left - borders.Right;
        var roomH = area.Height - borders.Top - borders.Bottom;
        if (width <= roomW && height <= roomH) return (width, height);
        var scale = MathF.Min(MathF.Min(roomW, width) / (float)frameWidth, MathF.Min(roomH, height) / (float)frameHeight);
        return (Math.Max(1, (int)(frameWidth * scale)), Math.Max(1, (int)(frameHeight * scale)));
    }

    /// <summary>Where the window's inside goes so that the window with its frame sits centred in the area.</summary>
    public static (int X, int Y) Position(int width, int height, Area area, Borders borders)
    {
        var x = area.X + borders.Left + (area.Width - borders.Left - borders.Right - width) / 2;
        var y = area.Y + borders.Top + (area.Height - borders.Top - borders.Bottom - height) / 2;
        return (Math.Max(area.X + borders.Left, x), Math.Max(area.Y + borders.Top, y));
    }

    /// <summary>Of the title bar, this much must lie on the work area for a remembered place to be kept.</summary>
    public const int GraspableTitle = 120;

    /// <summary>
    /// Where a window of <paramref name="width"/> × <paramref name="height"/> remembered at (<paramref name="x"/>,
    /// <paramref name="y"/>) goes now: its own place while its title bar can still be reached (its top edge inside
    /// the work area and enough of its width over it), else centred, as on a screen that has shrunk or gone.
    /// </summary>
    public static (int X, int Y) Remembered(int x, int y, int width, int height, Area area, Borders borders)
    {
        var titleTop = y - borders.Top;
        var overlap = Math.Min(x + width, area.X + area.Width) - Math.Max(x, area.X);
        var reachable = titleTop >= area.Y && y <= area.Y + area.Height && overlap >= Math.Min(GraspableTitle, width);
        return reachable ? (x, y) : Position(width, height, area, borders);
    }

    public readonly record struct Area(int X, int Y, int Width, int Height);

    public readonly record struct Borders(int Left, int Top, int Right, int Bottom);
}
