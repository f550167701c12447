using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Game.Tests.Characters;

namespace TapShot.Game.Tests.Localisation;

/// <summary>
/// A headless engine running in one language, with the four language tables, both fonts and every word picture
/// in memory; it records which resources were looked up.
/// </summary>
internal sealed class LanguageScene : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-language-" + Guid.NewGuid().ToString("N"));

    public LanguageScene(int language, Dictionary<string, string>? tables = null)
    {
        foreach (var (name, text) in tables ?? DefaultTables()) Source.Files.SetText("config/" + name + ".csv", text);
        foreach (var font in new[] { "font/ko_eng/BMJUA_ttf", "font/ru_jp/NotoSans-Medium" }) Source.Files.SetBytes(font + ".ttf", [0, 1, 0, 0]);
        foreach (var folderName in new[] { "ko", "ru_jp_eng" })
            foreach (var picture in new[] { "title", "upgrade_fail", "upgrade_success" })
                Source.Files.SetBytes($"ui/{folderName}/{picture}.png", AssetBytes.PngHeader(folderName == "ko" ? 120 : 160, 48));
        Engine = new GameEngine(new EngineOptions { Resources = Source, DataPath = _folder, RethrowExceptions = true, SystemLanguage = language });
        Option.Attach(Engine);
        Option.InitializeLoad();
        var managers = Engine.CreateObject("managers");
        managers.AddComponent<ConfigManager>();
        Manager = managers.AddComponent<LanguageManager>();
    }

    public RecordingResourceSource Source { get; } = new();
    public GameEngine Engine { get; }
    public LanguageManager Manager { get; }

    /// <summary>The resource paths looked up so far that start with <paramref name="prefix"/>.</summary>
    public string[] Requested(string prefix) => [.. Source.Requested.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Distinct()];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(1f / 60);
    }

    /// <summary>Each table holds "greeting" in its own words; only Korean has "korean.only".</summary>
    public static Dictionary<string, string> DefaultTables() => new()
    {
        ["langKorean"] = "id,text\r\ngreeting,안녕\r\nkorean.only,한국어\r\npair,{0}/{1}\r\ngold,{0:n0}\r\n",
        ["langJapanese"] = "id,text\r\ngreeting,こんにちは\r\npair,{0}/{1}\r\ngold,{0:n0}\r\n",
        ["langRussian"] = "id,text\r\ngreeting,Привет\r\npair,{0}/{1}\r\ngold,{0:n0}\r\n",
        ["langEnglish"] = "id,text\r\ngreeting,Hello\r\npair,{0}/{1}\r\ngold,{0:n0}\r\n",
    };

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
