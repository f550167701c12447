/*
 * Names the price kinds, which BuyRow and SkillRow write as numbers.
 */
namespace TapShot.TableGen.Rows;

public enum PriceType
{
    Cash = 1,
    Gem = 2,
    Gold = 3,
}
