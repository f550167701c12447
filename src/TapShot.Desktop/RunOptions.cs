using Qel.Scenes;
using TapShot.Desktop.Scripting;

namespace TapShot.Desktop;

/// <summary>How one run of the game is set up from the command line.</summary>
public sealed record RunOptions
{
    public string? DataDir { get; init; }
    public string? Assets { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool Fullscreen { get; init; }

    /// <summary>True when the command line names the window's size or full screen, which then win over the remembered placement.</summary>
    public bool PlacementGiven { get; init; }
    public int Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public StartScene Scene { get; init; }

    /// <summary>Taps per second the game makes by itself, spending gold as it goes (0: spends but never taps); null plays only as the player does.</summary>
    public int? Autoplay { get; init; }

    /// <summary>Log lines and the native libraries' messages also on the console.</summary>
    public bool Verbose { get; init; }

    /// <summary>Seed, input script, input recording and interface dump.</summary>
    public ScriptSettings Script { get; init; } = new();
}
