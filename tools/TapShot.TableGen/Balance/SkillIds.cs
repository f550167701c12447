namespace TapShot.TableGen.Balance;

/// <summary>The ids this generator gives the entries the game finds by their type rather than by number.</summary>
public static class SkillIds
{
    public const ushort NextGun = 1;

    public static IReadOnlyList<ushort> Skins { get; } = [20, 21, 22, 23, 24, 27];
}
