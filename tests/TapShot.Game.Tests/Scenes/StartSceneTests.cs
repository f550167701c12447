using System.Text.Json;
using TapShot.Game.Tests.Desktop;

namespace TapShot.Game.Tests.Scenes;

/// <summary>Where a run starts: the boot scene loads the title (or the ending) behind it; the game scene on its own plays at once.</summary>
public sealed class StartSceneTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("", "Initialize,Intro")]
    [InlineData("title", "Initialize,Intro")]
    [InlineData("ending", "Initialize,Ending")]
    [InlineData("game", "Game")]
    public async Task The_scenes_loaded_five_seconds_after_launch(string scene, string loaded)
    {
        var dumpFile = Path.Combine(_folder, "ui.json");
        string[] start = scene.Length == 0 ? [] : ["--scene", scene];
        using (var game = new GameProcess(Path.Combine(_folder, "data"), [.. start, "--headless", "--frames", "300", "--dump-ui", dumpFile]))
            Assert.Equal(0, await game.Exit());

        using var dump = JsonDocument.Parse(File.ReadAllText(dumpFile));
        Assert.Equal(loaded, string.Join(',', dump.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString())));
    }
}
