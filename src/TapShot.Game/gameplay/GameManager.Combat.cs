/*
 * Turns hits into damage, gold and kills. AddDamage takes its damage from the figures UpdateData
 * last wrote into the shared state, lowers enemyLife and, once that is 0, calls Kill, which pays
 * the reward and moves play to the next row. Hits do not run the damage model themselves, so
 * UpdateData has to follow a change to what the model reads: gun, skin, skill levels or item
 * timers. UpdateItemUi makes that call when an item runs out.
 */
using System.Numerics;
using Qel.Stuck;

namespace Qel.Manager;

public sealed partial class GameManager
{
    private const int PlainBulletSize = 5;
    private const int BigBulletSize = 10;
    private const float HitShake = 0.1f;
    private static readonly Vector3 DestructionOffset = new(0f, -1f, -1f);

    // The damage model as last computed, beside the figures of it the state keeps.
    private DamageFigures _figures;

    /// <summary>One hit at world position <paramref name="pos"/>: critical roll, life, gold, texts, effects and the kill.</summary>
    public void AddDamage(Vector3 pos, CharacterType type)
    {
        // Ending puts StageID back to 1 but leaves enemyLife at 0, so a late hit let through here
        // would reach Kill again and advance the new run.
        if (IsEnding) return;
        ulong damage = 0;
        var critical = false;
        // The uint comparisons below check both ends at once: a slot of -1 becomes 4294967295 and
        // fails, so such a type deals 0 damage and indexes no array.
        var slot = (int)type - 1;
        if (type == CharacterType.My)
        {
            SoundManager.Play(ConfigManager.GetGunConfig(Data.SelectGun).hitSound);
            damage = DamageModel.PlayerHit(MyAllDamage(), state.myCriticalProbability, Random, out critical);
        }
        else if ((uint)slot < (uint)BuddyHitSounds.Length)
        {
            SoundManager.Play(BuddyHitSounds[slot]);
            damage = state.buddyDamages[slot];
        }

        // Hit lowers enemyLife through the ref and returns the gold this hit earns, so the life
        // bar and the kill test below must come after it.
        var gold = StageRules.Hit(ref state.enemyLife, damage);
        uiConnect.SetEnemyHp(state.enemyLife);
        AddGold(gold);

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
        if (!DesktopOption.ReduceMotion) enemy.AddShockEffect(HitShake);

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
        var gunName = LanguageManager.GetText(gunConfig.name);
        uiConnect.SetGunName(gun.Enhancement == 0 ? gunName : gunName + " +" + gun.Enhancement);

        // Compute reads the item timers as they stand and fills state.buddyDamages in place; the
        // player's figures come back in the result and are copied to the state below.
        var figures = DamageModel.Compute(data, data.SelectSkin, ConfigManager.GetGunDamage(gun.Id, gun.Enhancement), state.itemEffctTime, state.buddyDamages);
        _figures = figures;
        state.myDamage = figures.BaseDamage;
        state.myDamageAmp = figures.Multiplier;
        state.myCriticalProbability = figures.CriticalChance;
        state.autoShotLifetime = figures.AutoShotInterval;

        // A worn skin sets the look only if its skill value is not 0 as an integer; otherwise the
        // mounted gun does.
        if (data.SelectSkin != 0 && Amount.ToInteger(data.GetSkillValue(data.SelectSkin)) != 0) characters.myCC.SetConfig(ConfigManager.GetSkillConfig(data.SelectSkin));
        else characters.myCC.SetConfig(gunConfig);
        characters.myCC.SetBulletStartSize(figures.BigBullet ? BigBulletSize : PlainBulletSize);
        characters.myCC.SetBulletCount(figures.Bullets);
        // The index is shared: summonsID[i], buddyCC[i] and buddyDamages[i] belong to one buddy. A
        // buddy whose skill value is 0 is not dressed here.
        for (var i = 0; i < Constant.summonsID.Length; i++)
            if (data.GetSkillValue(Constant.summonsID[i]) > 0f) characters.buddyCC[i].SetConfig(ConfigManager.GetSkillConfig(Constant.summonsID[i]));
        for (var i = 0; i < Constant.petID.Length; i++)
            if (data.GetSkillValue(Constant.petID[i]) > 0f) characters.patsCC[i].SetConfig(ConfigManager.GetSkillConfig(Constant.petID[i]));
        for (var i = 0; i < Constant.itemID.Length; i++) uiConnect.SetItem(i, data.GetSkillLevel(Constant.itemID[i]));
    }

    /// <summary>Runs the item timers down and shows them; an item running out recomputes the damage model once.</summary>
    public void UpdateItemUi()
    {
        var dt = Engine.Time.DeltaTime;
        for (var i = 0; i < state.itemEffctTime.Length; i++)
        {
            var time = state.itemEffctTime[i];
            // A timer runs on below 0 until it passes -2 and then rests. Between 0 and -1 the
            // display still gets 0 with the flag true, and after that false.
            if (time < -2f) continue;
            uiConnect.SetItem(i, state.itemEffctMaxTime[i], MathF.Max(0f, time), time > -1f);
            state.itemEffctTime[i] -= dt;
            // Tested after the subtraction, so the model already sees the item as stopped: 0.01
            // left minus a frame of 0.016 gives -0.006 and one recompute. The flag stops the
            // following frames from repeating it.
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
        // Cleared before the payments, so the reward's own gold and gem texts are not wiped with
        // the old ones.
        particleTextConnect.Clear();
        var reward = RowEnemy.Of(stage);
        if (stage.enemyType == EnemyType.Boss) PlayStatsManager.instance?.CountBoss(beaten: true);
        AddGold(reward.Gold);
        if (stage.enemyType == EnemyType.Boss) AddGem(reward.Gems);
        // Last, because it raises StageID and sets up the next enemy's life; the reward above
        // belongs to the row just beaten.
        LevelUpStage();
    }
}
