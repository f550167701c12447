/*
 * Checks how raw reports from the platform become touches and key states a game reads once per
 * frame. Tests feed changes through InputFeed, call Step, then read Input, which holds still until
 * the next Step. The cases are small scripts, split into frames and then into actions. Fingers and
 * keys differ when several changes fall in one frame: finger changes are spread over later frames,
 * while a key released and pressed again simply stays held.
 */
using System.Numerics;
using TapShot.Engine.Input;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class InputTests
{
    private readonly GameEngine _engine = TestEngine.Create();

    /// <summary>
    /// Each frame of <paramref name="frames"/> (separated by ';') lists what finger 0 did before it: "d X Y" down at a
    /// position, "u" up. <paramref name="phases"/> gives the phase seen in each frame, "-" for no touch.
    /// </summary>
    [Theory]
    [InlineData("d 5 5; ; ; u", "Began,Stationary,Stationary,Ended")]
    [InlineData("d 5 5; d 8 9; d 8 9; u", "Began,Moved,Stationary,Ended")]
    [InlineData("d 5 5, u; ; ", "Began,Ended,-")]
    [InlineData("d 5 5, u; d 6 6; u; ", "Began,Ended,Began,Ended")]
    [InlineData("d 5 5, u; d 6 6; ; u", "Began,Ended,Began,Ended")]
    [InlineData("d 5 5; u, d 6 6; ; u", "Began,Ended,Began,Ended")]
    [InlineData(" ; d 1 1; u; ", "-,Began,Ended,-")]
    [InlineData("d 5 5, u, d 6 6, u; ; ; ; ", "Began,Ended,Began,Ended,-")]
    [InlineData("d 5 5, u, d 6 6, u, d 7 7; ; ; ; ; u; ", "Began,Ended,Began,Ended,Began,Ended,-")]
    [InlineData("d 5 5; u, d 6 6, u, d 7 7; ; ; ; u; ", "Began,Ended,Began,Ended,Began,Ended,-")]
    public void Finger_phases_follow_the_reported_state(string frames, string phases)
    {
        // Each frame shows one phase, and further changes wait their turn. For "d 5 5, u, d 6 6,
        // u" before the first frame, four frames show Began, Ended, Began, Ended, and the fifth
        // has no touch. Merging them would lose a quick tap.
        var seen = new List<string>();
        foreach (var frame in frames.Split(';'))
        {
            foreach (var action in frame.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var parts = action.Split(' ');
                // An "u" carries no position, so the finger lifts where the pointer was last seen.
                var position = parts.Length == 3 ? new Vector2(float.Parse(parts[1]), float.Parse(parts[2])) : _engine.Input.PointerPosition;
                _engine.InputFeed.SetFinger(0, parts[0] == "d", position);
            }
            _engine.Step(0.25f);
            // The count is asked first because GetTouch throws for an index past the last touch.
            seen.Add(_engine.Input.TouchCount == 0 ? "-" : _engine.Input.GetTouch(0).Phase.ToString());
        }

        Assert.Equal(phases.Split(','), seen);
    }

    [Fact]
    public void A_moved_touch_carries_its_position_and_how_far_it_moved()
    {
        _engine.InputFeed.SetFinger(0, true, new Vector2(5, 5));
        _engine.Step(0.25f);
        _engine.InputFeed.SetFinger(0, true, new Vector2(8, 9));
        _engine.Step(0.25f);

        // The last vector is the way since the previous frame: (8 - 5, 9 - 5) = (3, 4).
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(8, 9), new Vector2(3, 4)), _engine.Input.GetTouch(0));
        Assert.Equal(new Vector2(8, 9), _engine.Input.PointerPosition);
    }

    [Fact]
    public void Several_fingers_are_reported_together_by_finger_id()
    {
        // Finger 3 goes down first but must come second: touches are sorted by finger id, and the
        // index given to GetTouch is a place in that list, not an id.
        _engine.InputFeed.SetFinger(3, true, new Vector2(30, 30));
        _engine.InputFeed.SetFinger(1, true, new Vector2(10, 10));
        _engine.Step(0.25f);

        Assert.Equal(2, _engine.Input.TouchCount);
        Assert.Equal((1, TouchPhase.Began), (_engine.Input.GetTouch(0).FingerId, _engine.Input.GetTouch(0).Phase));
        Assert.Equal((3, TouchPhase.Began), (_engine.Input.GetTouch(1).FingerId, _engine.Input.GetTouch(1).Phase));
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Input.GetTouch(2));
    }

    /// <summary>Each frame lists what the key did before it ("d" down, "u" up); the result is GetKeyDown, GetKey, GetKeyUp as "D", "H", "U" or "-".</summary>
    [Theory]
    [InlineData("d; ; u; ", "DH,H,U,-")]
    [InlineData("d u; ; ", "DH,U,-")]
    [InlineData(" ; d; u d; u", "-,DH,H,U")]
    public void Keys_report_pressed_held_and_released(string frames, string expected)
    {
        // A key tapped between two frames, "d u", must not be lost: it shows as pressed and held
        // in one frame and released in the next. In the third case "u d" ends as it began, so that
        // frame reports held only.
        var seen = new List<string>();
        foreach (var frame in frames.Split(';'))
        {
            foreach (var action in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                _engine.InputFeed.SetKey(Key.Escape, action == "d");
            _engine.Step(0.25f);
            var state = (_engine.Input.GetKeyDown(Key.Escape) ? "D" : "") + (_engine.Input.GetKey(Key.Escape) ? "H" : "") + (_engine.Input.GetKeyUp(Key.Escape) ? "U" : "");
            seen.Add(state == "" ? "-" : state);
        }

        Assert.Equal(expected.Split(','), seen);
    }
}
