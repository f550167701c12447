namespace Qel.Manager;

/// <summary>Who fired a shot: the player or one of the seven buddy slots.</summary>
public enum CharacterType
{
    My = 0,
    Buddy1 = 1,
    Buddy2 = 2,
    Buddy3 = 3,
    Buddy4 = 4,
    Buddy5 = 5,
    Buddy6 = 6,
    Buddy7 = 7,
}
