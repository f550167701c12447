using System.Numerics;
using TapShot.Engine.Input;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

/// <summary>"Any key or touch": held keys and fingers, and what went down in this frame.</summary>
public sealed class AnyKeyTests
{
    private readonly GameEngine _engine = TestEngine.Create();

    /// <summary>Per frame what is reported before it ("k" key down, "K" key up, "t" finger down, "T" finger up) and the answers seen: held/pressed this frame.</summary>
    [Theory]
    [InlineData("-;-", "--,--")]
    [InlineData("k;-;K;-", "HP,H-,--,--")]
    [InlineData("t;-;T;-", "HP,H-,H-,--")]   // the frame of the lift still has the ended touch
    [InlineData("k;t;K;T", "HP,HP,H-,H-")]
    public void Any_key_or_touch_is_held_while_down_and_pressed_in_its_first_frame(string frames, string seen)
    {
        var answers = new List<string>();
        foreach (var frame in frames.Split(';'))
        {
            switch (frame)
            {
                case "k": _engine.InputFeed.SetKey(Key.Space, true); break;
                case "K": _engine.InputFeed.SetKey(Key.Space, false); break;
                case "t": _engine.InputFeed.SetFinger(0, true, new Vector2(10, 10)); break;
                case "T": _engine.InputFeed.SetFinger(0, false, new Vector2(10, 10)); break;
            }
            _engine.Step(0.1f);
            answers.Add((_engine.Input.AnyKey ? "H" : "-") + (_engine.Input.AnyKeyDown ? "P" : "-"));
        }

        Assert.Equal(seen, string.Join(",", answers));
    }
}
