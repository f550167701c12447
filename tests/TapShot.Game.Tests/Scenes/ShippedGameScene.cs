/*
 * Starts the game on the shipped assets for a test and lets the test drive it by hand. The
 * constructor writes the optional save, builds the engine and starts the chosen scene; time then
 * passes only through Step and Tap. Disposing it ends the engine and removes the temporary folder.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Resources;
using TapShot.Game.Tests.Assets;

namespace TapShot.Game.Tests.Scenes;

/// <summary>The game scene as the executable builds it, on the shipped assets and a fresh data folder.</summary>
internal sealed class ShippedGameScene : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-shipped-" + Guid.NewGuid().ToString("N"));

    public ShippedGameScene(StartScene start = StartScene.Game, GameData? saved = null, int? language = null, IAssetDecoder? decoder = null)
    {
        // The save has to be on disk before GameStart runs. Without one, no save file is written
        // and the game starts from an empty data folder.
        if (saved != null)
        {
            Directory.CreateDirectory(_folder);
            SaveFile.Write(Path.Combine(_folder, SaveManager.fileName), new GameDataWriter().Write(saved));
        }
        Engine = new GameEngine(new EngineOptions
        {
            Resources = new FileResourceSource(RepositoryFiles.Path("assets")),
            DataPath = _folder,
            PreferencesFile = Path.Combine(_folder, "preferences.json"),
            RethrowExceptions = true,
            SystemLanguage = language,
            Decoder = decoder,
        });
        GameStart.Start(Engine, start);
    }

    public GameEngine Engine { get; }

    /// <summary>
    /// Looked up at each use, because a start at another scene may have no manager until the game
    /// scene loads.
    /// </summary>
    public GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("The game scene is not loaded.");

    /// <summary>
    /// The time step is in seconds, so 120 frames at the default make two seconds of play.
    /// </summary>
    public void Step(int frames, float dt = 1f / 60)
    {
        for (var i = 0; i < frames; i++) Engine.Step(dt);
    }

    /// <summary>Presses and lifts the mouse button in the middle of the play field, one frame each.</summary>
    public void Tap(float dt)
    {
        Engine.InputFeed.SetFinger(0, true, new Vector2(540, 1000));
        Engine.Step(dt);
        Engine.InputFeed.SetFinger(0, false, new Vector2(540, 1000));
        Engine.Step(dt);
    }

    public void Dispose()
    {
        // The engine goes first, so that it is done with the folder before the folder is deleted.
        Engine.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
