using System.Numerics;
using Qel.Stuck;
using TapShot.Engine;

namespace Qel.Ui;

/// <summary>
/// The floating numbers and banners over the game: damage at the enemy, gains and costs at the counters, the
/// enhancement, failure, clear and boss banners. Their templates come with the floating texts; until then
/// nothing is shown.
/// </summary>
public sealed class ParticleTextConnect : Component
{
    public void AddDamage(Vector3 worldPosition, ulong unit) { }

    public void AddBuddyDamage(Vector3 worldPosition, ulong unit) { }

    public void AddCriticalDamage(Vector3 worldPosition, ulong unit) { }

    public void AddGold(ulong unit) { }

    public void AddGem(ulong unit) { }

    public void RemoveGold(ulong unit) { }

    public void RemoveGem(ulong unit) { }

    public void UpgradeSuccess() { }

    public void UpgradeFail() { }

    public void Fail() { }

    public void Clear() { }

    public void BossCat(StageConfig stageConfig) { }
}
