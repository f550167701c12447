using System.Numerics;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui;
using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The HUD of the game scene, laid out for the portrait frame (1080 × 1920, twice the default window). The top bar
/// holds the counters, the option, achievements and leaderboard buttons and the stage strip; the bottom bar the item
/// buttons and the window buttons; both rise over an open window. Between them: the boss timer under the strip, the
/// advert buttons down the left edge, the gun's name and the enemy's life bar, and the floating texts over it all.
/// </summary>
public static class HudLayers
{
    private const float Margin = 20f;
    private const float CounterHeight = 112f;
    /// <summary>The bottom bar's height; its lowest strip is where the advert banner shows.</summary>
    private const float BarHeight = 264f;
    private const float AdvertBannerHeight = 104f;
    private const float BarButton = 140f;
    private static readonly ColorF Light = ColorF.White;
    private static readonly ColorF Ink = new(0.1f, 0.07f, 0.2f);
    private static readonly ColorF BarShade = new(0.07f, 0.05f, 0.16f, 0.55f);
    private static readonly ColorF AdvertWaiting = new(0.72f, 0.72f, 0.72f);
    private static readonly ColorF AdvertTrack = new(0.26f, 0.21f, 0.36f);
    private static readonly ColorF LevelColor = new(1f, 0.86f, 0.4f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Builds the HUD switched off, wires every field, then switches it on so it starts complete.</summary>
    public static (UiConnect Hud, ParticleTextConnect Texts) Build(GameEngine engine, UiBodyConnect windows)
    {
        var root = engine.CreateObject("Hud");
        root.SetActive(false);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<UiCanvas>();
        var hud = root.AddComponent<UiConnect>();
        hud.uiBodyConnect = windows;
        hud.stageNomralSprite = Sprite(engine, "ui/stage_normal");
        hud.stageSelectSprite = Sprite(engine, "ui/stage_select");
        hud.goldSprite = Sprite(engine, "ui/gold");
        hud.gemSprite = Sprite(engine, "ui/gem");

        EnemyLife(root, hud);
        GunName(root, hud);
        Adverts(root, hud);
        BossTimer(root, hud);
        TopBar(root, hud);
        BottomBar(root, hud);
        var texts = Texts(root, hud);
        root.SetActive(true);
        return (hud, texts);
    }

    private static void TopBar(SceneObject root, UiConnect hud)
    {
        var bar = Layer(root, "TopBar");
        hud.canvasGoups.Add(bar);
        hud.goldText = Counter(bar.Object, "gold", Margin, 520f, "ui/hud_counter_gold", hud.goldSprite);
        hud.gemText = Counter(bar.Object, "gem", Margin + 540f, 380f, "ui/hud_counter_gem", hud.gemSprite);
        hud.optionButton = IconButton(bar.Object, "optionButton", TopRight, new Vector2(-Margin, -Margin), CounterHeight, "ui/icon_option");
        var row = -Margin - CounterHeight - 18f;
        hud.achievementButton = IconButton(bar.Object, "achievementButton", TopLeft, new Vector2(Margin, row), 124f, "ui/icon_achievement");
        hud.rankButton = IconButton(bar.Object, "rankButton", TopLeft, new Vector2(Margin + 140f, row), 124f, "ui/icon_rank");
        StageStrip(bar.Object, hud, row);
    }

    /// <summary>A counter: its plate, the icon in the plate's socket and the amount beside it.</summary>
    private static UiText Counter(SceneObject parent, string name, float x, float width, string plate, Sprite? icon)
    {
        var rect = Placed(parent, name + "Counter", TopLeft, new Vector2(x, -Margin), new Vector2(width, CounterHeight));
        Picture(rect, plate);
        var iconRect = Placed(rect.Object, name + "Icon", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(88f, 88f));
        iconRect.Object.AddComponent<UiImage>().Sprite = icon;
        var amount = Rect(rect.Object, name + "Text");
        amount.Stretch(left: 118f, right: 28f, bottom: 6f, top: 6f);
        var text = Figures(amount, 62f, Light);
        text.HorizontalAlign = UiHorizontalAlign.Left;
        // Amounts run to twenty digits: the longest shrink to fit the plate.
        text.BestFit = true;
        text.MinSize = 30f;
        return text;
    }

    /// <summary>The five markers of the block under the level label and the stage number.</summary>
    private static void StageStrip(SceneObject parent, UiConnect hud, float top)
    {
        var strip = Placed(parent, "stageStrip", Top, new Vector2(0f, top), new Vector2(500f, 150f));
        Picture(strip, "ui/hud_stage_plate");
        var level = Placed(strip.Object, "stageLevelText", TopLeft, new Vector2(34f, -10f), new Vector2(260f, 60f));
        hud.stageLevelText = Figures(level, 44f, LevelColor);
        hud.stageLevelText.HorizontalAlign = UiHorizontalAlign.Left;
        var number = Placed(strip.Object, "stageNumText", TopRight, new Vector2(-34f, -10f), new Vector2(180f, 60f));
        hud.stageNumText = Figures(number, 48f, Light);
        hud.stageNumText.HorizontalAlign = UiHorizontalAlign.Right;
        for (var i = 0; i < UiConnect.StagesPerBlock; i++)
        {
            var marker = Placed(strip.Object, "stage" + (i + 1), new Vector2(0.5f, 0f), new Vector2((i - 2) * 86f, 18f), new Vector2(64f, 64f));
            var image = marker.Object.AddComponent<UiImage>();
            image.Sprite = hud.stageNomralSprite;
            image.RaycastTarget = false;
            hud.spriteStage.Add(image);
        }
    }

    /// <summary>The boss's countdown under the strip: a draining bar with the seconds on it, shown only during a boss.</summary>
    private static void BossTimer(SceneObject root, UiConnect hud)
    {
        var layer = Layer(root, "BossTime");
        hud.bossTimeCanvas = layer;
        var plate = Placed(layer.Object, "bossTime", Top, new Vector2(0f, -318f), new Vector2(700f, 84f));
        Picture(plate, "ui/hud_boss_plate");
        hud.timeSlider = Bar(plate.Object, "timeSlider", new Vector2(560f, 44f), "ui/bar_time");
        var seconds = Rect(hud.timeSlider.Object, "timeText");
        hud.timeText = Figures(seconds, 40f, Light);
    }

    /// <summary>
    /// The enemy's name and life bar around the point under the enemy that play places it at: a quarter of the plate
    /// hangs below it, so the plate clears the enemy's feet and ends level with the gun's name plate.
    /// </summary>
    private static void EnemyLife(SceneObject root, UiConnect hud)
    {
        var holder = Placed(root, "enemyHpRoot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 120f));
        holder.Pivot = new Vector2(0.5f, 0.25f);
        hud.enemyHpRoot = holder;
        Picture(holder, "ui/hud_life_plate");
        var name = Placed(holder.Object, "enemyName", Top, new Vector2(0f, -6f), new Vector2(400f, 54f));
        hud.enemyName = Label(name, 40f, Light);
        hud.enemyHp = Bar(holder.Object, "enemyHp", new Vector2(390f, 40f), "ui/bar_hp");
        hud.enemyHp.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -22f);
        hud.enemyHpText = Figures(Rect(hud.enemyHp.Object, "enemyHpText"), 32f, Light);
    }

    private static void GunName(SceneObject root, UiConnect hud)
    {
        var plate = Placed(root, "gunNamePlate", BottomLeft, new Vector2(Margin, UiLook.BannerSpace + BarHeight + 12f), new Vector2(520f, 84f));
        Picture(plate, "ui/hud_name_plate");
        var name = Rect(plate.Object, "gunName");
        name.Stretch(left: 30f, right: 30f);
        hud.gunName = Label(name, 44f, Light);
    }

    /// <summary>The three rewarded-advert buttons down the left edge, each with the reward it pays.</summary>
    private static void Adverts(SceneObject root, UiConnect hud)
    {
        // The column starts where an open window's frame does, so a window hides the buttons whole rather than cutting the first.
        var top = -UiLook.WindowTop;
        hud.adGem1 = AdvertButton(root, "adGem1", top, hud.gemSprite);
        hud.adGem2 = AdvertButton(root, "adGem2", top - 144f, hud.gemSprite);
        hud.adGold = AdvertButton(root, "adGold", top - 288f, hud.goldSprite);
    }

    private static AdButton AdvertButton(SceneObject root, string name, float y, Sprite? reward)
    {
        // A dark copy of the icon behind it, so a button waiting out its delay shows as one filling up, not as a gap.
        var track = Placed(root, name + "Track", TopLeft, new Vector2(Margin, y), new Vector2(124f, 124f));
        track.Pivot = TopLeft;
        Picture(track, "ui/icon_ad").Color = AdvertTrack;
        var advert = AdvertButton(root, name, reward);
        var rect = advert.GetComponent<UiRect>()!;
        rect.Place(TopLeft, new Vector2(Margin, y), new Vector2(124f, 124f));
        rect.Pivot = TopLeft;
        return advert;
    }

    /// <summary>A rewarded-advert button: the advert icon, whose fill shows the delay's progress, with the reward it pays in its corner.</summary>
    public static AdButton AdvertButton(SceneObject parent, string name, Sprite? reward = null)
    {
        var rect = Rect(parent, name);
        var image = Picture(rect, "ui/icon_ad", raycastTarget: true);
        image.FillMethod = UiFillMethod.Vertical;
        var badge = Placed(rect.Object, "reward", BottomRight, new Vector2(6f, -6f), new Vector2(56f, 56f));
        badge.Object.AddComponent<UiImage>().Sprite = reward;
        // Greyed but opaque while it cannot be pressed, so what the delay has filled stays plain to see.
        rect.Object.AddComponent<UiButton>().DisabledTint = AdvertWaiting;
        return rect.Object.AddComponent<AdButton>();
    }

    private static void BottomBar(SceneObject root, UiConnect hud)
    {
        var bar = Layer(root, "BottomBar");
        // The bar stands on the banner's room.
        bar.GetComponent<UiRect>()!.Stretch(bottom: UiLook.BannerSpace);
        hud.canvasGoups.Add(bar);
        var shade = Placed(bar.Object, "shade", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080f, BarHeight));
        shade.AnchorMin = BottomLeft;
        shade.AnchorMax = BottomRight;
        shade.SizeDelta = new Vector2(0f, BarHeight);
        shade.Object.AddComponent<UiImage>().Color = BarShade;
        for (var i = 0; i < Constant.itemID.Length; i++) hud.items.Add(ItemButton(bar.Object, i, Constant.itemID[i]));
        hud.gemShopButton = WindowButton(bar.Object, "gemShopButton", 0, "ui/icon_gemshop", "etc.59");
        hud.buySkillButton = WindowButton(bar.Object, "buySkillButton", 1, "ui/icon_skill", "etc.58");
        hud.upgradeButton = WindowButton(bar.Object, "upgradeButton", 2, "ui/icon_upgrade", "etc.57");
    }

    /// <summary>A timed item: its icon in a slot, filling back up as the effect runs, the count held and the seconds left.</summary>
    private static ItemButtonConnect ItemButton(SceneObject parent, int index, ushort itemId)
    {
        var slot = Placed(parent, "item" + (index + 1), BottomLeft, new Vector2(Margin + index * (BarButton + 14f), AdvertBannerHeight + 8f), new Vector2(BarButton, BarButton));
        var button = slot.Object.AddComponent<ItemButtonConnect>();
        Picture(slot, "ui/slot", raycastTarget: true);
        button.button = slot.Object.AddComponent<UiButton>();
        var icon = Rect(slot.Object, "icon");
        icon.Stretch(12f, 12f, 12f, 12f);
        button.icon = Picture(icon, "buySkill/" + ConfigManager.GetSkillConfig(itemId).resourcePath);
        button.icon.FillMethod = UiFillMethod.Vertical;
        var count = Placed(slot.Object, "quantity", BottomRight, new Vector2(-4f, 2f), new Vector2(110f, 46f));
        button.quantity = Figures(count, 38f, Light);
        button.quantity.HorizontalAlign = UiHorizontalAlign.Right;
        button.time = Figures(Rect(slot.Object, "time"), 40f, Light);
        return button;
    }

    /// <summary>A window button from the right end of the bottom bar: the icon with its name across its foot.</summary>
    private static UiButton WindowButton(SceneObject parent, string name, int fromRight, string icon, string label)
    {
        var rect = Placed(parent, name, BottomRight, new Vector2(-Margin - fromRight * (BarButton + 24f), AdvertBannerHeight + 8f), new Vector2(BarButton, BarButton));
        var image = Picture(rect, icon, raycastTarget: true);
        var button = rect.Object.AddComponent<UiButton>();
        button.Target = image;
        var caption = Placed(rect.Object, "label", new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(170f, 48f));
        var text = Label(caption, 36f, Light);
        text.BestFit = true;
        text.GetComponent<TextLangFont>()!.key = label;
        return button;
    }

    private static ParticleTextConnect Texts(SceneObject root, UiConnect hud)
    {
        var texts = Rect(root, "Texts").Object.AddComponent<ParticleTextConnect>();
        texts.uiConnect = hud;
        texts.textPrefab = FloatingTextTemplates.Number();
        texts.upgradeSuccess = FloatingTextTemplates.UpgradeSuccess();
        texts.upgradeFail = FloatingTextTemplates.UpgradeFail();
        texts.bossCut = FloatingTextTemplates.BossCut();
        texts.clear = FloatingTextTemplates.Clear();
        texts.fail = FloatingTextTemplates.Fail();
        return texts;
    }

    /// <summary>A bar of the given size centred in its parent: the frame, and a fill that follows the slider's value.</summary>
    private static UiSlider Bar(SceneObject parent, string name, Vector2 size, string fill)
    {
        var rect = Placed(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Picture(rect, "ui/bar_frame");
        var slider = rect.Object.AddComponent<UiSlider>();
        slider.Interactable = false;
        var fillRect = Rect(rect.Object, "fill");
        fillRect.Stretch(4f, 4f, 4f, 4f);
        slider.Fill = Picture(fillRect, fill);
        slider.Fill.FillMethod = UiFillMethod.Horizontal;
        return slider;
    }

    private static UiButton IconButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string icon)
    {
        var rect = Placed(parent, name, anchor, position, new Vector2(size, size));
        Picture(rect, icon, raycastTarget: true);
        return rect.Object.AddComponent<UiButton>();
    }

    /// <summary>A nested layer over the whole frame: part of the HUD's layer until raised over a window.</summary>
    private static UiCanvas Layer(SceneObject root, string name) => UiParts.Layer(root.Engine, root, name, 0);

    /// <summary>A text in the language's font, filled by the HUD, outlined so it reads over any scenery.</summary>
    private static UiText Label(UiRect rect, float size, ColorF color)
    {
        var text = UiParts.Label(rect, "", size, color);
        text.OutlineWidth = 4f;
        text.OutlineColor = Ink;
        return text;
    }

    /// <summary>
    /// Figures and the untranslated stage label in the rounded Latin face whatever the language, so the counters read
    /// as large and bold in every language as the pictures around them.
    /// </summary>
    private static UiText Figures(UiRect rect, float size, ColorF color)
    {
        var text = rect.Object.AddComponent<UiText>();
        text.Font = rect.Engine.Resources.Load<Font>(GameFonts.KoreanLatin);
        text.Size = size;
        text.Color = color;
        text.BestFit = true;
        text.MinSize = size * 0.6f;
        text.OutlineWidth = 4f;
        text.OutlineColor = Ink;
        return text;
    }

    private static UiImage Picture(UiRect rect, string path, bool raycastTarget = false) => UiParts.Picture(rect, path, raycastTarget);

    private static UiRect Rect(SceneObject parent, string name) => UiParts.Rect(parent, name);

    /// <summary>A rectangle pinned at a point of its parent by the same point of its own.</summary>
    private static UiRect Placed(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiParts.Placed(parent, name, anchor, position, size);
        rect.Pivot = anchor;
        return rect;
    }

    private static Sprite? Sprite(GameEngine engine, string path) => UiParts.Sprite(engine, path);
}
