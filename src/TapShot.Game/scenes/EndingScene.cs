/*
 * Build sets up the camera and scenery shared with the game scene, then lays a canvas over them
 * holding a light shade, one object per entry of Pages and a hint near the bottom. BuildPage turns
 * each entry into a speaker, a bubble and its text under one parent. The finished pages go in
 * order to EndingManger, and nothing here hides or turns them.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Look;
using TapShot.Engine;

namespace Qel.Scenes;

/// <summary>
/// The ending scene: the quiet first field, and the story of the last battle told one speech bubble a page, each
/// by a character of the game drawn beside it.
/// </summary>
public static class EndingScene
{
    public const int BuildIndex = (int)SceneLevel.Ending;
    public const string Name = nameof(SceneLevel.Ending);

    private static readonly Vector2 BubbleSize = new(820, 520);

    /// <summary>Who speaks on each page and at which size; the speaker stands left, under the bubble's tail.</summary>
    private static readonly Page[] Pages =
    [
        new("game/enemy/boss/hell/demon_king", new Vector2(620, 620), "ending.1"),
        new("game/skin/1/1", new Vector2(576, 384), "ending.2"),
        new("game/summon_friend/1/1", new Vector2(576, 384), "ending.3"),
        new("game/summon_pet/1/1", new Vector2(384, 384), "ending.4"),
        new("game/enemy/monster/normal/bee", new Vector2(460, 460), "ending.5"),
        new("game/skin/1/1", new Vector2(576, 384), "ending.6"),
    ];

    public static void Build(GameEngine engine, Scene scene)
    {
        GameScene.Camera(engine);
        GameScenery.Build(engine).SetBackGround(StageLevel.Normal);
        var canvas = UiParts.Layer(engine, null, "Ending", UiLook.WindowOrder);
        var root = canvas.Object;
        // Kept inactive until the pages are built and assigned, so EndingManger is not active
        // before its bubble array is set.
        root.SetActive(false);
        UiParts.Shade(UiParts.Rect(root, "shade"), UiLook.Dim with { A = 0.25f });
        var pages = new SceneObject[Pages.Length];
        for (var i = 0; i < Pages.Length; i++) pages[i] = BuildPage(root, "page" + (i + 1), Pages[i]);
        var hint = UiParts.Placed(root, "hint", new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(900, 100));
        UiParts.Lettering(hint, "etc.56", UiLook.BodySize);
        // Each element is a whole page, speaker included, not just the bubble picture.
        root.AddComponent<EndingManger>().bubble = pages;
        root.SetActive(true);
    }

    private static SceneObject BuildPage(SceneObject root, string name, Page page)
    {
        var rect = UiParts.Rect(root, name);
        var speaker = UiParts.Placed(rect.Object, "speaker", new Vector2(0.5f, 0), new Vector2(-200, 480), page.Size);
        speaker.Pivot = new Vector2(0.5f, 0);
        UiParts.Picture(speaker, page.Picture);
        // The bubble's bottom edge sits at the speaker's top, so it follows the picture's height:
        // 480 + 620 = 1100 on the first page, 480 + 384 = 864 on the second.
        var bubble = UiParts.Placed(rect.Object, "bubble", new Vector2(0.5f, 0), new Vector2(70, 480 + page.Size.Y), BubbleSize);
        bubble.Pivot = new Vector2(0.5f, 0);
        UiParts.Picture(bubble, "ui/bubble");
        var text = UiParts.Rect(rect.Object, "text");
        // Insets the text to 680 by 340 inside the bubble, leaving 70 at each side and at the top,
        // and 110 at the bottom.
        text.Place(new Vector2(0.5f, 0), new Vector2(70, 480 + page.Size.Y + 110), BubbleSize - new Vector2(140, 180));
        text.Pivot = new Vector2(0.5f, 0);
        UiParts.Label(text, page.Text, UiLook.TitleSize, UiLook.Ink).Wrap = true;
        return rect.Object;
    }

    private sealed record Page(string Picture, Vector2 Size, string Text);
}
