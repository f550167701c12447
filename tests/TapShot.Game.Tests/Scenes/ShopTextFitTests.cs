/*
 * Checks that best fit shrinks no visible line in the skill and gem shops below a readable size,
 * in four languages. Each case opens one shop, lets it settle, measures the shown lines in their
 * own rectangles and reports those that are too small.
 */
using Qel.Ui;
using Qel.Ui.Body;
using TapShot.Engine.Platform;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Scenes;

/// <summary>Every line of the shops' entries, in the shipped texts of each language, fitted into its place.</summary>
public sealed class ShopTextFitTests
{
    /// <summary>The smallest letters a shrunk line may show: 13 pixels high in the default 540 × 960 window.</summary>
    private const float ReadableSize = 26f;

    [Theory]
    [InlineData(SystemLanguage.English, OpenBody.BuySkill)]
    [InlineData(SystemLanguage.Japanese, OpenBody.BuySkill)]
    [InlineData(SystemLanguage.Korean, OpenBody.BuySkill)]
    [InlineData(SystemLanguage.Russian, OpenBody.BuySkill)]
    [InlineData(SystemLanguage.English, OpenBody.GemShop)]
    [InlineData(SystemLanguage.Japanese, OpenBody.GemShop)]
    [InlineData(SystemLanguage.Korean, OpenBody.GemShop)]
    [InlineData(SystemLanguage.Russian, OpenBody.GemShop)]
    public void Every_shop_line_stays_readable_where_best_fit_shrinks_it(int language, OpenBody window)
    {
        using var game = new ShippedGameScene(language: language);
        game.Step(120);
        var windows = UiConnect.instance!.uiBodyConnect;
        windows.Open(window);
        game.Step(240);
        // Brings the rectangles up to date before they are measured.
        game.Engine.Ui.UpdateLayout();
        var content = window == OpenBody.BuySkill ? windows.buySkillConnect.content : windows.gemShopConnect.content;

        var texts = new List<UiText>();
        content.Object.GetComponentsInChildren(texts);
        // Hidden and empty lines show no letters, so their size does not matter.
        var shown = texts.Where(t => t.IsActiveAndEnabled && t.Text.Length > 0).ToList();
        Assert.NotEmpty(shown);
        // Measures the size each text takes within its rectangle. A line at exactly 26 passes, and
        // one at 25 is listed with its text.
        var tooSmall = shown
            .Select(t => (Text: t.Text, Size: t.ShownSizeIn(t.GetComponent<UiRect>()!.LocalRect.Size)))
            .Where(t => t.Size < ReadableSize)
            .Select(t => $"'{t.Text}' at {t.Size}")
            .ToList();
        // Joining the failures shows every line that is too small in one run, not just the first.
        Assert.True(tooSmall.Count == 0, string.Join(Environment.NewLine, tooSmall));
    }
}
