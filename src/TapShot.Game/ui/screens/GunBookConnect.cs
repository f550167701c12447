using System.Collections;
using Qel.Manager;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The gun book window: one entry for every gun the player owns, in the order they were won, the mounted one marked.
/// Every opening refreshes the entries behind the busy overlay, adding entries for guns won since; tapping one opens
/// it in gun selection.
/// </summary>
public sealed class GunBookConnect : AbstractUiBodyConnect
{
    public UiRect content = null!;
    public Template contentPrefab = null!;
    public ContentLoadingConnect contentLoadingConnect = null!;

    private readonly List<GunBookItemConnect> _entries = [];

    public override IEnumerator OpenLogic()
    {
        yield return contentLoadingConnect.OpenWindowBody();
        var owned = SaveManager.Record.GetGunKeys();
        for (var i = 0; i < owned.Length; i++)
        {
            if (i == _entries.Count) _entries.Add(NewEntry());
            yield return _entries[i].UpdateGun(i);
        }
        yield return contentLoadingConnect.CloseWindowBody();
    }

    protected override void Awake()
    {
        base.Awake();
        contentLoadingConnect = Engine.FindComponent<ContentLoadingConnect>() ?? throw new InvalidOperationException("The gun book needs the busy overlay in the scene.");
    }

    private GunBookItemConnect NewEntry()
    {
        var entry = Engine.Instantiate(contentPrefab, content.Object).GetComponent<GunBookItemConnect>()
            ?? throw new InvalidOperationException($"The gun book's entry template carries no {nameof(GunBookItemConnect)}.");
        var container = Object.GetComponentInParent<UiBodyConnect>() ?? throw new InvalidOperationException("The gun book sits outside the window container.");
        entry.Initializer(container.gunSelectConnect, container);
        return entry;
    }
}
