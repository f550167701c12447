using System.Collections;
using Qel.Stuck;
using Qel.Ui;
using TapShot.Engine.Routines;

namespace Qel.Manager;

public sealed partial class GameManager
{
    /// <summary>The "While you were away" dialog, shown once the start has paid for time away.</summary>
    public AwayDialogConnect awayDialog = null!;

    /// <summary>Where the time of day comes from; tests fix it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>What the start of this scene paid for the time the game was closed; null when it paid nothing.</summary>
    public AwayEarnings? PaidAway { get; private set; }

    // From the payment until the player puts its dialog away.
    private bool _awayDialogUp;

    private static readonly Func<bool> NoLoadingShown = () =>
        MasterManager.instance is not { } master || !(master.scenesLoadingConnect.IsOpen || master.contentLoadingConnect.IsOpen);

    // Runs at the start, after the damage model: no item runs yet, so only the automatic shot, the buddies and the
    // pets count.
    private void PayAwayEarnings()
    {
        var saved = RequireSaveManager().TakeSavedBeforeRun();
        if (!Option.AwayEarnings || saved is not { } savedAt) return;
        var now = Clock.GetUtcNow().UtcDateTime;
        var counted = AwayEarnings.CountedTime(savedAt, now);
        if (counted == TimeSpan.Zero || !AwayEarnings.TryFindRow(Data.StageID, out var stage)) return;
        var earnings = AwayEarnings.Of(_figures, state.buddyDamages, RowEnemy.Of(stage), counted, Engine.Time.TargetFrameRate);
        var data = Data;
        // As any payment, it never takes the balance to the top of its range.
        var room = ulong.MaxValue - data.Coin;
        var paid = Math.Min(earnings.Gold, room == 0 ? 0 : room - 1);
        if (paid == 0) return;
        data.Coin += paid;
        PaidAway = earnings with { Gold = paid };
        RequireSaveManager().Save();
        Engine.Platform.Log($"Paid {paid} gold for {counted.TotalMinutes:0} minutes away on row {stage.id}.");
        _awayDialogUp = true;
        awayDialog.OnCloseEvent += () => _awayDialogUp = false;
        StartRoutine(ShowAway(now - savedAt, PaidAway.Value));
    }

    // Over the game once the loading screens are gone, while the HUD counts up to the new balance.
    private IEnumerator ShowAway(TimeSpan away, AwayEarnings earnings)
    {
        yield return Wait.Until(NoLoadingShown);
        awayDialog.Show(away, earnings);
        uiConnect.SetGold(Data.Coin);
        SoundManager.Play("effect.coin.get");
    }
}
