using System.Numerics;

namespace Qel.Stuck;

/// <summary>Fixed tables of the play field: buddy timers and muzzles, drawing orders and the skill ids of each slot.</summary>
public static class Constant
{
    public static readonly float[] buddyLifetime = [1.0f, 1.0f, 1.5f, 2.0f, 1.0f, 1.0f, 1.0f];

    public static readonly Vector3[] shotBuddyPivot =
    [
        new(1f, 0.1f, -1f), new(1.42f, 0.87f, -1f), new(1.38f, 0.45f, -1f), new(1.63f, 0.05f, -1f),
        new(1.27f, 0.05f, -1f), new(1.27f, 0.05f, -1f), new(1.27f, 0.05f, -1f),
    ];

    /// <summary>Drawing order per on-screen slot: player, pets 0 to 2, buddies 0 to 6, enemy.</summary>
    public static readonly int[] characterIndex = [10, 11, 11, 11, 14, 18, 9, 17, 16, 10, 25, 26];

    // The skills the damage model reads by number.
    public const ushort PowerShotID = 2;
    public const ushort AutoShotID = 3;
    public const ushort DamageUpID = 4;
    public const ushort CriticalID = 5;
    public const ushort BigBulletID = 6;
    public const ushort MultiShotID = 7;
    public const ushort BuddyTrainingID = 13;

    public static readonly ushort[] petID = [17, 18, 19];
    public static readonly ushort[] summonsID = [8, 9, 10, 11, 12, 25, 26];
    public static readonly ushort[] itemID = [14, 15, 16];

    /// <summary>Seconds per sprite-animation frame.</summary>
    public const float animationsDelayTime = 0.05f;
}
