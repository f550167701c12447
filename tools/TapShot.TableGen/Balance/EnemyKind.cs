namespace TapShot.TableGen.Balance;

/// <param name="ResourcePath">Picture name under the enemy folder of its level.</param>
/// <param name="Toughness">Life and reward relative to the level's ordinary enemy.</param>
public sealed record EnemyKind(string ResourcePath, double Toughness);
