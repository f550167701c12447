using System.Numerics;
using Qel.Manager;
using Qel.Util;
using TapShot.Engine;
using TapShot.Engine.Rendering;

namespace Qel.Scenes;

/// <summary>
/// The start-up scene of the shell: a camera, the debug overlay with a line in each of the game's languages
/// and live frame figures, and the toast; after a few seconds it hands over to the game scene.
/// </summary>
public static class PreviewBootScene
{
    public const int BuildIndex = (int)SceneLevel.Initialize;
    public const string Name = nameof(SceneLevel.Initialize);

    public static readonly string[] LanguageLines =
    [
        "탭샷에 오신 것을 환영합니다!",
        "タップショットへようこそ！",
        "Добро пожаловать в TapShot!",
        "Welcome to TapShot!",
    ];

    public static void Build(GameEngine engine, Scene scene)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new ColorF(0.16f, 0.2f, 0.32f);

        var debug = engine.CreateObject("GUIDebug");
        var overlay = debug.AddComponent<GUIDebug>();
        overlay.offset = new Vector2(24, 40);
        // The greeting is this scene's content, so its overlay is shown from the start.
        overlay.isShow = true;
        foreach (var line in LanguageLines) GUIDebug.Add(() => line);
        GUIDebug.Add(
            new DebugFigure<int>("frame", () => engine.Time.FrameCount, "0").Draw,
            new DebugFigure<double>("time", () => engine.Time.Time, "0.00", " s").Draw,
            new DebugFigure<float>("time scale", () => engine.Time.TimeScale, "0.##").Draw);

        var toast = engine.CreateObject("Toast").AddComponent<ToastExample>();
        toast.Toast();
        toast.Object.AddComponent<PreviewHandOver>();
    }
}
