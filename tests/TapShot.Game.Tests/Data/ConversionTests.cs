/*
 * Pins two kinds of numeric conversion on StageLevel and plain numbers. BitConvert carries an int
 * into a 32-bit enumeration and back without a range check, while ValueCastTo goes through a
 * checked conversion that throws when the value does not fit. The tests share no state.
 */
using Qel.Stuck;
using Vantor;

namespace TapShot.Game.Tests.Data;

public class ConversionTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Enumerations_and_integers_convert_both_ways_unchecked(int value)
    {
        var level = BitConvert.IntToEnum32<StageLevel>(value);
        Assert.Equal(value, (int)level);
        Assert.Equal(value, BitConvert.Enum32ToInt(level));
        Assert.Equal(level, BitConvert.IntToEnum32<StageLevel>(BitConvert.Enum32ToInt(level)));
        // Shell gives a second route to the same result: a value written through IntValue is read
        // back through Enum.
        Assert.Equal(level, new BitConvert.Shell<StageLevel> { IntValue = value }.Enum);
    }

    /// <summary>
    /// DayOfWeekByte is stored in one byte, so it is refused by its width even though Monday is 0
    /// and would fit an int.
    /// </summary>
    [Fact]
    public void Enumerations_of_another_width_are_refused() =>
        Assert.Throws<NotSupportedException>(() => BitConvert.Enum32ToInt(DayOfWeekByte.Monday));

    [Fact]
    public void Value_casts_are_overflow_checked()
    {
        Assert.Equal((byte)200, ValueCastTo<byte>.From(200));
        // 256 is one above the byte maximum of 255; an unchecked cast would wrap it to 0.
        Assert.Throws<OverflowException>(() => ValueCastTo<byte>.From(256));
        Assert.Throws<OverflowException>(() => ValueCastTo<uint>.From(-1L));
        Assert.Equal(3.0, ValueCastTo<double>.From(3));
        Assert.Equal(StageLevel.Hell, ValueCastTo<StageLevel>.From(3));
    }

    [Fact]
    public void A_pair_without_a_conversion_is_an_invalid_cast() =>
        Assert.Throws<InvalidCastException>(() => ValueCastTo<int>.From("12"));

    private enum DayOfWeekByte : byte { Monday }
}
