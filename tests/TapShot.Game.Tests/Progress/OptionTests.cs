/*
 * Checks the settings in Option against the preference store, the platform and the mixer. As with
 * any static state, Option answers for the engine started last, so each test calls Start first and
 * calls it again to act out a restart. Some settings take effect at once, such as the switches,
 * while a language or a notation written to the store is picked up at the next start. The tests
 * write through Option or straight into Prefs, depending on which side of that path they check.
 */
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Platform;

namespace TapShot.Game.Tests.Progress;

/// <summary>The settings and the sound manager are reached through class-level state, so these tests run alone.</summary>
[CollectionDefinition(nameof(OptionTests), DisableParallelization = true)]
public sealed class SettingsCollection;

/// <summary>Settings through the preference store; each run is a new engine on the same preference file.</summary>
[Collection(nameof(OptionTests))]
public sealed class OptionTests : IDisposable
{
    private readonly SettingsRuns _runs = new();

    /// <summary>
    /// The system language can be chosen for each run, which lets a test tell a stored language
    /// from the one the system reports.
    /// </summary>
    private GameEngine Start(int systemLanguage = SystemLanguage.French) => _runs.Start(systemLanguage);

    public void Dispose() => _runs.Dispose();

    [Fact]
    public void A_fresh_install_has_everything_on_and_the_system_language()
    {
        var engine = Start();

        Assert.True(Option.Bgm && Option.SoundEffect && Option.KeepScreen);
        Assert.Equal(SystemLanguage.French, Option.Language);
        Assert.True(engine.Platform.KeepScreenAwake);
        // The system language is only a fallback and must not be stored, or a later change of it
        // would go unnoticed.
        Assert.False(engine.Platform.Prefs.HasKey(Option.ConfigKeyLanguage));
    }

    [Fact]
    public void Switches_survive_a_restart()
    {
        Start();
        Option.Bgm = false;
        Option.KeepScreen = false;

        var engine = Start();

        Assert.False(Option.Bgm);
        Assert.True(Option.SoundEffect);
        Assert.False(Option.KeepScreen);
        Assert.False(engine.Platform.KeepScreenAwake);
        // Off is stored as 0; the fallback of -1 would show that nothing had been written.
        Assert.Equal(0, engine.Platform.Prefs.GetInt(Option.ConfigKeyBgm, -1));
    }

    [Fact]
    public void A_new_language_takes_effect_at_the_next_start()
    {
        Start(SystemLanguage.Korean);

        Option.Language = SystemLanguage.Japanese;
        // The getter keeps the language of the running game, so a caller cannot read back the
        // choice it has just made.
        Assert.Equal(SystemLanguage.Korean, Option.Language);

        // This run's system language is English, so Japanese can only have come from the store.
        Start(SystemLanguage.English);
        Assert.Equal(SystemLanguage.Japanese, Option.Language);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_the_stored_value_one_is_on(int stored, bool on)
    {
        var engine = Start();
        // There is no restart between this write and the read, so the getter has to look at the
        // store itself.
        engine.Platform.Prefs.SetInt(Option.ConfigKeySoundEffect, stored);

        Assert.Equal(on, Option.SoundEffect);
    }

    [Theory]
    [InlineData(null, NumberNotation.FullDigits)]
    [InlineData(1, NumberNotation.ShortScale)]
    [InlineData(2, NumberNotation.Scientific)]
    [InlineData(3, NumberNotation.Engineering)]
    [InlineData(4, NumberNotation.FullDigits)]
    [InlineData(-1, NumberNotation.FullDigits)]
    public void The_stored_number_notation_is_read_at_the_next_start_and_anything_else_is_full_digits(int? stored, NumberNotation read)
    {
        var engine = Start();
        // For null the key stays absent, which must read as full digits just as the unknown values
        // 4 and -1 do.
        if (stored is { } value) engine.Platform.Prefs.SetInt(Option.ConfigKeyNumberNotation, value);

        Start();

        Assert.Equal(read, Option.Notation);
    }

    [Fact]
    public void A_chosen_notation_is_kept_in_the_preference_store()
    {
        Start();
        Option.Notation = NumberNotation.Scientific;

        var engine = Start();

        Assert.Equal(NumberNotation.Scientific, Option.Notation);
        Assert.Equal((int)NumberNotation.Scientific, engine.Platform.Prefs.GetInt(Option.ConfigKeyNumberNotation, -1));
    }

    [Fact]
    public void Music_and_effects_switch_their_mixer_groups_independently()
    {
        var engine = Start();
        var mixer = engine.Audio.Mixer;

        // Effects go off and on again while music stays off, so a switch that acted on both groups
        // would show up in one of the two gains.
        Option.Bgm = false;
        Option.SoundEffect = false;
        Option.SoundEffect = true;
        // The gains need frames to reach their end values; 90 of them at 1/60 s make 1.5 s.
        for (var i = 0; i < 90; i++) engine.Step(1f / 60);

        Assert.Equal(0f, mixer.FindGroup("Bgm")!.Gain);
        Assert.Equal(1f, mixer.FindGroup("Effect1")!.Gain);

        Option.Bgm = true;
        for (var i = 0; i < 90; i++) engine.Step(1f / 60);
        Assert.Equal(1f, mixer.FindGroup("Bgm")!.Gain);
    }
}
