/*
 * Moves group gains in a straight line from their values at the start of a transition to a
 * snapshot's. TransitionTo records both ends, Update advances the clock, and Apply writes the
 * gains. A transition runs while _elapsed is below _duration; its target stays set afterwards as
 * the current snapshot.
 */
namespace TapShot.Engine.Audio;

/// <summary>Groups of sources with gains, and snapshots of those gains reached by timed transitions in real time.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<AudioMixerGroup, float> _from = new();
    private AudioMixerSnapshot? _target;
    private float _duration;
    private float _elapsed;

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup("Master", null);
        _groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;
    public AudioMixerSnapshot? CurrentSnapshot => _target;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        var group = new AudioMixerGroup(name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>
    /// Names are not checked for duplicates; the group added first wins, and null means none
    /// matched.
    /// </summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>A snapshot giving the listed gains; groups not listed keep gain 1.</summary>
    public AudioMixerSnapshot AddSnapshot(string name, IReadOnlyDictionary<AudioMixerGroup, float> gains) => new(this, name, gains);

    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        if (snapshot.Mixer != this) throw new ArgumentException("The snapshot belongs to another mixer.");
        _target = snapshot;
        _duration = MathF.Max(0f, seconds);
        _elapsed = 0f;
        _from.Clear();
        // Starting from the present gains lets a new transition interrupt a running one without a
        // jump.
        foreach (var g in _groups) _from[g] = g.Gain;
        // A zero-length transition must be applied here, since Update returns at once when
        // _elapsed has reached _duration.
        if (_duration == 0f) Apply(1f);
    }

    internal void Update(float realDelta)
    {
        if (_target == null || _elapsed >= _duration) return;
        _elapsed += realDelta;
        Apply(_duration <= 0 ? 1f : MathF.Min(1f, _elapsed / _duration));
    }

    private void Apply(float t)
    {
        foreach (var g in _groups)
        {
            var to = _target!.Gains.TryGetValue(g, out var v) ? v : 1f;
            // A group added after the transition began has no recorded start, so its present gain
            // serves.
            var from = _from.TryGetValue(g, out var f) ? f : g.Gain;
            // From 1 to 0.2, t = 0.5 gives 0.6.
            g.Gain = from + (to - from) * t;
        }
        if (t >= 1f) _elapsed = _duration;
    }
}
