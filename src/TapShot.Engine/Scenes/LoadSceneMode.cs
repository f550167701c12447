namespace TapShot.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (objects kept across scene changes survive) before activating.</summary>
    Single,
    Additive,
}
