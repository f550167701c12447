using System.Numerics;
using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The restore window: a frame of its own over the options window's, with its title, close button and a list of
/// entries, each the record's gun in its well, when and on which shelf the backup was taken, the stage, gold and
/// gems, and the restore button; a line says when there are no backups yet. Elements carry their field's name.
/// </summary>
public static class BackupListLayers
{
    private const float EntryHeight = 262f;

    public static BackupListConnect Build(GameEngine engine, SceneObject container)
    {
        var canvas = UiParts.Layer(engine, container, nameof(BackupListConnect), UiLook.WindowOrder);
        var root = canvas.Object;
        // Built switched off so the window finds its parts when it first runs.
        root.SetActive(false);
        var area = WindowLayers.WindowArea(root, "window");
        UiParts.Frame(area);
        UiParts.Title(area.Object, "keep.restore");
        var list = root.AddComponent<BackupListConnect>();
        list.closeButton = UiParts.CloseButton(area.Object);
        (list.scrollRect, list.content) = EntryParts.List(area.Object);
        var empty = UiParts.Placed(area.Object, "empty", new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(860, 320));
        empty.Pivot = new Vector2(0.5f, 1);
        list.empty = UiParts.Label(empty, "keep.none", UiLook.BodySize, UiLook.Ink);
        list.empty.Wrap = true;
        list.contentPrefab = Entry();
        root.SetActive(true);
        return list;
    }

    private static Template Entry() => new(nameof(BackupItemConnect), root =>
    {
        var card = EntryParts.Entry(root, EntryHeight);
        var entry = root.AddComponent<BackupItemConnect>();
        entry.icon = EntryParts.Icon(card);
        entry.title = EntryParts.Line(card, "title", 18f, 62f, EntryParts.TitleSize, UiLook.Ink);
        entry.subTitle = EntryParts.Line(card, "subTitle", 84f, 42f, EntryParts.SubtitleSize, EntryParts.Subtle);
        (entry.goldIcon, entry.gold) = Amount(card, "gold", 134f);
        (entry.gemIcon, entry.gems) = Amount(card, "gems", 194f);
        (entry.button, _) = EntryParts.Button(card, "textButton", "keep.restore.do");
    });

    /// <summary>A line of an amount led by its currency icon, named <paramref name="name"/> and "<paramref name="name"/>Icon".</summary>
    private static (UiImage Icon, UiText Amount) Amount(UiRect card, string name, float top)
    {
        var (icon, amount) = EntryParts.Gain(card, top);
        icon.Object.Name = name + "Icon";
        amount.Object.Name = name;
        return (icon, amount);
    }
}
