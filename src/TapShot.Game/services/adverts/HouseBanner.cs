using System.Numerics;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;
using static Qel.Services.Adverts.HouseAdvertParts;

namespace Qel.Services.Adverts;

/// <summary>
/// A banner view on the screen: a layer with the banner at the top or bottom edge of the play field, at its size in
/// points, showing one house advert. The banner takes the touches on it, so they never reach the game.
/// </summary>
internal sealed class HouseBanner : Component
{
    /// <summary>Over the HUD, windows and alerts, as a platform's banner is over the whole game; under the scene loading overlay.</summary>
    public const int LayerOrder = UiLook.SceneLoadingOrder - 5;

    private static readonly Vector2 FeatureBox = new(0.24f, 0.84f);

    private UiImage _feature = null!;
    private UiText _headline = null!;
    private UiText _tagline = null!;
    private Vector2 _size;

    public static HouseBanner Create(SceneObject parent, AdSize points, AdPosition position)
    {
        var layer = UiParts.Layer(parent.Engine, parent, "HouseBanner", LayerOrder).Object;
        var size = new Vector2(points.Width, points.Height) * PixelsPerPoint;
        var edge = position == AdPosition.Top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        var frame = Placed(layer, "banner", edge, edge, Vector2.Zero, size);
        UiParts.Picture(frame, BannerPicture, raycastTarget: true);
        var banner = layer.AddComponent<HouseBanner>();
        banner._size = size;
        var art = Placed(frame.Object, "feature", new Vector2(0.15f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size * FeatureBox);
        banner._feature = FeatureImage(art);
        var words = Placed(frame.Object, "words", new Vector2(0.3f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.X * 0.56f, size.Y * 0.8f));
        var top = Placed(words.Object, "headline", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(size.X * 0.56f, size.Y * 0.44f));
        banner._headline = Words(top, size.Y * 0.36f, Headline, UiHorizontalAlign.Left);
        var bottom = Placed(words.Object, "tagline", new Vector2(0f, 0f), new Vector2(0f, 0f), Vector2.Zero, new Vector2(size.X * 0.56f, size.Y * 0.36f));
        banner._tagline = Words(bottom, size.Y * 0.27f, Tagline, UiHorizontalAlign.Left);
        var go = Placed(frame.Object, "go", new Vector2(0.93f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.Y * 0.56f, size.Y * 0.56f));
        UiParts.Picture(go, GoPicture);
        return banner;
    }

    public void Show(HouseAdvert advert, Func<string, string> text)
    {
        Feature(_feature, advert, _size * FeatureBox);
        _headline.Text = text(advert.Headline);
        _tagline.Text = text(advert.Tagline);
    }
}
