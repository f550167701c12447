using TapShot.Engine;
using TapShot.Engine.Scenes;

namespace Qel.Scenes;

/// <summary>Registers the game's scenes with the engine and loads the first one.</summary>
public static class GameStart
{
    public static void Start(GameEngine engine, StartScene first = StartScene.Boot)
    {
        engine.Scenes.Register(PreviewBootScene.BuildIndex, PreviewBootScene.Name, PreviewBootScene.Build);
        engine.Scenes.Register(GameScene.BuildIndex, GameScene.Name, GameScene.Build);
        if (first == StartScene.Boot) engine.Scenes.Load(PreviewBootScene.BuildIndex, LoadSceneMode.Single);
        else EnterGame(engine);
    }

    /// <summary>Straight into play: the managers the boot scene would make come first, kept across the load.</summary>
    public static void EnterGame(GameEngine engine)
    {
        GameBoot.Start(engine);
        engine.Scenes.Load(GameScene.BuildIndex, LoadSceneMode.Single);
    }
}
