/*
 * Fills one table of random values per octave in the constructor, then blends neighbouring cells
 * in At, which draws nothing more from the generator and so returns the same value for the same t.
 */
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Art;

/// <summary>Smooth one-dimensional value noise with octaves, wrapping every period so strips can tile.</summary>
public sealed class RidgeNoise
{
    private readonly float[][] _octaves;

    public RidgeNoise(SeededRandom random, int baseCells, int octaves)
    {
        _octaves = new float[octaves][];
        for (var o = 0; o < octaves; o++)
        {
            // Cells double per octave: a base of 6 gives 6, 12, 24.
            var cells = baseCells << o;
            _octaves[o] = new float[cells];
            for (var i = 0; i < cells; i++) _octaves[o][i] = random.Range(-1f, 1f);
        }
    }

    /// <summary>Noise at t in [0, 1) (wraps), roughly within [-1, 1].</summary>
    public float At(float t)
    {
        var sum = 0f;
        var amplitude = 1f;
        var total = 0f;
        foreach (var cells in _octaves)
        {
            var x = (t - MathF.Floor(t)) * cells.Length;
            var i = (int)MathF.Floor(x);
            var f = x - i;
            var a = cells[i % cells.Length];
            // Past the last cell this wraps to cell 0, closing the period.
            var b = cells[(i + 1) % cells.Length];
            var s = f * f * (3 - 2 * f);
            sum += (a + (b - a) * s) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
        }
        return sum / total;
    }
}
