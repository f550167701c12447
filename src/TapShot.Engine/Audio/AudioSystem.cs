namespace TapShot.Engine.Audio;

/// <summary>The engine's audio: the device output, the audio clock, and every source's volume pushed once per frame.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();

    internal AudioSystem(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    /// <summary>Seconds of real time since start, the clock scheduled plays use.</summary>
    public double Time { get; private set; }

    public AudioMixer Mixer { get; set; } = new("Default");

    internal void Register(AudioSource source) => _sources.Add(source);
    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Update(float realDelta)
    {
        Time += realDelta;
        Mixer.Update(realDelta);
        // A source stays registered while switched off (pooled ones wait switched off in numbers): whether it was told
        // it is on is one flag, where asking whether it is on walks its ancestors.
        for (var i = 0; i < _sources.Count; i++)
            if (_sources[i].EnabledCalled) _sources[i].Refresh();
        Output.Update(realDelta);
    }
}
