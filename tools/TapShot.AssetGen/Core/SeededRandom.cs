namespace TapShot.AssetGen.Core;

/// <summary>SplitMix64 generator: the same seed gives the same stream on every machine and runtime.</summary>
public sealed class SeededRandom
{
    private ulong _state;

    public SeededRandom(ulong seed) => _state = seed;

    public static SeededRandom For(ulong seed, string name) => new(seed ^ StableHash.Of(name));

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Int(int minInclusive, int maxExclusive) =>
        minInclusive + (int)(NextULong() % (ulong)(maxExclusive - minInclusive));

    public bool Chance(float probability) => Next() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    /// <summary>Roughly normal, mean 0, deviation 1 (sum of uniforms).</summary>
    public float Gaussian() => Next() + Next() + Next() + Next() - 2f;
}
