using System.Numerics;

namespace TapShot.Engine.Input;

/// <summary>
/// The read side of input: touches and keys for the current frame, as game code sees them. The frame's input step
/// makes them from the raw states reported to the <see cref="InputFeed"/>.
/// </summary>
public sealed class InputState
{
    private readonly InputFeed _feed;
    private readonly InputFeed.RawFinger[] _previous = new InputFeed.RawFinger[InputFeed.MaxFingers];
    private readonly Touch[] _touches = new Touch[InputFeed.MaxFingers];
    private readonly bool[] _keysPrevious = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysNow = new bool[Enum.GetValues<Key>().Length];
    private int _touchCount;

    internal InputState(InputFeed feed) => _feed = feed;

    public int TouchCount => _touchCount;
    public Touch GetTouch(int index) => index < _touchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Where the pointer (mouse) is, in screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition => _feed.PointerPosition;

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
        var raw = _feed.Fingers;
        var pending = _feed.PendingPresses;
        _touchCount = 0;
        for (var id = 0; id < InputFeed.MaxFingers; id++)
        {
            var now = raw[id];
            var before = _previous[id];
            if (before.Down)
            {
                if (pending[id] > 0)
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
            else if (pending[id] > 0)
            {
                pending[id]--;
                Add(new Touch(id, TouchPhase.Began, now.Position, Vector2.Zero));
                // Held as long as the finger is down, or until the next frame when it was already lifted.
                _previous[id] = new InputFeed.RawFinger(true, now.Position);
            }
            else
                _previous[id] = now;
        }
        AnyKey = _touchCount > 0;
        AnyKeyDown = false;
        for (var i = 0; i < _touchCount; i++) AnyKeyDown |= _touches[i].Phase == TouchPhase.Began;
        var keys = _feed.Keys;
        var pressed = _feed.PressedSinceLastFrame;
        for (var k = 0; k < keys.Length; k++)
        {
            _keysPrevious[k] = _keysNow[k];
            _keysNow[k] = keys[k] || (pressed[k] && !_keysPrevious[k]);
            pressed[k] = false;
            AnyKey |= _keysNow[k];
            AnyKeyDown |= _keysNow[k] && !_keysPrevious[k];
        }
        ScrollDelta = _feed.ScrollSinceLastFrame;
        _feed.ScrollSinceLastFrame = Vector2.Zero;
    }

    private void Add(Touch touch) => _touches[_touchCount++] = touch;

}
