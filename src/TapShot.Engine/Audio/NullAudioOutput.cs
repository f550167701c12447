using TapShot.Engine.Resources;

namespace TapShot.Engine.Audio;

/// <summary>Silent output for machines without a sound device and for tests: voices end after their clip's length.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    // A busy field plays a sound for every shot and hit, a hundred and more at once: the voices, their table and the
    // list of ended ones are made up front, so a sound reaching a new peak allocates nothing in its frame.
    private const int PreparedVoices = 256;

    private readonly Dictionary<int, Voice> _voices = new(PreparedVoices);
    private readonly Stack<Voice> _spare = new(PreparedVoices);
    private readonly List<int> _ended = new(PreparedVoices);
    private int _next;

    public NullAudioOutput()
    {
        for (var i = 0; i < PreparedVoices; i++) _spare.Push(new Voice());
    }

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
