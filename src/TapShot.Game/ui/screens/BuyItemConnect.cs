using System.Collections;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Alert;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Resources;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// One bundle of the gem shop: its name, description, picture, the gold or gems it gives and its price. Gem-priced
/// bundles are bought at once; the desktop has no store, so a cash-priced one first says so and is given only when
/// the player confirms.
/// </summary>
public sealed class BuyItemConnect : Component
{
    /// <summary>Written in front of a cash price.</summary>
    public const string CashSign = "₩";

    public UiText title = null!;
    public UiText subTitle = null!;
    public UiImage icon = null!;
    public UiImage infoIcon = null!;
    public UiText info = null!;
    public UiImage unitQuantity = null!;
    public UiText quantityText = null!;
    public UiButton button = null!;
    public UiText textButton = null!;
    public BuyConfig selectConfig;

    /// <summary>Sets the entry up for <paramref name="buyConfig"/>; runs across frames.</summary>
    public IEnumerator Initializer(BuyConfig buyConfig)
    {
        yield return Wait.NextFrame;
        selectConfig = buyConfig;
        title.Text = LanguageManager.GetText(selectConfig.name);
        subTitle.Text = LanguageManager.GetText(selectConfig.explanation);
        var picture = Engine.Resources.LoadAsync<Sprite>(ConfigManager.GetPath(ResourcePathType.Buy, selectConfig.resourcePath));
        yield return picture;
        EntryParts.Show(icon, picture.Asset);
        var hud = UiConnect.instance;
        infoIcon.Sprite = GivesGold ? hud?.goldSprite : hud?.gemSprite;
        unitQuantity.Enabled = selectConfig.priceType == PriceType.Gem;
        EntryParts.ArrangePrice(unitQuantity, quantityText);
        ShowAmounts();
        button.Clicked += OnBuy;
    }

    /// <summary>The gold or gems given and a gem price in the player's notation; a cash price is money, always in full digits.</summary>
    public void ShowAmounts()
    {
        var amount = GivesGold ? selectConfig.addGold : selectConfig.addGem;
        info.Text = AmountFormat.Text(amount) + " " + LanguageManager.GetText("etc.18");
        quantityText.Text = selectConfig.priceType == PriceType.Cash
            ? LanguageManager.Format("{0}{1:n0}", CashSign, selectConfig.price)
            : AmountFormat.Text(selectConfig.price);
    }

    // A bundle giving as many gems as gold counts as a gem bundle.
    private bool GivesGold => selectConfig.addGem < selectConfig.addGold;

    private void OnBuy()
    {
        if (selectConfig.priceType != PriceType.Cash)
        {
            GameManager.instance?.Buy(selectConfig);
            return;
        }
        AlertManager.Open(AlertType.NoStore, OnNoStoreAnswer);
    }

    private void OnNoStoreAnswer(bool confirmed)
    {
        if (confirmed) GameManager.instance?.Buy(selectConfig);
    }
}
