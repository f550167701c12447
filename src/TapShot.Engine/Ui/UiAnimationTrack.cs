namespace TapShot.Engine.Ui;

/// <summary>One property of one object, over time. The path names a descendant of the player's object ("" is the object itself).</summary>
public sealed class UiAnimationTrack
{
    public UiAnimationTrack(string path, UiAnimatedProperty property, params UiAnimationKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Property = property;
        Keys = keys;
    }

    public string Path { get; }
    public UiAnimatedProperty Property { get; }

    /// <summary>Keys in time order.</summary>
    public IReadOnlyList<UiAnimationKey> Keys { get; }

    /// <summary>The value at a time: held before the first key and after the last.</summary>
    public float Sample(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time >= b.Time) continue;
            var a = Keys[i - 1];
            return a.Value + (b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time));
        }
        return Keys[^1].Value;
    }
}
