using TapShot.Engine.Resources;

namespace Qel.Manager;

/// <summary>One cached clip of the sound manager; an absent clip is a sound whose file is missing.</summary>
public readonly struct AudioClipData(float lifeTime, AudioClip? audioClip)
{
    /// <summary>Game-clock time of loading plus the cache life; kept for the record, the cache holds clips for the whole run.</summary>
    public readonly float lifeTime = lifeTime;
    public readonly AudioClip? audioClip = audioClip;
}
