using System.Collections;
using Qel.Manager;
using TapShot.Engine.Routines;

namespace Qel.Ui.Body;

/// <summary>
/// The enhancement table window: the success chance of every enhancement level, one row per level, filled once
/// from the enhancement table at the first opening. Rows the table has no level for stay hidden.
/// </summary>
public sealed class EnhancementTableConnect : AbstractUiBodyConnect
{
    public List<EnhancementItemConnect> enhancements = [];

    public override IEnumerator Initializer()
    {
        var levels = ConfigManager.GetEnhancedChanceConfigs();
        for (var i = 0; i < enhancements.Count; i++)
        {
            if (i < levels.Length) enhancements[i].UpdateData(levels[i]);
            else enhancements[i].Object.SetActive(false);
        }
        yield return Wait.NextFrame;
    }
}
