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

    /// <summary>Who speaks on each page, at which size, and whether the bubble sits to the right of them.</summary>
    private static readonly Page[] Pages =
    [
        new("game/enemy/boss/hell/demon_king", new Vector2(620, 620), "ending.1", Right: false),
        new("game/skin/1/1", new Vector2(576, 384), "ending.2", Right: true),
        new("game/summon_friend/1/1", new Vector2(576, 384), "ending.3", Right: true),
        new("game/summon_pet/1/1", new Vector2(384, 384), "ending.4", Right: true),
        new("game/enemy/monster/normal/bee", new Vector2(460, 460), "ending.5", Right: false),
        new("game/skin/1/1", new Vector2(576, 384), "ending.6", Right: true),
    ];

    public static void Build(GameEngine engine, Scene scene)
    {
        GameScene.Camera(engine);
        GameScenery.Build(engine).SetBackGround(StageLevel.Normal);
        var canvas = UiParts.Layer(engine, null, "Ending", UiLook.WindowOrder);
        var root = canvas.Object;
        root.SetActive(false);
        UiParts.Shade(UiParts.Rect(root, "shade"), UiLook.Dim with { A = 0.25f });
        var pages = new SceneObject[Pages.Length];
        for (var i = 0; i < Pages.Length; i++) pages[i] = BuildPage(root, "page" + (i + 1), Pages[i]);
        var hint = UiParts.Placed(root, "hint", new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(900, 100));
        UiParts.Lettering(hint, "etc.56", UiLook.BodySize);
        root.AddComponent<EndingManger>().bubble = pages;
        root.SetActive(true);
    }

    private static SceneObject BuildPage(SceneObject root, string name, Page page)
    {
        var rect = UiParts.Rect(root, name);
        var side = page.Right ? -1f : 1f;
        var speaker = UiParts.Placed(rect.Object, "speaker", new Vector2(0.5f, 0), new Vector2(side * 200, 480), page.Size);
        speaker.Pivot = new Vector2(0.5f, 0);
        UiParts.Picture(speaker, page.Picture);
        var bubble = UiParts.Placed(rect.Object, "bubble", new Vector2(0.5f, 0), new Vector2(side * -70, 480 + page.Size.Y), BubbleSize);
        bubble.Pivot = new Vector2(0.5f, 0);
        // The bubble's tail points down and to the left; mirrored, it points to a speaker on the right.
        if (!page.Right) bubble.Object.LocalScale = new Vector3(-1f, 1f, 1f);
        UiParts.Picture(bubble, "ui/bubble");
        var text = UiParts.Rect(rect.Object, "text");
        text.Place(new Vector2(0.5f, 0), new Vector2(side * -70, 480 + page.Size.Y + 110), BubbleSize - new Vector2(140, 180));
        text.Pivot = new Vector2(0.5f, 0);
        UiParts.Label(text, page.Text, UiLook.TitleSize, UiLook.Ink).Wrap = true;
        return rect.Object;
    }

    private sealed record Page(string Picture, Vector2 Size, string Text, bool Right);
}
