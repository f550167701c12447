using System.Collections;
using System.Numerics;
using Qel.Manager;
using TapShot.Engine.Resources;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The gem shop window: one entry for every bundle of the shop table, in table order, built at the first opening
/// behind the busy overlay. Every opening shows the list from its start, its amounts in the player's notation.
/// </summary>
public sealed class GemShopConnect : AbstractUiBodyConnect
{
    /// <summary>The list's start: its left end and its top.</summary>
    public static readonly Vector2 ListStart = new(0f, 1f);

    public UiRect content = null!;
    public Template contentPrefab = null!;
    public UiScrollView scrollRect = null!;
    public ContentLoadingConnect contentLoadingConnect = null!;

    public override IEnumerator Initializer()
    {
        var rows = ConfigManager.GetBuyConfig();
        yield return contentLoadingConnect.OpenWindowBody();
        foreach (var row in rows)
        {
            var entry = Engine.Instantiate(contentPrefab, content.Object);
            entry.Name = row.name;
            var item = entry.GetComponent<BuyItemConnect>() ?? throw new InvalidOperationException($"The gem shop's entry template carries no {nameof(BuyItemConnect)}.");
            yield return item.Initializer(row);
        }
        yield return contentLoadingConnect.CloseWindowBody();
    }

    protected override void Awake()
    {
        base.Awake();
        contentLoadingConnect = Engine.FindComponent<ContentLoadingConnect>() ?? throw new InvalidOperationException("The gem shop needs the busy overlay in the scene.");
        OnOpenEvent += ShowAmounts;
        OnOpenEvent += ScrollToStart;
    }

    // The amounts follow a notation changed since the last opening.
    private void ShowAmounts()
    {
        foreach (var entry in content.Object.Children) entry.GetComponent<BuyItemConnect>()?.ShowAmounts();
    }

    private void ScrollToStart() => scrollRect.NormalizedPosition = ListStart;
}
