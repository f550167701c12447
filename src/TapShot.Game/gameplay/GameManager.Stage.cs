using System.Numerics;
using Qel.Ctrl;
using Qel.Services;
using Qel.Stuck;
using TapShot.Engine.Resources;

namespace Qel.Manager;

public sealed partial class GameManager
{
    private static readonly Vector3 EnemyHpOffset = new(0f, 2f, 0f);
    private StageLevel? _preparedAfter;
    private string? _preparedEnemy;

    /// <summary>Sets up the enemy of the current stage row at full life, with its scenery, music and level effect.</summary>
    public void StageUpdate()
    {
        var stage = ConfigManager.GetStageConfig(Data.StageID);
        PlayStatsManager.instance?.ReachRow(stage.id);
        var enemy = characterCtrls.enemyCC;
        enemy.SetConfig(stage);
        uiConnect.SetEnemyHpRootPos(enemy.Object.Position - EnemyHpOffset);
        BgCtrl.Set(stage.level);
        PrepareNextRow(stage);
        PrepareNextLevel(stage);
        if (stage.enemyType == EnemyType.Boss)
        {
            state.boss = true;
            state.bossCatTime = BossTimeLimit;
            uiConnect.SetBossTime(true, BossTimeLimit, BossTimeLimit);
            particleTextConnect.BossCat(stage);
        }
        else
        {
            state.boss = false;
            uiConnect.SetBossTime(false, 0f, BossTimeLimit);
        }
        uiConnect.SetEnemyName(EnemyName(stage));
        SoundManager.Play("effect.monster.in");
        state.enemyLife = RowEnemy.Of(stage).Life;
        uiConnect.SetEnemyHp(state.enemyLife, state.enemyLife);
        uiConnect.SetStage(stage);
        SoundManager.Play(stage.bgmSound);
        switch (stage.level)
        {
            case StageLevel.Hard: objectPoolingConnect.EnvironmentHead(); break;
            case StageLevel.Nightmare: objectPoolingConnect.EnvironmentNightmare(); break;
            case StageLevel.Hell: objectPoolingConnect.EnvironmentHell(); break;
        }
        AchievementsCheck();
    }

    private static string EnemyName(StageConfig stage) => LanguageManager.GetText(stage.enemyType == EnemyType.Boss
        ? ConfigManager.GetBossConfig(stage.enemy).name
        : ConfigManager.GetMonsterConfig(stage.enemy).name);

    /// <summary>
    /// When a row begins, the next row's enemy is made ready: its picture decoded and uploaded over the next frames, the
    /// letters of its name built, its music read, so the kill that brings it spends nothing on them. A picture made
    /// ready for a row that did not come (a boss failed moves play back) is freed once play moves on without it.
    /// </summary>
    private void PrepareNextRow(StageConfig stage)
    {
        var last = ConfigManager.GetStageLast(stage.id);
        var next = last ? stage : ConfigManager.GetStageConfig((ushort)(stage.id + 1));
        var nextPicture = last ? null : CharacterCtrl.EnemyPicture(next);
        if (_preparedEnemy != null && _preparedEnemy != nextPicture)
        {
            // Shown now, it stays loaded like every enemy met; otherwise nothing will draw it.
            if (_preparedEnemy != CharacterCtrl.EnemyPicture(stage)) Engine.Resources.UnloadPicture(_preparedEnemy);
            _preparedEnemy = null;
        }
        if (nextPicture == null) return;
        if (Engine.Resources.Prepare<Texture>(nextPicture, soon: true)) _preparedEnemy = nextPicture;
        uiConnect.PrepareEnemyName(EnemyName(next));
        SoundManager.Prepare(next.bgmSound);
    }

    /// <summary>
    /// When a level begins, the next level's scenery and music are read ahead, so the kill that changes the level finds
    /// them ready instead of loading them inside its frames.
    /// </summary>
    private void PrepareNextLevel(StageConfig stage)
    {
        if (_preparedAfter == stage.level) return;
        _preparedAfter = stage.level;
        if (ConfigManager.GetNextLevelStage(stage.id) is not { } next) return;
        BgCtrl.Prepare(next.level);
        SoundManager.Prepare(next.bgmSound);
    }

    /// <summary>The next row, or the ending after the last one; saved either way.</summary>
    public void LevelUpStage()
    {
        var data = Data;
        if (ConfigManager.GetStageLast(data.StageID))
        {
            Ending();
        }
        else
        {
            data.StageID += 1;
            StageUpdate();
        }
        RequireSaveManager().Save();
    }

    /// <summary>Moves back <paramref name="down"/> rows (never before the first) and shows the failure; not saved here.</summary>
    public void LevelDownStage(ushort down)
    {
        var data = Data;
        data.StageID = StageRules.RowBack(data.StageID, down);
        particleTextConnect.Fail();
        StageUpdate();
    }

    /// <summary>The run is cleared: the ending scene, the first row again and one more ending.</summary>
    public void Ending()
    {
        var master = MasterManager.instance ?? throw new InvalidOperationException("MasterManager is not in the scene.");
        IsEnding = true;
        master.ScenesLoad(SceneLevel.Ending);
        var data = Data;
        data.StageID = 1;
        data.EndingCount += 1;
        AchievementsCheck(GameServiceIds.GameCleared);
    }

    // Fails on the frame the time reaches 0, then keeps counting, also right after a move back. A boss met on the
    // return waits while the player reads what the time away earned.
    private void BossTimer(float dt)
    {
        if (!state.boss || _awayDialogUp) return;
        uiConnect.SetBossTime(true, state.bossCatTime, BossTimeLimit);
        if (state.bossCatTime <= 0f)
        {
            PlayStatsManager.instance?.CountBoss(beaten: false);
            LevelDownStage(StageRules.BossFailRows);
        }
        state.bossCatTime -= dt;
    }

    private static SaveManager RequireSaveManager() =>
        SaveManager.instance ?? throw new InvalidOperationException("SaveManager is not in the scene.");
}
