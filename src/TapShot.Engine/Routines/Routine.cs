using System.Collections;

namespace TapShot.Engine.Routines;

/// <summary>A running routine: a stack of iterators stepped by the frame loop. Yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal IOperation? Operation;
    internal Routine? Awaited;
    internal int ResumeFrame;

    internal Routine(Component? host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    /// <summary>The component the routine runs on; it ends when that component's object is switched off or destroyed.</summary>
    public Component? Host { get; }

    public bool IsDone { get; private set; }

    /// <summary>The exception that ended the routine, if one did.</summary>
    public Exception? Fault { get; internal set; }

    public void Stop()
    {
        IsDone = true;
        Stack.Clear();
    }

    internal enum WaitKind { None, NextFrame, EndOfFrame, ScaledTime, RealTime, Condition, Operation, Routine }
}
