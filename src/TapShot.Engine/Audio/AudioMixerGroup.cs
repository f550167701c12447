namespace TapShot.Engine.Audio;

/// <summary>A bus of the mixer; its gain multiplies the volume of every source routed to it and to its children.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Linear gain 0..1 of this group alone.</summary>
    public float Gain { get; internal set; } = 1f;

    public float EffectiveGain => Gain * (Parent?.EffectiveGain ?? 1f);
}
