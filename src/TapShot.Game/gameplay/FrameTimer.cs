namespace Qel.Manager;

/// <summary>
/// The timers of play (the automatic shot, the buddies) add the frame time in single precision every frame and
/// fire on the first frame past their interval; away earnings and the balance tool count frames the same way.
/// </summary>
public static class FrameTimer
{
    /// <summary>
    /// Frames until a timer started at <paramref name="start"/> and grown by <paramref name="step"/> each frame first
    /// exceeds <paramref name="interval"/>; <see cref="long.MaxValue"/> when it would not fire within
    /// <paramref name="limit"/> frames.
    /// </summary>
    public static long FramesToFire(float interval, float start, float step, long limit)
    {
        if (!float.IsFinite(interval)) return long.MaxValue;
        var time = start;
        for (long frames = 1; frames <= limit; frames++)
        {
            time += step;
            if (interval < time) return frames;
        }
        return long.MaxValue;
    }
}
