namespace Qel.Scenes;

/// <summary>The scene a run starts in.</summary>
public enum StartScene
{
    /// <summary>The boot scene, which loads the title.</summary>
    Boot,

    /// <summary>The game scene at once, signed in without a question, for playing and testing without the title.</summary>
    Game,

    /// <summary>The boot scene, which loads the ending instead of the title, for looking at its pages.</summary>
    Ending,
}
