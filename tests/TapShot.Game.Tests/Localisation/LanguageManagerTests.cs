/*
 * Checks which table, font and pictures LanguageManager picks for a system language, and when they
 * become available. Each scene test builds a LanguageScene, whose in-memory source records the
 * paths looked up, so a test can also show that nothing else was requested. Texts can be read at
 * once, while the font and pictures need InitializeLoad followed by engine frames. The last test
 * needs no scene and checks the font order that GameFonts gives a language.
 */
using Qel.Manager;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Localisation;

public class LanguageManagerTests
{
    /// <summary>
    /// Columns are the language, its table, its font and its title picture. Font and picture folder
    /// are chosen separately: English shares the Korean font but takes its pictures from the folder
    /// used for Japanese and Russian. Chinese and Unknown get everything Korean.
    /// </summary>
    public static TheoryData<int, string, string, string> Languages => new()
    {
        { SystemLanguage.Korean, "langKorean", "font/ko_eng/BMJUA_ttf", "ui/ko/title" },
        { SystemLanguage.Chinese, "langKorean", "font/ko_eng/BMJUA_ttf", "ui/ko/title" },
        { SystemLanguage.Unknown, "langKorean", "font/ko_eng/BMJUA_ttf", "ui/ko/title" },
        { SystemLanguage.Japanese, "langJapanese", "font/ru_jp/NotoSans-Medium", "ui/ru_jp_eng/title" },
        { SystemLanguage.Russian, "langRussian", "font/ru_jp/NotoSans-Medium", "ui/ru_jp_eng/title" },
        { SystemLanguage.English, "langEnglish", "font/ko_eng/BMJUA_ttf", "ui/ru_jp_eng/title" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_reads_its_own_table_font_and_pictures_only(int language, string table, string font, string title)
    {
        using var scene = new LanguageScene(language);
        // Takes the second field of the first row under the header, so "greeting" has to stay the
        // first entry of each default table.
        var expected = LanguageScene.DefaultTables()[table].Split("\r\n")[1].Split(',')[1];

        Assert.Equal(expected, LanguageManager.GetText("greeting"));
        // The text was readable before InitializeLoad, and it cost a lookup of this one language
        // table.
        Assert.Equal(["config/" + table], scene.Requested("config/lang"));

        scene.Manager.InitializeLoad();
        scene.Step(8);
        Assert.Equal(font, scene.Manager.GetFont()?.Path);
        Assert.Equal(title, scene.Manager.GetSprite(LanguageSprite.Title).Path);
        Assert.Equal([font], scene.Requested("font/"));
        var pictures = title[..title.LastIndexOf('/')];
        // The comparison is ordered, so it also fixes the sequence in which the three pictures are
        // first looked up.
        Assert.Equal([pictures + "/title", pictures + "/upgrade_fail", pictures + "/upgrade_success"], scene.Requested("ui/"));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData(SystemLanguage.Chinese)]
    public void A_text_the_language_lacks_is_not_found_even_when_Korean_has_it(int language)
    {
        var tables = LanguageScene.DefaultTables();
        tables["langKorean"] = "id,text\r\ngreeting,안녕\r\n";
        tables["langJapanese"] = "id,text\r\ngreeting,こんにちは\r\n";
        using var scene = new LanguageScene(language, tables);

        // A missing id raises an exception instead of giving back the id or an empty text;
        // ThrowsAny also accepts types derived from KeyNotFoundException.
        Assert.ThrowsAny<KeyNotFoundException>(() => LanguageManager.GetText("korean.only"));
    }

    [Fact]
    public void The_font_arrives_before_the_pictures_and_a_second_load_loads_nothing()
    {
        using var scene = new LanguageScene(SystemLanguage.Russian);
        Assert.False(scene.Manager.IsInitialize());
        Assert.ThrowsAny<KeyNotFoundException>(() => scene.Manager.GetSprite(LanguageSprite.Title));

        var load = scene.Manager.InitializeLoad();
        scene.Step(2);
        // IsInitialize turns true once the font is there, not when the load is complete: after
        // these two frames the last picture still cannot be fetched.
        Assert.True(scene.Manager.IsInitialize());
        Assert.ThrowsAny<KeyNotFoundException>(() => scene.Manager.GetSprite(LanguageSprite.UpgradeSuccess));

        scene.Step(8);
        Assert.True(load.IsDone);
        // Counts lookups of every kind, so a repeated request for a font, picture or table would
        // show.
        var lookups = scene.Source.Requested.Count;
        var again = scene.Manager.InitializeLoad();
        Assert.True(again.IsDone);
        scene.Step(4);
        Assert.Equal(lookups, scene.Source.Requested.Count);
        // The scene gives the pictures of the shared folder a width of 160 and the Korean ones
        // 120, so the width tells which folder was read.
        Assert.Equal(160f, scene.Manager.GetSprite(LanguageSprite.UpgradeSuccess).Rect.Width);
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "font/ru_jp/NotoSans-Medium")]
    [InlineData(SystemLanguage.Japanese, "font/ru_jp/NotoSans-Medium")]
    [InlineData(SystemLanguage.English, "font/ko_eng/BMJUA_ttf")]
    [InlineData(SystemLanguage.French, "font/ko_eng/BMJUA_ttf")]
    public void Texts_without_a_font_of_their_own_try_the_languages_font_first(int language, string first)
    {
        var chain = Qel.Scenes.GameFonts.ChainFor(language);
        Assert.Equal(first, chain[0]);
        // Sorting both sides compares the members only: the language may move a font to the front
        // but must not drop, add or repeat one.
        Assert.Equal(Qel.Scenes.GameFonts.FallbackChain.Order(), chain.Order());
    }
}
