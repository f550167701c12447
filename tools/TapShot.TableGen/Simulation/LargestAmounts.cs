namespace TapShot.TableGen.Simulation;

/// <summary>The largest 64-bit amounts a run met: balances, a single hit, an enemy's life, a price, and the record's lifetime counters.</summary>
public sealed class LargestAmounts
{
    public ulong GoldBalance { get; private set; }

    public ulong GemBalance { get; private set; }

    public ulong Hit { get; private set; }

    public ulong EnemyLife { get; private set; }

    public ulong Price { get; private set; }

    public ulong LifetimeGold { get; set; }

    /// <summary>Payments refused because the balance would have reached the top of its range.</summary>
    public int RefusedPayments { get; set; }

    public void Balances(ulong gold, ulong gems)
    {
        GoldBalance = Math.Max(GoldBalance, gold);
        GemBalance = Math.Max(GemBalance, gems);
    }

    public void Landed(ulong hit) => Hit = Math.Max(Hit, hit);

    public void Met(ulong life) => EnemyLife = Math.Max(EnemyLife, life);

    public void Paid(ulong price) => Price = Math.Max(Price, price);
}
