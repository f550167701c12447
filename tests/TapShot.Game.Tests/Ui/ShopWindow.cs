using Qel.Ui.Body;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>Opens a shop window of a game scene through the container and finds its entries by the row's text id.</summary>
internal static class ShopWindow
{
    /// <summary>Frames enough for the list to be built behind the busy overlay and every entry refreshed.</summary>
    public const int OpeningFrames = 150;

    public static void Open(PlayScene scene, OpenBody window)
    {
        scene.Hud.uiBodyConnect.Open(window);
        scene.Step(OpeningFrames);
    }

    public static T Entry<T>(PlayScene scene, OpenBody window, string name) where T : class
    {
        var content = window == OpenBody.BuySkill ? scene.Hud.uiBodyConnect.buySkillConnect.content : scene.Hud.uiBodyConnect.gemShopConnect.content;
        return content.Object.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"The list has no entry {name}.");
    }

    /// <summary>What a player reads on a text: its characters, or nothing when it is hidden.</summary>
    public static string? Shown(UiText text) => text.IsActiveAndEnabled ? text.Text : null;
}
