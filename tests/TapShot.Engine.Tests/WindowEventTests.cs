/*
 * Subscribes two handlers to one engine event, the first of which throws, and then raises that
 * event through the matching Notify call. The exception must arrive at ExceptionRaised instead of
 * the caller, and the second handler must still run.
 */
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

/// <summary>Focus, minimise and quitting come from outside the frame, yet a failing handler is reported like a frame hook.</summary>
public sealed class WindowEventTests
{
    public static TheoryData<string> Events => new("focus", "paused", "quitting");

    [Theory]
    [MemberData(nameof(Events))]
    public void A_failing_handler_is_reported_and_the_others_still_run(string which)
    {
        // With rethrow off the engine hands exceptions to ExceptionRaised, which is the path
        // examined here.
        using var engine = TestEngine.Create(rethrow: false);
        var reported = new List<Exception>();
        engine.ExceptionRaised += reported.Add;
        var ran = new List<string>();
        void Fail() => throw new IOException("the disk is full");
        switch (which)
        {
            case "focus":
                engine.FocusChanged += _ => Fail();
                engine.FocusChanged += _ => ran.Add("second");
                break;
            case "paused":
                engine.Paused += _ => Fail();
                engine.Paused += _ => ran.Add("second");
                break;
            default:
                engine.Quitting += Fail;
                engine.Quitting += () => ran.Add("second");
                break;
        }

        // Captures whatever gets out of the Notify call, so an escaping exception fails the null
        // check below rather than ending the test early.
        var escaped = Record.Exception(() =>
        {
            if (which == "focus") engine.NotifyFocus(false);
            else if (which == "paused") engine.NotifyPaused(true);
            else engine.NotifyQuitting();
        });

        Assert.Null(escaped);
        Assert.Equal("the disk is full", Assert.Single(reported).Message);
        Assert.Equal(["second"], ran);
    }
}
