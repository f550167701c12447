namespace TapShot.Engine.Routines;

/// <summary>
/// What a routine waits for before it resumes. A routine yields one of these, another routine
/// (an <see cref="System.Collections.IEnumerator"/> runs nested; a <see cref="Routine"/> handle is waited on),
/// or an <see cref="IOperation"/> (resumes once it is done).
/// </summary>
public abstract class Wait
{
    /// <summary>Resume in the next frame's routine step.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after the current frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume once <paramref name="seconds"/> of scaled time have passed; frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    /// <summary>Resume once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    /// <summary>Resume in the first routine step in which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    private protected Wait() { }

    internal sealed class NextFrameWait : Wait { }
    internal sealed class EndOfFrameWait : Wait { }

    internal sealed class SecondsWait(float seconds, bool realTime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool RealTime { get; } = realTime;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
