using System.Collections;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Look;
using TapShot.Engine.Resources;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The gun selection window: one owned gun in detail (name, damage, enhancement level and bonus, the price of the
/// next enhancement), steps to the previous and next owned gun, and the buttons that enhance and mount it and open
/// the enhancement table. A gun at its maximum level shows so and cannot be enhanced further.
/// </summary>
public sealed class GunSelectConnect : AbstractUiBodyConnect
{
    /// <summary>The width the gun's picture is shown at.</summary>
    public const float PictureSide = 520f;

    public UiButton itemEnhancementTableButton = null!;
    public UiText text1 = null!;
    public UiText text2 = null!;
    public UiText text3 = null!;
    public UiText text4 = null!;
    public UiImage gunImage = null!;
    public UiText reinforceCost = null!;
    public UiButton prevButton = null!;
    public UiButton nextButton = null!;
    public UiButton reinforceButton = null!;
    public UiButton mountingButton = null!;
    public GunConfig selectGunConfig;
    public int selectIndex;

    // The picture being loaded; a later step replaces it, so a slow load never shows an older gun.
    private string _picturePath = "";

    /// <summary>Shows the owned gun at <paramref name="index"/> with <paramref name="gunConfig"/> and the picture given (none until one loads).</summary>
    public void UpdateGun(int index, GunConfig gunConfig, Sprite? sprite)
    {
        var data = SaveManager.Record;
        var gun = data.GetGunData(index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No owned gun at this position.");
        EntryParts.Show(gunImage, sprite, PictureSide);
        text2.Text = LanguageManager.GetText(gunConfig.name);
        text4.Text = AmountFormat.Text(ConfigManager.GetGunDamage(gun.Id, gun.Enhancement));
        text1.Text = GunTexts.Level(gun.Enhancement);
        text1.Color = GunTexts.LevelColor(gun.Enhancement);
        text3.Text = gun.Enhancement == 0
            ? ""
            : LanguageManager.Format(LanguageManager.GetText("etc.33"), ConfigManager.GetEnhancedChanceConfig(gun.Enhancement).attackUp);
        prevButton.Interactable = data.GetGunData(index - 1) != null;
        nextButton.Interactable = data.GetGunData(index + 1) != null;
        var atMaximum = gun.Enhancement >= gunConfig.maxLv;
        reinforceCost.Text = atMaximum
            ? LanguageManager.GetText("etc.34")
            : AmountFormat.Text(ConfigManager.NextEnhancedCost(gun.Id, gun.Enhancement));
        reinforceButton.Interactable = !atMaximum;
        mountingButton.Interactable = data.SelectGun != gunConfig.id;
        selectGunConfig = gunConfig;
        selectIndex = index;
    }

    /// <summary>Shows the current gun again with the picture it has, after enhancing or mounting it.</summary>
    public void UpdateGun() => UpdateGun(selectIndex, selectGunConfig, gunImage.Sprite);

    /// <summary>Steps to the owned gun at <paramref name="index"/>: its details at once, its picture when loaded.</summary>
    public void ClickButtion(int index)
    {
        var gun = SaveManager.Record.GetGunData(index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No owned gun at this position.");
        var config = ConfigManager.GetGunConfig(gun.Id);
        _picturePath = ConfigManager.GetPath(ResourcePathType.Gun, config.resourcePath);
        StartRoutine(LoadPicture(_picturePath));
        UpdateGun(index, config, null);
    }

    public override IEnumerator Initializer()
    {
        prevButton.Clicked += OnPrevious;
        nextButton.Clicked += OnNext;
        reinforceButton.Clicked += OnReinforce;
        mountingButton.Clicked += OnMount;
        yield return Wait.NextFrame;
    }

    protected override void Awake()
    {
        base.Awake();
        itemEnhancementTableButton.Clicked += OnEnhancementTable;
    }

    private IEnumerator LoadPicture(string path)
    {
        var picture = Engine.Resources.LoadAsync<Sprite>(path);
        yield return picture;
        if (path == _picturePath) EntryParts.Show(gunImage, picture.Asset, PictureSide);
    }

    private void OnPrevious() => ClickButtion(selectIndex - 1);

    private void OnNext() => ClickButtion(selectIndex + 1);

    private void OnReinforce()
    {
        GameManager.instance?.Reinforce(selectGunConfig);
        UpdateGun();
    }

    private void OnMount()
    {
        GameManager.instance?.GunMount(selectGunConfig);
        UpdateGun();
    }

    private void OnEnhancementTable() => Object.GetComponentInParent<UiBodyConnect>()?.Open(OpenBody.ItemEnhancement);
}
