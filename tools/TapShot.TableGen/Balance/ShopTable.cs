using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <summary>
/// The gem shop: four gem bundles for money and four gold bundles for gems. Each gold bundle is aimed
/// at one point of the game: it holds what the plan earns in <see cref="GoldBundleBlocks"/> blocks there
/// and costs what that many bosses there pay in gems.
/// </summary>
public static class ShopTable
{
    public const int GoldBundleBlocks = 3;

    private static readonly double[] GoldBundleProgress = [0.1, 0.35, 0.6, 0.85];

    public static IReadOnlyList<BuyRow> Rows(ReferencePlan plan, Func<int, double> gemsOfBlock) =>
    [
        Row(1, 0, 100, PriceType.Cash, 1_200, "gems_1"),
        Row(2, 0, 550, PriceType.Cash, 5_900, "gems_2"),
        Row(3, 0, 1_200, PriceType.Cash, 12_000, "gems_3"),
        Row(4, 0, 3_500, PriceType.Cash, 33_000, "gems_4"),
        .. GoldBundleProgress.Select((t, i) =>
        {
            var block = (int)Math.Round(t * (ReferencePlan.Blocks - 1));
            var gold = NiceNumber.Round(plan.Budget(block) * GoldBundleBlocks);
            var gems = NiceNumber.RoundGems(gemsOfBlock(block) * GoldBundleBlocks);
            return Row((ushort)(5 + i), gold, 0, PriceType.Gem, gems, $"gold_{i + 1}");
        }),
    ];

    private static BuyRow Row(ushort id, ulong gold, ulong gems, PriceType priceType, ulong price, string icon) =>
        new(id, TextIds.BuyName(id), gold, gems, priceType, price, icon, TextIds.BuyInfo(id));
}
