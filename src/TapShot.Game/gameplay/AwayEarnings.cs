using Qel.Stuck;

namespace Qel.Manager;

/// <summary>
/// What the automatic shot and the buddies earn against one enemy while the game is closed, the pets counted in
/// through the damage they add. Kills need the player, so the row never changes: the same enemy is killed again
/// and again, every hit paying its damage and every kill the row's gold, as in play. The shots are timed frame by
/// frame as the game's timers fire them; buddies start each wait at the middle of their random head start, and
/// critical hits come at exactly their chance, spread evenly.
/// </summary>
/// <param name="Counted">How much of the time away was paid for.</param>
/// <param name="Gold">Gold earned, at most the top of the range.</param>
/// <param name="Kills">Times the enemy was killed.</param>
public readonly record struct AwayEarnings(TimeSpan Counted, ulong Gold, ulong Kills)
{
    /// <summary>Time away up to this earns nothing: a restart is not an absence.</summary>
    public static readonly TimeSpan Shortest = TimeSpan.FromMinutes(1);

    /// <summary>Time away beyond this earns no more.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromHours(8);

    /// <summary>
    /// The time away that earns: none when the time of the last save is unknown, lies ahead of
    /// <paramref name="now"/> (the clock went back) or is no more than <see cref="Shortest"/> before it; at most
    /// <see cref="Longest"/>.
    /// </summary>
    public static TimeSpan CountedTime(DateTime? lastSave, DateTime now)
    {
        if (lastSave is not { } saved) return TimeSpan.Zero;
        var away = now.ToUniversalTime() - saved.ToUniversalTime();
        if (away <= Shortest) return TimeSpan.Zero;
        return away < Longest ? away : Longest;
    }

    /// <summary>
    /// The row whose enemy the time away is spent on: a boss does not wait to be beaten on its timer, so the time
    /// goes to the last monster row up to <paramref name="id"/>; none when there is no such row.
    /// </summary>
    public static bool TryFindRow(ushort id, out StageConfig stage)
    {
        for (; id >= 1; id--)
        {
            stage = ConfigManager.GetStageConfig(id);
            if (stage.enemyType != EnemyType.Boss) return true;
        }
        stage = default;
        return false;
    }

    /// <summary>
    /// The earnings of <paramref name="counted"/> seconds of idle fire from <paramref name="figures"/> and
    /// <paramref name="buddyDamages"/> (as the damage model gives them, no item running) against
    /// <paramref name="enemy"/>, with the game's timers stepping <paramref name="stepsPerSecond"/> times a second.
    /// </summary>
    public static AwayEarnings Of(DamageFigures figures, ReadOnlySpan<ulong> buddyDamages, RowEnemy enemy, TimeSpan counted, int stepsPerSecond)
    {
        if (counted <= TimeSpan.Zero) return new(TimeSpan.Zero, 0, 0);
        var step = 1f / stepsPerSecond;
        var frames = (long)(counted.TotalSeconds * stepsPerSecond);
        var fight = new Fight(enemy);

        // The frame of each shooter's next shot and its interval in frames; a shooter that never fires waits past the end.
        var playerEvery = FrameTimer.FramesToFire(figures.AutoShotInterval, 0f, step, frames);
        var playerNext = playerEvery;
        // A burst emits its count rounded to the nearest whole bullet, as the emitter does.
        var bullets = (int)MathF.Round(figures.Bullets);
        var bulletDamage = figures.BulletDamage;
        var critical = Math.Clamp(figures.CriticalChance, 0f, 100f);
        Span<long> buddyEvery = stackalloc long[buddyDamages.Length];
        Span<long> buddyNext = stackalloc long[buddyDamages.Length];
        for (var i = 0; i < buddyDamages.Length; i++)
        {
            // Only an owned buddy hits for anything; one without damage would pay nothing and kill nothing.
            buddyEvery[i] = buddyDamages[i] == 0 ? long.MaxValue : FrameTimer.FramesToFire(Constant.buddyLifetime[i], GameManager.BuddyHeadStart / 2f, step, frames);
            buddyNext[i] = buddyEvery[i];
        }

        var criticalCredit = 0f;
        while (true)
        {
            var frame = playerNext;
            foreach (var next in buddyNext) frame = Math.Min(frame, next);
            if (frame > frames) break;
            if (playerNext == frame)
            {
                for (var b = 0; b < bullets; b++)
                {
                    criticalCredit += critical;
                    var damage = bulletDamage;
                    if (criticalCredit >= 100f)
                    {
                        criticalCredit -= 100f;
                        damage = DamageModel.Critical(damage);
                    }
                    fight.Hit(damage);
                }
                playerNext += playerEvery;
            }
            for (var i = 0; i < buddyNext.Length; i++)
            {
                if (buddyNext[i] != frame) continue;
                fight.Hit(buddyDamages[i]);
                buddyNext[i] += buddyEvery[i];
            }
        }
        return new(counted, fight.Gold, fight.Kills);
    }

    // One enemy after another at full life: a hit pays its whole damage, even beyond the life left.
    private struct Fight(RowEnemy enemy)
    {
        private ulong _life = enemy.Life;

        public ulong Gold { get; private set; }
        public ulong Kills { get; private set; }

        public void Hit(ulong damage)
        {
            Gold = Add(Gold, StageRules.Hit(ref _life, damage));
            if (_life != 0) return;
            Kills++;
            Gold = Add(Gold, enemy.Gold);
            _life = enemy.Life;
        }

        private static ulong Add(ulong a, ulong b) => b > ulong.MaxValue - a ? ulong.MaxValue : a + b;
    }
}
