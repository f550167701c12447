using System.Globalization;
using Qel.Stuck;
using Qel.Util;
using Vantor;

namespace Qel.Manager;

/// <summary>
/// The game's data tables: each loads on its first lookup and stays for the run. Lookups hand out copies of the
/// records; an absent key is an error for the caller. Also the resource directories and the balance values derived
/// from the tables.
/// </summary>
public sealed partial class ConfigManager : SceneSingleton<ConfigManager>
{
    public static readonly EnumDictionary<ResourcePathType, string> pahts = new()
    {
        { ResourcePathType.GameStage, "game/enemy" },
        { ResourcePathType.Config, "config" },
        { ResourcePathType.Gun, "gun" },
        { ResourcePathType.Buy, "buy" },
        { ResourcePathType.BuySkill, "buySkill" },
        { ResourcePathType.GameGun, "game/gun" },
        { ResourcePathType.GameBullet, "game/bullet" },
        { ResourcePathType.GameSkin, "game/skin" },
        { ResourcePathType.GameSummonFriend, "game/summon_friend" },
        { ResourcePathType.GameSummonPet, "game/summon_pet" },
        { ResourcePathType.Sound, "sound" },
        { ResourcePathType.Ui, "ui" },
        { ResourcePathType.Font, "font" },
    };

    public static readonly EnumDictionary<StageLevel, string> staveLevelPahts = new()
    {
        { StageLevel.Normal, pahts[ResourcePathType.GameStage] + "/{0}/normal" },
        { StageLevel.Hard, pahts[ResourcePathType.GameStage] + "/{0}/hard" },
        { StageLevel.Nightmare, pahts[ResourcePathType.GameStage] + "/{0}/nightmare" },
        { StageLevel.Hell, pahts[ResourcePathType.GameStage] + "/{0}/hell" },
    };

    public static readonly string skillEtcConfigPath = pahts[ResourcePathType.Config] + "/skillEtc";
    public static readonly string gunConfigListPath = pahts[ResourcePathType.Config] + "/gun";
    public static readonly string enhancedChanceConfigPath = pahts[ResourcePathType.Config] + "/enhanced_chance";
    public static readonly string monsterConfigPath = pahts[ResourcePathType.Config] + "/monster";
    public static readonly string bossConfigPath = pahts[ResourcePathType.Config] + "/boss";
    public static readonly string stageConfigPath = pahts[ResourcePathType.Config] + "/stage";
    public static readonly string skillConfigPath = pahts[ResourcePathType.Config] + "/skill";
    public static readonly string buyConfigPath = pahts[ResourcePathType.Config] + "/buy";
    public static readonly string soundConfigPath = pahts[ResourcePathType.Config] + "/sound";
    public static readonly string langKoreanConfigPath = pahts[ResourcePathType.Config] + "/langKorean";
    public static readonly string langJapaneseConfigPath = pahts[ResourcePathType.Config] + "/langJapanese";
    public static readonly string langRussianConfigPath = pahts[ResourcePathType.Config] + "/langRussian";
    public static readonly string langEnglishConfigPath = pahts[ResourcePathType.Config] + "/langEnglish";

    protected override ConfigManager GetInstance() => this;

    public static SkillEtc GetSkillEtcConfig(ushort key) => Find(Require().SkillEtcs, key, skillEtcConfigPath);
    public static GunConfig GetGunConfig(ushort key) => Find(Require().Guns, key, gunConfigListPath);
    public static GunConfig[] GetGunConfig() => [.. Require().Guns.Values];
    public static EnhancedChanceConfig GetEnhancedChanceConfig(ushort key) => Find(Require().EnhancedChances, key, enhancedChanceConfigPath);
    public static EnhancedChanceConfig[] GetEnhancedChanceConfigs() => [.. Require().EnhancedChances.Values];
    public static MonsterConfig GetMonsterConfig(ushort key) => Find(Require().Monsters, key, monsterConfigPath);
    public static BossConfig GetBossConfig(ushort key) => Find(Require().Bosses, key, bossConfigPath);
    public static StageConfig GetStageConfig(ushort key) => Find(Require().Stages, key, stageConfigPath);
    public static StageConfig[] GetStageConfig() => [.. Require().Stages.Values];
    public static SkillConfig GetSkillConfig(ushort key) => Find(Require().Skills, key, skillConfigPath);
    public static SkillConfig[] GetSkillConfig() => [.. Require().Skills.Values];
    public static BuyConfig GetBuyConfig(ushort key) => Find(Require().Buys, key, buyConfigPath);
    public static BuyConfig[] GetBuyConfig() => [.. Require().Buys.Values];
    public static SoundConfig GetSoundConfig(string id) => Find(Require().Sounds, id, soundConfigPath);
    public static LangConfig GetKoreanLangConfig(string id) => Find(Require().KoreanTexts, id, langKoreanConfigPath);
    public static LangConfig GetJapaneseLangConfig(string id) => Find(Require().JapaneseTexts, id, langJapaneseConfigPath);
    public static LangConfig GetRussianLangConfig(string id) => Find(Require().RussianTexts, id, langRussianConfigPath);
    public static LangConfig GetEnglishLangConfig(string id) => Find(Require().EnglishTexts, id, langEnglishConfigPath);

    /// <summary>Whether <paramref name="key"/> is the id of the stage table's last row (not its highest id).</summary>
    public static bool GetStageLast(ushort key)
    {
        var stages = Require().Stages;
        if (stages.Count == 0) throw new InvalidOperationException($"{TableProblem.FileOf(stageConfigPath)} has no rows.");
        return stages.GetAt(stages.Count - 1).Key == key;
    }

    /// <summary>The first row after <paramref name="key"/> in the table whose level differs from its level; null when none follows.</summary>
    public static StageConfig? GetNextLevelStage(ushort key)
    {
        var stages = Require().Stages;
        var at = stages.IndexOf(key);
        if (at < 0) return null;
        var level = stages.GetAt(at).Value.level;
        for (var i = at + 1; i < stages.Count; i++)
            if (stages.GetAt(i).Value.level != level) return stages.GetAt(i).Value;
        return null;
    }

    /// <summary>The directory of <paramref name="type"/> joined with <paramref name="path"/>; a path starting with "/" stands alone.</summary>
    public static string GetPath(ResourcePathType type, string path)
    {
        var directory = pahts[type];
        if (path.Length == 0) return directory;
        return path[0] == '/' ? path : directory + "/" + path;
    }

    /// <summary>The enemy picture folder of a stage level, for bosses or monsters.</summary>
    public static string GetPath(StageLevel level, EnemyType type) =>
        string.Format(CultureInfo.InvariantCulture, staveLevelPahts[level], type == EnemyType.Boss ? "boss" : "monster");

    /// <summary>The gun's damage at an enhancement level: a whole multiple (attack_up / 100, remainder dropped) of its base.</summary>
    public static ulong GetGunDamage(ushort id, ushort enhancement)
    {
        var gun = GetGunConfig(id);
        return enhancement == 0 ? gun.atkDam : TableFormulas.GunDamage(gun.atkDam, enhancement, GetEnhancedChanceConfig(enhancement).attackUp);
    }

    /// <summary>Gold for enhancing from <paramref name="enhancement"/> to the next level.</summary>
    public static ulong NextEnhancedCost(ushort id, ushort enhancement) => TableFormulas.EnhancementCost(GetGunConfig(id).buyCostGold, enhancement);

    /// <summary>The skill's effect value at a level; 0 when the skill or its table cannot be found.</summary>
    public static float GetSkillValue(ushort id, uint level)
    {
        try
        {
            var config = GetSkillConfig(id);
            return TableFormulas.SkillValue(config.baseValue, config.value, level);
        }
        catch (MissingRowException)
        {
            return 0f;
        }
        catch (TableException e) when (e.InnerException is FileNotFoundException)
        {
            return 0f;
        }
    }

    private static TRecord Find<TKey, TRecord>(OrderedDictionary<TKey, TRecord> table, TKey key, string tablePath) where TKey : notnull =>
        table.TryGetValue(key, out var record)
            ? record
            : throw new MissingRowException(TableProblem.Error(tablePath, 0, 0, $"there is no row \"{key}\", which play asked for"));
}
