using System.Collections;
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Platform;
using TapShot.Engine.Ui;

namespace Qel.Ui.Body;

/// <summary>
/// The options window: music, sound effects and keeping the screen awake, each a pair of an on and an off button of
/// which the one matching the setting is the one shown chosen (and cannot be pressed), and the language. A new
/// language is stored at once and used from the next start, which a notice tells the player. Under them, the list
/// of further settings shows each one as stored whenever the window opens.
/// </summary>
public sealed class OptionConnect : AbstractUiBodyConnect
{
    /// <summary>Text id of the notice that a new language applies after a restart.</summary>
    public const string RestartNotice = "option.restart";

    /// <summary>The drop-down's languages by position, and the text ids of their names.</summary>
    public static readonly IReadOnlyList<int> languages = [SystemLanguage.Korean, SystemLanguage.Russian, SystemLanguage.Japanese, SystemLanguage.English];
    public static readonly IReadOnlyList<string> languageNames = ["option.language.korean", "option.language.russian", "option.language.japanese", "option.language.english"];

    public List<UiButton> bgmButton = [];
    public List<UiButton> soundEffectButton = [];
    public List<UiButton> keppScreenButton = [];
    public UiDropdown langSeleteDropDown = null!;
    public SettingList settings = null!;

    /// <summary>The restore window over this one, closed with it.</summary>
    public BackupListConnect backupList = null!;

    /// <summary>The drop-down position of a language; every language but the four shows as Korean.</summary>
    public static int PositionOf(int language) => language switch
    {
        SystemLanguage.English => 3,
        SystemLanguage.Japanese => 2,
        SystemLanguage.Russian => 1,
        _ => 0,
    };

    protected override void Awake()
    {
        base.Awake();
        OnCloseEvent += CloseBackupList;
    }

    private void CloseBackupList() => backupList.CloseWindowBody();

    protected override void Start()
    {
        Bind(bgmButton, () => Option.Bgm, on => Option.Bgm = on);
        Bind(soundEffectButton, () => Option.SoundEffect, on => Option.SoundEffect = on);
        Bind(keppScreenButton, () => Option.KeepScreen, on => Option.KeepScreen = on);
        langSeleteDropDown.Options.Clear();
        foreach (var name in languageNames) langSeleteDropDown.Options.Add(LanguageManager.GetText(name));
        // Shown before the reaction is bound, so showing the language stores nothing.
        langSeleteDropDown.SetValueWithoutNotify(PositionOf(Option.Language));
        langSeleteDropDown.ValueChanged += OnLanguageChosen;
        settings.Refresh();
    }

    public override IEnumerator OpenLogic()
    {
        settings.Refresh();
        yield return base.OpenLogic();
    }

    private static void Bind(List<UiButton> pair, Func<bool> setting, Action<bool> store)
    {
        void Show()
        {
            var on = setting();
            pair[0].Interactable = !on;
            pair[1].Interactable = on;
        }

        Show();
        pair[0].Clicked += () =>
        {
            store(true);
            Show();
        };
        pair[1].Clicked += () =>
        {
            store(false);
            Show();
        };
    }

    private void OnLanguageChosen(int position)
    {
        Option.Language = position is > 0 and < 4 ? languages[position] : SystemLanguage.Korean;
        Engine.Platform.ShowToast(LanguageManager.GetText(RestartNotice));
    }
}
