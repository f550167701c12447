using System.Text.Json;
using Qel.Stuck;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Desktop;

/// <summary>The built game, headless, changing the options window's further settings through its rows.</summary>
public sealed class OptionScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tapshot-option-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task The_rows_of_the_options_list_store_what_the_player_sets()
    {
        var dump = Path.Combine(_folder, "options.json");
        var script = Path.Combine(_folder, "options.txt");
        File.WriteAllLines(script, [
            "30 key O",
            "60 click setting.musicVolume/less",
            "70 click setting.musicVolume/less",
            "80 click setting.effectsVolume/less",
            $"90 dump-ui {dump}",
        ]);
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "preferences.json"), $"{{\"{Option.ConfigKeyLanguage}\": {SystemLanguage.English}}}");
        using (var game = new GameProcess(data, "--headless", "--scene", "game", "--frames", "100", "--input", script))
            Assert.True(await game.Exit() == 0, string.Join('\n', game.ErrorLines));

        var options = UiDumpFile.Read(dump);
        Assert.Equal("80%", UiDumpFile.Element(options, "setting.musicVolume/slider/value").GetProperty("text").GetString());
        Assert.Equal(90, UiDumpFile.Element(options, "setting.effectsVolume/slider").GetProperty("value").GetDouble());
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.Equal(80, preferences.RootElement.GetProperty(DesktopOption.ConfigKeyMusicVolume).GetInt32());
        Assert.Equal(90, preferences.RootElement.GetProperty(DesktopOption.ConfigKeyEffectsVolume).GetInt32());
    }
}
