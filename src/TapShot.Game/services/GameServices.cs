namespace Qel.Services;

/// <summary>The platform the game reports to; none until the boot sequence brings one up.</summary>
public static class GameServices
{
    public static IGameServices? Active { get; set; }
}
