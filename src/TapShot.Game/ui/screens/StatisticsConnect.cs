using System.Collections;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Routines;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The statistics window, reached from the options: the lifetime figures of the progress record and of the play
/// statistics, the damage per second of each source as play stands (the player tapping at their rate of the latest
/// half minute), and the run's gold as a line. Everything is shown as the window opens and again twice a second while
/// it stays open, through the texts' own buffers.
/// </summary>
public sealed class StatisticsConnect : AbstractUiBodyConnect
{
    private const float RefreshInterval = 0.5f;
    private static readonly PlayStats NoStats = new();

    public UiText taps = null!;
    public UiText lifetimeGold = null!;
    public UiText lifetimeGems = null!;
    public UiText enhancements = null!;
    public UiText enhancementRate = null!;
    public UiText endings = null!;
    public UiText highestRow = null!;
    public UiText bosses = null!;
    public UiText playRun = null!;
    public UiText playTotal = null!;
    public UiText damageTotal = null!;
    public UiText runGold = null!;

    /// <summary>The damage chart's bars: gun, buddies, pets, items, critical hits.</summary>
    public readonly List<StatBar> damageBars = [];
    public GoldChart goldChart = null!;

    private readonly DamageRates _rates = new();
    private float _sinceRefresh;
    private long _chartedSamples = -1;
    private ushort _shownRow = ushort.MaxValue;

    public override IEnumerator OpenLogic()
    {
        _chartedSamples = -1;
        _shownRow = ushort.MaxValue;
        Refresh();
        yield return Wait.NextFrame;
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        _sinceRefresh += Engine.Time.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshInterval) return;
        Refresh();
    }

    private void Refresh()
    {
        _sinceRefresh = 0f;
        var record = SaveManager.Record;
        var play = PlayStatsManager.instance;
        var stats = play?.stats ?? NoStats;
        AmountFormat.Show(taps, record.TouchCount);
        AmountFormat.Show(lifetimeGold, record.AllAcquiredCoin);
        AmountFormat.Show(lifetimeGems, record.AllAcquiredGem);
        StatTexts.ShowPair(enhancements, record.EnhancementSuccessCount, record.EnhancementFailureCount);
        ShowRate(stats);
        AmountFormat.Show(endings, record.EndingCount);
        ShowRow(stats.highestRow);
        StatTexts.ShowPair(bosses, stats.bossesBeaten, stats.bossesFailed);
        StatTexts.ShowDuration(playRun, play?.RunSeconds ?? 0);
        StatTexts.ShowDuration(playTotal, stats.playSeconds);
        ShowDamage(record, play?.TapsPerSecond ?? 0);
        if (play == null) return;
        AmountFormat.Show(runGold, play.RunGold);
        if (play.SamplesTaken == _chartedSamples) return;
        _chartedSamples = play.SamplesTaken;
        goldChart.Show(play.goldSamples, play.SamplesTaken, PlayStatsManager.SampleInterval);
    }

    // The share of tries won against the share the table promised them, over the tries the statistics counted.
    private void ShowRate(PlayStats stats)
    {
        if (stats.enhancementTries == 0)
        {
            enhancementRate.SetText("-");
            return;
        }
        var won = 100.0 * stats.enhancementWins / stats.enhancementTries;
        var promised = stats.promisedPercent / stats.enhancementTries;
        enhancementRate.SetFormat("{0:0}% ({1:0}%)", won, promised, LanguageManager.Culture);
    }

    // Shown as the HUD's stage strip names a row; it changes seldom, so its text is only built when it does.
    private void ShowRow(ushort row)
    {
        if (row == _shownRow) return;
        _shownRow = row;
        if (row == 0)
        {
            highestRow.SetText("-");
            return;
        }
        var stages = ConfigManager.GetStageConfig();
        var stage = stages[Math.Min(row, stages.Length) - 1];
        highestRow.Text = $"<{stage.level}> {stage.stage}-{stage.enemyNum}";
    }

    private void ShowDamage(GameData record, double tapsPerSecond)
    {
        var rates = default(DamagePerSecond);
        if (GameManager.instance is { } game && record.GetGunData() is { } gun)
            rates = _rates.Of(record, record.SelectSkin, ConfigManager.GetGunDamage(gun.Id, gun.Enhancement), game.state.itemEffctTime, tapsPerSecond);
        var largest = Math.Max(Math.Max(Math.Max(rates.Gun, rates.Buddies), Math.Max(rates.Pets, rates.Items)), rates.Critical);
        AmountFormat.Show(damageTotal, (ulong)Math.Round(rates.Total));
        damageBars[0].Show(rates.Gun, largest, rates.Total);
        damageBars[1].Show(rates.Buddies, largest, rates.Total);
        damageBars[2].Show(rates.Pets, largest, rates.Total);
        damageBars[3].Show(rates.Items, largest, rates.Total);
        damageBars[4].Show(rates.Critical, largest, rates.Total);
    }
}
