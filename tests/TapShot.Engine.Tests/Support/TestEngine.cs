using TapShot.Engine.Audio;
using TapShot.Engine.Resources;

namespace TapShot.Engine.Tests.Support;

/// <summary>Engines for tests: hook exceptions surface unless asked otherwise, and all share one data folder instead of a fresh temporary one each.</summary>
internal static class TestEngine
{
    private static readonly string DataPath = Path.Combine(Path.GetTempPath(), "tapshot-engine-tests");

    public static GameEngine Create(IResourceSource? resources = null, IAudioOutput? audio = null, bool rethrow = true) => new(new EngineOptions
    {
        RethrowExceptions = rethrow,
        DataPath = DataPath,
        Resources = resources,
        AudioOutput = audio,
    });

    /// <summary>Steps the engine a number of frames with a time step that is exact in binary.</summary>
    public static void StepFrames(this GameEngine engine, int frames, float deltaTime = 0.25f)
    {
        for (var i = 0; i < frames; i++) engine.Step(deltaTime);
    }
}
