using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <summary>Sound ids that the tables name; the fixed effect ids are listed in <see cref="SoundTable"/>.</summary>
public static class SoundIds
{
    public const string BossMusic = "bgm.boss";
    public const string EndingMusic = "bgm.ending";

    /// <summary>Sounds that the game's own code plays by id, the buddies' shots and hits included.</summary>
    public static IReadOnlyList<string> NamedByGame { get; } =
    [
        "effect.reload", "effect.monster.in", "effect.coin.get", "effect.gem.get", "effect.low.gold",
        "effect.upgrade.success", "effect.upgrade.fail", "effect.buy.gun", "effect.buy", "effect.item.in",
        "effect.item.1", "effect.item.2", "effect.item.3", "effect.button", EndingMusic,
        .. new[] { 7, 12, 39, 15, 84, 60 }.Select(GunFire),
        .. new[] { 7, 14, 27, 28, 23, 22 }.Select(GunHit),
    ];

    public static string GunFire(int gunId) => $"effect.gun.fire.{gunId}";

    public static string GunHit(int number) => $"effect.gun.hit.{number}";

    public static string LevelMusic(StageLevel level) => $"bgm.{level.ToString().ToLowerInvariant()}";
}
