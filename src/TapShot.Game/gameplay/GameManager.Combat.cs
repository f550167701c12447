using System.Numerics;
using Qel.Stuck;

namespace Qel.Manager;

public sealed partial class GameManager
{
    private const int PlainBulletSize = 5;
    private const int BigBulletSize = 10;
    private const float CriticalItemProbability = 85f;
    private const float HitShake = 0.1f;
    private static readonly Vector3 DestructionOffset = new(0f, -1f, -1f);

    /// <summary>One hit at world position <paramref name="pos"/>: critical roll, life, gold, texts, effects and the kill.</summary>
    public void AddDamage(Vector3 pos, CharacterType type)
    {
        if (IsEnding) return;
        ulong damage = 0;
        var critical = false;
        var slot = (int)type - 1;
        if (type == CharacterType.My)
        {
            SoundManager.Play(ConfigManager.GetGunConfig(Data.SelectGun).hitSound);
            damage = MyAllDamage();
            if (state.myCriticalProbability > Random.Range(0f, 100f))
            {
                critical = true;
                damage <<= 1;
            }
        }
        else if ((uint)slot < (uint)BuddyHitSounds.Length)
        {
            SoundManager.Play(BuddyHitSounds[slot]);
            damage = state.buddyDamages[slot];
        }

        state.enemyLife -= Math.Min(state.enemyLife, damage);
        uiConnect.SetEnemyHp(state.enemyLife);
        AddGold(damage);

        var enemy = characterCtrls.enemyCC;
        var enemyPos = enemy.Object.Position;
        var textPos = new Vector3(Random.Range(enemyPos.X - 1f, enemyPos.X + 1f), pos.Y, enemyPos.Z - 1f);
        if (type == CharacterType.My)
        {
            if (critical) particleTextConnect.AddCriticalDamage(textPos, damage);
            else particleTextConnect.AddDamage(textPos, damage);
        }
        else if ((uint)slot < (uint)BuddyHitSounds.Length)
        {
            particleTextConnect.AddBuddyDamage(textPos, damage);
        }
        objectPoolingConnect.AddMonsterHit(textPos);
        enemy.AddShockEffect(HitShake);

        if (state.enemyLife != 0) return;
        Kill(enemyPos);
    }

    /// <summary>The player's damage per bullet: the multiplier applied to the base damage.</summary>
    public ulong MyAllDamage() => Amount.Scale(state.myDamageAmp, state.myDamage);

    /// <summary>Recomputes the damage model from the progress record and dresses the characters to match.</summary>
    public void UpdateData()
    {
        var data = Data;
        var characters = characterCtrls;
        var gun = data.GetGunData() ?? throw new InvalidOperationException($"The mounted gun {data.SelectGun} is not owned.");
        var gunConfig = ConfigManager.GetGunConfig(gun.Id);
        var gunDamage = ConfigManager.GetGunDamage(gun.Id, gun.Enhancement);
        var gunName = LanguageManager.GetText(gunConfig.name);
        uiConnect.SetGunName(gun.Enhancement == 0 ? gunName : gunName + " +" + gun.Enhancement);

        state.myDamageAmp = 1f;
        state.myDamage = Amount.ToInteger(data.GetSkillValue(2) + Amount.AsFloat(gunDamage));
        state.myDamageAmp += data.GetSkillValue(4);

        var skin = data.GetSkillValue(data.SelectSkin);
        state.myDamageAmp += skin;
        if (Amount.ToInteger(skin) != 0) characters.myCC.SetConfig(ConfigManager.GetSkillConfig(data.SelectSkin));
        else characters.myCC.SetConfig(gunConfig);

        // Buddies take their share of the player's total before the bullet-size bonus, the items and the pets.
        Array.Clear(state.buddyDamages);
        var bonus = data.GetSkillValue(13);
        for (var i = 0; i < Constant.summonsID.Length; i++)
        {
            var all = MyAllDamage();
            var extra = Amount.Scale(bonus, all);
            var share = data.GetSkillValue(Constant.summonsID[i]);
            state.buddyDamages[i] = Amount.Scale(share, all + extra);
            if (share > 0f) characters.buddyCC[i].SetConfig(ConfigManager.GetSkillConfig(Constant.summonsID[i]));
        }

        state.autoShotLifetime = data.GetSkillValue(3);
        state.myCriticalProbability = data.GetSkillValue(5);
        if (data.GetSkillValue(6) > 0f)
        {
            characters.myCC.SetBulletStartSize(BigBulletSize);
            state.myDamageAmp += 1f;
        }
        else
        {
            characters.myCC.SetBulletStartSize(PlainBulletSize);
        }
        var bullets = data.GetSkillValue(7);
        characters.myCC.SetBulletCount(bullets > 0f ? bullets : 1f);

        for (var i = 0; i < Constant.itemID.Length; i++)
        {
            uiConnect.SetItem(i, data.GetSkillLevel(Constant.itemID[i]));
            if (state.itemEffctTime[i] <= 0f) continue;
            switch (i)
            {
                case 0: state.myDamageAmp *= 2f; break;
                case 1: state.myDamageAmp *= 7f; break;
                case 2: state.myCriticalProbability = CriticalItemProbability; break;
            }
        }

        var pets = 0f;
        for (var i = 0; i < Constant.petID.Length; i++)
        {
            var value = data.GetSkillValue(Constant.petID[i]);
            pets += value;
            if (value > 0f) characters.patsCC[i].SetConfig(ConfigManager.GetSkillConfig(Constant.petID[i]));
        }
        if (pets > 0f)
        {
            state.myDamageAmp += pets;
            for (var i = 0; i < state.buddyDamages.Length; i++) state.buddyDamages[i] += Amount.Scale(pets, state.buddyDamages[i]);
        }
    }

    /// <summary>Runs the item timers down and shows them; an item running out recomputes the damage model once.</summary>
    public void UpdateItemUi()
    {
        var dt = Engine.Time.DeltaTime;
        for (var i = 0; i < state.itemEffctTime.Length; i++)
        {
            var time = state.itemEffctTime[i];
            if (time < -2f) continue;
            uiConnect.SetItem(i, state.itemEffctMaxTime[i], MathF.Max(0f, time), time > -1f);
            state.itemEffctTime[i] -= dt;
            if (state.itemEffctTime[i] < 0f && state.itemEffctUpdate[i])
            {
                state.itemEffctUpdate[i] = false;
                UpdateData();
            }
        }
    }

    private void Kill(Vector3 enemyPos)
    {
        objectPoolingConnect.AddMonsterDestruction(enemyPos + DestructionOffset);
        var stage = ConfigManager.GetStageConfig(Data.StageID);
        particleTextConnect.Clear();
        if (stage.enemyType == EnemyType.Boss)
        {
            var boss = ConfigManager.GetBossConfig(stage.enemy);
            AddGold(Amount.Scale(stage.coinAmp, boss.addGold));
            AddGem(Amount.Scale(stage.gemAmp, boss.addGem));
        }
        else
        {
            AddGold(Amount.Scale(stage.coinAmp, ConfigManager.GetMonsterConfig(stage.enemy).addGold));
        }
        LevelUpStage();
    }
}
