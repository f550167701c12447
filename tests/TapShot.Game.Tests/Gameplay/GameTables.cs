/*
 * Supplies the game's configuration as comma-separated text held in memory, so scene tests run on
 * small, known numbers. Texts joins the rows into a dictionary keyed by table path; Skill and
 * Lines do the formatting, and the id and text arrays feed both the tables and the four language
 * tables. The rows refer to one another by id, for example a stage to its monster, boss and music,
 * so an id added in one table needs its row in the others. Expected values in the tests are worked
 * out from these rows and have to change with them.
 */
using Qel.Services;
namespace TapShot.Game.Tests.Gameplay;

/// <summary>
/// Small tables for the game scene: four guns (the last enhanced to level 7 at most, the others to 20), 260 stage rows (bosses on rows 5 and 10, the levels rising to Hell on row 12),
/// every fixed skill id, two skins, four shop entries and a sound row (with its own clip) for every sound id played.
/// </summary>
internal static class GameTables
{
    /// <summary>
    /// Rows 1 to 12 are written out and the rest, 13 to this number, are generated, so it cannot go
    /// below 12 without giving the range a negative count. Generated rows run five to a stage and
    /// alternate the two monsters: row 13 gives stage (13 + 4) / 5 = 3, position 12 % 5 + 1 = 3 and
    /// monster 13 % 2 + 1 = 2, following on from row 12 at stage 3, position 2. Their boss column
    /// is 0 even at position 5.
    /// </summary>
    public const ushort LastStage = 260;

    /// <summary>
    /// Each id becomes one row of the sound table, serving as id, key and resource path at once,
    /// and those starting with "bgm" are marked as looping. The sounds named in the gun rows and
    /// the music named in the stage rows must be listed here, or they would refer to a row that
    /// does not exist.
    /// </summary>
    public static readonly string[] SoundIds =
    [
        "effect.reload", "effect.monster.in", "effect.coin.get", "effect.gem.get", "effect.low.gold", "effect.upgrade.success",
        "effect.upgrade.fail", "effect.buy.gun", "effect.buy", "effect.item.in", "effect.item.1", "effect.item.2", "effect.item.3",
        "effect.button", "bgm.normal", "bgm.hard", "bgm.nightmare", "bgm.hell", "bgm.boss", "effect.fire.1", "effect.hit.1", "effect.fire.2",
        "effect.hit.2", "effect.gun.fire.7", "effect.gun.fire.12", "effect.gun.fire.39", "effect.gun.fire.15", "effect.gun.fire.84",
        "effect.gun.fire.60", "effect.gun.hit.7", "effect.gun.hit.14", "effect.gun.hit.27", "effect.gun.hit.28", "effect.gun.hit.23",
        "effect.gun.hit.22",
    ];

    /// <summary>The bullet pictures of the four guns and the seven buddies.</summary>
    public static readonly string[] BulletPaths =
    [
        "game/bullet/pistol_1", "game/bullet/pistol_2", "game/bullet/pistol_3", "game/bullet/pistol_4",
        .. Enumerable.Range(1, 7).Select(i => $"game/summon_friend/{i}/bullet"),
    ];

    /// <summary>
    /// The keys are table paths without a file extension, and the first line of each text names its
    /// columns, so a row's values must stay in the order of that header. The language tables draw
    /// on static arrays that are initialized in the order they are written: StatisticsTexts has to
    /// stay above InterfaceTexts, which copies it in, or the class would fail to initialize.
    /// </summary>
    public static Dictionary<string, string> Texts()
    {
        // Stage amplifiers multiply the monster's or boss's own numbers, and several products end
        // in a half to pin down rounding to even. Row 1 gives 7 x 1.5 = 10.5, so 10 life; row 2
        // gives 5 x 1.5 = 7.5, so 8; row 5's boss has 50 x 2 = 100 life and pays 10 x 1.5 = 15
        // gold and 3 x 2.5 = 7.5, so 8 gems. In the chance table attack_up is a percentage of the
        // gun's damage: 200 turns 10 into 20.
        var tables = new Dictionary<string, string>
        {
            ["config/gun"] = Lines(
                "ID,NAME,resourcePath,MAX_LV,buy_cost_gold,ATK_DAM,SHOT_SOUND,HIT_SOUND,SHOT_STYLE",
                "1,gun.1,pistol_1,20,100,10,effect.fire.1,effect.hit.1,0",
                "2,gun.2,pistol_2,20,500,30,effect.fire.2,effect.hit.2,0",
                "3,gun.3,pistol_3,20,900,50,effect.fire.2,effect.hit.2,0",
                "4,gun.4,pistol_4,7,2000,90,effect.fire.2,effect.hit.2,0"),
            ["config/enhanced_chance"] = Lines(
                "ID,Enhanced_lv,Enhanced_Chance,attack_up",
                "1,1,100,200", "2,2,0,300", "3,3,50,400", "4,4,50,500", "5,5,50,600", "6,6,50,700", "7,7,50,800"),
            ["config/monster"] = Lines("ID,NAME,resourcePath,HP,get_gold", "1,monster.1,slime,7,3", "2,monster.2,bee,5,4"),
            ["config/boss"] = Lines("ID,NAME,resourcePath,HP,get_gold,get_gem", "1,boss.1,king,50,10,3"),
            ["config/stage"] = Lines(
                [
                "ID,stage,enemyNum,enemy,boss,level,hpAmp,coinAmp,gemAmp,bgmSound",
                "1,1,1,1,0,0,1.5,1,1,bgm.normal", "2,1,2,2,0,0,1.5,1,1,bgm.normal", "3,1,3,1,0,0,1,1.5,1,bgm.normal",
                "4,1,4,2,0,0,1,1,1,bgm.normal", "5,1,5,1,1,0,2,1.5,2.5,bgm.boss", "6,2,1,1,0,1,2,2,1,bgm.hard",
                "7,2,2,2,0,1,2,2,1,bgm.hard", "8,2,3,1,0,1,2,2,1,bgm.hard", "9,2,4,2,0,1,2,2,1,bgm.hard",
                "10,2,5,1,1,1,2,2,2,bgm.boss", "11,3,1,1,0,2,3,3,1,bgm.nightmare", "12,3,2,2,0,3,3,3,1,bgm.hell",
                .. Enumerable.Range(13, LastStage - 12).Select(id => $"{id},{(id + 4) / 5},{(id - 1) % 5 + 1},{id % 2 + 1},0,3,3,3,1,bgm.hell"),
                ]),
            ["config/skill"] = Lines(
                "ID,MAX_LV,Type,baseValue,value,resourcePath,NAME,cost_type,cost,EXPLANATION,TITLE_COLOR,SUB_TITLE_COLOR,Repurchase",
                Skill(1, 1, 0, 0, 3, 0), Skill(2, 2, 0, 5, 3, 100), Skill(3, 2, 1000, -999, 3, 100), Skill(4, 2, 0, 0.5f, 3, 100),
                Skill(5, 2, 0, 10, 3, 100), Skill(6, 2, 0, 1, 2, 10), Skill(7, 2, 0, 2, 2, 10), Skill(13, 2, 0, 0.1f, 2, 10),
                Skill(8, 3, 0, 0.5f, 2, 10), Skill(9, 3, 0, 0.25f, 2, 10), Skill(10, 3, 0, 0.2f, 2, 10), Skill(11, 3, 0, 1, 2, 10),
                Skill(12, 3, 0, 2, 2, 10), Skill(25, 3, 0, 3, 2, 10), Skill(26, 3, 0, 4, 2, 10),
                Skill(14, 4, 5, 1, 2, 5), Skill(15, 4, 5, 0, 2, 5), Skill(16, 4, 5, 0, 2, 5),
                Skill(17, 6, 0, 0.5f, 2, 20), Skill(18, 6, 0, 1, 2, 20), Skill(19, 6, 0, 1.5f, 2, 20),
                Skill(20, 5, 0, 2, 2, 30), Skill(21, 5, 0, 0.4f, 1, 30), Skill(30, 0, 0, 0, 2, 1)),
            ["config/skillEtc"] = Lines(
                "id,type,value,animation_frame,bullet",
                "8,Friend,1,3,1", "9,Friend,2,3,1", "10,Friend,3,3,1", "11,Friend,4,3,1", "12,Friend,5,3,1", "25,Friend,6,3,1",
                "26,Friend,7,3,1", "17,Pet,1,4,0", "18,Pet,2,4,0", "19,Pet,3,4,0", "20,Skin,1,3,0", "21,Skin,2,3,0"),
            ["config/buy"] = Lines(
                "ID,NAME,GET_GOLD,GET_GEM,PRICE_Type,PRICE,resourcePath,EXPLANATION",
                "1,buy.1,100,50,1,1,gems_1,buy.1.info", "2,buy.2,1000,0,2,20,gold_1,buy.2.info", "3,buy.3,5,5,0,0,none,buy.3.info",
                "4,buy.4,0,500,1,1200,gems_2,buy.4.info"),
            ["config/sound"] = Lines(
                ["id,key,loop,duplicateCheck,volume,TransitionVolumeTime,mixGroup,resourcePath",
                 .. SoundIds.Select(id => $"{id},{id},{(id.StartsWith("bgm", StringComparison.Ordinal) ? 1 : 0)},0,1,0,Effect1,{id}")]),
        };
        // The text ids that the NAME columns above refer to, with the shop entries' explanations
        // as well. Nothing ties this list to the tables, so a new gun, monster, boss or shop entry
        // needs its name added by hand. Skills follow SkillIds, which must match the Skill rows in
        // the same way; their explanations come from SkillExplanations.
        string[] names =
        [
            "gun.1", "gun.2", "gun.3", "gun.4", "monster.1", "monster.2", "boss.1",
            .. SkillIds.Select(id => $"skill.{id}"), .. new[] { 1, 2, 3, 4 }.SelectMany(id => new[] { $"buy.{id}", $"buy.{id}.info" }),
        ];
        // All four languages get the same ids. Only the names carry the language, as in "gun.1
        // (langKorean)", so a test can tell from a name which table was read; interface, option,
        // explanation and service texts are the same in each. Texts are written without quoting,
        // so a comma inside one would start another column.
        foreach (var language in new[] { "langKorean", "langJapanese", "langRussian", "langEnglish" })
            tables["config/" + language] = Lines(["id,text", .. names.Select(id => $"{id},{id} ({language})"), .. InterfaceTexts, .. OptionRowTexts, .. SkillExplanations, .. ServiceLines]);
        // The dictionary is built anew on each call, so a caller may replace or remove a table
        // without affecting another test.
        return tables;
    }

    /// <summary>The ids of the skill table's rows.</summary>
    public static readonly int[] SkillIds = [1, 2, 3, 4, 5, 6, 7, 13, 8, 9, 10, 11, 12, 25, 26, 14, 15, 16, 17, 18, 19, 20, 21, 30];

    /// <summary>
    /// Every skill's explanation: two lines ("/" in the tables), the second showing the level held ({0}) and the
    /// value at it ({1}) where the shop fills them.
    /// </summary>
    private static IEnumerable<string> SkillExplanations => SkillIds.Select(id => FormattableString.Invariant($"skill.{id}.info,About {id}/Held {{0}} at {{1:0.##}}"));

    /// <summary>The services screens' captions, and a name for every achievement and leaderboard and a description for every achievement.</summary>
    private static IEnumerable<string> ServiceLines =>
    [
        $"{ServiceTexts.Locked},Locked", $"{ServiceTexts.Unlocked},Unlocked {{0}}", $"{ServiceTexts.Progress},{{0}}%", $"{ServiceTexts.Best},Best {{0}}",
        $"{ServiceTexts.NoScore},No score", $"{ServiceTexts.History},{{0}} {{1}}", $"{ServiceTexts.Toast},Unlocked: {{0}}",
        .. GameServiceIds.Achievements.SelectMany(id => new[] { $"{ServiceTexts.Name(id)},{id}", $"{ServiceTexts.Description(id)},About {id}" }),
        .. GameServiceIds.Leaderboards.Select(id => $"{ServiceTexts.Name(id)},{id}"),
    ];

    /// <summary>The statistics' line in the options, and the window's title and labels.</summary>
    public static readonly string[] StatisticsTexts =
    [
        "option.statistics,Statistics", "stats.open,View", "stats.title,Statistics", "stats.taps,Taps", "stats.lifetimeGold,Gold", "stats.lifetimeGems,Gems", "stats.enhancements,Enhancements",
        "stats.enhancementRate,Rate", "stats.endings,Endings", "stats.highestRow,Highest", "stats.bosses,Bosses", "stats.playRun,Run",
        "stats.playTotal,Total", "stats.damage,Damage", "stats.damage.gun,Gun", "stats.damage.buddies,Buddies", "stats.damage.pets,Pets",
        "stats.damage.items,Items", "stats.damage.critical,Critical", "stats.runGold,Run gold", "stats.chart.waiting,Waiting",
    ];

    /// <summary>The alerts' texts, the windows' titles, the HUD's captions and the labels of the shops, the gun windows, the options, the restore window and the statistics.</summary>
    private static readonly string[] InterfaceTexts =
    [
        "etc.1,OK", "etc.2,Cancel", "etc.3,Gold short", "etc.4,Gems short", "etc.17,{0} gems", "etc.19,{0:n0} gold", "etc.43,Watch", "etc.44,Shop",
        "etc.20,Gem Shop", "etc.21,Skill Shop", "etc.22,Gun Book", "etc.23,Gun Details", "etc.24,Chances", "etc.25,Options",
        "etc.57,Guns", "etc.58,Skills", "etc.59,Shop", "etc.60,Ranking", "etc.61,Achievements",
        "etc.5,Level Up", "etc.6,MAX", "etc.7,All Owned", "etc.8,Summon", "etc.9,MAX", "etc.10,Buy", "etc.11,Wear", "etc.12,Wearing",
        "etc.13,Skin", "etc.14,Pet", "etc.15,Item", "etc.16,Buddy", "etc.18,included", "etc.35,Learn",
        "store.none,No store/no payment", "store.take,Take It",
        "etc.26,Music", "etc.27,Effects", "etc.28,Screen On", "etc.29,Language", "etc.30,On", "etc.31,Off", "etc.32,Enhance",
        "etc.33,Bonus {0}%", "etc.34,Fully Enhanced", "etc.36,Equip", "etc.37,Chances", "etc.38,Privacy", "etc.39,Terms",
        "etc.41,Damage", "etc.42,Cost", "option.restart,After a restart",
        "away.title,Away", "away.time,{0} h {1} min", "away.kills,{0:n0} beaten", "away.capped,Up to {0} h",
        "option.language.korean,Korean", "option.language.russian,Russian", "option.language.japanese,Japanese", "option.language.english,English",
        "keep.restore,Restore a Backup", "keep.restore.do,Restore", "keep.none,No backups", "keep.export,Save a copy", "keep.choose,Choose", "option.restoreBackup,Restore a backup", "option.export,Export",
        .. StatisticsTexts,
    ];

    /// <summary>The names of the options window's further settings, one row a line, and a level's value.</summary>
    public static readonly string[] OptionRowTexts =
    [
        "option.percent,{0}%",
        "option.musicVolume,Music Volume",
        "option.effectsVolume,Effects Volume",
        "option.numberNotation,Number Notation", "option.notation.full,Full Digits", "option.notation.short,Short Scale",
        "option.notation.scientific,Scientific", "option.notation.engineering,Engineering",
        "option.awayEarnings,Away Earnings",
        "option.reduceMotion,Reduce Motion and Flashes",
        "option.criticalMark,Mark Critical Hits",
        "option.holdToFire,Hold to Fire",
        "option.muteInBackground,Mute in the Background",
        "option.pauseInBackground,Pause in the Background",
        "option.alwaysOnTop,Always on Top",
    ];

    /// <summary>
    /// Builds one skill row with the maximum level fixed at 50. A skill is worth baseValue + level
    /// x value: skill 2 at level 50 gives 0 + 50 x 5 = 250, item 14 at level 1 lasts 5 + 1 = 6
    /// seconds, and skill 3 at level 1 comes to 1000 - 999 = 1. Cost type 3 is paid in gold, 2 and
    /// 1 in gems. The invariant culture matters: where the decimal sign is a comma, 0.5 would be
    /// written as "0,5" and push the later columns one place along.
    /// </summary>
    private static string Skill(ushort id, int type, float baseValue, float value, int costType, ulong cost) =>
        FormattableString.Invariant($"{id},50,{type},{baseValue},{value},skill_{id},skill.{id},{costType},{cost},skill.{id}.info,#ffffff,#ffffff,1");

    /// <summary>
    /// Rows are joined with carriage return and line feed, and the last one is ended the same way,
    /// so whatever reads a table meets Windows line ends and a final line break. Values go in as
    /// they are, with no quoting or escaping.
    /// </summary>
    private static string Lines(params string[] lines) => string.Join("\r\n", lines) + "\r\n";
}
