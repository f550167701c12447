using TapShot.Engine.Audio;
using TapShot.Engine.Resources;

namespace TapShot.Engine;

public sealed class EngineOptions
{
    /// <summary>Where resources come from; an empty in-memory source when not set.</summary>
    public IResourceSource? Resources { get; init; }

    public IAssetDecoder? Decoder { get; init; }
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>The per-user data folder (saves, logs); a fresh temporary folder when not set.</summary>
    public string? DataPath { get; init; }

    /// <summary>The preference file; preferences stay in memory when not set.</summary>
    public string? PreferencesFile { get; init; }

    public bool LogToConsole { get; init; }

    /// <summary>Write the developer log to "log.txt" in the data folder.</summary>
    public bool LogToFile { get; init; }

    /// <summary>Rethrow exceptions from hooks and routines instead of logging them (tests want to see them).</summary>
    public bool RethrowExceptions { get; init; }

    public int? SystemLanguage { get; init; }

    /// <summary>Fixes every random source drawn from the engine, so a run can be repeated exactly; none draws a fresh seed.</summary>
    public int? RandomSeed { get; init; }
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
}
