using System.Numerics;
using Qel.Manager;
using Qel.Ui.Alert;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The alert: a shade over everything below and one dialog per kind, each a small frame with a medallion, its
/// message and its two buttons, "active" to go ahead and "cancel" to back out.
/// </summary>
public static class AlertLayers
{
    private static readonly Dialog[] Dialogs =
    [
        new("GoldLack", "ui/alert_gold_lack", "etc.3", "etc.44", FilledByOpening: false),
        new("GemLack", "ui/alert_gem_lack", "etc.4", "etc.44", FilledByOpening: false),
        new("AdGold", "ui/alert_ad_gold", "etc.19", "etc.43", FilledByOpening: true),
        new("AdGem", "ui/alert_ad_gem", "etc.17", "etc.43", FilledByOpening: true),
        new("NoStore", "ui/alert_gem_lack", "store.none", "store.take", FilledByOpening: false),
    ];

    private static readonly Vector2 PanelSize = new(900, 660);

    /// <summary>The alert body with its manager on the same object.</summary>
    public static AlertConnect Build(GameEngine engine)
    {
        var canvas = UiParts.Layer(engine, null, nameof(AlertConnect), UiLook.AlertOrder);
        var root = canvas.Object;
        // Built switched off so the alert finds its dialogs when it first runs.
        root.SetActive(false);
        UiParts.Shade(UiParts.Rect(root, "shade"), UiLook.Dim);
        foreach (var dialog in Dialogs) Build(engine, root, dialog);
        var alert = root.AddComponent<AlertConnect>();
        root.AddComponent<AlertManager>().alertConnect = alert;
        root.SetActive(true);
        return alert;
    }

    private static void Build(GameEngine engine, SceneObject alert, Dialog dialog)
    {
        var canvas = UiParts.Layer(engine, alert, nameof(AlertItemConnect), UiLook.AlertOrder);
        canvas.Object.AddComponent<Uipointer>().pointerName = dialog.Key;
        var panel = UiParts.Placed(canvas.Object, dialog.Key, new Vector2(0.5f, 0.5f), new Vector2(0, -40), PanelSize);
        UiParts.Frame(panel);
        var badge = UiParts.Placed(panel.Object, "badge", new Vector2(0.5f, 1), new Vector2(0, 90), new Vector2(280, 280));
        badge.Pivot = new Vector2(0.5f, 1);
        UiParts.Picture(badge, dialog.Badge);
        var message = Named(panel.Object, "message");
        message.Stretch(left: 70, bottom: 220, right: 70, top: 200);
        UiParts.Label(message, dialog.Message, UiLook.BodySize, UiLook.Ink, fillOnStart: !dialog.FilledByOpening).Wrap = true;
        UiParts.Button(Button(panel.Object, "cancel", -200), ButtonKind.Secondary, "etc.2");
        UiParts.Button(Button(panel.Object, "active", 200), ButtonKind.Primary, dialog.Confirm);
        canvas.Object.AddComponent<AlertItemConnect>();
    }

    private static UiRect Button(SceneObject panel, string name, float x)
    {
        var rect = Named(panel, name);
        rect.Place(new Vector2(0.5f, 0), new Vector2(x, 70), UiLook.ButtonExtent);
        rect.Pivot = new Vector2(0.5f, 0);
        return rect;
    }

    /// <summary>An element the alert looks up by name: its object and its marker carry the same name.</summary>
    private static UiRect Named(SceneObject parent, string name)
    {
        var rect = UiParts.Rect(parent, name);
        rect.Object.AddComponent<Uipointer>().pointerName = name;
        return rect;
    }

    /// <summary>One dialog: its key, medallion, message, confirm label, and whether its message waits for the amount it is opened with.</summary>
    private sealed record Dialog(string Key, string Badge, string Message, string Confirm, bool FilledByOpening);
}
