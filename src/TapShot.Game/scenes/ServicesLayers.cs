/*
 * Builds the screen once, with both lists filled from the ids in GameServiceIds, and returns the
 * LocalServicesScreens component holding references to the parts that change later. Build sets up
 * the frame and the scrolled area, List makes a column in it, and the two card methods fill the
 * columns with rows. Cards are put together from CardOf for the background, Line for text running
 * across and Pinned for parts held at an edge or corner. Both lists hang in the same area, and
 * nothing here picks which one is shown.
 */
using System.Numerics;
using Qel.Services;
using Qel.Ui;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The local platform's achievements and leaderboards screen: a shade, the window frame with its title and close
/// button, and a scrolled list of cards, one per achievement or leaderboard.
/// </summary>
public static class ServicesLayers
{
    /// <summary>Over the windows and the HUD's raised bars, under the alerts.</summary>
    public const int ScreenOrder = 15;

    /// <summary>
    /// Card heights have to hold their lowest part: the unlocked line ends at 120 + 40 = 160 of
    /// 176, the history block at 18 + 264 = 282 of 300.
    /// </summary>
    private const float AchievementHeight = 176f;
    private const float LeaderboardHeight = 300f;
    private static readonly ColorF Card = new(0.93f, 0.87f, 0.74f);
    private static readonly ColorF Soft = new(0.38f, 0.33f, 0.5f);
    private static readonly ColorF Score = new(0.62f, 0.36f, 0.05f);

    public static LocalServicesScreens Build(GameEngine engine)
    {
        var canvas = UiParts.Layer(engine, null, nameof(LocalServicesScreens), ScreenOrder);
        var root = canvas.Object;
        // Built switched off so the screens start with every part in place.
        root.SetActive(false);
        UiParts.Shade(UiParts.Rect(root, "shade"), UiLook.Dim);
        var frame = UiParts.Rect(root, "frame");
        frame.Stretch(left: UiLook.WindowSide, bottom: 120f, right: UiLook.WindowSide, top: 200f);
        UiParts.Frame(frame);
        var screens = root.AddComponent<LocalServicesScreens>();
        screens.canvas = canvas;
        // The component is kept rather than the text, as this one title serves both lists and
        // starts with the achievements' key.
        screens.title = UiParts.Title(frame.Object, ServiceTexts.AchievementsTitle).GetComponent<TextLangFont>()!;
        screens.closeButton = UiParts.CloseButton(frame.Object);
        screens.unlockedIcon = UiParts.Sprite(engine, "ui/icon_achievement");
        screens.lockedIcon = UiParts.Sprite(engine, "ui/icon_lock");

        var area = UiParts.Rect(frame.Object, "scroll");
        area.Stretch(left: 44f, bottom: 44f, right: 44f, top: 150f);
        // Cards scrolled past the area's edge are cut off there instead of being drawn over the
        // title and frame.
        area.ClipChildren = true;
        // A clear picture takes the drags between the cards.
        UiParts.Shade(area, ColorF.Clear);
        screens.scroll = area.Object.AddComponent<UiScrollView>();
        screens.achievementList = List(area.Object, "achievements");
        // Rows are added in the order of the ids, and each card object is named by its id.
        foreach (var id in GameServiceIds.Achievements) screens.achievements.Add(AchievementCard(screens.achievementList, id));
        screens.leaderboardList = List(area.Object, "leaderboards");
        foreach (var id in GameServiceIds.Leaderboards) screens.leaderboards.Add(LeaderboardCard(screens.leaderboardList, id));
        root.SetActive(true);
        return screens;
    }

    /// <summary>A list hanging from the top of the scrolled area, as tall as its cards.</summary>
    private static SceneObject List(SceneObject area, string name)
    {
        var rect = UiParts.Rect(area, name);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        // With the pivot on the top edge, the height that FitHeight gives the list grows downwards
        // and the first card stays at the top.
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        var layout = rect.Object.AddComponent<UiVerticalLayout>();
        layout.Spacing = 16f;
        layout.ControlChildWidth = true;
        layout.FitHeight = true;
        layout.Padding = UiInsets.All(8f);
        return rect.Object;
    }

    /// <summary>
    /// Icon, progress and unlocked text are left unfilled and handed back in the row, together with
    /// the id that tells which achievement they belong to.
    /// </summary>
    private static AchievementRow AchievementCard(SceneObject list, string id)
    {
        var card = CardOf(list, id, AchievementHeight);
        var icon = Pinned(card, "icon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(124f, 124f));
        var image = icon.Object.AddComponent<UiImage>();
        image.RaycastTarget = false;
        // The right margin of 220 keeps a long name clear of the progress figure, which takes 190
        // + 24 = 214 from that edge.
        Line(card, "name", ServiceTexts.Name(id), 14f, 58f, 46f, UiLook.Ink, right: 220f);
        Line(card, "description", ServiceTexts.Description(id), 72f, 46f, 34f, Soft, right: 24f);
        var unlocked = Line(card, "unlocked", "", 120f, 40f, 30f, Soft, right: 24f);
        var progress = Pinned(card, "progress", new Vector2(1f, 1f), new Vector2(-24f, -14f), new Vector2(190f, 58f));
        var percent = UiParts.Label(progress, "", 46f, UiLook.Ink, fillOnStart: true);
        percent.HorizontalAlign = UiHorizontalAlign.Right;
        return new AchievementRow { id = id, icon = image, progress = percent, unlocked = unlocked };
    }

    private static LeaderboardRow LeaderboardCard(SceneObject list, string id)
    {
        var card = CardOf(list, id, LeaderboardHeight);
        // Without an icon the text starts at 28 instead of 160; the 460 on the right clears the
        // history block, which takes 420 + 28 = 448.
        Line(card, "name", ServiceTexts.Name(id), 18f, 64f, 50f, UiLook.Ink, right: 460f, left: 28f);
        var best = Line(card, "best", "", 96f, 70f, 54f, Score, right: 460f, left: 28f);
        var history = Pinned(card, "history", new Vector2(1f, 1f), new Vector2(-28f, -18f), new Vector2(420f, 264f));
        var lines = UiParts.Label(history, "", 34f, Soft, fillOnStart: true);
        lines.HorizontalAlign = UiHorizontalAlign.Right;
        lines.VerticalAlign = UiVerticalAlign.Top;
        return new LeaderboardRow { id = id, best = best, history = lines };
    }

    private static SceneObject CardOf(SceneObject list, string name, float height)
    {
        var rect = UiParts.Rect(list, name);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        // Only the height counts: the list's layout controls the width of its children, so the 100
        // is replaced.
        rect.SizeDelta = new Vector2(100f, height);
        var card = rect.Object.AddComponent<UiImage>();
        card.Color = Card;
        // Lets pointer input through the card to the scrolled area behind it, so a drag can begin
        // on a card as well.
        card.RaycastTarget = false;
        return rect.Object;
    }

    /// <summary>A line of text across the card, from its top, between the icon and the right margin.</summary>
    private static UiText Line(SceneObject card, string name, string key, float top, float height, float size, ColorF color, float right, float left = 160f)
    {
        var rect = UiParts.Rect(card, name);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(-(left + right), height);
        rect.AnchoredPosition = new Vector2(left, -top);
        var text = UiParts.Label(rect, key, size, color);
        text.HorizontalAlign = UiHorizontalAlign.Left;
        text.BestFit = true;
        // Text too long for the line shrinks to 60 percent at the least, so a size of 50 goes no
        // lower than 30.
        text.MinSize = size * 0.6f;
        return text;
    }

    /// <summary>
    /// Using the anchor as pivot measures the offset between matching points: anchor (1, 1) with
    /// (-24, -14) puts the part's top right corner 24 in and 14 down from the card's.
    /// </summary>
    private static UiRect Pinned(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiParts.Placed(parent, name, anchor, position, size);
        rect.Pivot = anchor;
        return rect;
    }
}
