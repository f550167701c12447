using TapShot.Engine.Audio;

namespace Qel.Manager;

/// <summary>The sound manager's mixer: a music group, three effect groups, and the six snapshots that switch them.</summary>
public static class SoundSnapshots
{
    public const string BgmGroup = "Bgm";
    public static readonly string[] EffectGroups = ["Effect1", "Effect2", "Effect3"];

    /// <summary>Adds the groups to <paramref name="mixer"/> (reusing any of the same name) and gives them and the snapshots to <paramref name="manager"/>.</summary>
    public static void Setup(SoundManager manager, AudioMixer mixer)
    {
        var bgm = mixer.FindGroup(BgmGroup) ?? mixer.AddGroup(BgmGroup);
        var effects = new AudioMixerGroup[EffectGroups.Length];
        for (var i = 0; i < effects.Length; i++) effects[i] = mixer.FindGroup(EffectGroups[i]) ?? mixer.AddGroup(EffectGroups[i]);
        manager.audioMixerGroup = [mixer.Master, bgm, effects[0], effects[1], effects[2], mixer.Master];
        manager.audioMixerSnapshots =
        [
            mixer.AddSnapshot("Music on", Gains(1f, bgm)),
            mixer.AddSnapshot("Music off", Gains(0f, bgm)),
            mixer.AddSnapshot("Effects on", Gains(1f, effects)),
            mixer.AddSnapshot("Effects off", Gains(0f, effects)),
            mixer.AddSnapshot("All on", Gains(1f, mixer.Master)),
            mixer.AddSnapshot("All off", Gains(0f, mixer.Master)),
        ];
        manager.audioMixerSnapshotsWeights = [1f, 1f, 1f, 1f, 1f, 1f];
    }

    /// <summary>
    /// Moves the mixer to a snapshot that sets only its own groups: every other group keeps the gain it was headed
    /// for, so muting everything and unmuting it again leaves the player's music and effect settings as they were.
    /// </summary>
    public static void TransitionKeepingOthers(AudioMixerSnapshot snapshot, float seconds)
    {
        var mixer = snapshot.Mixer;
        var gains = new Dictionary<AudioMixerGroup, float>();
        foreach (var group in mixer.Groups)
            gains[group] = snapshot.Gains.TryGetValue(group, out var own) ? own : mixer.CurrentSnapshot?.Gains.GetValueOrDefault(group, 1f) ?? group.Gain;
        mixer.AddSnapshot(snapshot.Name, gains).TransitionTo(seconds);
    }

    private static Dictionary<AudioMixerGroup, float> Gains(float gain, params AudioMixerGroup[] groups)
    {
        var gains = new Dictionary<AudioMixerGroup, float>();
        foreach (var group in groups) gains[group] = gain;
        return gains;
    }
}
