using TapShot.Engine.Resources;

namespace TapShot.Engine.Audio;

/// <summary>Silent output for machines without a sound device and for tests: voices end after their clip's length.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Stack<Voice> _spare = new();
    private readonly List<int> _ended = new();
    private int _next;

    public bool IsAvailable => false;
    public int ActiveVoices => _voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_next;
        // Voices are reused: a game plays sounds every frame, and that must not allocate.
        var v = _spare.Count > 0 ? _spare.Pop() : new Voice();
        v.Length = clip.Length;
        v.Loop = loop;
        v.Volume = volume;
        v.Elapsed = 0;
        _voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) _spare.Push(v);
    }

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
        foreach (var id in _ended) Stop(id);
    }

    private sealed class Voice
    {
        public float Length;
        public bool Loop;
        public float Volume;
        public float Elapsed;
    }
}
