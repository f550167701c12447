/*
 * Checks the volume levels and on/off switches that DesktopOption keeps in the preference store,
 * and what they do to the mixer groups and the window. DesktopOption is reached through static
 * members, so a test has to call Start before it touches them, and they then answer for the engine
 * started last. A second Start within one test plays the part of a restart: whatever is still set
 * afterwards has come from the preference file. Switch and SetSwitch map a preference key to its
 * property, which lets one theory cover the six switches.
 */
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;

namespace TapShot.Game.Tests.Progress;

/// <summary>The desktop's own settings through the preference store; each run is a new engine on the same preference file.</summary>
public sealed class DesktopOptionTests : IDisposable
{
    private readonly SettingsRuns _runs = new();

    private GameEngine Start() => _runs.Start();

    public void Dispose() => _runs.Dispose();

    [Fact]
    public void Nothing_stored_plays_everything_at_full_level()
    {
        // With an empty store the levels have to read 100, which as a group volume is 100 / 100 =
        // 1.
        var mixer = Start().Audio.Mixer;

        Assert.Equal(100, DesktopOption.MusicVolume);
        Assert.Equal(100, DesktopOption.EffectsVolume);
        Assert.All(mixer.Groups, group => Assert.Equal(1f, group.Volume));
    }

    [Theory]
    [InlineData(40, 70, 40, 70)]
    [InlineData(0, 100, 0, 100)]
    [InlineData(-5, 130, 0, 100)]
    public void The_levels_are_kept_in_range_survive_a_restart_and_set_their_groups_only(int music, int effects, int keptMusic, int keptEffects)
    {
        // The levels are set in one run and the mixer is taken from the next, so the volumes
        // checked below must have been applied at the start and not by the setters. For the third
        // row, -5 and 130 come back as 0 and 100, giving group volumes of 0 and 1.
        Start();
        DesktopOption.MusicVolume = music;
        DesktopOption.EffectsVolume = effects;

        var mixer = Start().Audio.Mixer;

        Assert.Equal(keptMusic, DesktopOption.MusicVolume);
        Assert.Equal(keptEffects, DesktopOption.EffectsVolume);
        Assert.Equal(keptMusic / 100f, mixer.FindGroup(SoundSnapshots.BgmGroup)!.Volume);
        Assert.All(SoundSnapshots.EffectGroups, name => Assert.Equal(keptEffects / 100f, mixer.FindGroup(name)!.Volume));
        // The master has to stay at 1, because a level put there would scale music and effects
        // together.
        Assert.Equal(1f, mixer.Master.Volume);
    }

    [Fact]
    public void A_level_stays_when_its_switch_goes_off_and_on_again()
    {
        var engine = Start();
        var music = engine.Audio.Mixer.FindGroup(SoundSnapshots.BgmGroup)!;
        DesktopOption.MusicVolume = 30;

        Option.Bgm = false;
        // Ninety frames of 1/60 s are 1.5 s, time enough for the gain to arrive at its exact end
        // value.
        for (var i = 0; i < 90; i++) engine.Step(1f / 60);
        Assert.Equal(0f, music.EffectiveGain);
        Option.Bgm = true;
        for (var i = 0; i < 90; i++) engine.Step(1f / 60);

        // Level 30 is a volume of 0.3, and with the switch on again the effective gain must return
        // to that and not to 1.
        Assert.Equal(0.3f, music.EffectiveGain, 5);
    }

    [Fact]
    public void A_stored_level_out_of_range_reads_as_the_nearest_level()
    {
        var engine = Start();
        // Writing to the store directly goes past the setter, so 250 can only become 100 when it
        // is read.
        engine.Platform.Prefs.SetInt(DesktopOption.ConfigKeyEffectsVolume, 250);

        Assert.Equal(100, DesktopOption.EffectsVolume);
    }

    public static TheoryData<string> Switches => new()
    {
        DesktopOption.ConfigKeyReduceMotion, DesktopOption.ConfigKeyCriticalMark, DesktopOption.ConfigKeyMuteInBackground,
        DesktopOption.ConfigKeyPauseInBackground, DesktopOption.ConfigKeyAlwaysOnTop, DesktopOption.ConfigKeyHoldToFire,
    };

    /// <summary>
    /// The last arm takes whatever key is not listed. A key added to Switches without an arm here
    /// and in SetSwitch would act on HoldToFire, and the theory would then fail where it reads the
    /// store under the key itself.
    /// </summary>
    private static bool Switch(string key) => key switch
    {
        DesktopOption.ConfigKeyReduceMotion => DesktopOption.ReduceMotion,
        DesktopOption.ConfigKeyCriticalMark => DesktopOption.CriticalMark,
        DesktopOption.ConfigKeyMuteInBackground => DesktopOption.MuteInBackground,
        DesktopOption.ConfigKeyPauseInBackground => DesktopOption.PauseInBackground,
        DesktopOption.ConfigKeyAlwaysOnTop => DesktopOption.AlwaysOnTop,
        _ => DesktopOption.HoldToFire,
    };

    private static void SetSwitch(string key, bool on)
    {
        switch (key)
        {
            case DesktopOption.ConfigKeyReduceMotion: DesktopOption.ReduceMotion = on; break;
            case DesktopOption.ConfigKeyCriticalMark: DesktopOption.CriticalMark = on; break;
            case DesktopOption.ConfigKeyMuteInBackground: DesktopOption.MuteInBackground = on; break;
            case DesktopOption.ConfigKeyPauseInBackground: DesktopOption.PauseInBackground = on; break;
            case DesktopOption.ConfigKeyAlwaysOnTop: DesktopOption.AlwaysOnTop = on; break;
            default: DesktopOption.HoldToFire = on; break;
        }
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_is_off_until_turned_on_and_stays_as_set_across_a_restart(string key)
    {
        Start();
        Assert.False(Switch(key));

        SetSwitch(key, true);
        var engine = Start();
        Assert.True(Switch(key));
        // The fallback of -1 tells a missing key from a stored 0 or 1.
        Assert.Equal(1, engine.Platform.Prefs.GetInt(key, -1));

        SetSwitch(key, false);
        Start();
        Assert.False(Switch(key));
    }

    [Fact]
    public void Always_on_top_is_wished_of_the_window_when_set_and_at_every_start()
    {
        var engine = Start();
        Assert.False(engine.Platform.Window.AlwaysOnTop);

        DesktopOption.AlwaysOnTop = true;
        Assert.True(engine.Platform.Window.AlwaysOnTop);

        // The new engine has its own window, so the stored wish must be passed on again at the
        // start.
        Assert.True(Start().Platform.Window.AlwaysOnTop);
    }
}
