using Qel.Manager;
using Qel.Ui.Body;
using TapShot.Engine;
using TapShot.Engine.Input;
using TapShot.Engine.Platform;
using TapShot.Engine.Rendering;

namespace Qel.Ui;

/// <summary>
/// The keys of play beside the mouse: 1, 2 and 3 use the items; B, G, S and O open the skill shop, the gun book,
/// the gem shop and the options; M mutes and unmutes everything; F1 or ? shows the key sheet; F12 saves a picture
/// of the frame into the pictures folder. Space (fire) is game play's own, Esc steps back through whatever takes
/// the keys, and the window switches full screen itself.
/// </summary>
public sealed class GameKeys : Component
{
    private static readonly Key[] ItemKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    public UiConnect hud = null!;
    public KeySheetConnect sheet = null!;

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.F1) || input.GetKeyDown(Key.Slash)) sheet.Toggle();
        if (input.GetKeyDown(Key.M)) Toast(SoundManager.ToggleAllMuted() ? "keys.muted" : "keys.unmuted");
        if (input.GetKeyDown(Key.F12)) Screenshot();
        var top = Engine.Ui.TopFocus;
        if (top == null && GameManager.instance is { isLock: false, IsEnding: false } game)
            for (var i = 0; i < ItemKeys.Length; i++)
                if (input.GetKeyDown(ItemKeys[i])) game.UseItem(i);
        // The windows' keys also switch from one open window to another, never from under an alert or the sheet.
        if (top != null && top != hud.uiBodyConnect) return;
        if (input.GetKeyDown(Key.B)) hud.uiBodyConnect.Open(OpenBody.BuySkill);
        else if (input.GetKeyDown(Key.G)) hud.uiBodyConnect.Open(OpenBody.GunBook);
        else if (input.GetKeyDown(Key.S)) hud.uiBodyConnect.Open(OpenBody.GemShop);
        else if (input.GetKeyDown(Key.O)) hud.uiBodyConnect.Open(OpenBody.Option);
    }

    private void Screenshot()
    {
        if (Engine.Renderer is not IScreenCapture capture)
        {
            Toast("keys.noscreenshot");
            return;
        }
        var file = Path.Combine(UserFolder.Pictures.ForUser(), $"TapShot-{DateTime.Now:yyyyMMdd-HHmmss}.png");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log($"screenshot: cannot make '{Path.GetDirectoryName(file)}': {e.Message}");
            Toast("keys.noscreenshot");
            return;
        }
        capture.CaptureNextFrame(file, written => Engine.Platform.ShowToast(LanguageManager.Format(LanguageManager.GetText("keys.screenshot.saved"), UserFolder.HomeShortened(written))));
    }

    private void Toast(string key) => Engine.Platform.ShowToast(LanguageManager.GetText(key));
}
