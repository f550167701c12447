using TapShot.Engine.Resources;

namespace TapShot.Engine.Audio;

/// <summary>Plays a clip through a mixer group; the audio system pushes its volume to the device every frame.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private double _scheduledAt = double.NaN;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Playing, or scheduled to start.</summary>
    public bool IsPlaying => !double.IsNaN(_scheduledAt) || (_voice != 0 && Engine.Audio.Output.IsPlaying(_voice));

    internal int Voice => _voice;

    /// <summary>Place in the audio system's list while registered (from its creation hook to its destruction), -1 otherwise.</summary>
    internal int AudioSlot = -1;

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        _voice = Engine.Audio.Output.Play(Clip, EffectiveVolume, Loop);
    }

    /// <summary>Starts playing when the audio clock reaches <paramref name="audioTime"/> (at once when it has already).</summary>
    public void PlayScheduled(double audioTime)
    {
        if (audioTime <= Engine.Audio.Time) { Play(); return; }
        Stop();
        _scheduledAt = audioTime;
    }

    public void Stop()
    {
        _scheduledAt = double.NaN;
        if (_voice == 0) return;
        Engine.Audio.Output.Stop(_voice);
        _voice = 0;
    }

    internal float EffectiveVolume => Math.Clamp(Volume, 0f, 1f) * (OutputGroup?.EffectiveGain ?? 1f);

    internal void Refresh()
    {
        if (!double.IsNaN(_scheduledAt) && Engine.Audio.Time >= _scheduledAt) Play();
        if (_voice != 0) Engine.Audio.Output.SetVolume(_voice, EffectiveVolume);
    }

    protected override void Awake() => Engine.Audio.Register(this);

    protected override void OnEnable()
    {
        Engine.Audio.NoteOn(this, true);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Engine.Audio.NoteOn(this, false);
        Stop();
    }

    protected override void OnDestroy() => Engine.Audio.Unregister(this);
}
