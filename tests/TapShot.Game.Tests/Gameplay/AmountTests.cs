using Qel.Manager;

namespace TapShot.Game.Tests.Gameplay;

public sealed class AmountTests
{
    [Theory]
    [InlineData(1.5f, 7ul, 10ul)]       // 10.5 rounds to even
    [InlineData(1.5f, 5ul, 8ul)]        // 7.5 rounds to even
    [InlineData(2.5f, 1ul, 2ul)]
    [InlineData(1f, 16_777_217ul, 16_777_216ul)] // the amount itself goes to single precision first
    // 2^53 + 2^29 + 1 goes to double as 2^53 + 2^29, exactly between two floats, and so to 2^53; straight to single it would round up.
    [InlineData(1f, 9_007_199_791_611_905ul, 9_007_199_254_740_992ul)]
    [InlineData(-3f, 4ul, 0ul)]
    [InlineData(float.NaN, 4ul, 0ul)]
    [InlineData(1e30f, 1ul, ulong.MaxValue)]
    public void Scaling_rounds_in_single_precision_with_halves_to_even(float factor, ulong amount, ulong expected) =>
        Assert.Equal(expected, Amount.Scale(factor, amount));
}
