namespace TapShot.TableGen.Simulation;

/// <summary>
/// The game steps 60 frames a second and its timers add the frame time in single precision, firing on the first
/// frame past their interval; the simulation counts the same frames.
/// </summary>
public static class FrameClock
{
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;

    /// <summary>Frames until a timer started at <paramref name="start"/> and counting up exceeds <paramref name="interval"/>; at least one.</summary>
    public static int FramesToExceed(float start, float interval)
    {
        var time = start;
        var frames = 0;
        do
        {
            time += FrameTime;
            frames++;
        }
        while (!(time > interval));
        return frames;
    }

    /// <summary>Frames until a countdown from <paramref name="seconds"/>, checked before each step down, reaches 0.</summary>
    public static int FramesToRunOut(float seconds)
    {
        var left = seconds;
        var frames = 1;
        while (left > 0f)
        {
            left -= FrameTime;
            frames++;
        }
        return frames;
    }

    public static double Hours(long frame) => frame / (3600.0 * FramesPerSecond);
}
