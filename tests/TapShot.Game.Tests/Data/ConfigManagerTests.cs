/*
 * Checks the static lookups of ConfigManager against table texts that a ConfigScene holds by path.
 * A table is read on its first lookup, so a test sets up the scene, looks a row up, and may then
 * call Replace to find out whether the text is read again. A missing table and one that fails on
 * its first row are retried, while a table that fails later keeps the rows before the failure and
 * is not read again. Further tests cover numbers computed from rows, and the resource paths, which
 * need no scene.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.Game.Tests.Data;

/// <summary>
/// The lookups are static and depend on the manager in the current scene; xUnit does not run tests
/// of one collection in parallel, so these cannot replace each other's manager.
/// </summary>
[Collection(nameof(ConfigManager))]
public class ConfigManagerTests
{
    private const string GunHeader = "ID,NAME,resourcePath,MAX_LV,buy_cost_gold,ATK_DAM,SHOT_SOUND,HIT_SOUND,SHOT_STYLE";
    private const string EnhanceHeader = "ID,Enhanced_lv,Enhanced_Chance,attack_up";
    private const string StageHeader = "ID,stage,enemyNum,enemy,boss,level,hpAmp,coinAmp,gemAmp,bgmSound";
    private const string SkillHeader = "ID,MAX_LV,Type,baseValue,value,resourcePath,NAME,cost_type,cost,EXPLANATION,TITLE_COLOR,SUB_TITLE_COLOR,Repurchase";

    /// <summary>
    /// Price and damage can be set because the cost and damage tests compute from them; the other
    /// cells are fixed or made from the id.
    /// </summary>
    private static string Gun(int id, ulong price = 100, ulong damage = 40) => $"{id},gun.{id},g{id},10,{price},{damage},fire,hit,0";
    /// <summary>
    /// Makes a monster stage of level 0, with the id used again as the enemy number.
    /// </summary>
    private static string Stage(int id) => $"{id},1,{id},1,0,0,1,1,1,bgm";

    private static string Table(string header, params string[] lines) => header + "\n" + string.Join("\n", lines) + "\n";

    [Fact]
    public void A_table_loads_on_its_first_lookup_and_is_kept_for_the_run()
    {
        using var scene = new ConfigScene((ConfigManager.gunConfigListPath, Table(GunHeader, Gun(1), Gun(2))));
        Assert.Equal("gun.1", ConfigManager.GetGunConfig(1).name);

        // The new text has gun 7 and lacks gun 2, so the next two lookups show that the rows from
        // the first reading are still in use.
        scene.Replace(ConfigManager.gunConfigListPath, Table(GunHeader, Gun(7)));
        Assert.Equal("gun.2", ConfigManager.GetGunConfig(2).name);
        Assert.Throws<MissingRowException>(() => ConfigManager.GetGunConfig(7));
    }

    [Fact]
    public void Tables_load_independently()
    {
        // The gun table lacks its other columns and cannot load, but that must not stop the stage
        // table.
        using var scene = new ConfigScene(
            (ConfigManager.gunConfigListPath, "ID\n1"),
            (ConfigManager.stageConfigPath, Table(StageHeader, Stage(1))));
        Assert.Equal(1, ConfigManager.GetStageConfig(1).enemyNum);
        Assert.Throws<TableException>(() => ConfigManager.GetGunConfig(1));
    }

    [Fact]
    public void Whole_tables_come_in_row_order_as_fresh_arrays()
    {
        using var scene = new ConfigScene((ConfigManager.gunConfigListPath, Table(GunHeader, Gun(3), Gun(1), Gun(2))));
        var guns = ConfigManager.GetGunConfig();
        Assert.Equal([3, 1, 2], guns.Select(g => (int)g.id));
        // Overwrites an element of the returned array; the next call must still give gun 3, so
        // callers may change what they get.
        guns[0] = default;
        Assert.Equal(3, ConfigManager.GetGunConfig()[0].id);
    }

    [Fact]
    public void Text_keys_are_compared_exactly()
    {
        using var scene = new ConfigScene(
            (ConfigManager.soundConfigPath, "id,key,loop,duplicateCheck,volume,TransitionVolumeTime,mixGroup,resourcePath\neffect.coin.get,coin,0,1,1,0,Effect1,effect/coin_get"),
            (ConfigManager.langEnglishConfigPath, "id,text\netc.1,Not enough/gold"));
        Assert.Equal(AudioMixGroup.Effect1, ConfigManager.GetSoundConfig("effect.coin.get").mixGroup);
        // A trailing space or a capital letter makes a different key, because keys are neither
        // trimmed nor matched without regard to case.
        Assert.Throws<MissingRowException>(() => ConfigManager.GetSoundConfig("effect.coin.get "));
        Assert.Throws<MissingRowException>(() => ConfigManager.GetSoundConfig("Effect.coin.get"));
        Assert.Equal("Not enough\ngold", ConfigManager.GetEnglishLangConfig("etc.1").text);
    }

    [Fact]
    public void The_last_stage_is_the_last_row_not_the_highest_id()
    {
        // Row 3 comes after row 5 here, so position and highest id give different answers.
        using var scene = new ConfigScene((ConfigManager.stageConfigPath, Table(StageHeader, Stage(1), Stage(2), Stage(5), Stage(3))));
        Assert.True(ConfigManager.GetStageLast(3));
        Assert.False(ConfigManager.GetStageLast(5));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(5, null)]
    [InlineData(9, null)]
    public void The_next_level_begins_at_the_first_later_row_of_another_level(int row, int? expected)
    {
        // The levels of rows 1 to 5 are 0, 0, 1, 1 and 3. From row 1 the search passes row 2 and
        // stops at row 3, and from row 3 it stops at row 5, so a gap between levels does not
        // matter. Row 5 has no later row and row 9 does not exist; both give null.
        using var scene = new ConfigScene((ConfigManager.stageConfigPath, Table(StageHeader,
            "1,1,1,1,0,0,1,1,1,bgm.normal", "2,1,2,2,1,0,1,1,1,bgm.boss", "3,2,3,3,0,1,1,1,1,bgm.hard", "4,2,4,4,1,1,1,1,1,bgm.boss", "5,3,5,5,0,3,1,1,1,bgm.hell")));
        Assert.Equal(expected, (int?)ConfigManager.GetNextLevelStage((ushort)row)?.id);
    }

    [Fact]
    public void A_stage_table_without_rows_has_no_last_stage()
    {
        // The table itself loads without error, so the failure comes from asking an empty table
        // for its last row and is not a TableException.
        using var scene = new ConfigScene((ConfigManager.stageConfigPath, StageHeader));
        Assert.Throws<InvalidOperationException>(() => ConfigManager.GetStageLast(1));
    }

    [Theory]
    [InlineData(0, 40ul, "", 40ul)]
    [InlineData(4, 40ul, "4,4,50,250", 80ul)]
    [InlineData(4, 40ul, "4,4,50,300", 120ul)]
    [InlineData(4, 40ul, "4,4,50,150", 40ul)]
    [InlineData(4, 40ul, "4,4,50,99", 0ul)]
    [InlineData(4, ulong.MaxValue, "4,4,50,200", ulong.MaxValue - 1)]
    public void Gun_damage_is_a_whole_multiple_of_its_base(int enhancement, ulong damage, string enhanceRow, ulong expected)
    {
        // The attack_up percentage is cut to a whole multiple before it is applied: 250 gives 2
        // and 40 * 2 = 80, 150 gives 1, and 99 gives 0, so the damage vanishes. The last case
        // overflows: twice ulong.MaxValue wraps around to ulong.MaxValue - 1 without an exception.
        // Enhancement 0 leaves the base damage as it is.
        using var scene = new ConfigScene(
            (ConfigManager.gunConfigListPath, Table(GunHeader, Gun(1, damage: damage))),
            (ConfigManager.enhancedChanceConfigPath, Table(EnhanceHeader, "1,1,100,100", enhanceRow)));
        Assert.Equal(expected, ConfigManager.GetGunDamage(1, (ushort)enhancement));
    }

    [Theory]
    [InlineData(100ul, 0, 10ul)]
    [InlineData(100ul, 1, 20ul)]
    [InlineData(100ul, 2, 31ul)]
    [InlineData(100ul, 3, 40ul)]
    [InlineData(100ul, 4, 50ul)]
    [InlineData(100ul, 5, 61ul)]
    [InlineData(100ul, 9, 100ul)]
    [InlineData(1500ul, 2, 451ul)]
    [InlineData(1000ul, 0, 100ul)]
    [InlineData(1000ul, 9, 1000ul)]
    public void Enhancement_cost_is_computed_in_single_precision(ulong price, int enhancement, ulong expected)
    {
        // The cost is about a tenth of the price times the enhancement plus 1, so 100 at
        // enhancement 1 gives 20. The expected 31, 61 and 451 are one above the exact 30, 60 and
        // 450, an effect of float rounding. Computing in double or in another order could change
        // these results.
        using var scene = new ConfigScene((ConfigManager.gunConfigListPath, Table(GunHeader, Gun(1, price: price))));
        Assert.Equal(expected, ConfigManager.NextEnhancedCost(1, (ushort)enhancement));
    }

    [Fact]
    public void Skill_value_grows_per_level_and_is_0_for_an_unknown_skill()
    {
        // The row has a base value of 1.5 and a growth of 0.25, so level 4 gives 1.5 + 4 * 0.25 =
        // 2.5 and level 0 gives the base alone.
        using var scene = new ConfigScene((ConfigManager.skillConfigPath, Table(SkillHeader, "4,50,2,1.5,0.25,r,n,3,100,e,#fff,#fff,0")));
        Assert.Equal(2.5f, ConfigManager.GetSkillValue(4, 4));
        Assert.Equal(1.5f, ConfigManager.GetSkillValue(4, 0));
        Assert.Equal(0f, ConfigManager.GetSkillValue(5, 4));
    }

    [Fact]
    public void Skill_value_is_0_when_the_skill_table_is_missing()
    {
        // The scene holds no tables; where GetGunConfig or GetBossConfig would throw, this lookup
        // answers 0.
        using var scene = new ConfigScene();
        Assert.Equal(0f, ConfigManager.GetSkillValue(4, 1));
    }

    [Fact]
    public void A_duplicate_key_fails_the_first_lookup_and_keeps_the_rows_before_it()
    {
        using var scene = new ConfigScene((ConfigManager.gunConfigListPath, Table(GunHeader, Gun(1), Gun(3), Gun(3), Gun(4))));
        // Gun 1 was read before the duplicate, yet the lookup that triggers the loading still
        // throws; later lookups then find the row.
        var error = Assert.Throws<TableException>(() => ConfigManager.GetGunConfig(1));
        Assert.Equal(("config/gun.csv", 4, 1), (error.File, error.Line, error.Column));
        Assert.Equal("config/gun.csv:4:1: error: \"ID\" 3 is already used on line 3", error.Message);

        // Rows 1 and 3 were kept, so the table counts as loaded and this text is not read. Gun 4
        // stays missing although it stood after the duplicate and is in the new text as well.
        scene.Replace(ConfigManager.gunConfigListPath, Table(GunHeader, Gun(4)));
        Assert.Equal("gun.1", ConfigManager.GetGunConfig(1).name);
        Assert.Equal("gun.3", ConfigManager.GetGunConfig(3).name);
        Assert.Throws<MissingRowException>(() => ConfigManager.GetGunConfig(4));
        Assert.Equal(2, ConfigManager.GetGunConfig().Length);
    }

    [Fact]
    public void A_row_that_cannot_become_its_record_stops_the_loading_there()
    {
        using var scene = new ConfigScene((ConfigManager.skillEtcConfigPath, "id,type,value,animation_frame,bullet\n8,Friend,1,3,1\n9,dragon,2,3,1\n10,Pet,1,4,0"));
        var error = Assert.Throws<TableException>(() => ConfigManager.GetSkillEtcConfig(10));
        Assert.Equal("config/skillEtc.csv:3:2: error: \"type\": \"dragon\" is not a member of SkillResourcesType.", error.Message);
        Assert.IsType<InvalidCellException>(error.InnerException);
        Assert.Equal(SkillResourcesType.Friend, ConfigManager.GetSkillEtcConfig(8).type);
        // Row 10 comes after the broken row and was never read, so by now it is simply a missing
        // row.
        Assert.Throws<MissingRowException>(() => ConfigManager.GetSkillEtcConfig(10));
    }

    [Theory]
    [InlineData("ID,NAME,resourcePath,MAX_LV,buy_cost_gold,SHOT_SOUND,HIT_SOUND,SHOT_STYLE\n1,n,r,1,1,s,h,0", "config/gun.csv:1: error: column \"ATK_DAM\" is missing from the header")]
    [InlineData(GunHeader + "\n1,n,r,1,1,1,s,h,0\n2,n,r,1,1", "config/gun.csv:3:6: error: the line ends before column \"ATK_DAM\"")]
    public void A_missing_column_names_the_column(string text, string expected)
    {
        using var scene = new ConfigScene((ConfigManager.gunConfigListPath, text));
        var error = Assert.Throws<TableException>(() => ConfigManager.GetGunConfig(1));
        Assert.Equal(expected, error.Message);
        Assert.IsType<MissingColumnException>(error.InnerException);
    }

    [Fact]
    public void A_table_that_failed_on_its_first_row_is_read_again_on_the_next_lookup()
    {
        using var scene = new ConfigScene((ConfigManager.gunConfigListPath, "ID,NAME\n1,n"));
        Assert.Throws<TableException>(() => ConfigManager.GetGunConfig(1));
        // No row was kept from the failed reading, so the table still counts as not loaded and the
        // corrected text is picked up. One good row before the failure would have prevented that.
        scene.Replace(ConfigManager.gunConfigListPath, Table(GunHeader, Gun(1)));
        Assert.Equal("gun.1", ConfigManager.GetGunConfig(1).name);
    }

    [Fact]
    public void A_missing_table_fails_each_lookup_until_it_exists()
    {
        using var scene = new ConfigScene();
        var error = Assert.Throws<TableException>(() => ConfigManager.GetBossConfig(1));
        // With no text to point into, the message has neither a line nor a column.
        Assert.Equal("config/boss.csv: error: the table is missing", error.Message);

        scene.Replace(ConfigManager.bossConfigPath, "ID,NAME,resourcePath,HP,get_gold,get_gem\n1,boss.1,king_slime,500,50,3");
        Assert.Equal(3ul, ConfigManager.GetBossConfig(1).addGem);
    }

    [Fact]
    public void A_broken_table_met_in_a_frame_hook_reaches_the_game_as_its_one_line_problem()
    {
        using var scene = new ConfigScene((ConfigManager.gunConfigListPath, "ID,NAME\n1,n"));
        Exception? raised = null;
        // The engine reports an exception thrown in a component's hook through this event, so it
        // must be subscribed before the step that runs Start.
        scene.Engine.ExceptionRaised += e => raised = e;
        scene.Engine.CreateObject("shooter").AddComponent<GunReader>();
        scene.Engine.Step(1f / 60);

        // Find looks through the inner exceptions for the table's own error, so the message is
        // right however the engine wrapped it. NAME is present in the header, which makes
        // resourcePath the first column found missing.
        Assert.Equal("config/gun.csv:1: error: column \"resourcePath\" is missing from the header", TableException.Find(raised)?.Message);
        // A chain without a TableException gives null, so other failures are not mistaken for
        // table problems.
        Assert.Null(TableException.Find(new InvalidOperationException("x", new KeyNotFoundException())));
    }

    /// <summary>
    /// Does its lookup in Start, which makes the load fail inside an engine step and not in the
    /// test's own call.
    /// </summary>
    private sealed class GunReader : TapShot.Engine.Component
    {
        protected override void Start() => ConfigManager.GetGunConfig(1);
    }

    [Fact]
    public void Lookups_need_a_manager_in_the_scene()
    {
        // Creating and disposing a scene leaves the static lookups without a manager, whatever ran
        // before.
        new ConfigScene().Dispose();
        Assert.Throws<InvalidOperationException>(() => ConfigManager.GetGunConfig(1));
    }

    /// <summary>
    /// An empty name gives the directory without a trailing slash, and a name that begins with a
    /// slash replaces the directory, as Path.Combine does.
    /// </summary>
    [Theory]
    [InlineData(ResourcePathType.Gun, "x", "gun/x")]
    [InlineData(ResourcePathType.GameSkin, "12", "game/skin/12")]
    [InlineData(ResourcePathType.Font, "", "font")]
    [InlineData(ResourcePathType.Sound, "effect/coin_get", "sound/effect/coin_get")]
    [InlineData(ResourcePathType.Gun, "/x", "/x")]
    [InlineData(ResourcePathType.GameStage, "a", "game/enemy/a")]
    [InlineData(ResourcePathType.Config, "gun", "config/gun")]
    [InlineData(ResourcePathType.Buy, "a", "buy/a")]
    [InlineData(ResourcePathType.BuySkill, "a", "buySkill/a")]
    [InlineData(ResourcePathType.GameGun, "a", "game/gun/a")]
    [InlineData(ResourcePathType.GameBullet, "a", "game/bullet/a")]
    [InlineData(ResourcePathType.GameSummonFriend, "a", "game/summon_friend/a")]
    [InlineData(ResourcePathType.GameSummonPet, "a", "game/summon_pet/a")]
    [InlineData(ResourcePathType.Ui, "a", "ui/a")]
    public void Paths_join_the_type_directory_and_the_name(ResourcePathType type, string path, string expected) =>
        Assert.Equal(expected, ConfigManager.GetPath(type, path));

    /// <summary>
    /// Enemy pictures lie in folders that also depend on the stage level, so these two types must
    /// go through the overload that takes one. The value 99 is not defined and fails in the same
    /// way.
    /// </summary>
    [Theory]
    [InlineData(ResourcePathType.GameMonster)]
    [InlineData(ResourcePathType.GameBoss)]
    [InlineData((ResourcePathType)99)]
    public void Enemy_types_have_no_directory_of_their_own(ResourcePathType type) =>
        Assert.Throws<KeyNotFoundException>(() => ConfigManager.GetPath(type, "x"));

    /// <summary>
    /// EnemyType 5 is not defined and falls back to the monster folder, unlike an unknown level,
    /// which throws.
    /// </summary>
    [Theory]
    [InlineData(StageLevel.Hard, EnemyType.Boss, "game/enemy/boss/hard")]
    [InlineData(StageLevel.Normal, EnemyType.Monster, "game/enemy/monster/normal")]
    [InlineData(StageLevel.Nightmare, (EnemyType)5, "game/enemy/monster/nightmare")]
    [InlineData(StageLevel.Hell, EnemyType.Boss, "game/enemy/boss/hell")]
    public void Enemy_folders_depend_on_level_and_enemy_type(StageLevel level, EnemyType type, string expected) =>
        Assert.Equal(expected, ConfigManager.GetPath(level, type));

    /// <summary>
    /// The levels run from 0 to 3, so 4 is the first value past the end.
    /// </summary>
    [Fact]
    public void A_level_outside_the_four_has_no_enemy_folder() =>
        Assert.Throws<KeyNotFoundException>(() => ConfigManager.GetPath((StageLevel)4, EnemyType.Boss));
}
