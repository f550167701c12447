using TapShot.Engine.Audio;

namespace Qel.Stuck;

/// <summary>Turns one mixer group on or off over a second, leaving the others where they were headed.</summary>
internal static class MixerSwitch
{
    private const float TransitionSeconds = 1f;

    /// <summary>Nothing happens when the mixer has no group of that name.</summary>
    public static void Set(AudioMixer mixer, string groupName, bool on)
    {
        if (mixer.FindGroup(groupName) is not { } group) return;
        var gains = new Dictionary<AudioMixerGroup, float>();
        foreach (var g in mixer.Groups) gains[g] = mixer.CurrentSnapshot?.Gains.GetValueOrDefault(g, 1f) ?? g.Gain;
        var target = on ? 1f : 0f;
        if (gains[group] == target) return;
        gains[group] = target;
        mixer.AddSnapshot(groupName + (on ? " on" : " off"), gains).TransitionTo(TransitionSeconds);
    }
}
