using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Hears every press and release of the left mouse button as the window library reports it, ahead of raylib.
/// raylib keeps only the button's state at the end of each poll, so a click pressed and released within one
/// frame never shows in it; this hook hands each edge to a <see cref="PointerFeed"/> and then passes it on.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Press = 1;

    // The window library calls a plain function with no context, so the one window's feed lives here.
    private static PointerFeed? _feed;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibCallback;

    /// <summary>Installs the hook for this window; false when the window library's functions cannot be reached.</summary>
    public static bool Install(PointerFeed feed)
    {
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            BundledGlfw.Find("glfwSetMouseButtonCallback");
        if (setCallback == null) return false;
        _feed = feed;
        _raylibCallback = setCallback((nint)RL.GetWindowHandle(), &OnButton);
        return true;
    }

    public static void Remove() => _feed = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton) _feed?.Record(action == Press, RL.GetMousePosition());
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }
}
