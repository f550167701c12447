namespace Qel.Manager;

/// <summary>The game's dice: critical rolls, enhancement rolls, text jitter and buddy head starts.</summary>
public interface IRandomSource
{
    /// <summary>A uniform value between <paramref name="min"/> and <paramref name="max"/>.</summary>
    float Range(float min, float max);
}
