using Raylib_cs;
using TapShot.Engine.Input;

namespace TapShot.Engine.Raylib;

/// <summary>
/// Turns the keys raylib heard into the engine's keys once a frame: every key pressed since the last frame
/// (raylib queues those, so a tap shorter than a frame still counts), then which keys are held now. It also
/// picks out the window's own keys: F11, and Enter pressed while Alt is down, switch full screen.
/// </summary>
internal sealed class KeyFeed
{
    private const int Capacity = 32;
    private readonly int[] _pressed = new int[Capacity];
    private int _count;

    public void Pressed(int raylibKey)
    {
        if (_count < Capacity) _pressed[_count++] = raylibKey;
    }

    /// <summary>Feeds this frame's keys to the engine; true when full screen was asked for.</summary>
    public bool Apply(InputFeed input, Func<KeyboardKey, bool> isDown)
    {
        var fullscreen = false;
        // Alt pressed and released again before the frame still held Enter's press, if it came first in the queue.
        var altPressed = false;
        for (var i = 0; i < _count; i++)
        {
            var key = KeyMap.ToKey(_pressed[i]);
            if (key != Key.None) input.SetKey(key, true);
            if (key is Key.LeftAlt or Key.RightAlt) altPressed = true;
            if (key == Key.F11 || (key == Key.Enter && (altPressed || isDown(KeyboardKey.LeftAlt) || isDown(KeyboardKey.RightAlt)))) fullscreen = true;
        }
        _count = 0;
        foreach (var (key, raylibKey) in KeyMap.All) input.SetKey(key, isDown(raylibKey));
        return fullscreen;
    }
}
