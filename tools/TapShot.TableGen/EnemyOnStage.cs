/*
 * Carries one stage enemy's life and rewards after the row's multipliers.
 */
namespace TapShot.TableGen;

public readonly record struct EnemyOnStage(ulong Hp, ulong Gold, ulong Gems);
