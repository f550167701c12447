namespace TapShot.TableGen.Simulation;

/// <summary>
/// A plan the player weighs: its whole cost and the damage per second it adds, of which only the first
/// step is bought now (a gun first, its enhancements later), so that a gun that needs a few
/// enhancements to beat the mounted one is still seen as worth it.
/// </summary>
/// <param name="StepCost">Price of the first step, what must be in the wallet to act.</param>
public sealed record PurchaseOption(
    string Label,
    bool InGems,
    double PlanCost,
    double Gain,
    double StepCost,
    Action<Loadout, Random> BuyStep);
