/*
 * Builds the title scene in code: first the character template, camera, scenery and roster,
 * through helpers that take the engine, then a canvas with the title picture, the clear caption
 * and the start button. IntroManager gets the caption and the button and runs the screen from
 * there.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Ui;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The title scene: the game's field with the player's characters and the background of their stage row, the
/// title picture, how often the game has been cleared and the start button.
/// </summary>
public static class TitleScene
{
    /// <summary>
    /// Index and name both come from SceneLevel.Intro, so they follow the enum together.
    /// </summary>
    public const int BuildIndex = (int)SceneLevel.Intro;
    public const string Name = nameof(SceneLevel.Intro);
    public const string StartButtonName = "startButton";

    public static void Build(GameEngine engine, Scene scene)
    {
        engine.Resources.RegisterTemplate(CharacterCtrl.TemplatePath, CharacterTemplate.Create());
        GameScene.Camera(engine);
        GameScenery.Build(engine);
        GameScene.Roster(engine);
        var canvas = UiParts.Layer(engine, null, "Title", UiLook.WindowOrder);
        var root = canvas.Object;
        // Kept off until the end so that IntroManager first runs with its button and allClear
        // already set; switching the root on earlier would start it without them.
        root.SetActive(false);
        var title = UiParts.Placed(root, "title", new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(960, 480));
        title.Object.AddComponent<UiImage>().RaycastTarget = false;
        title.Object.AddComponent<ImageLang>().key = LanguageSprite.Title;
        var caption = UiParts.Placed(root, "allClear", new Vector2(0.5f, 1), new Vector2(0, -720), new Vector2(760, 110));
        var allClear = UiParts.Label(caption, "", 72f, UiLook.Light, fillOnStart: false);
        allClear.OutlineWidth = UiLook.LetterOutlineWidth;
        allClear.OutlineColor = UiLook.LetterOutline;
        var start = UiParts.Placed(root, StartButtonName, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(600, 160));
        var intro = root.AddComponent<IntroManager>();
        intro.button = UiParts.Button(start, ButtonKind.Primary, "etc.40");
        intro.allClear = allClear;
        root.SetActive(true);
    }
}
