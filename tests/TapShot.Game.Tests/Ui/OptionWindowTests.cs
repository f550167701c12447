/*
 * Drives the options window by calling the click handlers of its buttons and setting the value of
 * its drop-down, without opening the window first. Started builds the scene and finds the window
 * in it, and the results are read from the scene's platform: stored preferences, the screen's wake
 * flag, the toast and the opened addresses. Each test owns the scene it gets from Started and must
 * dispose of it.
 */
using Qel.Stuck;
using Qel.Ui.Body;
using TapShot.Engine.Platform;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>The options window in the game scene: its switch pairs, its language drop-down and the policy pages.</summary>
public sealed class OptionWindowTests
{
    private static (PlayScene Scene, OptionConnect Options) Started(int? language = null)
    {
        // A null language leaves the choice to PlayScene. The steps that follow run frames with no
        // game time passing.
        var scene = new PlayScene(language: language);
        scene.Step(3, dt: 0f);
        var options = scene.Engine.FindComponent<OptionConnect>()!;
        return (scene, options);
    }

    /// <summary>
    /// The rows carry member names instead of buttons, because the buttons exist only once a test
    /// has built its scene.
    /// </summary>
    public static TheoryData<string, string> Switches => new()
    {
        { nameof(OptionConnect.bgmButton), Option.ConfigKeyBgm },
        { nameof(OptionConnect.soundEffectButton), Option.ConfigKeySoundEffect },
        { nameof(OptionConnect.keppScreenButton), Option.ConfigKeyKeepScreen },
    };

    /// <summary>
    /// Any name without an arm of its own gets the screen pair, so a switch added to Switches needs
    /// an arm here too.
    /// </summary>
    private static List<UiButton> Pair(OptionConnect options, string name) => name switch
    {
        nameof(OptionConnect.bgmButton) => options.bgmButton,
        nameof(OptionConnect.soundEffectButton) => options.soundEffectButton,
        _ => options.keppScreenButton,
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_pair_shows_its_setting_and_each_button_stores_its_side_and_swaps_them(string name, string key)
    {
        var (scene, options) = Started();
        using var _ = scene;
        var pair = Pair(options, name);

        // Every switch is on when nothing is stored.
        Assert.Equal([false, true], pair.Select(b => b.Interactable));

        // Index 0 is the on side and index 1 the off side. The button of the present side is
        // disabled, so [false, true] means on.
        pair[1].OnPointerClick(default);
        Assert.Equal(0, scene.Engine.Platform.Prefs.GetInt(key, -1));
        Assert.Equal([true, false], pair.Select(b => b.Interactable));

        pair[0].OnPointerClick(default);
        Assert.Equal(1, scene.Engine.Platform.Prefs.GetInt(key, -1));
        Assert.Equal([false, true], pair.Select(b => b.Interactable));
    }

    [Fact]
    public void The_screen_pair_lets_the_screen_sleep_and_keeps_it_awake()
    {
        var (scene, options) = Started();
        using var _ = scene;

        // The setting starts on, so switching it off first makes the later True the result of a
        // press and not of the default.
        options.keppScreenButton[1].OnPointerClick(default);
        Assert.False(scene.Engine.Platform.KeepScreenAwake);
        options.keppScreenButton[0].OnPointerClick(default);
        Assert.True(scene.Engine.Platform.KeepScreenAwake);
    }

    /// <summary>
    /// The positions run Korean, Russian, Japanese, English. The bare number 14 lands on position
    /// 0, as Korean does.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 3)]
    [InlineData(SystemLanguage.Japanese, 2)]
    [InlineData(SystemLanguage.Russian, 1)]
    [InlineData(SystemLanguage.Korean, 0)]
    [InlineData(14, 0)]
    public void The_drop_down_shows_the_language_of_the_run_without_storing_it(int language, int position)
    {
        var (scene, options) = Started(language);
        using var _ = scene;

        Assert.Equal(position, options.langSeleteDropDown.Value);
        Assert.Equal(4, options.langSeleteDropDown.Options.Count);
        // Setting the drop-down to match the run must not count as a choice, which would store the
        // key and raise the toast.
        Assert.False(scene.Engine.Platform.Prefs.HasKey(Option.ConfigKeyLanguage));
        Assert.Null(scene.Engine.Platform.Toast.Text);
    }

    [Theory]
    [InlineData(3, SystemLanguage.English)]
    [InlineData(2, SystemLanguage.Japanese)]
    [InlineData(1, SystemLanguage.Russian)]
    [InlineData(0, SystemLanguage.Korean)]
    public void Choosing_a_language_stores_it_for_the_next_start_and_says_so(int position, int stored)
    {
        // Started in another of the four, so the choice changes the drop-down.
        var (scene, options) = Started(position == 0 ? SystemLanguage.English : SystemLanguage.Korean);
        using var _ = scene;
        // Taken before the choice, to show that only the stored preference changes while the
        // running language stays.
        var running = Option.Language;

        options.langSeleteDropDown.Value = position;

        Assert.Equal(stored, scene.Engine.Platform.Prefs.GetInt(Option.ConfigKeyLanguage));
        Assert.Equal(running, Option.Language);
        Assert.Equal("After a restart", scene.Engine.Platform.Toast.Text);
    }

    [Fact]
    public void The_policy_buttons_open_their_pages_in_the_browser()
    {
        var (scene, options) = Started();
        using var _ = scene;
        var opened = new List<string>();
        // The list's Add stands in for the browser, so the addresses are recorded in the order of
        // the presses.
        scene.Engine.Platform.UrlOpener = opened.Add;

        options.Object.Find("window/personalButton")!.GetComponent<UiButton>()!.OnPointerClick(default);
        options.Object.Find("window/termsServiceButton")!.GetComponent<UiButton>()!.OnPointerClick(default);

        Assert.Equal(["https://tapshot.example/m-service1", "https://tapshot.example/m-service2"], opened);
    }
}
