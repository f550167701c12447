using Qel.Manager;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>Rolls at a fixed point of each range: queued fractions first, then <see cref="Fraction"/>.</summary>
internal sealed class FixedRandom : IRandomSource
{
    private readonly Queue<float> next = new();

    /// <summary>Where in the range every roll lands, 0 for the minimum and 1 for the maximum.</summary>
    public float Fraction { get; set; } = 0.5f;

    public void Queue(params float[] fractions)
    {
        foreach (var fraction in fractions) next.Enqueue(fraction);
    }

    public float Range(float min, float max) => min + (max - min) * (next.Count > 0 ? next.Dequeue() : Fraction);
}
