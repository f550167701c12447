using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The skill shop's list and its entry: the picture in its well, the title with the entry's kind or level under it,
/// three explanation lines, and the price over the buy button. Every element carries the name of its field.
/// </summary>
public static class SkillShopLayers
{
    public const int InfoLines = 3;
    private const float EntryHeight = 250f;
    private const float InfoStep = 36f;

    public static void Build(BuySkillConnect shop)
    {
        var window = shop.Object.Find("window") ?? throw new InvalidOperationException("The skill shop has no window area.");
        var (_, content) = EntryParts.List(window);
        shop.content = content;
        shop.contentPrefab = Entry();
    }

    private static Template Entry() => new(nameof(Skill_ItemConnect), root =>
    {
        var card = EntryParts.Entry(root, EntryHeight);
        var entry = root.AddComponent<Skill_ItemConnect>();
        entry.icon = EntryParts.Icon(card);
        entry.title = EntryParts.Title(card, 16f);
        entry.subTitle = EntryParts.Line(card, "subTitle", 78f, 42f, EntryParts.SubtitleSize, EntryParts.Subtle);
        // The lines' holder covers the card, so the lines sit where lines of the card itself would.
        var infos = UiParts.Rect(card.Object, "infos");
        // The third line ends as far above the card's foot as the button does.
        for (var i = 0; i < InfoLines; i++)
            entry.infos.Add(EntryParts.Line(infos, "info" + i, 120f + i * InfoStep, InfoStep, EntryParts.InfoSize, UiLook.Ink));
        (entry.unitQuantity, entry.quantityText) = EntryParts.Price(card, "unitQuantity", "quantityText", null);
        (entry.button, entry.textButton) = EntryParts.Button(card, "textButton", "");
        entry.eventTrigger = entry.button.Object.AddComponent<UiPointerHooks>();
    });
}
