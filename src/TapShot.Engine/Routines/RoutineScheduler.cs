using System.Collections;

namespace TapShot.Engine.Routines;

/// <summary>Runs routines: each runs at once up to its first wait, then resumes in the frame's routine step once the wait is over.</summary>
public sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _endOfFrameStep = new();

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    public int Count => _running.Count;

    /// <summary>Starts a routine on a host component (which must be running), or on the engine itself when host is null.</summary>
    public Routine Start(Component? host, IEnumerator body)
    {
        if (host != null && (host.Destroyed || !host.Object.ActiveInHierarchy))
            throw new InvalidOperationException($"Routine cannot start: '{host.Object.Name}' is switched off or destroyed.");
        var routine = new Routine(host, body);
        if (host != null) host.Object.HostedRoutines = true;
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component host)
    {
        foreach (var r in _running)
            if (r.Host == host) r.Stop();
    }

    /// <summary>Ends the routines whose host is on the given object (switched off or destroyed).</summary>
    internal void StopHostedBy(SceneObject obj)
    {
        // Pooled objects switch off all the time, and few ever ran a routine: those need no look through the list.
        if (!obj.HostedRoutines) return;
        foreach (var r in _running)
            if (r.Host != null && r.Host.Object == obj) r.Stop();
    }

    /// <summary>The routine step of the frame: resume every routine whose wait is over.</summary>
    internal void Step()
    {
        var frame = _engine.Time.FrameCount;
        // Routines started during this step are appended and looked at in the same pass only if their wait is over.
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.IsDone || routine.Kind == Routine.WaitKind.EndOfFrame) continue;
            if (IsWaitOver(routine, frame)) Advance(routine);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>After drawing: resume the routines that waited for the end of the frame.</summary>
    internal void StepEndOfFrame()
    {
        _endOfFrameStep.Clear();
        foreach (var r in _running)
            if (!r.IsDone && r.Kind == Routine.WaitKind.EndOfFrame) _endOfFrameStep.Add(r);
        foreach (var r in _endOfFrameStep)
            if (!r.IsDone) Advance(r);
        _running.RemoveAll(static r => r.IsDone);
    }

    private bool IsWaitOver(Routine r, int frame) => r.Kind switch
    {
        Routine.WaitKind.None => true,
        Routine.WaitKind.NextFrame => frame >= r.ResumeFrame,
        Routine.WaitKind.ScaledTime => frame >= r.ResumeFrame && _engine.Time.Time >= r.ResumeAt,
        Routine.WaitKind.RealTime => frame >= r.ResumeFrame && _engine.Time.UnscaledTime >= r.ResumeAt,
        Routine.WaitKind.Condition => r.Condition!(),
        Routine.WaitKind.Operation => r.Operation!.IsDone,
        Routine.WaitKind.Routine => r.Awaited!.IsDone,
        _ => false,
    };

    /// <summary>Runs the routine's iterators until one of them yields something to wait for.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Stack.Count == 0)
            {
                r.Stop();
                ResumeWaitersOf(r);
                return;
            }
            var top = r.Stack.Peek();
            try
            {
                if (!top.MoveNext())
                {
                    if (!r.IsDone) r.Stack.Pop();
                    continue;
                }
                if (r.IsDone || SetWait(r, top.Current)) return;
            }
            catch (Exception e)
            {
                r.Fault = e;
                r.Stop();
                _engine.ReportException(e);
                return;
            }
        }
    }

    /// <summary>
    /// Routines waiting for one that has just finished go on at once, as they would had it been a nested iterator;
    /// left to the next routine step, a routine started from its waiter (placed after it) would cost a frame.
    /// </summary>
    private void ResumeWaitersOf(Routine finished)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var waiter = _running[i];
            if (!waiter.IsDone && waiter.Kind == Routine.WaitKind.Routine && waiter.Awaited == finished) Advance(waiter);
        }
    }

    /// <summary>Records what the routine now waits for; false when it should continue at once (a nested iterator was pushed).</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        var frame = _engine.Time.FrameCount;
        r.Condition = null;
        r.Operation = null;
        r.Awaited = null;
        switch (yielded)
        {
            case Wait.NextFrameWait:
                r.Kind = Routine.WaitKind.NextFrame;
                r.ResumeFrame = frame + 1;
                return true;
            case Wait.EndOfFrameWait:
                r.Kind = Routine.WaitKind.EndOfFrame;
                return true;
            case Wait.SecondsWait s:
                r.Kind = s.RealTime ? Routine.WaitKind.RealTime : Routine.WaitKind.ScaledTime;
                r.ResumeAt = (s.RealTime ? _engine.Time.UnscaledTime : _engine.Time.Time) + s.Duration;
                r.ResumeFrame = frame + 1;
                return true;
            case Wait.UntilWait u:
                if (u.Condition()) return false;
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = u.Condition;
                return true;
            case Routine other:
                if (other.IsDone) return false;
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                return true;
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            case IOperation op:
                if (op.IsDone) return false;
                r.Kind = Routine.WaitKind.Operation;
                r.Operation = op;
                return true;
            case null:
                throw new InvalidOperationException("A routine yielded null; yield Wait.NextFrame to wait one frame.");
            default:
                throw new InvalidOperationException($"A routine yielded {yielded.GetType().Name}, which is not something to wait for.");
        }
    }
}
