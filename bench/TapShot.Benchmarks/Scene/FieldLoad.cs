namespace TapShot.Benchmarks.Scene;

/// <summary>How much a full-house field fires: bullets per shot and taps per second (automatic shots and buddies come on top).</summary>
public readonly record struct FieldLoad(int BulletsPerShot, int TapsPerSecond)
{
    /// <summary>The field of the figures: ten bullets a shot, tapped eight times a second like a soak run.</summary>
    public static readonly FieldLoad FullHouse = new(10, 8);

    public override string ToString() => $"{BulletsPerShot} bullets, {TapsPerSecond} taps";
}
