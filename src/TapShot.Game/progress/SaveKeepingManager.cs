using System.Collections;
using Qel.Stuck;
using Qel.Ui;
using Qel.Util;
using TapShot.Engine.Platform;

namespace Qel.Manager;

/// <summary>
/// Replacing the save from inside the game, and taking it out: a save file dropped onto the window is checked in
/// full and offered in the dialog beside the game played now (a file the game cannot use is refused with its
/// reason, changing nothing); so is a backup chosen in the options. A confirmed record is installed once play is
/// unloaded, keeping the record played until then as a backup, and the title loads with it. Export writes the
/// record into the user's documents folder and says where.
/// </summary>
public sealed class SaveKeepingManager : SceneSingleton<SaveKeepingManager>
{
    public RecordSwapDialogConnect dialog = null!;

    /// <summary>Where <see cref="Export"/> writes: the user's documents folder, or another a test gives.</summary>
    public Func<string> documentsFolder = UserFolder.Documents.ForUser;

    protected override SaveKeepingManager GetInstance() => this;

    protected override void Awake()
    {
        base.Awake();
        Engine.FileDropped += OnFileDropped;
    }

    protected override void OnDestroyed() => Engine.FileDropped -= OnFileDropped;

    /// <summary>Offers the save file at <paramref name="path"/> for import, or says why it cannot be used.</summary>
    public void OnFileDropped(string path)
    {
        // Between scenes, while signing in or before a record is loaded there is no game to compare or replace.
        if (MasterManager.instance is not { IsSettled: true } || SaveManager.instance?.Data == null)
        {
            Engine.Platform.Log($"A file dropped while the game is not on the title or in play is left alone: {path}");
            return;
        }
        var offered = SaveKeeping.Check(path);
        if (!offered.Accepted)
        {
            Engine.Platform.Log($"Cannot import {offered.Reason}; nothing was changed.");
            dialog.Refuse(SwapTexts.Import, ReasonText(offered));
            return;
        }
        Offer(SwapTexts.Import, offered.Data);
    }

    /// <summary>Asks whether <paramref name="offered"/> should replace the game played now, and installs it if the player says yes.</summary>
    public void Offer(SwapTexts texts, GameData offered)
    {
        var save = SaveManager.instance ?? throw new InvalidOperationException("SaveManager must exist to replace the save.");
        save.Mend(offered);
        dialog.Offer(texts, SaveManager.Record, offered, () => Install(offered));
    }

    /// <summary>Writes the record played now into the documents folder and says where in a toast, or why it could not.</summary>
    public void Export()
    {
        var file = Path.Combine(documentsFolder(), $"TapShot-save-{DateTime.Now:yyyyMMdd-HHmmss}.dat");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            SaveKeeping.Export(file, SaveManager.Record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log($"Could not export the record to {file}: {e.Message}");
            Toast("keep.export.failed", e.Message);
            return;
        }
        Engine.Platform.Log($"Exported the record to {file}.");
        Toast("keep.exported", UserFolder.HomeShortened(file));
    }

    /// <summary>Why a file cannot replace the save, in the player's language.</summary>
    public static string ReasonText(IncomingRecord offered) => offered.Refusal switch
    {
        RecordRefusal.Damaged => LanguageManager.GetText("keep.refused.damaged"),
        RecordRefusal.Foreign => LanguageManager.GetText("keep.refused.foreign"),
        RecordRefusal.Newer => LanguageManager.Format(LanguageManager.GetText("keep.refused.newer"), offered.Detail, GameData.CurrentVersion),
        _ => LanguageManager.Format(LanguageManager.GetText("keep.refused.unreadable"), offered.Detail),
    };

    private void Install(GameData offered)
    {
        var master = MasterManager.instance ?? throw new InvalidOperationException("MasterManager must exist to load the title.");
        master.IntroSceneLoad(Installing(offered));
    }

    private IEnumerator Installing(GameData offered)
    {
        var save = SaveManager.instance ?? throw new InvalidOperationException("SaveManager must exist to replace the save.");
        if (save.Replace(offered) is { } failure)
        {
            Engine.Platform.Log($"Could not replace the save: {failure}; nothing was changed.");
            Toast("keep.failed", failure);
        }
        yield break;
    }

    private void Toast(string key, string detail) => Engine.Platform.ShowToast(LanguageManager.Format(LanguageManager.GetText(key), detail));
}
