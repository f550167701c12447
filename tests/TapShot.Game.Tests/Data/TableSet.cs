/*
 * Holds a consistent set of CSV tables in memory, so that a test can damage one spot and see what
 * the table checker reports. Tests edit Tables and Files directly or through the small editing
 * methods, which change the stored lines in place. Check feeds the current state to a GameEngine
 * through a memory source, while WriteTo puts the same tables and files on disk. Edits are not
 * undone, so a test that needs the unbroken set again must create a new instance.
 */
using Qel.Manager;
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Data;

/// <summary>A small but complete set of the game's tables, to be broken one way at a time.</summary>
public sealed class TableSet
{
    private static readonly string[] Languages = ["langKorean", "langJapanese", "langRussian", "langEnglish"];

    /// <summary>
    /// Keys are paths without extension; the first entry of each list is the header, and cells
    /// match it by comma position. Rows refer to other tables, so removing one can leave another
    /// pointing at nothing: the guns' effect.fire is an id in config/sound, and monster.1 is an id
    /// in the language tables.
    /// </summary>
    public Dictionary<string, List<string>> Tables { get; } = new()
    {
        ["config/gun"] = ["ID,NAME,resourcePath,MAX_LV,buy_cost_gold,ATK_DAM,SHOT_SOUND,HIT_SOUND,SHOT_STYLE", "1,gun.1,pistol_1,2,100,10,effect.fire,effect.hit,0", "2,gun.2,pistol_2,1,500,30,effect.fire,effect.hit,1"],
        ["config/enhanced_chance"] = ["ID,Enhanced_lv,Enhanced_Chance,attack_up", "1,1,100,200", "2,2,90,300"],
        ["config/monster"] = ["ID,NAME,resourcePath,HP,get_gold", "1,monster.1,slime,10,1", "2,monster.2,bee,12,2"],
        ["config/boss"] = ["ID,NAME,resourcePath,HP,get_gold,get_gem", "1,boss.1,king_slime,50,5,1"],
        ["config/stage"] =
        [
            "ID,stage,enemyNum,enemy,boss,level,hpAmp,coinAmp,gemAmp,bgmSound",
            "1,1,1,1,0,0,1,1,1,bgm.normal", "2,1,2,2,0,0,1,1,1,bgm.normal", "3,1,3,1,0,0,1,1,1,bgm.normal",
            "4,1,4,2,0,0,1,1,1,bgm.normal", "5,1,5,1,1,0,1,1,1,bgm.normal",
        ],
        ["config/skill"] =
        [
            "ID,MAX_LV,Type,baseValue,value,resourcePath,NAME,cost_type,cost,EXPLANATION,TITLE_COLOR,SUB_TITLE_COLOR,Repurchase",
            "1,1,1,0,0,new_gun,skill.1,3,0,skill.1.info,#ffffff,#ffffff,1",
            "2,50,2,1,1,power_shot,skill.2,3,100,skill.2.info,#ffffff,#ffffff,1",
            "8,1,3,0.5,0,buddy_1,skill.8,2,10,skill.8.info,#ffffff,#ffffff,0",
            "17,1,6,1,0,pet_1,skill.17,2,10,skill.17.info,#ffffff,#ffffff,0",
            "20,1,5,1,0,skin_1,skill.20,2,10,skill.20.info,#ffffff,#ffffff,0",
        ],
        ["config/skillEtc"] = ["id,type,value,animation_frame,bullet", "8,Friend,1,3,1", "17,Pet,1,4,0", "20,Skin,1,3,0"],
        ["config/buy"] = ["ID,NAME,GET_GOLD,GET_GEM,PRICE_Type,PRICE,resourcePath,EXPLANATION", "1,buy.1,0,100,1,1,gems_1,buy.1.info"],
        ["config/sound"] =
        [
            "id,key,loop,duplicateCheck,volume,TransitionVolumeTime,mixGroup,resourcePath",
            "effect.fire,fire,0,0,1,0,Effect1,gun/fire", "effect.hit,hit,0,0,1,0,Effect2,gun/hit", "bgm.normal,bgm,1,0,1,1,Bgm,bgm/normal",
        ],
    };

    public TableSet()
    {
        string[] ids = ["gun.1", "gun.2", "monster.1", "monster.2", "boss.1", "buy.1", "buy.1.info", "etc.1"];
        // The numbers repeat the ids in config/skill. With the eight ids above this makes 18 texts
        // per language, such as "gun.1,langKorean gun.1".
        var texts = ids.Concat(new[] { 1, 2, 8, 17, 20 }.SelectMany(id => new[] { $"skill.{id}", $"skill.{id}.info" }));
        foreach (var language in Languages)
            Tables["config/" + language] = ["id,text", .. texts.Select(id => $"{id},{language} {id}")];
    }

    /// <summary>Picture and sound files by path with extension.</summary>
    public Dictionary<string, byte[]> Files { get; } = new();

    public void RemoveColumn(string table, string column)
    {
        var lines = Tables[table];
        // A name missing from the header gives -1, which matches no cell, so the table silently
        // stays as it was. For MAX_LV in config/gun the index is 3, and "1,gun.1,pistol_1,2,100"
        // becomes "1,gun.1,pistol_1,100".
        var index = Array.IndexOf(lines[0].Split(','), column);
        for (var i = 0; i < lines.Count; i++) lines[i] = string.Join(",", lines[i].Split(',').Where((_, j) => j != index));
    }

    /// <summary>
    /// Matches a prefix, so the comma matters: in config/skill "1," removes row 1, while "1" would
    /// remove row 17 too.
    /// </summary>
    public void RemoveLine(string table, string startingWith) => Tables[table].RemoveAll(line => line.StartsWith(startingWith, StringComparison.Ordinal));

    /// <summary>Replaces line <paramref name="line"/> (1-based, the header is line 1).</summary>
    public void SetLine(string table, int line, string text) => Tables[table][line - 1] = text;

    public List<TableProblem> Check()
    {
        var source = new MemoryResourceSource();
        foreach (var (path, lines) in Tables) source.SetText(path + ".csv", string.Join("\r\n", lines) + "\r\n");
        foreach (var (path, bytes) in Files) source.SetBytes(path, bytes);
        var dataPath = Path.Combine(Path.GetTempPath(), "tapshot-tables-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Disposed on leaving the try block, before the finally deletes the data folder.
            using var engine = new GameEngine(new EngineOptions { Resources = source, DataPath = dataPath });
            return TableChecker.Check(engine.Resources);
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }

    /// <summary>Writes the tables and files under <paramref name="root"/> as a resource folder.</summary>
    public void WriteTo(string root)
    {
        // Joined by LF with none after the last line, whereas Check ends each line with CRLF.
        foreach (var (path, lines) in Tables) Write(Path.Combine(root, path + ".csv"), System.Text.Encoding.UTF8.GetBytes(string.Join("\n", lines)));
        foreach (var (path, bytes) in Files) Write(Path.Combine(root, path), bytes);
    }

    private static void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public List<string> Errors() => Check().Where(p => p.Severity == TableSeverity.Error).Select(p => p.ToString()).ToList();
}
