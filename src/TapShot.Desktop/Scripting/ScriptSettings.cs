namespace TapShot.Desktop.Scripting;

/// <summary>How a run is scripted and inspected: a fixed seed, an input script to play, a file to record the player's input into, a file for the interface dump at the end.</summary>
public sealed record ScriptSettings
{
    public int? Seed { get; init; }
    internal List<ScriptAction>? Input { get; init; }
    public string? InputFile { get; init; }
    public string? RecordFile { get; init; }
    public string? DumpFile { get; init; }
}
