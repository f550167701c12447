using System.Collections;
using Qel.Stuck;
using Qel.Util;
using Qel.Util.Pooling;
using TapShot.Engine.Audio;
using TapShot.Engine.Resources;

namespace Qel.Manager;

/// <summary>
/// Plays every sound of the game by its sound-table id on pooled sources. Clips load on first use and stay
/// cached; sounds sharing a channel key replace one another with a fade; the mixer moves between prepared
/// snapshots to mute or unmute music, effects or everything.
/// </summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    public const float audioClipLifeTime = 1000.0f;

    /// <summary>Output group per <see cref="AudioMixGroup"/> value, indexed by its number.</summary>
    public AudioMixerGroup?[] audioMixerGroup = new AudioMixerGroup?[6];

    /// <summary>0 music on, 1 music off, 2 effects on, 3 effects off, 4 all on, 5 all off.</summary>
    public AudioMixerSnapshot[] audioMixerSnapshots = [];
    public float[] audioMixerSnapshotsWeights = [];

    /// <summary>The template of a sound source: an object with an audio source.</summary>
    public Template objectAudio = null!;

    public readonly Dictionary<string, AudioClipData> audioClipData = new(StringComparer.Ordinal);

    /// <summary>Per channel key, the source that played on it last.</summary>
    public readonly Dictionary<string, AudioSourceBridge> active = new(StringComparer.Ordinal);

    private const float SnapshotSeconds = 1.0f;

    /// <summary>More sound sources than the busiest field plays at once (some 117: every shot and hit has its sound).</summary>
    public const int ReservedSources = 128;

    protected override SoundManager GetInstance() => this;

    protected override void Start() => ObjectPooling.Reserve<AudioSourceBridge>(objectAudio, Object, ReservedSources);

    /// <summary>Plays the sound-table row <paramref name="id"/>; an id without a row is an error, a scene without a sound manager stays silent.</summary>
    public static void Play(string id)
    {
        var config = ConfigManager.GetSoundConfig(id);
        instance?._Play(config);
    }

    public static void Play(SoundConfig config) => instance?._Play(config);

    /// <summary>Reads the clip of the sound-table row <paramref name="id"/> on a worker ahead of its first play; when it plays is unchanged.</summary>
    public static void Prepare(string id)
    {
        var config = ConfigManager.GetSoundConfig(id);
        if (instance is { } manager && !manager.audioClipData.ContainsKey(config.id))
            manager.Engine.Resources.Prepare<AudioClip>(ConfigManager.GetPath(ResourcePathType.Sound, config.resourcePath));
    }

    /// <summary>For scene controls: the id may carry white space around it.</summary>
    public void PlayMono(string id) => _Play(ConfigManager.GetSoundConfig(id.Trim()));

    /// <summary>Switches music (<see cref="AudioMixGroup.Bgm"/>), the effects (any effect group) or everything on or off.</summary>
    public static void MixerGroup(AudioMixGroup group, bool on) => instance?.SwitchMixer(group, on);

    /// <summary>Sets the level of the music, of the effects (all three effect groups) or of everything, 0..1, under the switches.</summary>
    public static void MixerVolume(AudioMixGroup group, float volume) => instance?.SetVolume(group, volume);

    /// <summary>Whether the player muted everything (the M key); switching everything on leaves it silent until unmuted.</summary>
    public bool AllMuted { get; private set; }

    /// <summary>Mutes everything, or unmutes it when muted; true when the game is now silent.</summary>
    public static bool ToggleAllMuted()
    {
        if (instance is not { } manager) return false;
        manager.AllMuted = !manager.AllMuted;
        manager.SwitchMixer(AudioMixGroup.ALL, !manager.AllMuted);
        return manager.AllMuted;
    }

    /// <summary>Silences every channel at once; their sources are back in the pool within two frames.</summary>
    public static void StopAll()
    {
        var manager = instance;
        if (manager == null) return;
        foreach (var bridge in manager.active.Values) bridge.Off(0f);
    }

    private void _Play(SoundConfig config)
    {
        // A cached clip plays at once; only a first play waits for its load.
        if (audioClipData.TryGetValue(config.id, out var cached)) Start(config, cached.audioClip);
        else StartRoutine(PlayWith(config));
    }

    private IEnumerator PlayWith(SoundConfig config)
    {
        var request = Engine.Resources.LoadAsync<AudioClip>(ConfigManager.GetPath(ResourcePathType.Sound, config.resourcePath));
        yield return request;
        audioClipData[config.id] = new AudioClipData((float)Engine.Time.Time + audioClipLifeTime, request.Asset);
        Start(config, request.Asset);
    }

    private void Start(SoundConfig config, AudioClip? clip)
    {
        if (active.TryGetValue(config.key, out var last))
        {
            if (config.duplicateCheck && last.PlayAudioClip == clip && last.Active) return;
            last.Off(config.transitionVolumeTime);
        }
        var bridge = ObjectPooling.Expression<AudioSourceBridge>(objectAudio, Object);
        bridge.Set(config, clip, audioMixerGroup[(int)config.mixGroup]);
        active[config.key] = bridge;
    }

    private void SetVolume(AudioMixGroup group, float volume)
    {
        if (group is AudioMixGroup.Bgm or AudioMixGroup.ALL) SetGroupVolume(group, volume);
        if (group is not (AudioMixGroup.Effect1 or AudioMixGroup.Effect2 or AudioMixGroup.Effect3)) return;
        // The effects' level is one setting: it holds for all three effect groups.
        for (var effect = AudioMixGroup.Effect1; effect <= AudioMixGroup.Effect3; effect++) SetGroupVolume(effect, volume);
    }

    private void SetGroupVolume(AudioMixGroup group, float volume)
    {
        if (audioMixerGroup[(int)group] is { } mixerGroup) mixerGroup.Volume = volume;
    }

    private void SwitchMixer(AudioMixGroup group, bool on)
    {
        var (snapshot, seconds) = group switch
        {
            AudioMixGroup.Bgm => (on ? 0 : 1, SnapshotSeconds),
            AudioMixGroup.Effect1 or AudioMixGroup.Effect2 or AudioMixGroup.Effect3 => (on ? 2 : 3, SnapshotSeconds),
            AudioMixGroup.ALL => (on && !AllMuted ? 4 : 5, 0f),
            _ => (-1, 0f),
        };
        if (snapshot < 0 || snapshot >= audioMixerSnapshots.Length) return;
        SoundSnapshots.TransitionKeepingOthers(audioMixerSnapshots[snapshot], seconds);
    }
}
