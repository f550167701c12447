/*
 * Tests the rows of SettingList in two settings. The level rows are those of the real options
 * window and are checked against the stored preferences, while toggle, choice and action rows sit
 * in a Fixture list whose delegates read and write plain fields. Row, Part, Click and Shown reach
 * the parts by name, so they depend on the names the list gives its objects. Click also runs two
 * frames without game time before anything is read.
 */
using Qel.Stuck;
using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>The options window's list of further settings: its rows store what the player sets and show what is stored.</summary>
public sealed class SettingListTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case has its own
    /// scene, which Dispose ends.
    /// </summary>
    private readonly PlayScene _scene = new(language: TapShot.Engine.Platform.SystemLanguage.English);
    private readonly OptionConnect _options;

    public SettingListTests()
    {
        _scene.Step(3, dt: 0f);
        _options = _scene.Engine.FindComponent<OptionConnect>()!;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Goes through RowName so the path follows the list's own naming, and throws with the id when
    /// the row is missing.
    /// </summary>
    private SceneObject Row(string id) => _options.Object.Find("window/scrollRect/content/" + SettingList.RowName(id))
        ?? throw new InvalidOperationException($"No row {id}.");

    private static T Part<T>(SceneObject row, string name) where T : Component => row.Find(name)!.GetComponent<T>()!;

    private void Click(SceneObject row, string name)
    {
        Part<UiButton>(row, name).OnPointerClick(default);
        _scene.Step(2, dt: 0f);
    }

    /// <summary>
    /// Takes the first text at or below the named part, so a path such as "slider/value" may lead
    /// to a holder of the text.
    /// </summary>
    private static string Shown(SceneObject row, string name) => row.Find(name)!.GetComponentInChildren<UiText>()!.Text;

    public static TheoryData<string, string> Levels => new()
    {
        { "musicVolume", DesktopOption.ConfigKeyMusicVolume },
        { "effectsVolume", DesktopOption.ConfigKeyEffectsVolume },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_row_steps_by_its_arrows_within_0_and_100_and_follows_the_bar(string id, string key)
    {
        var row = Row(id);
        var prefs = _scene.Engine.Platform.Prefs;
        var bar = Part<UiSlider>(row, "slider");
        Assert.Equal(100f, bar.Value);
        Assert.Equal("100%", Shown(row, "slider/value"));

        // Already at the top, so the value stays 100. It must also be in the preferences, because
        // a missing key would give -1.
        Click(row, "more");
        Assert.Equal(100, prefs.GetInt(key, -1));
        // Each press takes off 10: 100, 90, 80.
        Click(row, "less");
        Click(row, "less");
        Assert.Equal(80, prefs.GetInt(key, -1));
        Assert.Equal("80%", Shown(row, "slider/value"));

        // A value between whole numbers is stored as 3, and the bar itself is set back to 3. One
        // more press would give -7, which is held at 0.
        bar.Value = 3.4f;
        _scene.Step(2, dt: 0f);
        Assert.Equal(3, prefs.GetInt(key, -1));
        Assert.Equal(3f, bar.Value);
        Click(row, "less");
        Assert.Equal(0, prefs.GetInt(key, -1));
        Assert.Equal("0%", Shown(row, "slider/value"));
    }

    [Fact]
    public void Opening_the_window_shows_each_level_as_stored_then()
    {
        // Changes the setting without touching the row, so only the opening can bring 45 to the
        // bar and its label.
        DesktopOption.EffectsVolume = 45;

        _options.OpenWindowBody();
        _scene.Step(3, dt: 0f);

        Assert.Equal(45f, Part<UiSlider>(Row("effectsVolume"), "slider").Value);
        Assert.Equal("45%", Shown(Row("effectsVolume"), "slider/value"));
    }

    /// <summary>
    /// A list of its own on the scene's interface, with one row of each other kind over settings held by the test;
    /// the rows borrow ids whose names the scene's tables hold.
    /// </summary>
    private sealed class Fixture
    {
        public const string ToggleId = "musicVolume";
        public const string ChoiceId = "effectsVolume";
        public const string ActionId = "percent";
        /// <summary>
        /// These three fields play the part of the settings. The list reaches them through the
        /// delegates given in the constructor, so a test can set or read them directly.
        /// </summary>
        public bool On;
        public int Chosen;
        public int Opened;
        public readonly SettingList List;
        public readonly UiRect Content;

        public Fixture(GameEngine engine)
        {
            var layer = UiParts.Layer(engine, null, "fixture", 50);
            Content = UiParts.Rect(layer.Object, "content");
            List = new SettingList(Content);
            List.Toggle(ToggleId, () => On, on => On = on);
            List.Choice(ChoiceId, ["option.language.korean", "option.language.russian", "option.language.english"], () => Chosen, at => Chosen = at);
            List.Action(ActionId, "etc.25", () => Opened++);
            // Runs while the fields still hold their defaults. A value given in an object
            // initializer arrives after this, so the test must call Refresh again.
            List.Refresh();
        }

        public SceneObject Row(string id) => Content.Object.Find(SettingList.RowName(id))!;
    }

    [Fact]
    public void A_toggle_row_turns_its_setting_over_and_marks_it_while_on()
    {
        var fixture = new Fixture(_scene.Engine);
        var row = fixture.Row(Fixture.ToggleId);
        Assert.False(Part<UiImage>(row, "toggle/mark").Enabled);

        Click(row, "toggle");
        Assert.True(fixture.On);
        Assert.True(Part<UiImage>(row, "toggle/mark").Enabled);

        Click(row, "toggle");
        Assert.False(fixture.On);
        Assert.False(Part<UiImage>(row, "toggle/mark").Enabled);
    }

    /// <summary>
    /// A stored 7 lies outside the three options, and next leads to 0. Plain wrapping would give (7
    /// + 1) % 3 = 2, so the row must treat a value out of range as a case of its own.
    /// </summary>
    [Theory]
    [InlineData(0, "next", 1, "Russian")]
    [InlineData(2, "next", 0, "Korean")]
    [InlineData(0, "previous", 2, "English")]
    [InlineData(1, "previous", 0, "Korean")]
    [InlineData(7, "next", 0, "Korean")]
    public void A_choice_row_steps_round_its_options_and_names_the_one_chosen(int stored, string arrow, int chosen, string shown)
    {
        var fixture = new Fixture(_scene.Engine) { Chosen = stored };
        // Needed because Chosen was set after the constructor's own refresh.
        fixture.List.Refresh();

        Click(fixture.Row(Fixture.ChoiceId), arrow);

        Assert.Equal(chosen, fixture.Chosen);
        Assert.Equal(shown, Shown(fixture.Row(Fixture.ChoiceId), "value"));
    }

    [Fact]
    public void An_action_row_runs_its_action_once_a_press_and_shows_its_text_and_the_rows_name()
    {
        var fixture = new Fixture(_scene.Engine);
        var row = fixture.Row(Fixture.ActionId);

        Click(row, "button");

        // Exactly one also proves that building and refreshing the list does not run the action.
        Assert.Equal(1, fixture.Opened);
        Assert.Equal("Options", Shown(row, "button/label"));
    }
}
