using TapShot.Engine;

/// <summary>Keeps its object alive across scene changes for the whole run.</summary>
public sealed class DontDestroyObject : Component
{
    protected override void Awake() => Engine.KeepAcrossScenes(Object);
}
