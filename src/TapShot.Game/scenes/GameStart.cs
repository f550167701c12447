using TapShot.Engine;
using TapShot.Engine.Scenes;

namespace Qel.Scenes;

/// <summary>Registers the game's scenes with the engine and loads the first one.</summary>
public static class GameStart
{
    public static void Start(Engine engine)
    {
        engine.Scenes.Register(PreviewBootScene.BuildIndex, "Initialize", PreviewBootScene.Build);
        engine.Scenes.Load(PreviewBootScene.BuildIndex, LoadSceneMode.Single);
    }
}
