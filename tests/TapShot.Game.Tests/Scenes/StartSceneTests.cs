using Qel.Manager;
using TapShot.Desktop;

namespace TapShot.Game.Tests.Scenes;

/// <summary>The start-up scene greets for a few seconds and then hands over to play.</summary>
public sealed class StartSceneTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-start-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(150, false)]
    [InlineData(200, true)]
    public void The_start_up_scene_hands_over_to_play_after_its_greeting(int frames, bool playing)
    {
        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = CommandLine.Run(["--headless", "--frames", $"{frames}", "--data-dir", _folder]);
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Equal(0, code);
        // A headless run prints the live record only when a game was being played.
        Assert.Equal(playing, output.ToString().Contains($"\"Source\": \"{LiveRecord.Source}\"", StringComparison.Ordinal));
        Assert.Equal(playing, File.Exists(Path.Combine(_folder, "gamesave.dat")));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
