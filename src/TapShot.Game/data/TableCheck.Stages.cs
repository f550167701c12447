/*
 * Checks the stage layout and the enemies that stages show. CheckStages tests IDs, levels, enemy
 * types and block length, and passes each well-placed row to CheckStageEnemy, which resolves the
 * enemy and notes its id as used. CheckEnemies reads those notes to warn about enemies on no
 * stage, so it must run after CheckStages.
 */
using Qel.Stuck;

namespace Qel.Manager;

internal sealed partial class TableCheck
{
    private const int BlockSize = 5;

    // A boss that wins sends the player four rows back, so the first rows must not hold one.
    private const int RowsBeforeFirstBoss = 4;

    /// <summary>
    /// Kept apart from the boss ids because the two tables number their enemies independently.
    /// </summary>
    private readonly HashSet<ushort> _usedMonsters = new();
    private readonly HashSet<ushort> _usedBosses = new();

    private void CheckStages()
    {
        var expected = 1;
        foreach (var (line, stage) in _stages.Rows)
        {
            if (stage.id != expected)
                Error(_stages, line, "ID", $"stage ID {stage.id} breaks the run of IDs from 1: {expected} belongs here");
            // Continues from the ID found, not the one expected, so a gap is reported once: 1, 2,
            // 4, 5 gives an error at 4 only.
            expected = stage.id + 1;

            if (!Enum.IsDefined(stage.level))
                Error(_stages, line, "level", $"\"level\" {(int)stage.level} is not 0 (Normal), 1 (Hard), 2 (Nightmare) or 3 (Hell)");
            // Only a defined type in an allowed place reaches CheckStageEnemy. ID 5 is the first
            // that may hold a boss, since four rows back from it is ID 1.
            if (!Enum.IsDefined(stage.enemyType))
                Error(_stages, line, "boss", $"\"boss\" {(int)stage.enemyType} is neither 0 (monster) nor 1 (boss)");
            else if (stage.enemyType == EnemyType.Boss && stage.id <= RowsBeforeFirstBoss)
                Error(_stages, line, "boss", $"stage ID {stage.id} holds a boss; losing to a boss goes back {RowsBeforeFirstBoss} rows, so IDs 1 to {RowsBeforeFirstBoss} hold monsters only");
            else
                CheckStageEnemy(line, stage);

            RequireSound(_stages, line, "bgmSound", stage.bgmSound);
        }

        // An empty table has remainder 0, so Rows[^1] is reached only when a last row exists.
        if (_stages.Rows.Count % BlockSize != 0)
        {
            var (line, last) = _stages.Rows[^1];
            // For a last ID of 12, 11 % 5 is 1, so the block starts at 11 and should end at 15.
            var blockStart = last.id - (last.id - 1) % BlockSize;
            Error(_stages, line, "ID", $"the stages end at ID {last.id}: the last block of {BlockSize} (IDs {blockStart} to {blockStart + BlockSize - 1}) is incomplete");
        }
    }

    private void CheckStageEnemy(int line, StageConfig stage)
    {
        // Without a defined level there is no picture directory; the enemy's id is still checked,
        // only its picture is skipped.
        var folder = Enum.IsDefined(stage.level) ? ConfigManager.GetPath(stage.level, stage.enemyType) : null;
        var usedBy = $" (stage ID {stage.id} shows it)";
        if (stage.enemyType == EnemyType.Boss)
        {
            _usedBosses.Add(stage.enemy);
            if (_bosses.TryGet(stage.enemy, out var bossLine, out var boss))
            {
                if (folder != null) RequirePicture(_bosses, bossLine, "resourcePath", folder + "/" + boss.resourcePath, usedBy);
            }
            else if (_bosses.Lacks(stage.enemy))
                Error(_stages, line, "enemy", $"boss {stage.enemy} is not in {TableProblem.FileOf(_bosses.Path)}");
        }
        else
        {
            _usedMonsters.Add(stage.enemy);
            if (_monsters.TryGet(stage.enemy, out var monsterLine, out var monster))
            {
                if (folder != null) RequirePicture(_monsters, monsterLine, "resourcePath", folder + "/" + monster.resourcePath, usedBy);
            }
            else if (_monsters.Lacks(stage.enemy))
                Error(_stages, line, "enemy", $"monster {stage.enemy} is not in {TableProblem.FileOf(_monsters.Path)}");
        }
    }

    private void CheckEnemies()
    {
        foreach (var (line, monster) in _monsters.Rows)
        {
            RequireText(_monsters, line, "NAME", monster.name);
            // If the stage table is not usable, the used ids prove nothing, and this would warn
            // about monsters for no reason.
            if (_stages.Usable && !_usedMonsters.Contains(monster.id))
                Warning(_monsters, line, "ID", $"monster {monster.id} is on no stage");
        }
        foreach (var (line, boss) in _bosses.Rows)
        {
            RequireText(_bosses, line, "NAME", boss.name);
            if (_stages.Usable && !_usedBosses.Contains(boss.id))
                Warning(_bosses, line, "ID", $"boss {boss.id} is on no stage");
        }
    }
}
