namespace Qel.Manager;

/// <summary>
/// How the game scales whole amounts (gold, gems, damage, life) by float factors: the amount goes to double and
/// then single precision, the arithmetic is single precision, and the result rounds to the nearest integer with
/// halves to even.
/// </summary>
public static class Amount
{
    public static float AsFloat(ulong amount) => (float)(double)amount;

    /// <summary>Negative and NaN results give 0 and results past the range give its top (saturating conversion).</summary>
    public static ulong ToInteger(float value) => (ulong)MathF.Round(value, MidpointRounding.ToEven);

    public static ulong Scale(float factor, ulong amount) => ToInteger(factor * AsFloat(amount));

    /// <summary>Whether a balance takes <paramref name="unit"/> more: a payment that would reach the top of the range is refused.</summary>
    public static bool CanAdd(ulong balance, ulong unit) => unit < ulong.MaxValue - balance;
}
