/*
 * Builds a small in-memory battlefield for the character tests. The constructor writes tables and
 * pictures into a ContentScene, loads the save, registers the character template and then lays out
 * empty slots under a field object. It places no characters: a test calls GameTrCtrl.Get, which
 * fills the slots held by Roster. Tests move time on with Step or Settle and must dispose the
 * scene, which disposes the content below it.
 */
using System.Numerics;
using Qel.Ctrl;
using Qel.Manager;
using Qel.Scenes;
using Qel.Stuck;
using TapShot.Engine;
using TapShot.Engine.Physics;

namespace TapShot.Game.Tests.Characters;

/// <summary>
/// A roster over small tables: two guns, a buddy, a pet (one with a bullet file, one without frames), a skin,
/// a monster and a boss, their pictures, the slots and the enemy's hit box, and a loaded progress record.
/// </summary>
internal sealed class RosterScene : IDisposable
{
    public RosterScene()
    {
        Content.Table("config/gun",
            "ID,NAME,resourcePath,MAX_LV,buy_cost_gold,ATK_DAM,SHOT_SOUND,HIT_SOUND,SHOT_STYLE",
            "1,gun.1,pistol_1,10,100,10,effect.fire,effect.hit,0",
            "2,gun.2,rifle_1,10,200,20,effect.fire,effect.hit,0");
        Content.Table("config/skill",
            "ID,MAX_LV,Type,baseValue,value,resourcePath,NAME,cost_type,cost,EXPLANATION,TITLE_COLOR,SUB_TITLE_COLOR,Repurchase",
            Skill(8), Skill(17), Skill(18), Skill(20));
        // The value and animation_frame columns have to agree with the pictures made below: skill
        // 17 has value 1 and 4 frames, so it needs summon_pet/1/1 to summon_pet/1/4. Skill 18 has
        // 0 frames and no bullet, and so gets no pictures.
        Content.Table("config/skillEtc",
            "id,type,value,animation_frame,bullet",
            "8,Friend,1,3,1",
            "17,Pet,1,4,1",
            "18,Pet,2,0,0",
            "20,Skin,1,3,0");
        Content.Table("config/monster", "ID,NAME,resourcePath,HP,get_gold", "1,monster.1,slime,30,10");
        Content.Table("config/boss", "ID,NAME,resourcePath,HP,get_gold,get_gem", "1,boss.1,king_slime,300,100,2");
        // Row 2 has boss 1 and level 2, which is why the boss picture is stored under
        // boss/nightmare while the monster of row 1 is under monster/normal.
        Content.Table("config/stage",
            "ID,stage,enemyNum,enemy,boss,level,hpAmp,coinAmp,gemAmp,bgmSound",
            "1,1,1,1,0,0,1,1,1,bgm.normal",
            "2,1,2,1,1,2,1,1,1,bgm.boss");
        foreach (var gun in new[] { "pistol_1", "rifle_1" })
        {
            // Frame pictures are numbered from 1, not 0.
            for (var f = 1; f <= 3; f++) Content.Picture($"game/gun/{gun}/{f}", 384, 256);
            Content.Picture($"game/bullet/{gun}");
        }
        for (var f = 1; f <= 3; f++)
        {
            Content.Picture($"game/summon_friend/1/{f}", 384, 256);
            Content.Picture($"game/skin/1/{f}", 384, 256);
        }
        Content.Picture("game/summon_friend/1/bullet");
        Content.Picture("game/skin/1/bullet");
        for (var f = 1; f <= 4; f++) Content.Picture($"game/summon_pet/1/{f}", 192, 192);
        Content.Picture("game/summon_pet/1/bullet");
        Content.Picture("game/enemy/monster/normal/slime", 384, 384);
        Content.Picture("game/enemy/boss/nightmare/king_slime", 640, 640);

        var engine = Content.Engine;
        Save = engine.CreateObject("save").AddComponent<SaveManager>();
        Save.Load();
        engine.Resources.RegisterTemplate(CharacterCtrl.TemplatePath, CharacterTemplate.Create());
        var field = engine.CreateObject("field");
        Roster = field.AddComponent<GameTrCtrl>();
        Roster.me = Slot(field, "me", new Vector3(-6, 0, 0));
        Roster.pats = [Slot(field, "pet1", new Vector3(-4, -2, 0)), Slot(field, "pet2", new Vector3(-5, -2, 0)), Slot(field, "pet3", new Vector3(-6, -2, 0))];
        Roster.buddys = new SceneObject[7];
        // The buddies stand in one column, from y = 4 for index 0 down to y = -2 for index 6.
        for (var i = 0; i < 7; i++) Roster.buddys[i] = Slot(field, $"buddy{i + 1}", new Vector3(-9, 4 - i, 0));
        Roster.enemy = Slot(field, "enemy", new Vector3(6, 0, 0));
        // Centred on (6, 1) with a side of 3, the box spans x from 4.5 to 7.5; the shot tests rely
        // on that half width of 1.5.
        HitBox = Slot(field, "hitBox", new Vector3(6, 1, 0)).AddComponent<BoxCollider2D>();
        HitBox.Size = new Vector2(3, 3);
        Roster.enemyHitBox = HitBox;
    }

    /// <summary>
    /// Set by an initializer, so it exists before the constructor body writes its first table.
    /// </summary>
    public ContentScene Content { get; } = new();
    public SaveManager Save { get; }
    public GameTrCtrl Roster { get; }
    public BoxCollider2D HitBox { get; }
    public GameEngine Engine => Content.Engine;

    public static SkillConfig SkillOf(ushort id) => ConfigManager.GetSkillConfig(id);

    /// <summary>Enough frames for a routine to load a few pictures one after another.</summary>
    public const float Frame = ContentScene.Frame;

    /// <summary>
    /// Call it after SetConfig, since pictures arrive over several frames and a shooter cannot fire
    /// before its bullet is set.
    /// </summary>
    public void Settle() => Content.Step(12);

    public void Step(int frames = 1) => Content.Step(frames);

    /// <summary>
    /// Gives the 13 cells in header order; the id and the two text keys made from it are what
    /// varies.
    /// </summary>
    private static string Skill(int id) => $"{id},1,6,0,1,x,skill.{id},3,0,skill.{id}.info,#FFFFFF,#FFFFFF,0";

    /// <summary>
    /// The position is relative to the parent, so moving the field would move its slots too.
    /// </summary>
    private SceneObject Slot(SceneObject parent, string name, Vector3 at)
    {
        var slot = Engine.CreateObject(name, parent);
        slot.LocalPosition = at;
        return slot;
    }

    public void Dispose() => Content.Dispose();
}
