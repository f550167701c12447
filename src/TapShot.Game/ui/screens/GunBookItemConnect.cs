using System.Collections;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>One owned gun in the gun book: its picture, name and enhancement level, marked when mounted. Tapping it opens the gun in gun selection.</summary>
public sealed class GunBookItemConnect : Component
{
    /// <summary>The width a gun's picture is shown at in its card.</summary>
    public const float PictureSide = 240f;

    public UiText reinforceText = null!;
    public UiText gunName = null!;
    public UiImage gunImage = null!;
    public UiImage select = null!;
    public UiButton button = null!;
    public GunSelectConnect gunSelectUi = null!;
    public UiBodyConnect bodyUi = null!;
    public GunConfig selectGunConfig;
    public int index;

    /// <summary>Binds the entry to the gun selection window it fills and the container that opens it.</summary>
    public void Initializer(GunSelectConnect gunSelect, UiBodyConnect body)
    {
        gunSelectUi = gunSelect;
        bodyUi = body;
        button.Clicked += OnClick;
    }

    /// <summary>Shows the owned gun at <paramref name="position"/>; runs until its picture has loaded.</summary>
    public IEnumerator UpdateGun(int position)
    {
        var data = SaveManager.Record;
        var gun = data.GetGunData(position) ?? throw new ArgumentOutOfRangeException(nameof(position), position, "No owned gun at this position.");
        reinforceText.Text = GunTexts.Level(gun.Enhancement);
        reinforceText.Color = GunTexts.LevelColor(gun.Enhancement);
        var config = ConfigManager.GetGunConfig(gun.Id);
        // Named by its gun, so scripts and tests find the entry of a gun.
        Object.Name = config.name;
        gunName.Text = LanguageManager.GetText(config.name);
        select.Enabled = data.SelectGun == gun.Id;
        var picture = Engine.Resources.LoadAsync<Sprite>(ConfigManager.GetPath(ResourcePathType.Gun, config.resourcePath));
        yield return picture;
        EntryParts.Show(gunImage, picture.Asset, PictureSide);
        selectGunConfig = config;
        index = position;
    }

    protected override void Awake() =>
        button = GetComponent<UiButton>() ?? throw new InvalidOperationException($"The gun book entry '{Object.Name}' needs a button on its object.");

    private void OnClick()
    {
        gunSelectUi.UpdateGun(index, selectGunConfig, gunImage.Sprite);
        bodyUi.Open(OpenBody.GunSelect);
    }
}
