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

    protected override SaveManager GetInstance() => this;

    protected override void Awake()
    {
        OnLoad += () => Engine.Platform.Log("게임 파일 불러오기");
        OnSave += () => Engine.Platform.Log("게임 파일 저장하기");
        Engine.FocusChanged += OnFocusChanged;
        Engine.Paused += OnPaused;
        Engine.Quitting += Save;
    }

    protected override void Start() => StartRoutine(AutoSave());

    protected override void OnDestroyed()
    {
        Engine.FocusChanged -= OnFocusChanged;
        Engine.Paused -= OnPaused;
        Engine.Quitting -= Save;
    }

    /// <summary>Makes sure a record is present (main file, backup, or a fresh one), restarts its playing time and raises <see cref="OnLoad"/>.</summary>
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
    /// <see cref="OnSave"/>. A failed write propagates; the file not yet written keeps its previous content.
    /// Before the first load there is no record and nothing is written.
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
            OnSave?.Invoke();
        }
        finally
        {
            isActive = false;
        }
    }

    private GameData ReadFiles()
    {
        var record = SaveFallback.Load(FilePath, BackupFilePath, out var source);
        Engine.Platform.Log(source switch
        {
            SaveSource.Main => "FilePath",
            SaveSource.Backup => "backupFileName",
            _ => "reset",
        });
        return record;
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
                Save();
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
        if (wasInForeground && !(focused && !paused)) Save();
    }
}
