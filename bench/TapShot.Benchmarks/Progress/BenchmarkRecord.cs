/*
 * Builds a large save record from fixed formulas rather than random values, so benchmarks calling
 * Create work on comparable input.
 */
using Qel.Stuck;

namespace TapShot.Benchmarks.Progress;

/// <summary>A late-game record: 99 guns at assorted enhancement levels and 30 skills.</summary>
internal static class BenchmarkRecord
{
    public static GameData Create()
    {
        var data = new GameData();
        data.Reset();
        for (var id = 2; id <= 99; id++)
        {
            var gun = data.AddGun((ushort)id);
            // Repeats the assignment id % 11 times: twice for gun 13, not at all for gun 22.
            for (var level = 0; level < id % 11; level++) gun.Enhancement = 0;
        }
        for (var id = 1; id <= 30; id++) data.AddSkill((ushort)id).Level = (uint)(id * 37);
        data.Coin = 987_654_321_000;
        data.Gem = 12_345;
        data.StageID = 812;
        data.TouchCount = 4_000_000;
        return data;
    }
}
