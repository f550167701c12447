/*
 * Checks the gem shop window by opening it in a played scene, clicking its entries and reading
 * back texts, icons, balances and the saved record. Opened builds the scene and shows the shop,
 * Entry finds one bundle by its id, and Click presses its button. Starting progress goes in
 * through the callback given to Opened, before the window is opened. Each test disposes its own
 * scene, so no balance carries over.
 */
using Qel.Stuck;
using Qel.Ui.Body;
using TapShot.Engine.Platform;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>The gem shop over the small tables: what each bundle shows, the store the desktop lacks, and the list's start.</summary>
public sealed class GemShopTests
{
    private static PlayScene Opened(Action<GameData>? progress = null, int language = SystemLanguage.Korean)
    {
        var scene = new PlayScene(progress, language: language);
        // A frame of zero length runs the scene's per-frame work before the shop opens without
        // advancing game time.
        scene.Step(dt: 0f);
        ShopWindow.Open(scene, OpenBody.GemShop);
        return scene;
    }

    private static BuyItemConnect Entry(PlayScene scene, ushort id) => ShopWindow.Entry<BuyItemConnect>(scene, OpenBody.GemShop, "buy." + id);

    /// <summary>The larger of the two amounts is shown with its icon (gems on a tie); only gem prices carry the gem icon, only cash prices the won sign.</summary>
    [Theory]
    [InlineData(1, "gold", "100 included", false, "₩1")]       // 100 gold and 50 gems, cash
    [InlineData(2, "gold", "1,000 included", true, "20")]      // 1,000 gold for 20 gems
    [InlineData(3, "gem", "5 included", false, "0")]           // 5 of each, no price type
    [InlineData(4, "gem", "500 included", false, "₩1,200")]    // 500 gems, cash
    public void An_entry_shows_what_it_gives_and_its_price(ushort id, string gives, string info, bool gemIcon, string price)
    {
        using var scene = Opened();
        var entry = Entry(scene, id);

        Assert.Same(gives == "gold" ? scene.Hud.goldSprite : scene.Hud.gemSprite, entry.infoIcon.Sprite);
        Assert.Equal((info, gemIcon, price), (entry.info.Text, entry.unitQuantity.IsActiveAndEnabled, entry.quantityText.Text));
        // The gem sprite is expected even when gemIcon is false: for other prices the icon is
        // switched off, not replaced.
        Assert.Same(scene.Hud.gemSprite, entry.unitQuantity.Sprite);
        Assert.Equal(($"buy.{id} (langKorean)", $"buy.{id}.info (langKorean)"), (entry.title.Text, entry.subTitle.Text));
        Assert.Equal("Buy", entry.textButton.Text);
    }

    /// <summary>
    /// Korean groups with a comma and Russian with a no-break space (U+00A0); an ordinary space
    /// looks the same but would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, "₩1,200")]
    [InlineData(SystemLanguage.Russian, "₩1\u00a0200")]
    public void A_cash_price_groups_its_thousands_as_the_language_does(int language, string price)
    {
        using var scene = Opened(language: language);

        Assert.Equal(price, Entry(scene, 4).quantityText.Text);
    }

    [Theory]
    [InlineData(false, 0ul)]
    [InlineData(true, 500ul)]
    public void A_cash_bundle_says_there_is_no_store_and_is_given_only_when_confirmed(bool confirm, ulong gems)
    {
        using var scene = Opened();
        Click(Entry(scene, 4).button);

        Assert.Equal("NoStore", scene.ShownAlert());
        Assert.Equal("No store\nno payment", scene.AlertMessage);
        scene.AnswerAlert(confirm);
        scene.Step(3);

        Assert.Equal(gems, scene.Data.Gem);
        // The pattern is false for a missing save as well as for one with another gem count, so
        // the refused case accepts either.
        Assert.Equal(confirm, scene.ReadSave() is { Gem: 500 });
    }

    [Fact]
    public void A_gem_bundle_is_bought_at_once_and_a_shortage_offers_the_gem_shop()
    {
        using var scene = Opened(d => d.Gem = 30);
        // 30 gems less the price of 20 leave 10 and bring 1,000 gold. The second click finds 10
        // gems against a price of 20, so both balances must stay as they are.
        Click(Entry(scene, 2).button);
        Assert.Equal((10ul, 1_000ul), (scene.Data.Gem, scene.Data.Coin));
        Assert.Null(scene.ShownAlert());

        Click(Entry(scene, 2).button);

        Assert.Equal("GemLack", scene.ShownAlert());
        Assert.Equal((10ul, 1_000ul), (scene.Data.Gem, scene.Data.Coin));
    }

    [Fact]
    public void Every_opening_shows_the_list_from_its_top()
    {
        using var scene = Opened();
        var shop = scene.Hud.uiBodyConnect.gemShopConnect;
        // A view shorter than the four entries, so the list can scroll.
        shop.scrollRect.GetComponent<UiRect>()!.Stretch(top: 900f, bottom: 500f);
        // The layout is recomputed here so that the scrollable height reflects the shortened view
        // before it is read.
        scene.Engine.Ui.UpdateLayout();
        Assert.True(shop.scrollRect.ScrollableHeight > 0f);
        Assert.Equal(1f, shop.scrollRect.VerticalNormalizedPosition);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            // Position 0 is the bottom and 1 the top, so each round leaves the list scrolled down
            // and gives the next opening something to reset.
            shop.scrollRect.VerticalNormalizedPosition = 0f;
            scene.Hud.uiBodyConnect.Close();
            scene.Step(5);
            ShopWindow.Open(scene, OpenBody.GemShop);

            Assert.Equal(1f, shop.scrollRect.VerticalNormalizedPosition);
        }
        // Still four after three openings: reopening must not append the entries again.
        Assert.Equal(4, shop.content.Object.Children.Count);
    }

    private static void Click(UiButton button) => button.OnPointerClick(default);
}
