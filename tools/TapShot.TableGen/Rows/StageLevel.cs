namespace TapShot.TableGen.Rows;

/// <summary>Difficulty levels in the order the stage table walks through them.</summary>
public enum StageLevel
{
    Normal = 0,
    Hard = 1,
    Nightmare = 2,
    Hell = 3,
}
