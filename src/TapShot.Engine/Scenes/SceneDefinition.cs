namespace TapShot.Engine.Scenes;

/// <summary>A scene registered under a build index; <see cref="Build"/> creates its objects when it activates.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<GameEngine, Scene> Build);
