using System.Collections;
using Qel.Stuck;
using Qel.Util;
using TapShot.Engine.Routines;

namespace Qel.Manager;

/// <summary>
/// Owns the live progress record and keeps it on disk: loads it from the main file, else the backup, else a fresh
/// record; writes both files on every save; saves on its own every second once ten minutes of play have passed,
/// when the app goes to the background and when it quits.
/// </summary>
public sealed class SaveManager : SceneSingleton<SaveManager>
{
    /// <summary>One-second ticks before the automatic save starts; after that every tick saves.</summary>
    public const int AutoSaveTime = 600;
    public const string fileName = "gamesave.dat";
    public const string backupFileName = "gamesave_backup.dat";

#pragma warning disable IDE1006 // the record and the counters keep the names the rest of the game uses
    internal GameData? data;

    /// <summary>True while a load or a save runs (so also inside their event handlers).</summary>
    internal bool isActive;

    internal int saveWaitTime;
#pragma warning restore IDE1006

    private readonly GameDataWriter bf = new();
    private readonly Wait autoSaveTick = Wait.Seconds(1f);
    private bool focused = true;
    private bool paused;

    public event Action? OnLoad;

    /// <summary>Raised after every save that wrote both files.</summary>
    public event Action? OnSave;

    public string FilePath => Path.Combine(Engine.Platform.DataPath, fileName);
    public string BackupFilePath => Path.Combine(Engine.Platform.DataPath, backupFileName);
    public bool IsGameDataLoad => data != null;

    /// <summary>Why the latest save could not be written; null once a save succeeds.</summary>
    public string? SaveFailure { get; private set; }

    protected override SaveManager GetInstance() => this;

    protected override void Awake()
    {
        OnLoad += () => Engine.Platform.Log("게임 파일 불러오기");
        OnSave += () => Engine.Platform.Log("게임 파일 저장하기");
        Engine.FocusChanged += OnFocusChanged;
        Engine.Paused += OnPaused;
        Engine.Quitting += SaveAtSavePoint;
    }

    protected override void Start() => StartRoutine(AutoSave());

    protected override void OnDestroyed()
    {
        Engine.FocusChanged -= OnFocusChanged;
        Engine.Paused -= OnPaused;
        Engine.Quitting -= SaveAtSavePoint;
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
            OnLoad?.Invoke();
        }
        finally
        {
            isActive = false;
        }
    }

    /// <summary>
    /// Writes the record to the main file, then to the backup, each replaced atomically, and raises
    /// <see cref="OnSave"/>. A failed write is logged and shown to the player, then propagates; the file not yet
    /// written keeps its previous content. Before the first load there is no record and nothing is written.
    /// </summary>
    public void Save()
    {
        if (data == null) return;
        isActive = true;
        try
        {
            var bytes = bf.Write(data);
            SaveFile.Write(FilePath, bytes);
            SaveFile.Write(BackupFilePath, bytes);
            SaveFailure = null;
            OnSave?.Invoke();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            SaveFailure = e.Message;
            Engine.Platform.Log($"Could not save: {e.Message}");
            Tell(SaveTexts.SaveFailed, e.Message);
            throw;
        }
        finally
        {
            isActive = false;
        }
    }

    private static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    // The automatic save, the background and quitting have no caller to hand a failure to: it was told, and the next save point tries again.
    private void SaveAtSavePoint()
    {
        try
        {
            Save();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
        }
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
        return outcome.Data;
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
        catch (Exception e) when (IsWriteFailure(e))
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
            yield return autoSaveTick;
            saveWaitTime++;
            if (saveWaitTime > AutoSaveTime)
            {
                Engine.Platform.Log("오토 세이브");
                SaveAtSavePoint();
            }
        }
    }

    // Losing focus and being minimised often come together; going to the background saves once.
    private void OnFocusChanged(bool isFocused) => ChangeForeground(isFocused, paused);

    private void OnPaused(bool isPaused) => ChangeForeground(focused, isPaused);

    private void ChangeForeground(bool isFocused, bool isPaused)
    {
        var wasInForeground = focused && !paused;
        focused = isFocused;
        paused = isPaused;
        if (wasInForeground && !(focused && !paused)) SaveAtSavePoint();
    }
}
