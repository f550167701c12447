namespace Qel.Manager;

/// <summary>Combat state of the game scene, rebuilt on every entry into it.</summary>
public sealed class GameState
{
    public ulong enemyLife;
    public ulong myDamage;
    public float myDamageAmp;

    /// <summary>Chance of a critical player hit, in percent.</summary>
    public float myCriticalProbability;
    public float autoShotTime;
    public float autoShotLifetime;
    public bool boss;

    /// <summary>Seconds left to beat the boss.</summary>
    public float bossCatTime;
    public CharacterType[] buddyType =
    [
        CharacterType.Buddy1, CharacterType.Buddy2, CharacterType.Buddy3, CharacterType.Buddy4,
        CharacterType.Buddy5, CharacterType.Buddy6, CharacterType.Buddy7,
    ];
    public float[] buddyShotTime = new float[7];
    public ulong[] buddyDamages = new ulong[7];

    /// <summary>Full duration of each timed item, for the HUD.</summary>
    public float[] itemEffctMaxTime = new float[3];

    /// <summary>Remaining time of each timed item; -1 when idle, below -2 once the HUD has let it go.</summary>
    public float[] itemEffctTime = [-1f, -1f, -1f];

    /// <summary>The item is running and its end must recompute the damage model.</summary>
    public bool[] itemEffctUpdate = new bool[3];
}
