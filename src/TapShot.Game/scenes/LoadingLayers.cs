/*
 * Builds two overlays, each on a canvas layer of its own, and returns the component added to its
 * root. Both builders place their elements, fill one looping animation and pass it to Animated,
 * which attaches the player. Chase computes the brightness of a single dot for either overlay.
 * Tracks find elements by path from the root, so renaming an element means changing its track path
 * too.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Ui;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The two overlays of the boot scene: the scene-loading screen (evening sky, the title gently bobbing, the
/// progress bar and three chasing dots) and the busy overlay (a ring of chasing dots on a dark plate).
/// </summary>
public static class LoadingLayers
{
    /// <summary>
    /// Seconds in one round of the chase, equal to 24 steps of ChaseStep, so a track of whole
    /// rounds ends on a sample.
    /// </summary>
    private const float ChaseLength = 0.96f;
    private const float ChaseStep = 0.04f;

    public static ScenesLoadingConnect ScenesLoading(GameEngine engine, SceneObject parent)
    {
        var canvas = UiParts.Layer(engine, parent, nameof(ScenesLoadingConnect), UiLook.SceneLoadingOrder);
        var root = canvas.Object;
        UiParts.Picture(UiParts.Rect(root, "backdrop"), UiLook.Backdrop, raycastTarget: true);
        var title = UiParts.Placed(root, "title", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(960, 480));
        title.Object.AddComponent<UiImage>().RaycastTarget = false;
        title.Object.AddComponent<ImageLang>().key = LanguageSprite.Title;
        var bar = UiParts.Placed(root, "slider", new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(760, 72));
        UiParts.Picture(bar, UiLook.BarFrame, border: UiLook.BarBorder);
        var fill = UiParts.Rect(bar.Object, "fill");
        fill.Stretch(left: 10, bottom: 10, right: 10, top: 10);
        var fillImage = UiParts.Picture(fill, UiLook.BarFill, border: UiLook.BarBorder);
        fillImage.FillMethod = UiFillMethod.Horizontal;
        var slider = bar.Object.AddComponent<UiSlider>();
        slider.Interactable = false;
        slider.Fill = fillImage;
        // One bob spans two rounds, 1.92 s: up 22 in the first, back in the second, so title and
        // dots both loop without a jump.
        var animation = new UiAnimation(2 * ChaseLength) { Loop = true };
        animation.Tracks.Add(new UiAnimationTrack("title", UiAnimatedProperty.PositionY, new(0f, 0f), new(ChaseLength, 22f), new(2 * ChaseLength, 0f)));
        var dots = UiParts.Placed(root, "dots", new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(200, 44));
        for (var i = 0; i < 3; i++)
        {
            var name = "dot" + (i + 1);
            UiParts.Picture(UiParts.Placed(dots.Object, name, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 64, 0), new Vector2(40, 40)), UiLook.BusyDot);
            animation.Tracks.Add(Chase("dots/" + name, i * ChaseLength / 3, animation.Length));
        }
        var overlay = Animated<ScenesLoadingConnect>(root, animation);
        overlay.slider = slider;
        return overlay;
    }

    public static ContentLoadingConnect ContentLoading(GameEngine engine, SceneObject parent)
    {
        var canvas = UiParts.Layer(engine, parent, nameof(ContentLoadingConnect), UiLook.BusyOrder);
        var root = canvas.Object;
        UiParts.Shade(UiParts.Rect(root, "shade"), UiLook.Dim with { A = 0.35f });
        var plate = UiParts.Placed(root, "plate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(256, 256));
        UiParts.Picture(plate, UiLook.BusyPlate);
        var animation = new UiAnimation(ChaseLength) { Loop = true };
        const int count = 8;
        for (var i = 0; i < count; i++)
        {
            // Starts at the top and runs clockwise, 45 degrees a dot: dot1 sits at (0, 78), dot3
            // at (78, 0).
            var angle = MathF.PI / 2 - i * MathF.Tau / count;
            var name = "dot" + (i + 1);
            UiParts.Picture(UiParts.Placed(plate.Object, name, new Vector2(0.5f, 0.5f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 78f, new Vector2(44, 44)), UiLook.BusyDot);
            animation.Tracks.Add(Chase("plate/" + name, i * ChaseLength / count, animation.Length));
        }
        return Animated<ContentLoadingConnect>(root, animation);
    }

    /// <summary>
    /// The player sits on the root because track paths start there; with PlayOnEnable off, showing
    /// the overlay does not start it.
    /// </summary>
    private static T Animated<T>(SceneObject root, UiAnimation animation) where T : AnimatedUiBodyConnect, new()
    {
        var player = root.AddComponent<UiAnimationPlayer>();
        player.PlayOnEnable = false;
        player.Animation = animation;
        return root.AddComponent<T>();
    }

    /// <summary>A dot that lights up at <paramref name="peak"/> of every round of the chase and fades over the next 0.6 s.</summary>
    private static UiAnimationTrack Chase(string path, float peak, float length)
    {
        // Rounds because the cast alone would cut a quotient just under 24 to 23; the extra key
        // closes the loop, giving 25 keys for 0.96 s.
        var steps = (int)MathF.Round(length / ChaseStep);
        var keys = new UiAnimationKey[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i * ChaseStep;
            // Time since the last peak, within one round. C#'s % keeps a negative sign, hence the
            // added round: with peak 0.64 at t = 0, -0.64 becomes 0.32 and the alpha is 0.6.
            var since = ((t - peak) % ChaseLength + ChaseLength) % ChaseLength;
            keys[i] = new UiAnimationKey(t, 0.25f + 0.75f * MathF.Max(0f, 1f - since / 0.6f));
        }
        return new UiAnimationTrack(path, UiAnimatedProperty.Alpha, keys);
    }
}
