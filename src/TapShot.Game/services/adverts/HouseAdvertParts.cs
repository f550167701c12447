using System.Numerics;
using Qel.Ui;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Services.Adverts;

/// <summary>
/// What the house adverts are made of, in pixels of the 1080 × 1920 reference frame: their pictures and colours, and
/// the few pieces the game's interface builder does not make (pivoted rectangles, outlined words, feature pictures).
/// </summary>
internal static class HouseAdvertParts
{
    /// <summary>Pixels of the reference frame per point of an advert size, as the game is laid out.</summary>
    public const float PixelsPerPoint = LayoutPoints.Pixels;

    public const string BannerPicture = "ads/banner";
    public const string PosterPicture = "ads/poster";
    public const string BadgePicture = "ads/badge";
    public const string TimerPicture = "ads/timer";
    public const string GoPicture = "ui/arrow_right";
    public const string RewardPicture = "ui/gem";
    public const string BarFillPicture = "ui/bar_time";

    public static readonly ColorF Headline = ColorF.White;
    public static readonly ColorF Tagline = new(1f, 0.84f, 0.3f);
    public static readonly ColorF Backdrop = new(0.05f, 0.04f, 0.12f, 0.96f);
    private static readonly ColorF Outline = new(0.12f, 0.08f, 0.26f);

    private const float MaxFeatureScale = 2.6f;

    public static UiRect Placed(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = UiParts.Placed(parent, name, anchor, position, size);
        rect.Pivot = pivot;
        return rect;
    }

    /// <summary>Words in one line that shrink to fit their rectangle, outlined so they read on any picture.</summary>
    public static UiText Words(UiRect rect, float size, ColorF color, UiHorizontalAlign align = UiHorizontalAlign.Center)
    {
        var text = rect.Object.AddComponent<UiText>();
        text.Size = size;
        text.Color = color;
        text.HorizontalAlign = align;
        text.BestFit = true;
        text.OutlineWidth = MathF.Max(2f, size * 0.06f);
        text.OutlineColor = Outline;
        return text;
    }

    /// <summary>An image for a feature's picture, set by <see cref="Feature"/>.</summary>
    public static UiImage FeatureImage(UiRect rect)
    {
        var image = rect.Object.AddComponent<UiImage>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Shows a feature's picture in <paramref name="image"/>, as large as fits <paramref name="box"/> without stretching
    /// it, with its subject in the middle of the box.
    /// </summary>
    public static void Feature(UiImage image, HouseAdvert advert, Vector2 box)
    {
        var sprite = image.Engine.Resources.Load<Sprite>(advert.Picture);
        image.Sprite = sprite;
        // Without its picture the image would be a plain rectangle: show nothing instead.
        image.Color = sprite == null ? ColorF.Clear : ColorF.White;
        if (sprite == null) return;
        // Small pictures are not blown up past where they blur.
        var scale = MathF.Min(MathF.Min(box.X / sprite.Rect.Width, box.Y / sprite.Rect.Height), MaxFeatureScale);
        var rect = image.GetComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height) * scale;
        rect.AnchoredPosition = new Vector2((0.5f - advert.SubjectCentre) * rect.SizeDelta.X, 0f);
    }
}
