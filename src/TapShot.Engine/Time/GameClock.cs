namespace TapShot.Engine.Time;

/// <summary>Frame times and clocks. Scaled time freezes when <see cref="TimeScale"/> is 0; real time never does.</summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>Longest frame the game sees, so a stalled or minimised window cannot jump the simulation.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (the game clock).</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the back end aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or positive.");
            _timeScale = value;
        }
    }

    internal void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0) realDelta = 0;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
