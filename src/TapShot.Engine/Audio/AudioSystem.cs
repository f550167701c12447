namespace TapShot.Engine.Audio;

/// <summary>The engine's audio: the device output, the audio clock, and every source's volume pushed once per frame.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();

    // Per registered source, in the same order, whether it was told it is on.
    private bool[] _on = new bool[16];

    internal AudioSystem(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    /// <summary>Seconds of real time since start, the clock scheduled plays use.</summary>
    public double Time { get; private set; }

    public AudioMixer Mixer { get; set; } = new("Default");

    internal void Register(AudioSource source)
    {
        source.AudioSlot = _sources.Count;
        _sources.Add(source);
        if (_on.Length < _sources.Count) Array.Resize(ref _on, _on.Length * 2);
        _on[source.AudioSlot] = source.EnabledCalled;
    }

    internal void Unregister(AudioSource source)
    {
        var slot = source.AudioSlot;
        if (slot < 0) return;
        _sources.RemoveAt(slot);
        Array.Copy(_on, slot + 1, _on, slot, _sources.Count - slot);
        for (var i = slot; i < _sources.Count; i++) _sources[i].AudioSlot = i;
        source.AudioSlot = -1;
    }

    /// <summary>A registered source was switched on or off.</summary>
    internal void NoteOn(AudioSource source, bool on)
    {
        if (source.AudioSlot >= 0) _on[source.AudioSlot] = on;
    }

    internal void Update(float realDelta)
    {
        Time += realDelta;
        Mixer.Update(realDelta);
        // A source stays registered while switched off (pooled ones wait switched off in numbers): the flags beside
        // the list pass those many at a time, without touching them.
        var on = _on.AsSpan(0, _sources.Count);
        for (var i = on.IndexOf(true); i >= 0; i = NextOn(on, i + 1)) _sources[i].Refresh();
        Output.Update(realDelta);
    }

    private static int NextOn(ReadOnlySpan<bool> on, int from)
    {
        var next = on[from..].IndexOf(true);
        return next < 0 ? -1 : from + next;
    }
}
