namespace TapShot.Engine.Ui;

/// <summary>The picture of the images on one object over time, each key held until the next. The path is as for <see cref="UiAnimationTrack"/>.</summary>
public sealed class UiSpriteTrack
{
    public UiSpriteTrack(string path, params UiSpriteKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Keys = keys;
    }

    public string Path { get; }

    /// <summary>Keys in time order.</summary>
    public IReadOnlyList<UiSpriteKey> Keys { get; }

    /// <summary>The key in force at a time: the last one at or before it, the first before the first.</summary>
    public UiSpriteKey Sample(float time)
    {
        var key = Keys[0];
        for (var i = 1; i < Keys.Count && Keys[i].Time <= time; i++) key = Keys[i];
        return key;
    }
}
