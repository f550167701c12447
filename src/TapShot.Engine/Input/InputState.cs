using System.Numerics;

namespace TapShot.Engine.Input;

/// <summary>
/// Touches and keys for the current frame. The back end (or a test) reports raw finger and key states at any
/// time; the frame's input step turns them into phases. The left mouse button is finger 0.
/// </summary>
public sealed class InputState
{
    private const int MaxFingers = 10;

    // Presses waiting for frames of their own (a press and a release take two): about two seconds of the fastest
    // clicking, so a stalled frame or a burst of synthetic clicks loses none.
    private const int MaxPendingPresses = 64;
    private readonly RawFinger[] _raw = new RawFinger[MaxFingers];
    private readonly RawFinger[] _previous = new RawFinger[MaxFingers];
    private readonly Touch[] _touches = new Touch[MaxFingers];
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysPrevious = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysNow = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressedSinceLastFrame = new bool[Enum.GetValues<Key>().Length];
    private readonly int[] _pendingPresses = new int[MaxFingers];
    private int _touchCount;
    private Vector2 _scrollSinceLastFrame;

    public int TouchCount => _touchCount;
    public Touch GetTouch(int index) => index < _touchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Where the pointer (mouse) is, in screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the finger is down in the raw state the back end last reported.</summary>
    public bool IsFingerDown(int fingerId) => (uint)fingerId < MaxFingers && _raw[fingerId].Down;

    public void SetFinger(int fingerId, bool down, Vector2 position)
    {
        if ((uint)fingerId >= MaxFingers) return;
        // Every press between two frames is counted, so each press and release in that time still gets a began and
        // an ended frame of its own.
        if (down && !_raw[fingerId].Down && _pendingPresses[fingerId] < MaxPendingPresses) _pendingPresses[fingerId]++;
        _raw[fingerId] = new RawFinger(down, position);
        if (fingerId == 0) PointerPosition = position;
    }

    public void SetPointerPosition(Vector2 position)
    {
        PointerPosition = position;
        if (_raw[0].Down) _raw[0] = _raw[0] with { Position = position };
    }

    public void SetKey(Key key, bool down)
    {
        _keys[(int)key] = down;
        if (down) _pressedSinceLastFrame[(int)key] = true;
    }

    /// <summary>Mouse-wheel notches reported since the last frame; the back end adds them as they come.</summary>
    public void AddScroll(Vector2 notches) => _scrollSinceLastFrame += notches;

    /// <summary>Wheel notches of this frame; y above 0 is the wheel turned away from the player.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Whether any key is held or any finger is down this frame.</summary>
    public bool AnyKey { get; private set; }

    /// <summary>Whether a key went down or a finger touched in this frame.</summary>
    public bool AnyKeyDown { get; private set; }

    public bool GetKey(Key key) => _keysNow[(int)key];
    public bool GetKeyDown(Key key) => _keysNow[(int)key] && !_keysPrevious[(int)key];
    public bool GetKeyUp(Key key) => !_keysNow[(int)key] && _keysPrevious[(int)key];

    /// <summary>
    /// Frame step 2: phases from the raw state of this frame against the last one. Each press since the last frame
    /// begins a touch in a frame of its own; one released again before its frame began ends in the next frame, so
    /// every reader sees an ordinary press and release.
    /// </summary>
    internal void BeginFrame()
    {
        _touchCount = 0;
        for (var id = 0; id < MaxFingers; id++)
        {
            var now = _raw[id];
            var before = _previous[id];
            if (before.Down)
            {
                if (_pendingPresses[id] > 0)
                {
                    // Lifted and put down again since the last frame: the old touch ends now, the new one begins next frame.
                    Add(new Touch(id, TouchPhase.Ended, before.Position, Vector2.Zero));
                    _previous[id] = before with { Down = false };
                }
                else if (now.Down)
                {
                    Add(new Touch(id, now.Position == before.Position ? TouchPhase.Stationary : TouchPhase.Moved, now.Position, now.Position - before.Position));
                    _previous[id] = now;
                }
                else
                {
                    Add(new Touch(id, TouchPhase.Ended, now.Position, now.Position - before.Position));
                    _previous[id] = now;
                }
            }
            else if (_pendingPresses[id] > 0)
            {
                _pendingPresses[id]--;
                Add(new Touch(id, TouchPhase.Began, now.Position, Vector2.Zero));
                // Held as long as the finger is down, or until the next frame when it was already lifted.
                _previous[id] = new RawFinger(true, now.Position);
            }
            else
                _previous[id] = now;
        }
        AnyKey = _touchCount > 0;
        AnyKeyDown = false;
        for (var i = 0; i < _touchCount; i++) AnyKeyDown |= _touches[i].Phase == TouchPhase.Began;
        for (var k = 0; k < _keys.Length; k++)
        {
            _keysPrevious[k] = _keysNow[k];
            _keysNow[k] = _keys[k] || (_pressedSinceLastFrame[k] && !_keysPrevious[k]);
            _pressedSinceLastFrame[k] = false;
            AnyKey |= _keysNow[k];
            AnyKeyDown |= _keysNow[k] && !_keysPrevious[k];
        }
        ScrollDelta = _scrollSinceLastFrame;
        _scrollSinceLastFrame = Vector2.Zero;
    }

    private void Add(Touch touch) => _touches[_touchCount++] = touch;

    private readonly record struct RawFinger(bool Down, Vector2 Position);
}
