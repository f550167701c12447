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

    private float _volume = 1f;

    /// <summary>Linear gain 0..1 of this group alone, moved by the snapshots.</summary>
    public float Gain { get; internal set; } = 1f;

    /// <summary>The listener's own level for this group, 0..1, on top of its gain: snapshots never move it.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float EffectiveGain => Gain * _volume * (Parent?.EffectiveGain ?? 1f);
}
