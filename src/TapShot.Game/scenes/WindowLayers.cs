using Qel.Ui.Body;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Ui;

namespace Qel.Scenes;

/// <summary>
/// The window container of the game scene: a shade over the game, the frame with its close button, and the
/// windows inside it, each its own layer with its title on the frame; over the options, the restore window.
/// </summary>
public static class WindowLayers
{
    public static UiBodyConnect Build(GameEngine engine)
    {
        var canvas = UiParts.Layer(engine, null, nameof(UiBodyConnect), UiLook.ContainerOrder);
        var root = canvas.Object;
        // Built switched off so the container finds its six windows when it first runs.
        root.SetActive(false);
        UiParts.Shade(UiParts.Rect(root, "shade"), UiLook.Dim);
        var frame = WindowArea(root, "frame");
        UiParts.Frame(frame);
        var closeButton = UiParts.CloseButton(frame.Object);
        GemShopLayers.Build(Window<GemShopConnect>(engine, root, "etc.20"));
        EnhancementTableLayers.Build(Window<EnhancementTableConnect>(engine, root, "etc.24"));
        GunBookLayers.Build(Window<GunBookConnect>(engine, root, "etc.22"));
        GunSelectLayers.Build(Window<GunSelectConnect>(engine, root, "etc.23"));
        var options = Window<OptionConnect>(engine, root, "etc.25");
        OptionLayers.Build(options);
        options.backupList = BackupListLayers.Build(engine, root);
        SkillShopLayers.Build(Window<BuySkillConnect>(engine, root, "etc.21"));
        StatisticsLayers.Build(Window<StatisticsConnect>(engine, root, "stats.title"));
        var container = root.AddComponent<UiBodyConnect>();
        container.closeButton = closeButton;
        root.SetActive(true);
        return container;
    }

    /// <summary>The frame's rectangle: the screen less the HUD's bars.</summary>
    internal static UiRect WindowArea(SceneObject parent, string name)
    {
        var area = UiParts.Rect(parent, name);
        area.Stretch(left: UiLook.WindowSide, bottom: UiLook.WindowBottom, right: UiLook.WindowSide, top: UiLook.WindowTop);
        return area;
    }

    /// <summary>One window: its own layer over the frame, named by its class, with its title on the frame.</summary>
    private static T Window<T>(GameEngine engine, SceneObject container, string titleKey) where T : AbstractUiBodyConnect, new()
    {
        var canvas = UiParts.Layer(engine, container, typeof(T).Name, UiLook.WindowOrder);
        var area = WindowArea(canvas.Object, "window");
        UiParts.Title(area.Object, titleKey);
        return canvas.Object.AddComponent<T>();
    }
}
