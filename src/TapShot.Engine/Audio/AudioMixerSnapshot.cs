namespace TapShot.Engine.Audio;

/// <summary>A stored set of group gains the mixer can move to over time.</summary>
public sealed class AudioMixerSnapshot
{
    internal AudioMixerSnapshot(AudioMixer mixer, string name, IReadOnlyDictionary<AudioMixerGroup, float> gains)
    {
        Mixer = mixer;
        Name = name;
        Gains = gains;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public IReadOnlyDictionary<AudioMixerGroup, float> Gains { get; }

    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);
}
