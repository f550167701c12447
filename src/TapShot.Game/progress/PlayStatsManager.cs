using System.Buffers;
using System.Text.Json;
using Qel.Stuck;
using Qel.Util;

namespace Qel.Manager;

/// <summary>
/// Keeps the play statistics the progress record does not hold (<see cref="PlayStats"/>) in their own file in the
/// data folder, written off the main thread whenever the game saves and when it quits, each time atomically. A
/// damaged file is kept beside as a ".bad" copy and the counting starts afresh; the save is never touched. Also
/// follows the run itself: the time played, the gold earned, and readings of the gold and the taps every
/// <see cref="SampleInterval"/> seconds for the statistics window's chart and tap rate.
/// </summary>
public sealed class PlayStatsManager : SceneSingleton<PlayStatsManager>
{
    public const float SampleInterval = 10f;

    /// <summary>Readings kept: the latest 20 minutes of the run.</summary>
    public const int SampleCount = 120;

    /// <summary>The tap rate is the taps of the latest readings' span, half a minute.</summary>
    private const int TapRateSpan = 3;

    public PlayStats stats = new();

    /// <summary>The gold earned in the run so far, read every <see cref="SampleInterval"/> seconds of play from its start.</summary>
    public readonly SampleRing goldSamples = new(SampleCount);

    /// <summary>The record's tap count, read with the gold.</summary>
    public readonly SampleRing tapSamples = new(SampleCount);

    private readonly ArrayBufferWriter<byte> _bytes = new(512);
    private readonly Utf8JsonWriter _json;
    private SaveWriter? _writer;
    private SaveManager? _save;
    private int _seenWrites;
    private float _sinceSample;

    public PlayStatsManager() => _json = new Utf8JsonWriter(_bytes);

    public string FilePath => Path.Combine(Engine.Platform.DataPath, PlayStatsFile.FileName);

    /// <summary>Seconds played in the game scene in this run.</summary>
    public double RunSeconds { get; private set; }

    /// <summary>Gold paid in this run: hits, kills, rewards and purchases of gold.</summary>
    public ulong RunGold { get; private set; }

    /// <summary>Readings taken in the run, also those the ring no longer holds; the oldest kept was taken at (this − count) × the interval.</summary>
    public long SamplesTaken { get; private set; }

    /// <summary>The player's taps a second over the latest half minute of readings; 0 before two readings.</summary>
    public double TapsPerSecond
    {
        get
        {
            if (tapSamples.Count < 2) return 0;
            var span = Math.Min(tapSamples.Count - 1, TapRateSpan);
            return (tapSamples.Latest - tapSamples[tapSamples.Count - 1 - span]) / (span * (double)SampleInterval);
        }
    }

    protected override void Awake()
    {
        var read = PlayStatsFile.Read(FilePath);
        stats = read.Stats ?? new PlayStats();
        if (read.State == SaveFileState.Damaged) KeepDamaged(read.Reason);
        else if (read.State == SaveFileState.Unreadable)
            Engine.Platform.Log($"The statistics file {PlayStatsFile.FileName} cannot be read ({read.Reason}); counting starts afresh.");
        _writer = new SaveWriter(FilePath);
        // The first write of the run then neither starts a thread nor warms the writer inside a frame.
        _writer.Start();
        PlayStatsFile.Write(stats, _json, _bytes);
        _save = SaveManager.instance;
        if (_save != null) _save.OnSave += Persist;
        Engine.Quitting += PersistAndFlush;
    }

    protected override void OnDestroyed()
    {
        if (_save != null) _save.OnSave -= Persist;
        Engine.Quitting -= PersistAndFlush;
        _writer?.Dispose();
        _json.Dispose();
    }

    // Only play counts: the title, the ending and the loading between them do not.
    protected override void Update()
    {
        if (GameManager.instance is not { IsEnding: false }) return;
        if (SamplesTaken == 0) TakeSample();
        var dt = Engine.Time.UnscaledDeltaTime;
        RunSeconds += dt;
        stats.playSeconds += dt;
        _sinceSample += dt;
        if (_sinceSample < SampleInterval) return;
        _sinceSample -= SampleInterval;
        TakeSample();
    }

    public void CountGold(ulong unit) => RunGold = unit > ulong.MaxValue - RunGold ? ulong.MaxValue : RunGold + unit;

    public void CountBoss(bool beaten)
    {
        if (beaten) stats.bossesBeaten++;
        else stats.bossesFailed++;
    }

    /// <summary>One enhancement try that the table gave <paramref name="chance"/> percent.</summary>
    public void CountEnhancement(float chance, bool won)
    {
        stats.enhancementTries++;
        if (won) stats.enhancementWins++;
        stats.promisedPercent += Math.Clamp(chance, 0f, 100f);
    }

    public void ReachRow(ushort row) => stats.highestRow = Math.Max(stats.highestRow, row);

    /// <summary>Hands the counters to the writer; nothing is written when the file already holds them.</summary>
    public void Persist()
    {
        if (_writer == null) return;
        TakeWriteFailure();
        _bytes.ResetWrittenCount();
        PlayStatsFile.Write(stats, _json, _bytes);
        _writer.Submit(_bytes.WrittenSpan);
    }

    /// <summary>Waits until the counters handed over are on the disk (at most as long as the save waits).</summary>
    public void Flush()
    {
        if (_writer == null) return;
        if (!_writer.Flush(SaveManager.FlushTimeout))
            Engine.Platform.Log($"The statistics file {PlayStatsFile.FileName} was not written within {SaveManager.FlushTimeout.TotalSeconds:0} seconds.");
        TakeWriteFailure();
    }

    private void PersistAndFlush()
    {
        Persist();
        Flush();
    }

    private void TakeSample()
    {
        goldSamples.Add(RunGold);
        tapSamples.Add(SaveManager.instance?.Data?.TouchCount ?? 0);
        SamplesTaken++;
    }

    // A failure is told once, when the write that failed is first noticed.
    private void TakeWriteFailure()
    {
        if (_writer == null || _writer.FinishedWrites == _seenWrites) return;
        _seenWrites = _writer.FinishedWrites;
        if (_writer.LastFailure is { } failure) Engine.Platform.Log($"Could not write the statistics file {PlayStatsFile.FileName}: {failure.Message}");
    }

    // The next write replaces the damaged file, so a copy is all that is left of it to look at.
    private void KeepDamaged(string reason)
    {
        try
        {
            var copy = Path.GetFileName(SaveFile.KeepDamaged(FilePath));
            Engine.Platform.Log($"The statistics file {PlayStatsFile.FileName} is damaged ({reason}); kept it as {copy} and started counting afresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log($"The statistics file {PlayStatsFile.FileName} is damaged ({reason}) and no copy could be kept ({e.Message}); counting starts afresh.");
        }
    }
}
