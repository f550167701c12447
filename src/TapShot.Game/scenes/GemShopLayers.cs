using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine.Resources;

namespace Qel.Scenes;

/// <summary>
/// The gem shop's list and its entry: the bundle's picture in its well, its name and description, what it gives
/// with a gold or gem icon, and its price over the buy button. Every element carries the name of its field.
/// </summary>
public static class GemShopLayers
{
    private const float EntryHeight = 220f;

    public static void Build(GemShopConnect shop)
    {
        var window = shop.Object.Find("window") ?? throw new InvalidOperationException("The gem shop has no window area.");
        (shop.scrollRect, shop.content) = EntryParts.List(window);
        shop.contentPrefab = Entry();
    }

    private static Template Entry() => new(nameof(BuyItemConnect), root =>
    {
        var card = EntryParts.Entry(root, EntryHeight);
        var entry = root.AddComponent<BuyItemConnect>();
        entry.icon = EntryParts.Icon(card);
        entry.title = EntryParts.Line(card, "title", 16f, 62f, EntryParts.TitleSize, UiLook.Ink);
        entry.subTitle = EntryParts.Line(card, "subTitle", 80f, 42f, EntryParts.SubtitleSize, EntryParts.Subtle);
        (entry.infoIcon, entry.info) = EntryParts.Gain(card, 132f);
        (entry.unitQuantity, entry.quantityText) = EntryParts.Price(card, "unitQuantity", "quantityText", UiParts.Sprite(card.Engine, "ui/gem"));
        (entry.button, entry.textButton) = EntryParts.Button(card, "textButton", "etc.10");
    });
}
