using System.Collections;
using Qel.Manager;
using TapShot.Engine.Resources;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The restore window over the options: every rolling backup, newest first, as the "save backups" command lists
/// them, read again at each opening. Choosing one asks before it replaces the save; Esc or the close button goes
/// back to the options, and closing the options closes it too.
/// </summary>
public sealed class BackupListConnect : AbstractUiBodyConnect, IUiFocusHandler
{
    public UiRect content = null!;
    public Template contentPrefab = null!;
    public UiScrollView scrollRect = null!;
    public UiText empty = null!;
    public UiButton closeButton = null!;

    /// <summary>Entries are made once and reused at every opening; those past the backups are off.</summary>
    private readonly List<BackupItemConnect> _items = [];

    /// <summary>An entry is named by its number in the "save backups" listing ("backup.1" the newest), so a script clicks "backup.1/button".</summary>
    public static string EntryName(int number) => $"backup.{number}";

    public void OnCancel() => CloseWindowBody();

    public void OnSubmit() { }

    protected override void Awake()
    {
        base.Awake();
        closeButton.Clicked += OnCancel;
    }

    public override IEnumerator OpenLogic()
    {
        var backups = SaveKeeping.Backups(Engine.Platform.DataPath);
        var save = SaveManager.instance ?? throw new InvalidOperationException("SaveManager must exist to list the backups.");
        var goldSprite = Engine.Resources.Load<Sprite>("ui/gold");
        var gemSprite = Engine.Resources.Load<Sprite>("ui/gem");
        for (var i = 0; i < backups.Count; i++)
        {
            if (backups[i].Record.Data is { } record) save.Mend(record);
            if (i == _items.Count) _items.Add(NewItem());
            _items[i].Object.Name = EntryName(i + 1);
            _items[i].Object.SetActive(true);
            _items[i].Show(backups[i], goldSprite, gemSprite);
        }
        for (var i = backups.Count; i < _items.Count; i++) _items[i].Object.SetActive(false);
        empty.Object.SetActive(backups.Count == 0);
        scrollRect.NormalizedPosition = GemShopConnect.ListStart;
        yield return Wait.NextFrame;
    }

    private BackupItemConnect NewItem() =>
        Engine.Instantiate(contentPrefab, content.Object).GetComponent<BackupItemConnect>()
        ?? throw new InvalidOperationException($"The restore list's entry template carries no {nameof(BackupItemConnect)}.");
}
