using Qel.Scenes;
using Qel.Ui;
using TapShot.Engine;
using TapShot.Game.Tests.Localisation;

namespace TapShot.Game.Tests.Ui;

/// <summary>
/// A headless engine in English with the texts the windows and alerts show (the advert offers keep their amount
/// format item), stepped at 1/60 s; the interface is built with the game's own builders.
/// </summary>
internal sealed class InterfaceScene : IDisposable
{
    public const float Frame = 1f / 60;

    private static readonly string Texts = string.Join("\r\n", [
        "id,text", "etc.2,Cancel", "etc.3,Not enough gold!", "etc.4,Not enough gems!", "etc.17,Get {0} gems?", "etc.19,Get {0:n0} gold?",
        "etc.20,Gem Shop", "etc.21,Skill Shop", "etc.22,Gun Book", "etc.23,Gun Details", "etc.24,Enhancement Chances", "etc.25,Options",
        "etc.43,Watch", "etc.44,To the Shop", "store.none,No store/no payment", "store.take,Take It",
        "etc.26,Music", "etc.27,Effects", "etc.28,Screen On", "etc.29,Language", "etc.30,On", "etc.31,Off", "etc.32,Enhance",
        "etc.33,Bonus {0}%", "etc.34,Fully Enhanced", "etc.36,Equip", "etc.37,Chances", "etc.38,Privacy", "etc.39,Terms",
        "etc.41,Damage", "etc.42,Cost", "option.restart,After a restart", "gun.1,Pistol",
        "option.language.korean,Korean", "option.language.russian,Russian", "option.language.japanese,Japanese", "option.language.english,English",
        "keep.restore,Restore a Backup", "keep.restore.do,Restore", "keep.none,No backups", "keep.export,Save a copy", "keep.choose,Choose", "option.restoreBackup,Restore a backup", "option.export,Export",
        .. Gameplay.GameTables.StatisticsTexts, .. Gameplay.GameTables.OptionRowTexts]) + "\r\n";

    private readonly LanguageScene _language = new(TapShot.Engine.Platform.SystemLanguage.English, new()
    {
        ["langKorean"] = Texts,
        ["langJapanese"] = Texts,
        ["langRussian"] = Texts,
        ["langEnglish"] = Texts,
        // The gun book lists the one gun of a fresh record; the enhancement table has two levels.
        ["gun"] = "ID,NAME,resourcePath,MAX_LV,buy_cost_gold,ATK_DAM,SHOT_SOUND,HIT_SOUND,SHOT_STYLE\r\n1,gun.1,pistol_1,20,100,10,effect.fire.1,effect.hit.1,0\r\n",
        ["enhanced_chance"] = "ID,Enhanced_lv,Enhanced_Chance,attack_up\r\n1,1,100,200\r\n2,2,50,300\r\n",
        // The shops open with empty lists.
        ["skill"] = "ID,MAX_LV,Type,baseValue,value,resourcePath,NAME,cost_type,cost,EXPLANATION,TITLE_COLOR,SUB_TITLE_COLOR,Repurchase\r\n",
        ["buy"] = "ID,NAME,GET_GOLD,GET_GEM,PRICE_Type,PRICE,resourcePath,EXPLANATION\r\n",
    });

    public InterfaceScene()
    {
        _language.Manager.InitializeLoad();
        // The busy overlay the list windows build behind, as the boot scene holds it.
        Busy = LoadingLayers.ContentLoading(Engine, Engine.CreateObject("managers"));
        // A fresh progress record, which the gun book lists.
        Engine.CreateObject("save").AddComponent<Qel.Manager.SaveManager>().Load();
        Step(3);
    }

    public ContentLoadingConnect Busy { get; }

    public GameEngine Engine => _language.Engine;

    public void Step(int frames = 1, float dt = Frame)
    {
        for (var i = 0; i < frames; i++) Engine.Step(dt);
    }

    public void Dispose() => _language.Dispose();
}
