namespace TapShot.TableGen.Balance;

/// <summary>Skill ids whose roles the game's damage model fixes, and the ids chosen for the skins.</summary>
public static class SkillIds
{
    public const ushort NextGun = 1;
    public const ushort PowerShot = 2;
    public const ushort AutoShot = 3;
    public const ushort DamageUp = 4;
    public const ushort Critical = 5;
    public const ushort BigBullet = 6;
    public const ushort MultiShot = 7;
    public const ushort BuddyTraining = 13;

    /// <summary>Buddy slots 1 to 7, in slot order.</summary>
    public static IReadOnlyList<ushort> Buddies { get; } = [8, 9, 10, 11, 12, 25, 26];

    /// <summary>Seconds between two shots of buddy slots 1 to 7, as the game fixes them.</summary>
    public static IReadOnlyList<float> BuddyIntervals { get; } = [1.0f, 1.0f, 1.5f, 2.0f, 1.0f, 1.0f, 1.0f];

    public static IReadOnlyList<ushort> Pets { get; } = [17, 18, 19];

    /// <summary>Double damage, sevenfold damage, sure critical hits; in the order of the HUD's item buttons.</summary>
    public static IReadOnlyList<ushort> Items { get; } = [14, 15, 16];

    public static IReadOnlyList<ushort> Skins { get; } = [20, 21, 22, 23, 24, 27];
}
