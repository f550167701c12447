using System.Numerics;

namespace TapShot.Engine.Input;

/// <summary>
/// The write side of input: the back end (and input scripts, the autoplay and tests) reports raw finger, pointer,
/// key and wheel states here at any time; the frame's input step turns them into what <see cref="InputState"/>
/// shows game code. The left mouse button is finger 0.
/// </summary>
public sealed class InputFeed
{
    internal const int MaxFingers = 10;

    // Presses waiting for frames of their own (a press and a release take two): about two seconds of the fastest
    // clicking, so a stalled frame or a burst of synthetic clicks loses none.
    private const int MaxPendingPresses = 64;

    internal readonly RawFinger[] Fingers = new RawFinger[MaxFingers];
    internal readonly int[] PendingPresses = new int[MaxFingers];
    internal readonly bool[] Keys = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] PressedSinceLastFrame = new bool[Enum.GetValues<Key>().Length];
    internal Vector2 ScrollSinceLastFrame;

    /// <summary>Where the pointer (mouse) is, in screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the finger is down in the raw state last reported.</summary>
    public bool IsFingerDown(int fingerId) => (uint)fingerId < MaxFingers && Fingers[fingerId].Down;

    public void SetFinger(int fingerId, bool down, Vector2 position)
    {
        if ((uint)fingerId >= MaxFingers) return;
        // Every press between two frames is counted, so each press and release in that time still gets a began and
        // an ended frame of its own.
        if (down && !Fingers[fingerId].Down && PendingPresses[fingerId] < MaxPendingPresses) PendingPresses[fingerId]++;
        Fingers[fingerId] = new RawFinger(down, position);
        if (fingerId == 0) PointerPosition = position;
    }

    public void SetPointerPosition(Vector2 position)
    {
        PointerPosition = position;
        if (Fingers[0].Down) Fingers[0] = Fingers[0] with { Position = position };
    }

    public void SetKey(Key key, bool down)
    {
        Keys[(int)key] = down;
        if (down) PressedSinceLastFrame[(int)key] = true;
    }

    /// <summary>Mouse-wheel notches reported since the last frame, added as they come.</summary>
    public void AddScroll(Vector2 notches) => ScrollSinceLastFrame += notches;

    internal readonly record struct RawFinger(bool Down, Vector2 Position);
}
