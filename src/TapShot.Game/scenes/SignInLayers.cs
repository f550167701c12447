using System.Numerics;
using Qel.Ui;
using Qel.Ui.Look;
using TapShot.Engine;

namespace Qel.Scenes;

/// <summary>
/// The local profile's sign-in dialog of the boot scene: a shade, and a small frame with the profile's medallion,
/// its question and two buttons, "active" to sign in and "cancel" to back out.
/// </summary>
public static class SignInLayers
{
    public const string DialogName = "SignInDialog";

    private static readonly Vector2 PanelSize = new(900, 760);

    public static SignInDialogConnect Build(GameEngine engine, SceneObject parent)
    {
        var canvas = UiParts.Layer(engine, parent, nameof(SignInDialogConnect), UiLook.SignInOrder);
        var root = canvas.Object;
        // Built switched off so the dialog finds its buttons when it first runs.
        root.SetActive(false);
        var panel = UiParts.Dialog(root, DialogName, PanelSize);
        UiParts.Title(panel.Object, "signin.title");
        var badge = UiParts.Placed(panel.Object, "badge", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(200, 200));
        badge.Pivot = new Vector2(0.5f, 1);
        UiParts.Picture(badge, "ui/icon_achievement");
        var message = UiParts.Rect(panel.Object, "message");
        message.Stretch(left: 70, bottom: 220, right: 70, top: 360);
        UiParts.Label(message, "signin.message", UiLook.BodySize, UiLook.Ink).Wrap = true;
        var dialog = root.AddComponent<SignInDialogConnect>();
        dialog.cancel = UiParts.Button(UiParts.DialogButton(panel.Object, "cancel", -200), ButtonKind.Secondary, "etc.2");
        dialog.active = UiParts.Button(UiParts.DialogButton(panel.Object, "active", 200), ButtonKind.Primary, "signin.active");
        root.SetActive(true);
        return dialog;
    }
}
