using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <summary>
/// Twenty enhancement levels. The damage factor is a whole number (the game drops the remainder of
/// attack_up / 100), so the first step doubles the damage and every later step adds less in
/// proportion while its cost (a tenth of the gun's price per level) and its risk grow.
/// </summary>
public static class EnhancementCurve
{
    private static readonly float[] Chances =
        [100, 95, 90, 85, 80, 70, 60, 50, 45, 40, 35, 30, 25, 20, 15, 12, 10, 7, 5, 3];

    private static readonly uint[] Factors = [2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 14, 16, 18, 20, 23, 26, 30, 35, 40, 50];

    public static IReadOnlyList<EnhancementRow> Rows() =>
        Chances.Select((chance, i) => new EnhancementRow((ushort)(i + 1), chance, Factors[i] * 100)).ToArray();

    /// <summary>
    /// Gold expected to be spent to enhance a gun from 0 to <paramref name="level"/>, in gun prices:
    /// each attempt costs a tenth of the price per level reached and succeeds with the level's chance.
    /// A fractional level counts that share of the last step.
    /// </summary>
    public static double ExpectedCostInPrices(double level)
    {
        var total = 0.0;
        for (var step = 1; step <= Chances.Length && step - 1 < level; step++)
        {
            var share = Math.Min(1, level - (step - 1));
            total += share * 0.1 * step / (Chances[step - 1] / 100);
        }

        return total;
    }
}
