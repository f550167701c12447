using System.Collections;
using Qel.Manager;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The skill shop window: one entry for every row of the skill table, in table order. The list is built at the
/// first opening behind the busy overlay; every opening refreshes each entry from the progress record.
/// </summary>
public sealed class BuySkillConnect : AbstractUiBodyConnect
{
    public UiRect content = null!;
    public Template contentPrefab = null!;
    public ContentLoadingConnect contentLoadingConnect = null!;

    public override IEnumerator Initializer()
    {
        var rows = ConfigManager.GetSkillConfig();
        yield return contentLoadingConnect.OpenWindowBody();
        foreach (var row in rows)
        {
            var entry = Engine.Instantiate(contentPrefab, content.Object);
            // Named by the row's text id, so scripts and tests can tell the entries apart.
            entry.Name = row.name;
            var item = entry.GetComponent<Skill_ItemConnect>() ?? throw new InvalidOperationException($"The skill shop's entry template carries no {nameof(Skill_ItemConnect)}.");
            yield return item.Initializer(row);
        }
        yield return contentLoadingConnect.CloseWindowBody();
    }

    public override IEnumerator OpenLogic()
    {
        // A list of its own: an opening may begin while the refresh of the last one still runs.
        var entries = new List<Skill_ItemConnect>();
        content.Object.GetComponentsInChildren(entries, includeInactive: true);
        foreach (var entry in entries) yield return entry.UpdateData();
    }

    protected override void Awake()
    {
        base.Awake();
        contentLoadingConnect = Engine.FindComponent<ContentLoadingConnect>() ?? throw new InvalidOperationException("The skill shop needs the busy overlay in the scene.");
    }
}
