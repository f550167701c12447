using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>The work area of the monitor the window is on, and the window's frame, as the window library knows them.</summary>
internal static unsafe class ScreenArea
{
    // Room for a panel and a title bar when the window library cannot say.
    private static readonly WindowFit.Borders GuessedBorders = new(0, 64, 0, 0);

    public static WindowFit.Area WorkArea()
    {
        var monitor = RL.GetCurrentMonitor();
        var getMonitors = (delegate* unmanaged[Cdecl]<int*, nint*>)BundledGlfw.Find("glfwGetMonitors");
        var getWorkArea = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)BundledGlfw.Find("glfwGetMonitorWorkarea");
        if (getMonitors != null && getWorkArea != null)
        {
            int count;
            var monitors = getMonitors(&count);
            if (monitors != null && monitor >= 0 && monitor < count)
            {
                int x, y, w, h;
                getWorkArea(monitors[monitor], &x, &y, &w, &h);
                if (w > 0 && h > 0) return new WindowFit.Area(x, y, w, h);
            }
        }
        var position = RL.GetMonitorPosition(monitor);
        return new WindowFit.Area((int)position.X, (int)position.Y, RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
    }

    /// <summary>The title bar and borders the window manager puts around the window.</summary>
    public static WindowFit.Borders WindowBorders()
    {
        var getFrameSize = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)BundledGlfw.Find("glfwGetWindowFrameSize");
        if (getFrameSize == null) return GuessedBorders;
        int left, top, right, bottom;
        getFrameSize((nint)RL.GetWindowHandle(), &left, &top, &right, &bottom);
        return new WindowFit.Borders(left, top, right, bottom);
    }
}
