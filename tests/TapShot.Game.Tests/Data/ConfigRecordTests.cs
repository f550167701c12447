/*
 * Checks how each config record turns the cells of one CSV row into typed fields. Row parses a
 * header and a line with the real CSVReader, and the resulting dictionary goes straight to a
 * record's constructor, so neither a manager nor a scene is needed. One test walks through the
 * records for required columns; the others fix how single cells convert, and whether a cell that
 * does not fit falls back to a default or throws.
 */
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Rendering;

namespace TapShot.Game.Tests.Data;

public class ConfigRecordTests
{
    /// <summary>
    /// The text must hold at least one data line, because the first parsed row is taken.
    /// </summary>
    private static Dictionary<string, CSVReader.Value> Row(string header, string line) => CSVReader.Read(header + "\n" + line)[0];

    /// <summary>
    /// Pairs the header a record needs with its constructor. When a record gains or loses a column,
    /// its header here has to change too, or the test below fails.
    /// </summary>
    public static TheoryData<string, Func<Dictionary<string, CSVReader.Value>, object>> Tables => new()
    {
        { "ID,NAME,resourcePath,MAX_LV,buy_cost_gold,ATK_DAM,SHOT_SOUND,HIT_SOUND,SHOT_STYLE", row => new GunConfig(row) },
        { "ID,Enhanced_lv,Enhanced_Chance,attack_up", row => new EnhancedChanceConfig(row) },
        { "ID,NAME,resourcePath,HP,get_gold", row => new MonsterConfig(row) },
        { "ID,NAME,resourcePath,HP,get_gold,get_gem", row => new BossConfig(row) },
        { "ID,stage,enemyNum,enemy,boss,level,hpAmp,coinAmp,gemAmp,bgmSound", row => new StageConfig(row) },
        { "ID,MAX_LV,Type,baseValue,value,resourcePath,NAME,cost_type,cost,EXPLANATION,TITLE_COLOR,SUB_TITLE_COLOR,Repurchase", row => new SkillConfig(row) },
        { "ID,NAME,GET_GOLD,GET_GEM,PRICE_Type,PRICE,resourcePath,EXPLANATION", row => new BuyConfig(row) },
        { "id,key,loop,duplicateCheck,volume,TransitionVolumeTime,mixGroup,resourcePath", row => new SoundConfig(row) },
        { "id,text", row => new LangConfig(row) },
        { "id,type,value,animation_frame,bullet", row => new SkillEtc(row) },
    };

    [Theory, MemberData(nameof(Tables))]
    public void Every_listed_column_is_required_and_no_other(string header, Func<Dictionary<string, CSVReader.Value>, object> build)
    {
        var columns = header.Split(',');
        // The cell "1" can be converted for each column type used here, whether text, number,
        // bool, enum or colour, so a failure can come only from a missing column.
        var full = string.Join(",", columns.Select(_ => "1"));
        // An unknown column must be ignored, so tables may carry extra ones.
        build(Row(header + ",extra", full + ",x"));
        foreach (var column in columns)
        {
            // Parsed anew for each column, because Remove changes the dictionary and one column at
            // a time must be missing.
            var row = Row(header, full);
            row.Remove(column);
            var error = Assert.Throws<MissingColumnException>(() => build(row));
            Assert.Equal(column, error.Column);
            // Code that catches KeyNotFoundException therefore catches a missing column as well.
            Assert.IsAssignableFrom<KeyNotFoundException>(error);
        }
    }

    [Fact]
    public void A_gun_reads_each_field_from_its_column()
    {
        // The price is ulong.MaxValue, which would not survive a detour through a signed or
        // floating-point type.
        var gun = new GunConfig(Row("ID,NAME,resourcePath,MAX_LV,buy_cost_gold,ATK_DAM,SHOT_SOUND,HIT_SOUND,SHOT_STYLE",
            "3,gun.3,pistol_3,15,18446744073709551615,40,fire.1,hit.1,True"));
        Assert.Equal((ushort)3, gun.id);
        Assert.Equal("gun.3", gun.name);
        Assert.Equal("pistol_3", gun.resourcePath);
        Assert.Equal((ushort)15, gun.maxLv);
        Assert.Equal(ulong.MaxValue, gun.buyCostGold);
        Assert.Equal(40ul, gun.atkDam);
        Assert.Equal(("fire.1", "hit.1"), (gun.shotSound, gun.hitSound));
        Assert.True(gun.shotStyle);
    }

    /// <summary>
    /// Cells such as 2 or an empty one count as false and do not throw.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("True", true)]
    [InlineData("2", false)]
    [InlineData("", false)]
    public void Gun_shot_style_is_a_bool(string cell, bool expected)
    {
        var gun = new GunConfig(Row("ID,NAME,resourcePath,MAX_LV,buy_cost_gold,ATK_DAM,SHOT_SOUND,HIT_SOUND,SHOT_STYLE", $"1,n,r,1,1,1,s,h,{cell}"));
        Assert.Equal(expected, gun.shotStyle);
    }

    /// <summary>
    /// An empty boss cell means a monster. Level 7 has no name in the enum but is kept as a number;
    /// the record does not check the range.
    /// </summary>
    [Theory]
    [InlineData("1", "3", EnemyType.Boss, StageLevel.Hell)]
    [InlineData("", "0", EnemyType.Monster, StageLevel.Normal)]
    [InlineData("0", "7", EnemyType.Monster, (StageLevel)7)]
    public void Stage_enemy_type_and_level_are_enums_by_number(string boss, string level, EnemyType type, StageLevel expectedLevel)
    {
        var stage = new StageConfig(Row("ID,stage,enemyNum,enemy,boss,level,hpAmp,coinAmp,gemAmp,bgmSound", $"6,2,1,4,{boss},{level},1.5,2,0.5,bgm.hard"));
        Assert.Equal((type, expectedLevel), (stage.enemyType, stage.level));
        Assert.Equal((6, 2, 1, 4), (stage.id, stage.stage, stage.enemyNum, stage.enemy));
        Assert.Equal((1.5f, 2f, 0.5f, "bgm.hard"), (stage.hpAmp, stage.coinAmp, stage.gemAmp, stage.bgmSound));
    }

    /// <summary>
    /// In the third case the cell is "a, ""b""" and the comma inside the quotes does not split it.
    /// The quotes at both ends are stripped, even the three at the end, while the doubled pair in
    /// the middle stays as two characters. In the last case each slash becomes its own line break.
    /// </summary>
    [Theory]
    [InlineData("one/two", "one\ntwo")]
    [InlineData("plain", "plain")]
    [InlineData("\"a, \"\"b\"\"\"", "a, \"\"b")]
    [InlineData("//", "\n\n")]
    public void Language_texts_turn_slashes_into_line_breaks(string cell, string expected) =>
        Assert.Equal(expected, new LangConfig(Row("id,text", "etc.1," + cell)).text);

    /// <summary>
    /// Names match without regard to case, and an unknown or empty name gives None without an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("bgm", AudioMixGroup.Bgm)]
    [InlineData("EFFECT2", AudioMixGroup.Effect2)]
    [InlineData("music", AudioMixGroup.None)]
    [InlineData("", AudioMixGroup.None)]
    public void Sound_mix_group_is_by_name_defaulting_to_none(string cell, AudioMixGroup expected) =>
        Assert.Equal(expected, new SoundConfig(Row("id,key,loop,duplicateCheck,volume,TransitionVolumeTime,mixGroup,resourcePath", $"bgm.1,bgm,1,0,0.8,1.5,{cell},bgm/normal")).mixGroup);

    private const string SkillHeader = "ID,MAX_LV,Type,baseValue,value,resourcePath,NAME,cost_type,cost,EXPLANATION,TITLE_COLOR,SUB_TITLE_COLOR,Repurchase";

    [Fact]
    public void Skill_colours_are_read_as_hexadecimal()
    {
        // The colour cells differ on purpose: #ff0000 has no alpha part and comes out opaque,
        // while the empty cell gives a clear colour and does not fail.
        var skill = new SkillConfig(Row(SkillHeader, "4,50,2,1.5,0.25,damage_up,skill.4,3,100,skill.4.info,#ff0000,,1"));
        Assert.Equal(new ColorF(1, 0, 0, 1), skill.titleColor);
        Assert.Equal(ColorF.Clear, skill.subTitleColor);
        Assert.Equal((SkillType.Skill, PriceType.Gole, 100ul, 50u), (skill.type, skill.costType, skill.cost, skill.maxLv));
        Assert.Equal((1.5f, 0.25f, true), (skill.baseValue, skill.value, skill.repurchase));
    }

    [Fact]
    public void A_skill_colour_that_is_not_hexadecimal_names_its_column()
    {
        // The title colour is valid, so the error has to name the second colour column and not
        // just the first one read.
        var error = Assert.Throws<InvalidCellException>(() => new SkillConfig(Row(SkillHeader, "4,50,2,1,1,r,n,3,1,e,#ff0000,#zz0000,0")));
        Assert.Equal("SUB_TITLE_COLOR", error.Column);
    }

    /// <summary>
    /// Names match in lower case too, and a cell with a number is taken as the member's value, so 1
    /// is Skin.
    /// </summary>
    [Theory]
    [InlineData("pet", SkillResourcesType.Pet)]
    [InlineData("Friend", SkillResourcesType.Friend)]
    [InlineData("1", SkillResourcesType.Skin)]
    public void Extra_data_type_is_a_member_name_or_number(string cell, SkillResourcesType expected)
    {
        var etc = new SkillEtc(Row("id,type,value,animation_frame,bullet", $"17,{cell},2,4,1"));
        Assert.Equal((17, expected, 2, 4, true), (etc.name, etc.type, etc.value, etc.animationFrame, etc.bullet));
    }

    [Fact]
    public void Extra_data_of_an_unknown_type_fails()
    {
        // Unlike a sound's mix group there is no default here; the exception carries both the
        // column and the cell's text, from which a TableException can build its message.
        var error = Assert.Throws<InvalidCellException>(() => new SkillEtc(Row("id,type,value,animation_frame,bullet", "17,dragon,2,4,1")));
        Assert.Equal(("type", "dragon"), (error.Column, error.Text));
    }
}
