using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine;

namespace TapShot.Game.Tests.Progress;

/// <summary>The desktop's own settings through the preference store; each run is a new engine on the same preference file.</summary>
public sealed class DesktopOptionTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-desktop-option-" + Guid.NewGuid().ToString("N"));
    private GameEngine? _engine;

    private GameEngine Start()
    {
        _engine?.Dispose();
        _engine = new GameEngine(new EngineOptions { DataPath = _folder, PreferencesFile = Path.Combine(_folder, "preferences.json"), RethrowExceptions = true });
        SoundSnapshots.Setup(_engine.CreateObject("sound").AddComponent<SoundManager>(), _engine.Audio.Mixer);
        Option.Attach(_engine);
        Option.InitializeLoad();
        Option.CheckSetting();
        return _engine;
    }

    public void Dispose()
    {
        _engine?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Nothing_stored_plays_everything_at_full_level()
    {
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
        Start();
        DesktopOption.MusicVolume = music;
        DesktopOption.EffectsVolume = effects;

        var mixer = Start().Audio.Mixer;

        Assert.Equal(keptMusic, DesktopOption.MusicVolume);
        Assert.Equal(keptEffects, DesktopOption.EffectsVolume);
        Assert.Equal(keptMusic / 100f, mixer.FindGroup(SoundSnapshots.BgmGroup)!.Volume);
        Assert.All(SoundSnapshots.EffectGroups, name => Assert.Equal(keptEffects / 100f, mixer.FindGroup(name)!.Volume));
        Assert.Equal(1f, mixer.Master.Volume);
    }

    [Fact]
    public void A_level_stays_when_its_switch_goes_off_and_on_again()
    {
        var engine = Start();
        var music = engine.Audio.Mixer.FindGroup(SoundSnapshots.BgmGroup)!;
        DesktopOption.MusicVolume = 30;

        Option.Bgm = false;
        for (var i = 0; i < 90; i++) engine.Step(1f / 60);
        Assert.Equal(0f, music.EffectiveGain);
        Option.Bgm = true;
        for (var i = 0; i < 90; i++) engine.Step(1f / 60);

        Assert.Equal(0.3f, music.EffectiveGain, 5);
    }

    [Fact]
    public void A_stored_level_out_of_range_reads_as_the_nearest_level()
    {
        var engine = Start();
        engine.Platform.Prefs.SetInt(DesktopOption.ConfigKeyEffectsVolume, 250);

        Assert.Equal(100, DesktopOption.EffectsVolume);
    }
}
