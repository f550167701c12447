using System.Numerics;
using Qel.Manager;
using Qel.Ui;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The floating number and the five banners. Each banner plays its animation when shown and ends it with the
/// <see cref="BannerAnimation.EndEvent"/> event, which returns it to the pool; banners sit over the sky, above the
/// characters and below the stage strip.
/// </summary>
public static class FloatingTextTemplates
{
    private static readonly Vector2 BannerPlace = new(0f, 330f);
    private static readonly Vector2 WordPicture = new(800f, 260f);
    private static readonly Vector2 Banner = new(720f, 240f);
    private static readonly ColorF DigitColor = new(1f, 0.93f, 0.55f);
    private static readonly ColorF DigitOutline = new(0.45f, 0.08f, 0.06f);

    /// <summary>A number placed by its own position; its style comes with every request.</summary>
    public static Template Number() => new("FloatingNumber", root =>
    {
        root.AddComponent<UiRect>();
        root.AddComponent<UiText>();
    });

    /// <summary>The enhancement result in the player's language, popping in and rising away.</summary>
    public static Template UpgradeSuccess() => new("UpgradeSuccess", root => WordBanner(root, LanguageSprite.UpgradeSuccess, Pop(1.5f, "picture"), Calm(1.5f, "picture")));

    /// <summary>The failed enhancement: drops in, shakes, and fades.</summary>
    public static Template UpgradeFail() => new("UpgradeFail", root => WordBanner(root, LanguageSprite.UpgradeFail, Drop(1.5f, "picture"), Calm(1.5f, "picture")));

    public static Template Clear() => new("Clear", root => PictureBanner(root, "ui/banner_clear", Pop(1.1f, "picture"), Calm(1.1f, "picture")));

    public static Template Fail() => new("Fail", root => PictureBanner(root, "ui/banner_fail", Drop(1.6f, "picture"), Calm(1.6f, "picture")));

    /// <summary>The boss banner slides across with the stage and enemy numbers under it: tens and units of each, a dash between.</summary>
    public static Template BossCut() => new("BossCut", root =>
    {
        PictureBanner(root, "ui/banner_boss", SlideAcross(1.8f), StandStill(1.8f));
        var digits = Element(root, "digits", new Vector2(0f, -150f), new Vector2(520f, 130f));
        string[] names = ["stageTens", "stageUnits", "dash", "enemyTens", "enemyUnits"];
        for (var i = 0; i < names.Length; i++)
        {
            var text = Element(digits.Object, names[i], new Vector2(-208f + i * 104f, 0f), new Vector2(104f, 130f)).Object.AddComponent<UiText>();
            text.Text = i == 2 ? "-" : "0";
            text.Size = 120f;
            text.Color = DigitColor;
            text.OutlineWidth = 8f;
            text.OutlineColor = DigitOutline;
        }
    });

    private static UiAnimationPlayer WordBanner(SceneObject root, LanguageSprite picture, UiAnimation lively, UiAnimation calm)
    {
        var player = Root(root, lively, calm);
        var image = Element(root, "picture", Vector2.Zero, WordPicture);
        image.Object.AddComponent<UiImage>().RaycastTarget = false;
        image.Object.AddComponent<ImageLang>().key = picture;
        return player;
    }

    private static UiAnimationPlayer PictureBanner(SceneObject root, string path, UiAnimation lively, UiAnimation calm)
    {
        var player = Root(root, lively, calm);
        var image = Element(root, "picture", Vector2.Zero, Banner).Object.AddComponent<UiImage>();
        image.Sprite = root.Engine.Resources.Load<Sprite>(path);
        image.RaycastTarget = false;
        return player;
    }

    private static UiAnimationPlayer Root(SceneObject root, UiAnimation lively, UiAnimation calm)
    {
        var rect = root.AddComponent<UiRect>();
        rect.Place(new Vector2(0.5f, 0.5f), BannerPlace, Banner);
        var player = root.AddComponent<UiAnimationPlayer>();
        player.Animation = lively;
        var motion = root.AddComponent<BannerMotion>();
        motion.lively = lively;
        motion.calm = calm;
        return player;
    }

    private static UiRect Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = parent.Engine.CreateObject(name, parent).AddComponent<UiRect>();
        rect.Place(new Vector2(0.5f, 0.5f), position, size);
        return rect;
    }

    /// <summary>Grows past its size and settles, holds, then rises and fades.</summary>
    private static UiAnimation Pop(float length, string path)
    {
        var animation = new UiAnimation(length);
        foreach (var property in new[] { UiAnimatedProperty.ScaleX, UiAnimatedProperty.ScaleY })
            animation.Tracks.Add(new UiAnimationTrack(path, property, new(0f, 0.4f), new(0.14f, 1.12f), new(0.24f, 1f)));
        animation.Tracks.Add(new UiAnimationTrack(path, UiAnimatedProperty.PositionY, new(length - 0.35f, 0f), new(length, 70f)));
        animation.Tracks.Add(new UiAnimationTrack(path, UiAnimatedProperty.Alpha, new(0f, 0f), new(0.1f, 1f), new(length - 0.35f, 1f), new(length, 0f)));
        animation.Events.Add(new UiAnimationEvent(length, BannerAnimation.EndEvent));
        return animation;
    }

    /// <summary>Falls in from above, shakes, holds and fades.</summary>
    private static UiAnimation Drop(float length, string path)
    {
        var animation = new UiAnimation(length);
        animation.Tracks.Add(new UiAnimationTrack(path, UiAnimatedProperty.PositionY, new(0f, 260f), new(0.18f, 0f), new(0.24f, 18f), new(0.3f, 0f)));
        animation.Tracks.Add(new UiAnimationTrack(path, UiAnimatedProperty.PositionX,
            new(0.3f, 0f), new(0.36f, -22f), new(0.42f, 20f), new(0.48f, -14f), new(0.54f, 10f), new(0.6f, 0f)));
        animation.Tracks.Add(new UiAnimationTrack(path, UiAnimatedProperty.Alpha, new(0f, 0f), new(0.12f, 1f), new(length - 0.4f, 1f), new(length, 0f)));
        animation.Events.Add(new UiAnimationEvent(length, BannerAnimation.EndEvent));
        return animation;
    }

    /// <summary>
    /// Fades in where it stands, holds and fades out: no growing, falling, shaking or rising. It sets every property
    /// the lively ways in move, so a banner shown either way after the other starts from its place.
    /// </summary>
    private static UiAnimation Calm(float length, string path)
    {
        var animation = new UiAnimation(length);
        foreach (var property in new[] { UiAnimatedProperty.ScaleX, UiAnimatedProperty.ScaleY })
            animation.Tracks.Add(new UiAnimationTrack(path, property, new(0f, 1f), new(length, 1f)));
        foreach (var property in new[] { UiAnimatedProperty.PositionX, UiAnimatedProperty.PositionY })
            animation.Tracks.Add(new UiAnimationTrack(path, property, new(0f, 0f), new(length, 0f)));
        animation.Tracks.Add(new UiAnimationTrack(path, UiAnimatedProperty.Alpha, new(0f, 0f), new(0.2f, 1f), new(length - 0.4f, 1f), new(length, 0f)));
        animation.Events.Add(new UiAnimationEvent(length, BannerAnimation.EndEvent));
        return animation;
    }

    /// <summary>Stands in the middle for its time instead of sweeping across.</summary>
    private static UiAnimation StandStill(float length)
    {
        var animation = new UiAnimation(length);
        animation.Tracks.Add(new UiAnimationTrack("", UiAnimatedProperty.PositionX, new(0f, 0f), new(length, 0f)));
        animation.Events.Add(new UiAnimationEvent(length, BannerAnimation.EndEvent));
        return animation;
    }

    /// <summary>Sweeps in from the right, holds in the middle, sweeps out to the left.</summary>
    private static UiAnimation SlideAcross(float length)
    {
        var animation = new UiAnimation(length);
        animation.Tracks.Add(new UiAnimationTrack("", UiAnimatedProperty.PositionX,
            new(0f, 1100f), new(0.22f, -30f), new(0.3f, 0f), new(length - 0.3f, 0f), new(length, -1100f)));
        animation.Events.Add(new UiAnimationEvent(length, BannerAnimation.EndEvent));
        return animation;
    }
}
