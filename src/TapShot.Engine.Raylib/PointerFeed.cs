using System.Numerics;
using TapShot.Engine.Input;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Turns the mouse's left button into finger 0: every press and release heard since the last frame, in order,
/// then where the pointer is now. A press that starts in the letterbox bars is not a touch of the play field, and
/// neither is its release; a touch that started inside follows the pointer out into the bars.
/// </summary>
public sealed class PointerFeed
{
    // Far more edges than fit between two frames of a human or a touchpad; a stalled frame drops the surplus.
    private const int Capacity = 64;
    private readonly (bool Down, Vector2 At)[] _edges = new (bool, Vector2)[Capacity];
    private int _count;
    private bool _pressOutside;

    public void Record(bool down, Vector2 window)
    {
        if (_count < Capacity) _edges[_count++] = (down, window);
    }

    /// <summary>Hands the recorded edges and the pointer's position to the engine's input, before the frame is stepped.</summary>
    public void Apply(InputFeed input, Letterbox letterbox, Vector2 pointer)
    {
        for (var i = 0; i < _count; i++)
        {
            var (down, at) = _edges[i];
            if (down && !input.IsFingerDown(0) && !letterbox.Contains(at)) _pressOutside = true;
            else if (!down && _pressOutside) _pressOutside = false;
            else input.SetFinger(0, down, letterbox.ToScreen(at));
        }
        _count = 0;
        input.SetPointerPosition(letterbox.ToScreen(pointer));
    }
}
