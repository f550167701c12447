namespace Qel.Stuck;

/// <summary>Difficulty level of a stage row; the tables write the numbers.</summary>
public enum StageLevel
{
    Normal = 0,
    Hard = 1,
    Nightmare = 2,
    Hell = 3,
}
