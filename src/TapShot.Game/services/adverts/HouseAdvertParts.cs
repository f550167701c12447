using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Services.Adverts;

/// <summary>The interface pieces the house adverts are made of, in pixels of the 1080 × 1920 reference frame.</summary>
internal static class HouseAdvertParts
{
    /// <summary>Pixels of the reference frame per point of an advert size: the frame is a phone 360 points wide.</summary>
    public const float PixelsPerPoint = 3f;

    private const float MaxFeatureScale = 2.6f;

    public const string BannerPicture = "ads/banner";
    public const string PosterPicture = "ads/poster";
    public const string BadgePicture = "ads/badge";
    public const string TimerPicture = "ads/timer";
    public const string ClosePicture = "ui/close";
    public const string GoPicture = "ui/arrow_right";
    public const string RewardPicture = "ui/gem";
    public const string BarFramePicture = "ui/bar_frame";
    public const string BarFillPicture = "ui/bar_time";

    public static readonly ColorF Headline = ColorF.White;
    public static readonly ColorF Tagline = new(1f, 0.84f, 0.3f);
    public static readonly ColorF Backdrop = new(0.05f, 0.04f, 0.12f, 0.96f);

    public static SceneObject Layer(SceneObject parent, string name, int order)
    {
        var obj = parent.Engine.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Stretch();
        obj.AddComponent<UiCanvas>().SortOrder = order;
        return obj;
    }

    public static UiRect Placed(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = parent.Engine.CreateObject(name, parent).AddComponent<UiRect>();
        rect.Place(anchor, position, size);
        rect.Pivot = pivot;
        return rect;
    }

    public static UiImage Picture(UiRect rect, string path, bool takesTouches = false)
    {
        var image = rect.Object.AddComponent<UiImage>();
        image.Sprite = rect.Engine.Resources.Load<Sprite>(path);
        image.RaycastTarget = takesTouches;
        return image;
    }

    public static UiText Text(UiRect rect, float size, ColorF color, UiHorizontalAlign align = UiHorizontalAlign.Center)
    {
        var text = rect.Object.AddComponent<UiText>();
        text.Size = size;
        text.Color = color;
        text.HorizontalAlign = align;
        return text;
    }

    /// <summary>An image for a feature's picture, set by <see cref="Feature"/>.</summary>
    public static UiImage FeatureImage(UiRect rect)
    {
        var image = rect.Object.AddComponent<UiImage>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Shows a feature's picture in <paramref name="image"/>, as large as fits <paramref name="box"/> without stretching it.</summary>
    public static void Feature(UiImage image, string path, Vector2 box)
    {
        var sprite = image.Engine.Resources.Load<Sprite>(path);
        image.Sprite = sprite;
        // Without its picture the image would be a plain rectangle: show nothing instead.
        image.Color = sprite == null ? ColorF.Clear : ColorF.White;
        if (sprite == null) return;
        // Small pictures are not blown up past where they blur.
        var scale = MathF.Min(MathF.Min(box.X / sprite.Rect.Width, box.Y / sprite.Rect.Height), MaxFeatureScale);
        image.GetComponent<UiRect>()!.SizeDelta = new Vector2(sprite.Rect.Width, sprite.Rect.Height) * scale;
    }
}
