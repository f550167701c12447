/*
 * Checks the components that put language-dependent content on interface objects: TextLangFont for
 * font and text, ImageLang for pictures and TextFontSizeCtrl for a fixed text size. Each test
 * builds a LanguageScene, attaches components to a new object and steps the engine, because the
 * changes arrive during frames rather than at the call. Tests that need a font or picture also
 * start InitializeLoad, before or after the label is made.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Ui;
using TapShot.Engine.Platform;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Localisation;

public class LanguageTextTests
{
    /// <summary>
    /// Builds a label whose text is "before", a marker that shows whether anything has overwritten
    /// it. The key and startAwake are set before the caller runs the next frame.
    /// </summary>
    private static (TextLangFont Lang, UiText Text) Text(LanguageScene scene, string key, bool startAwake = true)
    {
        var obj = scene.Engine.CreateObject("label");
        obj.AddComponent<UiRect>();
        var text = obj.AddComponent<UiText>();
        text.Text = "before";
        var lang = obj.AddComponent<TextLangFont>();
        lang.key = key;
        lang.startAwake = startAwake;
        return (lang, text);
    }

    [Fact]
    public void A_text_started_before_the_font_arrives_waits_then_takes_font_and_text()
    {
        using var scene = new LanguageScene(SystemLanguage.Japanese);
        var (_, text) = Text(scene, "greeting");
        scene.Step(3);
        Assert.Equal("before", text.Text);
        Assert.Null(text.Font);

        // The load starts only after the label has been running for three frames, so the label has
        // to keep waiting and pick up the font by itself.
        scene.Manager.InitializeLoad();
        scene.Step(3);
        Assert.Equal("こんにちは", text.Text);
        Assert.Equal("font/ru_jp/NotoSans-Medium", text.Font?.Path);
    }

    [Theory]
    [InlineData("", "before")]
    [InlineData("pair", "before")]
    public void Without_values_only_the_font_changes_for_an_empty_key_or_a_text_with_format_items(string key, string shown)
    {
        using var scene = new LanguageScene(SystemLanguage.English);
        scene.Manager.InitializeLoad();
        // The entry for "pair" is "{0}/{1}"; showing it without values would put the raw braces on
        // screen, so the old text stays and only the font changes.
        var (_, text) = Text(scene, key);
        scene.Step(4);
        Assert.Equal(shown, text.Text);
        Assert.Equal("font/ko_eng/BMJUA_ttf", text.Font?.Path);
    }

    [Fact]
    public void A_two_part_text_shows_its_values_on_two_lines()
    {
        using var scene = new LanguageScene(SystemLanguage.Korean);
        scene.Manager.InitializeLoad();
        // With startAwake off the label leaves its text alone, even with the font loaded, until
        // ResetText is called.
        var (lang, text) = Text(scene, "pair", startAwake: false);
        scene.Step(4);
        Assert.Equal("before", text.Text);
        var done = lang.ResetText(12, "abc");
        scene.Step(1);
        Assert.True(done.IsDone);
        // The table entry has a slash between its two items, and the shown text has a line break
        // in that place.
        Assert.Equal("12\nabc", text.Text);
    }

    /// <summary>
    /// The "gold" entry is "{0:n0}", a whole number with group separators, so the culture decides
    /// the result. French has no table in the scene and is expected to group with commas.
    /// </summary>
    public static TheoryData<int, string> Grouped => new()
    {
        { SystemLanguage.Korean, "123,456,789" },
        { SystemLanguage.Japanese, "123,456,789" },
        { SystemLanguage.English, "123,456,789" },
        { SystemLanguage.Russian, "123\u00a0456\u00a0789" },
        { SystemLanguage.French, "123,456,789" },
    };

    [Theory]
    [MemberData(nameof(Grouped))]
    public void Grouped_numbers_follow_the_language(int language, string expected)
    {
        using var scene = new LanguageScene(language);
        scene.Manager.InitializeLoad();
        var (lang, text) = Text(scene, "gold", startAwake: false);
        // Called before any frame has run since InitializeLoad, so the request has to outlast the
        // loading of the font.
        lang.ResetText(123456789UL);
        scene.Step(4);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void A_picture_takes_its_language_version_at_its_own_size()
    {
        using var scene = new LanguageScene(SystemLanguage.Korean);
        scene.Manager.InitializeLoad();
        scene.Step(8);
        var obj = scene.Engine.CreateObject("banner");
        var rect = obj.AddComponent<UiRect>();
        var image = obj.AddComponent<UiImage>();
        obj.AddComponent<ImageLang>().key = LanguageSprite.UpgradeFail;
        scene.Step(1);
        Assert.Equal("ui/ko/upgrade_fail", image.Sprite?.Path);
        // The size comes from the picture, 120 by 48 for the Korean folder, and replaces whatever
        // size the rectangle had.
        Assert.Equal(new Vector2(120, 48), rect.SizeDelta);
    }

    [Fact]
    public void A_fixed_size_comes_back_within_a_frame()
    {
        using var scene = new LanguageScene(SystemLanguage.Korean);
        var obj = scene.Engine.CreateObject("label");
        var text = obj.AddComponent<UiText>();
        obj.AddComponent<TextFontSizeCtrl>().fontSize = 28;
        scene.Step(1);
        // Stands in for other code changing the size later; the control has to write 28 back on
        // the next frame, not just once at its start.
        text.Size = 60;
        scene.Step(1);
        Assert.Equal(28, text.Size);
    }
}
