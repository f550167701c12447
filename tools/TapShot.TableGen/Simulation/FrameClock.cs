using Qel.Manager;

namespace TapShot.TableGen.Simulation;

/// <summary>The game's 60 frames a second, in which the simulation counts its timers.</summary>
public static class FrameClock
{
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;

    /// <summary>Frames until a timer started at <paramref name="start"/> and counting up exceeds <paramref name="interval"/>, as play counts them.</summary>
    public static long FramesToExceed(float start, float interval) => FrameTimer.FramesToFire(interval, start, FrameTime, long.MaxValue);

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
