using System.Numerics;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace TapShot.Benchmarks.Scene;

/// <summary>
/// A shop list of the size the skill shop will show, built from the game's look parts inside an open window: a
/// scroll view of twelve entries (a sliced plate, an icon, a title and a wrapping two-line explanation, a price
/// counted up every frame, and a buy button in the primary style), about eight of them in view.
/// </summary>
internal sealed class StandInShopList : Component
{
    private const int Entries = 12;
    private const float EntryHeight = 170f;
    private readonly List<UiText> _prices = new();
    private ulong _price = 1_000;

    public static void Build(SceneObject window)
    {
        var area = UiParts.Rect(window, "list");
        area.Stretch(left: 40, bottom: 40, right: 40, top: 110);
        var view = area.AddComponent<UiScrollView>();
        var content = window.Engine.CreateObject("content", area.Object).AddComponent<UiRect>();
        content.StretchAlongTop(0);
        var list = content.AddComponent<UiVerticalLayout>();
        list.Spacing = 12;
        list.ControlChildWidth = true;
        list.FitHeight = true;
        view.Content = content;
        var standIn = area.AddComponent<StandInShopList>();
        for (var i = 0; i < Entries; i++) standIn.Entry(content.Object, i);
    }

    private void Entry(SceneObject content, int index)
    {
        var entry = Engine.CreateObject("entry" + index, content).AddComponent<UiRect>();
        entry.SizeDelta = new Vector2(100, EntryHeight);
        UiParts.Picture(entry, "ui/entry", border: UiInsets.All(40));
        UiParts.Picture(UiParts.Placed(entry.Object, "icon", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(130, 130)), "ui/entry_icon");
        var title = UiParts.Placed(entry.Object, "title", new Vector2(0, 1), new Vector2(180, -18), new Vector2(460, 56));
        title.Pivot = new Vector2(0, 1);
        var titleText = UiParts.Lettering(title, "", UiLook.BodySize);
        titleText.Text = "Buddy " + (index + 1);
        titleText.HorizontalAlign = UiHorizontalAlign.Left;
        var info = UiParts.Placed(entry.Object, "info", new Vector2(0, 0), new Vector2(180, 14), new Vector2(460, 84));
        info.Pivot = Vector2.Zero;
        var infoText = UiParts.Label(info, "", 34, UiLook.Ink);
        infoText.Wrap = true;
        infoText.HorizontalAlign = UiHorizontalAlign.Left;
        infoText.Text = "Fires on its own every second; each level adds to its damage.";
        var buy = UiParts.Placed(entry.Object, "button", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(300, 120));
        buy.Pivot = new Vector2(1, 0.5f);
        UiParts.Button(buy, ButtonKind.Primary, "");
        _prices.Add(buy.Object.Find("label")!.GetComponent<UiText>()!);
    }

    /// <summary>Prices change every frame, as counters do, so every frame lays out and draws new characters.</summary>
    protected override void Update()
    {
        _price += 7;
        for (var i = 0; i < _prices.Count; i++) _prices[i].SetFormat("{0:n0}", _price + (ulong)i);
    }
}
