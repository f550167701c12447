using TapShot.Engine;

namespace TapShot.Desktop.Scripting;

/// <summary>The scripting of one run: plays the input script and records the player's input from the first frame, writes the interface dump at the end.</summary>
internal sealed class ScriptSession
{
    private readonly ScriptSettings _settings;
    private readonly ScriptPlayer? _player;

    private ScriptSession(GameEngine engine, ScriptSettings settings)
    {
        _settings = settings;
        if (settings.Input is { } actions) _player = ScriptPlayer.Attach(engine, actions);
        if (settings.RecordFile is { } file) InputRecorder.Attach(engine, file, settings.Seed);
    }

    public static ScriptSession Start(GameEngine engine, ScriptSettings settings) => new(engine, settings);

    /// <summary>After the last frame: the interface dump, then the script's failure as one line and exit code 1, or 0.</summary>
    public int Finish(GameEngine engine, TextWriter error)
    {
        if (_settings.DumpFile is { } dump) UiDump.Write(engine, dump);
        if (_player?.Failure is not { } failure) return 0;
        error.WriteLine($"tapshot: {failure}");
        return 1;
    }
}
