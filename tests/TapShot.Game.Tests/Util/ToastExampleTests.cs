/*
 * Checks that the example's toast appears at once and is gone after the short duration.
 */
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Util;

public sealed class ToastExampleTests : IDisposable
{
    private readonly UtilScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Toast_shows_the_sample_message_for_a_short_time()
    {
        var example = _scene.Engine.CreateObject("toast").AddComponent<ToastExample>();

        example.Toast();

        Assert.Equal("This is a Toast", _scene.Engine.Platform.Toast.Text);
        // UtilScene steps 0.25 seconds a frame, so the division gives the frames needed; three
        // more cover the truncation.
        _scene.Step((int)(Toast.ShortDuration / 0.25f) + 3);
        Assert.Null(_scene.Engine.Platform.Toast.Text);
    }
}
