/*
 * Checks how the engine turns a measured frame time into real and scaled game time, and what it
 * does with unusable input. Each test steps a fresh engine by hand.
 */
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class ClockTests
{
    private readonly GameEngine _engine = TestEngine.Create();

    /// <summary>
    /// The measured time is first held between 0 and a third of a second, with NaN counting as 0,
    /// and scaled afterwards. So 0.25 at scale 2 gives 0.5, beyond the limit. Two steps show that
    /// the totals add up the clamped values.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 0.25f, 0.25f)]
    [InlineData(0.25f, 2f, 0.25f, 0.5f)]
    [InlineData(0.25f, 0f, 0.25f, 0f)]
    [InlineData(5f, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(float.PositiveInfinity, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void Frame_times_are_clamped_then_scaled(float measured, float timeScale, float expectedReal, float expectedScaled)
    {
        _engine.Time.TimeScale = timeScale;

        _engine.Step(measured);
        _engine.Step(measured);

        Assert.Equal(expectedReal, _engine.Time.UnscaledDeltaTime);
        Assert.Equal(expectedScaled, _engine.Time.DeltaTime);
        Assert.Equal(2.0 * expectedReal, _engine.Time.UnscaledTime, 6);
        Assert.Equal(2.0 * expectedScaled, _engine.Time.Time, 6);
        Assert.Equal(2, _engine.Time.FrameCount);
    }

    [Fact]
    public void The_longest_frame_can_be_changed()
    {
        _engine.Time.MaximumDeltaTime = 0.1f;

        _engine.Step(0.5f);

        Assert.Equal(0.1f, _engine.Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// A refused value must leave the old scale of 1 in force.
    /// </summary>
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_time_scale_below_zero_or_not_a_number_is_refused(float timeScale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Time.TimeScale = timeScale);
        Assert.Equal(1f, _engine.Time.TimeScale);
    }
}
