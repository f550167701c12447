namespace Qel.Stuck;

/// <summary>Whether a stage's enemy comes from the monster or the boss table.</summary>
public enum EnemyType
{
    Monster = 0,
    Boss = 1,
}
