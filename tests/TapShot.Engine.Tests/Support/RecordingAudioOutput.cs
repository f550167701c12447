/*
 * Plays no sound and treats a voice as playing for as long as it has an entry in the volume
 * dictionary: Play adds the entry, Stop removes it, and Update ends nothing.
 */
using TapShot.Engine.Audio;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Tests.Support;

/// <summary>An output whose voices play until stopped, keeping the volume last pushed to each.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, float> _volumes = new();
    private int _next;

    public bool IsAvailable => true;
    public List<(AudioClip Clip, float Volume, bool Loop)> Started { get; } = new();
    public IReadOnlyDictionary<int, float> Volumes => _volumes;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Started.Add((clip, volume, loop));
        // Numbers count up from 1 and are not reused after Stop.
        _volumes[++_next] = volume;
        return _next;
    }

    public void Stop(int voice) => _volumes.Remove(voice);
    public void SetVolume(int voice, float volume) => _volumes[voice] = volume;
    public bool IsPlaying(int voice) => _volumes.ContainsKey(voice);
    public void Update(float realDelta) { }
}
