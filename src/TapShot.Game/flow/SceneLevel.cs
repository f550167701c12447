namespace Qel.Manager;

/// <summary>The game's scenes by build index.</summary>
public enum SceneLevel
{
    Initialize = 0,
    Intro = 1,
    Game = 2,
    Ending = 3,
}
