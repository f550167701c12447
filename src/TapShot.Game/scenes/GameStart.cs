using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Scenes;

namespace Qel.Scenes;

/// <summary>Registers the game's scenes with the engine and loads the first one.</summary>
public static class GameStart
{
    public static void Start(GameEngine engine, StartScene first = StartScene.Boot)
    {
        CodeWarmUp.Start(typeof(GameStart).Assembly, typeof(GameEngine).Assembly);
        var firstContent = first == StartScene.Ending ? SceneLevel.Ending : SceneLevel.Intro;
        engine.Scenes.Register((int)SceneLevel.Initialize, nameof(SceneLevel.Initialize), (e, _) => GameBoot.Start(e, firstContent));
        engine.Scenes.Register(TitleScene.BuildIndex, TitleScene.Name, TitleScene.Build);
        engine.Scenes.Register(GameScene.BuildIndex, GameScene.Name, GameScene.Build);
        engine.Scenes.Register(EndingScene.BuildIndex, EndingScene.Name, EndingScene.Build);
        if (first == StartScene.Game) EnterGame(engine);
        else engine.Scenes.Load((int)SceneLevel.Initialize, LoadSceneMode.Single);
    }

    /// <summary>Straight into play: the managers the boot scene would make come first, kept across the load.</summary>
    public static void EnterGame(GameEngine engine)
    {
        GameBoot.Start(engine);
        engine.Scenes.Load(GameScene.BuildIndex, LoadSceneMode.Single);
    }
}
