using Qel.Stuck;
using Qel.Util;
using Qel.Util.Pooling;
using TapShot.Engine.Audio;
using TapShot.Engine.Resources;

namespace Qel.Manager;

/// <summary>A pooled sound source: plays one clip, moves its volume smoothly to a target, and returns itself once the clip has stopped.</summary>
public sealed class AudioSourceBridge : ObjectPooling.ObjectBridge
{
    public AudioSource audioSource = null!;
    public float targetVolume;

    /// <summary>Seconds the volume takes to reach the target; 0 jumps at once.</summary>
    public float targetVolumeSmoothTime;
    public float currentVelocityVolume;

    private const float StartVolume = 0.001f;

    // A fade-out's delayed stop: due once its seconds of game time have passed, never in the frame that asked for it.
    private bool _stopPending;
    private double _stopAt;
    private int _stopAfterFrame;

    public AudioClip? PlayAudioClip => audioSource.Clip;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        audioSource.PlayOnAwake = false;
    }

    /// <summary>Starts <paramref name="audioClip"/> at once, nearly silent, rising to the row's volume over its fade time.</summary>
    public void Set(SoundConfig config, AudioClip? audioClip, AudioMixerGroup? audioMixerGroup)
    {
        audioSource.Stop();
        _stopPending = false;
        audioSource.Volume = StartVolume;
        targetVolume = config.volume;
        targetVolumeSmoothTime = config.transitionVolumeTime;
        currentVelocityVolume = 0f;
        audioSource.Loop = config.loop;
        audioSource.OutputGroup = audioMixerGroup;
        audioSource.Clip = audioClip;
        audioSource.PlayScheduled(0);
    }

    /// <summary>Fades to silence over <paramref name="time"/> seconds and stops then; nothing while the object is off.</summary>
    public void Off(float time)
    {
        if (!Object.ActiveInHierarchy) return;
        targetVolumeSmoothTime = time;
        targetVolume = 0f;
        _stopPending = true;
        _stopAt = Engine.Time.Time + time;
        _stopAfterFrame = Engine.Time.FrameCount;
    }

    protected override void Update()
    {
        if (!audioSource.IsPlaying)
        {
            _stopPending = false;
            Return();
            return;
        }
        var volume = audioSource.Volume;
        if (targetVolumeSmoothTime != 0f && !Smoothing.Approximately(volume, targetVolume))
            audioSource.Volume = Smoothing.SmoothDamp(volume, targetVolume, ref currentVelocityVolume, targetVolumeSmoothTime, float.PositiveInfinity, Engine.Time.DeltaTime);
        else
            audioSource.Volume = targetVolume;
        if (_stopPending && Engine.Time.FrameCount > _stopAfterFrame && Engine.Time.Time >= _stopAt)
        {
            _stopPending = false;
            audioSource.Stop();
        }
    }

    protected override void OnDisable()
    {
        _stopPending = false;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        audioSource.Clip = null;
    }
}
