/*
 * Simulates one playthrough by calculation. Each pass of the loop in Run lets the Shopper spend
 * the wallet, turns the loadout into damage per second, settles one fight, and then moves a row on
 * or falls back. Shopping comes first so that purchases already count in the coming fight.
 * Loadout, wallet, clock and counters are locals of Run, so calls share only the content and
 * profile, and the seed alone decides the random draws. The pass ends in a RunReport, either after
 * the last stage or once the time limit is used up.
 */
using TapShot.TableGen.Balance;
using Constant = Qel.Stuck.Constant;

namespace TapShot.TableGen.Simulation;

/// <summary>
/// Plays the stage table from the first row to the ending, enemy by enemy: the time to kill is the
/// enemy's life over the damage per second, a kill pays the life in hit gold plus the row's reward, and a
/// boss that needs more than its 30 seconds pays for the damage dealt and sends the player four rows back.
/// </summary>
public sealed class BalanceRun(ContentSet content, PlayerProfile profile)
{
    private const double BossSeconds = 30;

    /// <summary>A boss is only beaten in time with a second to spare for the bullets' flight.</summary>
    private const double BossMargin = 1;

    /// <summary>
    /// Added after each fight, won or lost, so the clock moves on even when an enemy dies almost at
    /// once.
    /// </summary>
    private const double EnemyChangeSeconds = 0.3;
    private const double OpeningSeconds = 600;
    /// <summary>
    /// 1000 hours of play, in seconds. It is tested only between fights, so the reported time can
    /// run slightly over.
    /// </summary>
    private const double GiveUpSeconds = 1000 * 3600;
    private const int BossFallBack = 4;
    private const int MilestoneEvery = 50;

    public RunReport Run(int seed)
    {
        var random = new Random(seed);
        var shopper = new Shopper(content, profile);
        var loadout = new Loadout();
        var wallet = new Wallet();
        var milestones = new List<Milestone>();
        var opening = new List<string>();
        var firstBought = new Dictionary<string, int>();
        var sieges = new List<(int Row, int Tries)>();
        var (clock, lifetimeCounter, maxGold) = (0.0, 0.0, 0.0);
        var (failures, siege, longestSiege, firstKill, openingKills) = (0, 0, 0, 0.0, 0);
        var row = 1;
        var lastMilestone = 0;

        while (clock < GiveUpSeconds)
        {
            // Integer division finds the last row of the current block: with N rows to a block,
            // rows 1 to N all give index N - 1. The stage count must be a multiple of N, or the
            // final block would index past the end.
            var blockBoss = content.Stages[(row - 1) / StageCurve.RowsPerBlock * StageCurve.RowsPerBlock + StageCurve.RowsPerBlock - 1];
            var gemsPerBoss = content.Enemy(blockBoss).Gems;
            // Hits pay the damage dealt as gold, so damage per second doubles as the income
            // estimate. The floor of 1 keeps the shopper from dividing by zero.
            var bought = shopper.Shop(loadout, wallet, random, Math.Max(1, shopper.DamagePerSecond(loadout)), gemsPerBoss);
            foreach (var label in bought)
            {
                firstBought.TryAdd(label, row);
            }

            if (clock < OpeningSeconds)
            {
                opening.AddRange(bought.GroupBy(label => label).Select(g => $"{clock,4:0} s  {g.Key}{(g.Count() > 1 ? $" x{g.Count()}" : "")}"));
            }

            var firepower = Firepower.Of(content, loadout);
            var damagePerSecond = firepower.DamagePerSecond(profile.TapsPerSecond, Constant.buddyLifetime);
            // Records rows 1, 51, 101 and so on. The comparison with lastMilestone keeps a row
            // from being recorded again when a lost boss sends the player back across it.
            if (row > lastMilestone && (row == 1 || row % MilestoneEvery == 1))
            {
                lastMilestone = row;
                milestones.Add(Milestone(row, clock, failures, loadout, damagePerSecond, wallet.Gold));
            }

            var stage = content.Stages[row - 1];
            var enemy = content.Enemy(stage);
            var seconds = enemy.Hp / damagePerSecond;
            // A boss that needs 29 s is beaten; one that needs 29.5 s is lost and costs the full
            // 30 s.
            var beaten = !stage.IsBoss || seconds <= BossSeconds - BossMargin;
            var fought = beaten ? seconds : BossSeconds;
            var earned = beaten ? enemy.Hp + (double)enemy.Gold : damagePerSecond * BossSeconds;

            // Every hit adds the new balance to the lifetime counter, not the amount earned.
            var hits = fought * firepower.HitsPerSecond(profile.TapsPerSecond, Constant.buddyLifetime);
            // The balance climbs evenly during the fight, so its average is the starting gold plus
            // half the earnings. Ten hits from 100 gold that earn 50 add 10 * 125 = 1250. This
            // must run before the wallet is credited.
            lifetimeCounter += hits * (wallet.Gold + earned / 2);
            wallet.Gold += earned;
            maxGold = Math.Max(maxGold, wallet.Gold);
            clock += fought + EnemyChangeSeconds;

            if (!beaten)
            {
                failures++;
                longestSiege = Math.Max(longestSiege, ++siege);
                // A loss on row 10 resumes at row 6, and the rows in between pay again. A boss on
                // row 4 or lower would take the row below 1.
                row -= BossFallBack;
                continue;
            }

            // Only a beaten boss ends a siege, so ordinary kills on the way back to it leave the
            // count of failed tries alone.
            if (stage.IsBoss && siege > 0)
            {
                sieges.Add((row, siege));
                siege = 0;
            }

            wallet.Gems += enemy.Gems;
            if (firstKill == 0)
            {
                firstKill = clock;
            }

            if (clock < OpeningSeconds)
            {
                openingKills++;
            }

            if (row == content.Stages.Count)
            {
                // Uses the row after the last one, such as 1001 for 1000 stages, which lets the
                // report time the final level like the others.
                milestones.Add(Milestone(row + 1, clock, failures, loadout, damagePerSecond, wallet.Gold));
                return Report(true);
            }

            row++;
        }

        return Report(false);

        RunReport Report(bool finished) => new(
            profile,
            milestones,
            opening,
            firstBought,
            firstKill,
            firstKill * profile.TapsPerSecond,
            openingKills,
            maxGold,
            lifetimeCounter,
            finished,
            clock,
            failures,
            longestSiege,
            sieges.OrderByDescending(s => s.Tries).Take(5).ToArray(),
            Describe(loadout));
    }

    private Milestone Milestone(int row, double clock, int failures, Loadout loadout, double damagePerSecond, double gold) =>
        new(row, clock, failures, $"{loadout.MountedGun}+{loadout.Enhancement(loadout.MountedGun)}", damagePerSecond, gold);

    private string Describe(Loadout loadout)
    {
        var skills = content.Skills.Where(s => loadout.Level(s.Id) > 0).Select(s => $"{s.Id}:{loadout.Level(s.Id)}");
        return $"{loadout.GunCount} guns, mounted {loadout.MountedGun}+{loadout.Enhancement(loadout.MountedGun)}, " +
               $"skin {loadout.Skin}, skills {string.Join(' ', skills)}";
    }
}
