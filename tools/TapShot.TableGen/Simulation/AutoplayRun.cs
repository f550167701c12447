/*
 * Jumps from event to event: Play takes the earliest frame at which a tap, automatic shot, buddy,
 * shopping visit or boss timeout is due, and Step handles what falls on it. Damage goes through
 * Hit, which pays gold and calls Kill at zero life; Kill, TimeOut and the constructor enter a
 * stage row through EnterRow. The methods share _data, _figures and _frame, so a purchase must be
 * followed by UpdateFigures before its effect shows in later shots. Play does not reset this
 * state, so each run needs its own instance.
 */
using Qel.Manager;
using Qel.Stuck;

namespace TapShot.TableGen.Simulation;

/// <summary>
/// A new game played by the autoplay, event by event: the game's damage model, stage rows, rewards, prices
/// and the autoplay's purchases, with its timers counted in the game's frames. Taps come evenly at the given rate;
/// bullets land as they leave (their flight only delays every hit alike), and no item or advert is used.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>
    /// One minute of game time, the spacing of the regular curve points.
    /// </summary>
    private const int CurveEveryFrames = 60 * FrameClock.FramesPerSecond;

    private readonly GameData _data = new();
    private readonly IRandomSource _random;
    private readonly float _tapsPerSecond;
    private readonly TapCadence _tapper;
    private readonly long _endFrame;
    private readonly int _seed;
    private readonly int _shoppingFrames = FrameClock.FramesToRunOut(CheapestPurchase.ShoppingInterval) - 1;
    private readonly int _bossFrames = FrameClock.FramesToRunOut(GameManager.BossTimeLimit);
    private readonly ulong[] _buddyDamages = new ulong[Constant.summonsID.Length];
    private readonly long[] _nextBuddyShot = new long[Constant.summonsID.Length];
    private readonly List<Milestone> _milestones = [];
    private readonly Dictionary<StageLevel, int> _bossesFailed = new() { [StageLevel.Normal] = 0, [StageLevel.Hard] = 0, [StageLevel.Nightmare] = 0, [StageLevel.Hell] = 0 };
    private readonly LargestAmounts _largest = new();
    private readonly List<CurvePoint> _curve = [];

    private DamageFigures _figures;
    private StageConfig _stage;
    private ulong _enemyLife;
    /// <summary>
    /// Gold paid out over the run; unlike the coin balance, purchases do not lower it.
    /// </summary>
    private double _goldEarned;
    private long _frame;
    private long _fingerDownFrame;
    private long _nextTap;
    /// <summary>
    /// Frame of the last automatic shot, kept so that a changed interval can be measured from it.
    /// </summary>
    private long _autoShotStart;
    private long _nextAutoShot;
    private long _nextShopping = 1;
    /// <summary>
    /// The largest value means no boss is being fought, so Play's minimum never picks it.
    /// </summary>
    private long _bossTimeout = long.MaxValue;
    private long _nextCurvePoint;
    private int _nextPoint;
    private bool _ended;

    public AutoplayRun(int seed, double hours, double tapsPerSecond)
    {
        _seed = seed;
        _random = new SystemRandomSource(new Random(seed));
        _tapsPerSecond = (float)tapsPerSecond;
        _tapper = new TapCadence(_tapsPerSecond);
        _endFrame = (long)Math.Round(hours * 3600 * FrameClock.FramesPerSecond);
        _data.Reset();
        _nextTap = NextTapFrame();
        for (var i = 0; i < _nextBuddyShot.Length; i++) _nextBuddyShot[i] = FrameClock.FramesToExceed(0f, Constant.buddyLifetime[i]);
        // Must come before the first automatic shot is scheduled, because it computes the interval
        // that schedule reads.
        UpdateFigures();
        _nextAutoShot = FrameClock.FramesToExceed(0f, _figures.AutoShotInterval);
        EnterRow();
    }

    public RunResult Play()
    {
        while (!_ended)
        {
            var next = Math.Min(Math.Min(_nextTap, _nextAutoShot), Math.Min(_nextShopping, _bossTimeout));
            foreach (var buddy in _nextBuddyShot) next = Math.Min(next, buddy);
            // An event exactly on the end frame is still played; only later ones are dropped.
            if (next > _endFrame) break;
            // Nothing changes between events, so points before the next one can be recorded from
            // the present state. A point on the same frame as an event waits for the next pass and
            // shows the state after it.
            for (; _nextCurvePoint < next; _nextCurvePoint += CurveEveryFrames) AddCurvePoint(_nextCurvePoint);
            _frame = next;
            Step();
        }
        var end = _ended ? _frame : _endFrame;
        // Moves the clock to the end first, because MilestoneHere stamps its entry with _frame.
        _frame = end;
        AddCurvePoint(end);
        if (!_ended) _milestones.Add(MilestoneHere(Milestone.End));
        _largest.LifetimeGold = _data.AllAcquiredCoin;
        return new RunResult(_seed, _milestones, _bossesFailed, _largest, _curve, FrameClock.Hours(end), _data.StageID, _data.Coin, _data.Gem);
    }

    // One frame in the order of the game manager's frame hook: the boss clock, taps, the automatic shot, the buddies; then the shopper.
    private void Step()
    {
        // Runs before the shots, so hits in the frame of the timeout land on the enemy of the row
        // fallen back to.
        if (_frame == _bossTimeout) TimeOut();
        // The player's gun fires one volley a frame at most: a tap in the frame of the automatic shot adds none.
        var volley = false;
        if (_frame == _nextTap)
        {
            volley = true;
            _nextTap = NextTapFrame();
        }
        if (_frame == _nextAutoShot)
        {
            volley = true;
            _autoShotStart = _frame;
            _nextAutoShot = _frame + FrameClock.FramesToExceed(0f, _figures.AutoShotInterval);
        }
        if (volley) PlayerShot();
        for (var i = 0; i < _nextBuddyShot.Length; i++)
        {
            // The timer is renewed even for a buddy with zero damage, so one that gains damage
            // later joins a running cycle.
            if (_frame != _nextBuddyShot[i]) continue;
            // The next wait starts a little way in, as in play.
            _nextBuddyShot[i] = _frame + FrameClock.FramesToExceed(_random.Range(0f, GameManager.BuddyHeadStart), Constant.buddyLifetime[i]);
            if (_buddyDamages[i] > 0) Hit(_buddyDamages[i]);
        }
        if (_frame == _nextShopping)
        {
            _nextShopping = _frame + _shoppingFrames;
            Shop();
        }
    }

    // The finger goes down in the frame the tap is due and the game sees it in the next; it is lifted in the frame after.
    private long NextTapFrame()
    {
        // A rate of zero schedules no tap and skips the search below.
        if (_tapsPerSecond == 0) return long.MaxValue;
        var frame = _fingerDownFrame;
        while (true)
        {
            frame++;
            // The second argument is true only in the first frame after a press. With the finger
            // down at frame 10 the tap counts at 11, and the next search starts at 11 with the
            // flag set; the very first search has no earlier press, so it stays false.
            if (_tapper.TapDue(FrameClock.FrameTime, frame == _fingerDownFrame + 1 && _fingerDownFrame > 0)) break;
        }
        _fingerDownFrame = frame;
        return frame + 1;
    }

    private void PlayerShot()
    {
        // Halves round to the even number, so 2.5 gives 2 bullets and 3.5 gives 4.
        var bullets = (int)MathF.Round(_figures.Bullets);
        for (var i = 0; i < bullets && !_ended; i++) Hit(DamageModel.PlayerHit(_figures.BulletDamage, _figures.CriticalChance, _random, out _));
    }

    private void Hit(ulong damage)
    {
        // Buddies due in the same frame may still call this after the last row has been cleared.
        if (_ended) return;
        _largest.Landed(damage);
        // Lowers _enemyLife through the reference and returns the gold earned by the hit. After a
        // kill the next bullet meets the new row's enemy.
        AddGold(StageRules.Hit(ref _enemyLife, damage));
        if (_enemyLife == 0) Kill();
    }

    private void AddGold(ulong unit)
    {
        // A refused payment is dropped whole and counted, and it does not enter _goldEarned
        // either.
        if (!Amount.CanAdd(_data.Coin, unit))
        {
            _largest.RefusedPayments++;
            return;
        }
        _data.Coin += unit;
        _goldEarned += unit;
        _largest.Balances(_data.Coin, _data.Gem);
    }

    private void Kill()
    {
        var reward = RowEnemy.Of(_stage);
        AddGold(reward.Gold);
        if (_stage.enemyType == EnemyType.Boss)
        {
            var gems = reward.Gems;
            if (Amount.CanAdd(_data.Gem, gems)) _data.Gem += gems;
            else _largest.RefusedPayments++;
            _largest.Balances(_data.Coin, _data.Gem);
        }
        // On the last row the run ends with StageID unchanged, as there is no further row to
        // enter.
        if (ConfigManager.GetStageLast(_data.StageID))
        {
            _milestones.Add(MilestoneHere(Milestone.Ending));
            _ended = true;
            return;
        }
        _data.StageID += 1;
        EnterRow();
    }

    private void TimeOut()
    {
        _bossesFailed[_stage.level]++;
        _data.StageID = StageRules.RowBack(_data.StageID, StageRules.BossFailRows);
        EnterRow();
    }

    private void EnterRow()
    {
        _stage = ConfigManager.GetStageConfig(_data.StageID);
        _enemyLife = RowEnemy.Of(_stage).Life;
        _largest.Met(_enemyLife);
        // Each entry to a boss row starts a full time limit; any other row switches the clock off.
        _bossTimeout = _stage.enemyType == EnemyType.Boss ? _frame + _bossFrames : long.MaxValue;
        // _nextPoint only moves forward, so falling back after a lost boss and climbing again
        // records no milestone twice. The loop relies on Milestone.Rows being in ascending row
        // order.
        while (_nextPoint < Milestone.Rows.Length && _data.StageID >= Milestone.Rows[_nextPoint].Row)
        {
            _milestones.Add(MilestoneHere(Milestone.Rows[_nextPoint].Point));
            _nextPoint++;
        }
    }

    private Milestone MilestoneHere(string point)
    {
        // Gold that the longest absence would earn with the present figures, or 0 when no row is
        // found for it.
        var night = AwayEarnings.TryFindRow(_data.StageID, out var row)
            ? AwayEarnings.Of(_figures, _buddyDamages, RowEnemy.Of(row), AwayEarnings.Longest, FrameClock.FramesPerSecond).Gold
            : 0;
        return new Milestone(point, FrameClock.Hours(_frame), _data.Coin, _data.Gem, _goldEarned, night);
    }

    private void Shop()
    {
        if (CheapestPurchase.Choose(_data) is not { } choice) return;
        var outcome = choice.Kind switch
        {
            PurchaseKind.NextGun => Purchases.BuyNextGun(_data, out _),
            PurchaseKind.Enhancement => Purchases.Enhance(_data, _data.GetGunData(choice.Gun.id)!, _random, out _),
            _ => Purchases.BuyLevel(_data, choice.Skill),
        };
        // A failed enhancement roll passes as well, since its cost is recorded as paid; it leaves
        // the figures as they were.
        if (outcome is not (PurchaseOutcome.Bought or PurchaseOutcome.RollFailed)) return;
        _largest.Paid(choice.Cost);
        // The new gun must be selected before UpdateFigures, which computes from the selected gun.
        if (choice.Kind == PurchaseKind.NextGun) _data.SelectGun = choice.Gun.id;
        if (outcome == PurchaseOutcome.Bought) UpdateFigures();
    }

    private void UpdateFigures()
    {
        var gun = _data.GetGunData()!;
        var interval = _figures.AutoShotInterval;
        _figures = DamageModel.Compute(_data, _data.SelectSkin, ConfigManager.GetGunDamage(gun.Id, gun.Enhancement), [], _buddyDamages);
        // At frame 0 the constructor schedules the first shot itself.
        if (interval == _figures.AutoShotInterval || _frame == 0) return;
        // The automatic shot's timer runs on; a shorter interval it has already passed fires in the next frame.
        _nextAutoShot = Math.Max(_frame + 1, _autoShotStart + FrameClock.FramesToExceed(0f, _figures.AutoShotInterval));
    }

    private void AddCurvePoint(long frame) => _curve.Add(new CurvePoint(FrameClock.Hours(frame), _data.StageID, _data.Coin, _goldEarned));
}
