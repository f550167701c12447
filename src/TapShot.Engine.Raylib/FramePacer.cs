namespace TapShot.Engine.Raylib;

/// <summary>
/// Keeps the game stepping 60 times a second of real time, 1/60 s of game time each, however often the window
/// draws: the game's timers fire on the first step past their interval, so longer steps would change how it plays.
/// The window draws the last step of a run of steps when a drawing is due: every step at the full drawing rate,
/// every third at 20 a second, none at 0.
/// </summary>
public sealed class FramePacer
{
    public const int StepsPerSecond = 60;
    public const float StepTime = 1f / StepsPerSecond;

    /// <summary>At most this many steps are made up at once (a third of a second), so a stalled machine does not race.</summary>
    public const int MaxCatchUpSteps = StepsPerSecond / 3;

    // A step a little early keeps pace with a display that refreshes a hair faster than 60 times a second.
    private const double Slack = 0.002;

    private double _owed = StepTime;
    private int _stepsSinceDraw = int.MaxValue / 2;

    /// <summary>Drawings a second: 0 for none (minimised); the step rate or more draws every step.</summary>
    public int DrawingRate { get; set; } = StepsPerSecond;

    /// <summary>Seconds until the next step is due (0 when one is due now).</summary>
    public double UntilNextStep => Math.Max(0, StepTime - Slack - _owed);

    /// <summary>Counts in the real seconds that passed and says how many steps are due now.</summary>
    public int Advance(double realSeconds)
    {
        _owed += Math.Max(0, realSeconds);
        var steps = 0;
        while (_owed >= StepTime - Slack && steps < MaxCatchUpSteps)
        {
            _owed -= StepTime;
            steps++;
        }
        // What could not be made up is dropped: the game slows down rather than racing afterwards.
        if (steps == MaxCatchUpSteps && _owed > StepTime) _owed = StepTime;
        return steps;
    }

    /// <summary>Called once per step, in order; true when this step is to be drawn. <paramref name="last"/>: the last step due now.</summary>
    public bool Draw(bool last)
    {
        _stepsSinceDraw++;
        if (!last || DrawingRate <= 0) return false;
        var every = DrawingRate >= StepsPerSecond ? 1 : (int)MathF.Round(StepsPerSecond / (float)DrawingRate);
        if (_stepsSinceDraw < every) return false;
        _stepsSinceDraw = 0;
        return true;
    }
}
