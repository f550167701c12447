using System.Collections;
using Qel.Stuck;
using Qel.Util;
using TapShot.Engine.Routines;

namespace Qel.Manager;

/// <summary>
/// Owns the live progress record and keeps it on disk: loads it from the main file, else the backup, else a fresh
/// record; writes both files on every save, off the main thread; saves on its own every second once ten minutes
/// of play have passed, when the app goes to the background and when it quits (then waiting for the disk).
/// </summary>
public sealed class SaveManager : SceneSingleton<SaveManager>
{
    /// <summary>One-second ticks before the automatic save starts; after that every tick saves.</summary>
    public const int AutoSaveTime = 600;
    public const string fileName = "gamesave.dat";
    public const string backupFileName = "gamesave_backup.dat";

    internal GameData? data;

    /// <summary>True while a load or a save runs (so also inside their event handlers).</summary>
    internal bool isActive;

    internal int saveWaitTime;

    private readonly GameDataWriter _bf = new();
    private SaveWriter? _writer;
    private int _seenWrites;
    private string? _loggedBackupFailure;
    private readonly Wait _autoSaveTick = Wait.Seconds(1f);
    private bool _focused = true;
    private bool _paused;

    public event Action? OnLoad;

    /// <summary>Raised after every save, once the record is handed to the writer.</summary>
    public event Action? OnSave;

    public string FilePath => Path.Combine(Engine.Platform.DataPath, fileName);
    public string BackupFilePath => Path.Combine(Engine.Platform.DataPath, backupFileName);
    public bool IsGameDataLoad => data != null;

    /// <summary>The record of the run for code outside the game, such as the desktop's autoplay; null until loaded.</summary>
    public GameData? Data => data;

    /// <summary>The record of the running game, for the windows that show it; an error before one is loaded.</summary>
    public static GameData Record => instance?.data ?? throw new InvalidOperationException("No progress record is loaded.");

    /// <summary>
    /// When the record this run read from disk was last saved: the modification time (UTC) of the file it came
    /// from, as the save format keeps no time of its own. Null for a new game, a time that could not be read, and
    /// once taken.
    /// </summary>
    internal DateTime? savedBeforeRun;

    /// <summary>Why the latest write of the files failed; null once one succeeds.</summary>
    public string? SaveFailure { get; private set; }

    protected override SaveManager GetInstance() => this;

    protected override void Awake()
    {
        OnLoad += () => Engine.Platform.Log("게임 파일 불러오기");
        OnSave += () => Engine.Platform.Log("게임 파일 저장하기");
        Engine.FocusChanged += OnFocusChanged;
        Engine.Paused += OnPaused;
        Engine.Quitting += SaveAndFlush;
    }

    protected override void Start() => StartRoutine(AutoSave());

    protected override void OnDestroyed()
    {
        Engine.FocusChanged -= OnFocusChanged;
        Engine.Paused -= OnPaused;
        Engine.Quitting -= SaveAndFlush;
        _writer?.Dispose();
    }

    /// <summary>
    /// Makes sure a record is present (main file, backup, or a fresh one), restarts its playing time and raises
    /// <see cref="OnLoad"/>. A damaged file is kept beside as a ".bad" copy before the next one is tried; a file
    /// that cannot be read at all throws <see cref="SaveUnreadableException"/> and leaves no record, so nothing is saved.
    /// </summary>
    public void Load()
    {
        isActive = true;
        try
        {
            data ??= ReadFiles();
            data.Initializer();
            // The first save of the run then neither starts a thread nor compiles the writer inside a frame.
            Writer.Start();
            _bf.Write(data);
            OnLoad?.Invoke();
        }
        finally
        {
            isActive = false;
        }
    }

    /// <summary>
    /// Hands the record to the save writer, which replaces the main file, then the backup, each atomically and
    /// flushed to the disk, on a thread of its own, and raises <see cref="OnSave"/>. Nothing is written when the
    /// files already hold these bytes. A write that fails is logged and shown to the player when it ends (see
    /// <see cref="SaveFailure"/>); the next save tries again. Before the first load there is no record and nothing is written.
    /// </summary>
    public void Save()
    {
        if (data == null) return;
        isActive = true;
        try
        {
            Writer.Submit(_bf.Write(data));
            OnSave?.Invoke();
        }
        finally
        {
            isActive = false;
        }
    }

    /// <summary>
    /// The time the record read at the start of the run was last saved, handed out once: only the first game scene
    /// of a run follows a time the game was closed.
    /// </summary>
    public DateTime? TakeSavedBeforeRun()
    {
        var saved = savedBeforeRun;
        savedBeforeRun = null;
        return saved;
    }

    /// <summary>Waits until every save handed over is on the disk (at most <see cref="FlushTimeout"/>) and tells how the last write went.</summary>
    public void Flush()
    {
        if (_writer == null) return;
        if (!_writer.Flush(FlushTimeout))
        {
            ReportFailure($"the disk did not finish writing within {FlushTimeout.TotalSeconds:0} seconds", SaveTexts.DiskTooSlow);
            return;
        }
        TakeWriteOutcome();
    }

    /// <summary>
    /// Makes <paramref name="incoming"/> the record of the run and of both files, keeping the record played until
    /// now on the backups' "replaced" shelf first. Every save handed over is on the disk before anything changes, and
    /// the new record goes through the writer like any save, so no write of the old record can land after it. The
    /// record's timing restarts at the next <see cref="Load"/>. Null when done; else why not, and nothing changed.
    /// </summary>
    public string? Replace(GameData incoming)
    {
        if (data == null) throw new InvalidOperationException("No progress record is loaded to be replaced.");
        Save();
        if (!Writer.Flush(FlushTimeout)) return $"the disk did not finish writing within {FlushTimeout.TotalSeconds:0} seconds";
        TakeWriteOutcome();
        try
        {
            var kept = SaveKeeping.KeepReplaced(Engine.Platform.DataPath, data);
            Engine.Platform.Log($"Kept the record played until now (row {data.StageID}, {data.Coin} gold) as {Path.GetFileName(kept)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        Mend(incoming);
        data = incoming;
        // Its file's time says when it was made elsewhere, not how long this game was closed.
        savedBeforeRun = null;
        Save();
        Flush();
        Engine.Platform.Log($"The record is now row {data.StageID} with {data.Coin} gold and {data.Gem} gems.");
        return null;
    }

    /// <summary>How long quitting waits for the disk.</summary>
    public static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(10);

    private SaveWriter Writer => _writer ??= new SaveWriter(FilePath, BackupFilePath)
    {
        Backups = new SaveBackups(Engine.Platform.DataPath, () => DateTime.UtcNow),
    };

    protected override void Update() => TakeWriteOutcome();

    // An outcome is taken once, on the main thread: a failure is logged and shown, a success clears it.
    private void TakeWriteOutcome()
    {
        if (_writer == null || _writer.FinishedWrites == _seenWrites) return;
        _seenWrites = _writer.FinishedWrites;
        if (_writer.BackupFailure is { } backupFailure && backupFailure != _loggedBackupFailure)
            Engine.Platform.Log($"Could not keep a rolling backup: {backupFailure}");
        _loggedBackupFailure = _writer.BackupFailure;
        if (_writer.LastFailure is { } failure) ReportFailure(failure.Message, SaveTexts.ReasonOf(failure));
        else SaveFailure = null;
    }

    // The log keeps the system's words; the player reads the reason in their language where there is one for it.
    private void ReportFailure(string reason, string? reasonTextId)
    {
        SaveFailure = reason;
        Engine.Platform.Log($"Could not save: {reason}");
        if (ConfigManager.instance == null) return;
        var told = reasonTextId != null ? LanguageManager.GetText(reasonTextId) : reason.Replace(Engine.Platform.DataPath + Path.DirectorySeparatorChar, "", StringComparison.Ordinal);
        Tell(SaveTexts.SaveFailed, told);
    }

    // Quitting is the last save point: its save must be on the disk before the run ends.
    private void SaveAndFlush()
    {
        Save();
        Flush();
    }

    private GameData ReadFiles()
    {
        var outcome = SaveFallback.Load(FilePath, BackupFilePath);
        foreach (var damaged in outcome.Damaged) KeepDamaged(damaged);
        Engine.Platform.Log(outcome.Source switch
        {
            SaveSource.Main => "FilePath",
            SaveSource.Backup => "backupFileName",
            _ => "reset",
        });
        savedBeforeRun = outcome.Source switch
        {
            SaveSource.Main => ModifiedTime(FilePath),
            SaveSource.Backup => ModifiedTime(BackupFilePath),
            _ => null,
        };
        // A new game is made inside the tables.
        if (outcome.Source != SaveSource.Fresh) Mend(outcome.Data);
        return outcome.Data;
    }

    /// <summary>Brings a record read from a file within the tables, each change logged; without the tables (a bare engine in a tool) there is nothing to check against.</summary>
    public void Mend(GameData record)
    {
        if (ConfigManager.instance == null) return;
        foreach (var line in RecordMending.Mend(record)) Engine.Platform.Log("Mended the record: " + line);
    }

    private static DateTime? ModifiedTime(string path)
    {
        try
        {
            return File.GetLastWriteTimeUtc(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The next save replaces the damaged file, so a copy is all that is left of it for support to look at.
    private void KeepDamaged(SaveFileRead damaged)
    {
        var name = Path.GetFileName(damaged.Path);
        try
        {
            var copy = Path.GetFileName(SaveFile.KeepDamaged(damaged.Path));
            Engine.Platform.Log($"The save file {name} is damaged ({damaged.Reason}); kept it as {copy}.");
            Tell(SaveTexts.SaveDamaged, copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log($"The save file {name} is damaged ({damaged.Reason}) and no copy could be kept: {e.Message}");
            Tell(SaveTexts.SaveDamaged, name);
        }
    }

    // The texts live in the tables; without them (a bare engine in a tool) there is nothing to show.
    private void Tell(string textId, string detail)
    {
        if (ConfigManager.instance == null) return;
        Engine.Platform.ShowToast(LanguageManager.Format(LanguageManager.GetText(textId), detail));
    }

    // The counter is never reset: the first automatic save comes after 601 ticks, and every tick after it saves.
    private IEnumerator AutoSave()
    {
        while (true)
        {
            yield return _autoSaveTick;
            saveWaitTime++;
            if (saveWaitTime > AutoSaveTime)
            {
                Engine.Platform.Log("오토 세이브");
                Save();
            }
        }
    }

    // Losing focus and being minimised often come together; going to the background saves once.
    private void OnFocusChanged(bool isFocused) => ChangeForeground(isFocused, _paused);

    private void OnPaused(bool isPaused) => ChangeForeground(_focused, isPaused);

    private void ChangeForeground(bool isFocused, bool isPaused)
    {
        var wasInForeground = _focused && !_paused;
        _focused = isFocused;
        _paused = isPaused;
        if (wasInForeground && !(_focused && !_paused)) Save();
    }
}
