using Qel.Ctrl;
using Qel.Stuck;
using Qel.Util;
using TapShot.Engine.Ui;

namespace Qel.Manager;

/// <summary>
/// The title: the characters and the background dressed from the saved progress, how often the game has been
/// cleared, and the start button, usable while no sign-in is running.
/// </summary>
public sealed class IntroManager : SceneSingleton<IntroManager>
{
    public const string AllClearText = "ALL Clear ";

    public CharacterCtrls characterCtrls;
    public UiButton button = null!;
    public UiText allClear = null!;

    protected override IntroManager GetInstance() => this;

    protected override void Start()
    {
        characterCtrls = GameTrCtrl.Get(true);
        UpdateData();
        button.Clicked += GameLoad;
    }

    protected override void Update() => button.Interactable = MasterManager.instance is not { check: true };

    /// <summary>Dresses the shooter, the summoned buddies and pets, and the background from the record.</summary>
    public void UpdateData()
    {
        if (SaveManager.instance?.data is not { } data)
        {
            characterCtrls.myCC.SetConfig(ConfigManager.GetGunConfig(1));
            return;
        }
        // The title shows a skin whose value is above 0 at all, also one play rounds to none.
        if (data.GetSkillValue(data.SelectSkin) != 0f) characterCtrls.myCC.SetConfig(ConfigManager.GetSkillConfig(data.SelectSkin));
        else characterCtrls.myCC.SetConfig(ConfigManager.GetGunConfig(data.SelectGun));
        for (var i = 0; i < Constant.summonsID.Length; i++)
            if (data.GetSkillValue(Constant.summonsID[i]) > 0f) characterCtrls.buddyCC[i].SetConfig(ConfigManager.GetSkillConfig(Constant.summonsID[i]));
        for (var i = 0; i < Constant.petID.Length; i++)
            if (data.GetSkillValue(Constant.petID[i]) > 0f) characterCtrls.patsCC[i].SetConfig(ConfigManager.GetSkillConfig(Constant.petID[i]));
        BgCtrl.Set(ConfigManager.GetStageConfig(data.StageID).level);
        allClear.Object.SetActive(data.EndingCount > 0);
        if (data.EndingCount > 0) allClear.SetText(AllClearText + data.EndingCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void GameLoad() => MasterManager.instance?.GameSceneLoad();
}
