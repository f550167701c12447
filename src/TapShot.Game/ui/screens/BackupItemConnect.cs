using System.Globalization;
using Qel.Manager;
using Qel.Stuck;
using Qel.Ui.Look;
using TapShot.Engine;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// One rolling backup in the restore list: when it was taken and on which shelf, the record's stage, gold and gems
/// and its mounted gun, and the button that offers it; a backup the game cannot use says so and offers nothing.
/// </summary>
public sealed class BackupItemConnect : Component
{
    public UiImage icon = null!;
    public UiText title = null!;
    public UiText subTitle = null!;
    public UiImage goldIcon = null!;
    public UiText gold = null!;
    public UiImage gemIcon = null!;
    public UiText gems = null!;
    public UiButton button = null!;

    // The record this entry offers; null for a backup that cannot be used.
    private GameData? _record;

    protected override void Awake() => button.Clicked += OnRestore;

    /// <summary>Shows <paramref name="entry"/>, its record already mended within the tables.</summary>
    public void Show(BackupEntry entry, Sprite? goldSprite, Sprite? gemSprite)
    {
        _record = entry.Record.Accepted ? entry.Record.Data : null;
        // Written as the "save backups" listing writes it, so the two are easy to match.
        title.Text = entry.Backup.Time.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var shelf = LanguageManager.GetText("keep.shelf." + entry.Backup.Tier.Name);
        subTitle.Text = _record is { } record ? $"{shelf} · {RecordTexts.Stage(record)}" : $"{shelf} · {LanguageManager.GetText("keep.unusable")}";
        goldIcon.Sprite = goldSprite;
        gemIcon.Sprite = gemSprite;
        goldIcon.Enabled = gemIcon.Enabled = _record != null;
        gold.Text = _record != null ? RecordTexts.Amount(_record.Coin) : "";
        gems.Text = _record != null ? RecordTexts.Amount(_record.Gem) : "";
        EntryParts.Show(icon, _record != null ? Gun(_record) : null);
        // An empty image would draw a blank square in the well.
        icon.Enabled = icon.Sprite != null;
        button.Interactable = _record != null;
    }

    private Sprite? Gun(GameData record) =>
        Engine.Resources.Load<Sprite>(ConfigManager.GetPath(ResourcePathType.Gun, ConfigManager.GetGunConfig(record.SelectGun).resourcePath));

    private void OnRestore()
    {
        if (_record != null) SaveKeepingManager.instance?.Offer(SwapTexts.Restore, _record);
    }
}
