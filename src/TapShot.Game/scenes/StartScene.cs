namespace Qel.Scenes;

/// <summary>The scene a run starts in.</summary>
public enum StartScene
{
    Boot,

    /// <summary>The game scene at once, for playing and testing without the title.</summary>
    Game,
}
