namespace TapShot.TableGen.Simulation;

/// <param name="TapsPerSecond">How fast the player taps while watching; 0 leaves it to the automatic shot.</param>
public sealed record PlayerProfile(string Name, double TapsPerSecond)
{
    public static IReadOnlyList<PlayerProfile> All { get; } =
    [
        new("active (4 taps a second)", 4),
        new("casual (2 taps a second)", 2),
        new("idle (no taps)", 0),
    ];
}
