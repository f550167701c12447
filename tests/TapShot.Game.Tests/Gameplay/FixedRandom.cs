using Qel.Manager;

namespace TapShot.Game.Tests.Gameplay;

/// <summary>Rolls at a fixed point of each range: queued fractions first, then <see cref="Fraction"/>.</summary>
internal sealed class FixedRandom : IRandomSource
{
    private readonly Queue<float> _next = new();

    /// <summary>Where in the range every roll lands, 0 for the minimum and 1 for the maximum.</summary>
    public float Fraction { get; set; } = 0.5f;

    public void Queue(params float[] fractions)
    {
        foreach (var fraction in fractions) _next.Enqueue(fraction);
    }

    public float Range(float min, float max) => min + (max - min) * (_next.Count > 0 ? _next.Dequeue() : Fraction);
}
