using TapShot.Engine;

namespace TapShot.Benchmarks.Engine;

/// <summary>A component whose frame hook does next to nothing, so the benchmark measures the engine's own cost.</summary>
public sealed class TrivialFrameHook : Component
{
    public int Frames { get; private set; }

    protected override void Update() => Frames++;
}
