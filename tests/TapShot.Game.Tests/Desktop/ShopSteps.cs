namespace TapShot.Game.Tests.Desktop;

/// <summary>Script lines shared by runs that need money: the free gem bundle (the desktop has no store), gold
/// bought with gems, then the skill shop opened; by frame 400 it has built its list and refreshed every entry.</summary>
internal static class ShopSteps
{
    public static readonly string[] GemsGoldAndSkillShop =
    [
        "30 click gemShopButton",
        "120 click buy.4/button",
        "150 click NoStore/active",
        "180 wheel GemShopConnect/scrollRect -10",
        "200 click buy.6/button",
        "230 click UiBodyConnect/closeButton",
        "250 click buySkillButton",
    ];
}
