using TapShot.Engine.Resources;

namespace TapShot.Engine.Audio;

/// <summary>Silent output for machines without a sound device and for tests: voices end after their clip's length.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _next;

    public bool IsAvailable => false;
    public int ActiveVoices => _voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_next;
        _voices[id] = new Voice(clip.Length, loop, volume);
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Update(float realDelta)
    {
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            v.Elapsed += realDelta;
            if (!v.Loop && v.Elapsed >= v.Length) _ended.Add(id);
        }
        foreach (var id in _ended) _voices.Remove(id);
    }

    private sealed class Voice(float length, bool loop, float volume)
    {
        public float Length = length;
        public bool Loop = loop;
        public float Volume = volume;
        public float Elapsed;
    }
}
