using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <summary>
/// Every sound the game plays. All music shares the channel "bgm" and keeps playing when the same track
/// is asked for again, so a new track cross-fades over the old one and the level music runs on from
/// enemy to enemy. Each effect has a channel of its own: different effects overlap, and a repeated
/// effect restarts (the coin sound, played on every hit, instead lets the running one finish).
/// </summary>
public static class SoundTable
{
    private const string MusicChannel = "bgm";
    private const float MusicVolume = 0.5f;
    private const float MusicFade = 1.5f;

    public static IReadOnlyList<SoundRow> Rows() =>
    [
        .. EnemyRoster.Levels.Select(level => Music(SoundIds.LevelMusic(level))),
        Music(SoundIds.BossMusic),
        Music(SoundIds.EndingMusic),
        Effect("effect.reload", "reload", 0.8f, AudioMixGroup.Effect1),
        Effect("effect.monster.in", "monster_in", 0.7f, AudioMixGroup.Effect1),
        Effect("effect.coin.get", "coin_get", 0.35f, AudioMixGroup.Effect1, keepIfPlaying: true),
        Effect("effect.gem.get", "gem_get", 0.8f, AudioMixGroup.Effect1),
        Effect("effect.item.1", "item_1", 0.9f, AudioMixGroup.Effect1),
        Effect("effect.item.2", "item_2", 0.9f, AudioMixGroup.Effect1),
        Effect("effect.item.3", "item_3", 0.9f, AudioMixGroup.Effect1),
        Effect("effect.low.gold", "low_gold", 0.8f, AudioMixGroup.Effect3),
        Effect("effect.upgrade.success", "upgrade_success", 0.9f, AudioMixGroup.Effect3),
        Effect("effect.upgrade.fail", "upgrade_fail", 0.9f, AudioMixGroup.Effect3),
        Effect("effect.buy.gun", "buy_gun", 0.9f, AudioMixGroup.Effect3),
        Effect("effect.buy", "buy", 0.8f, AudioMixGroup.Effect3),
        Effect("effect.item.in", "item_in", 0.8f, AudioMixGroup.Effect3),
        Effect("effect.button", "button", 0.7f, AudioMixGroup.Effect3),
        .. Enumerable.Range(0, GunCurve.Count).Select(GunFire),
        .. Enumerable.Range(0, GunCurve.Count / GunCurve.VariantsPerFamily).Select(GunHit),
    ];

    private static SoundRow Music(string id) =>
        new(id, MusicChannel, true, true, MusicVolume, MusicFade, AudioMixGroup.Bgm, $"bgm/{id["bgm.".Length..]}");

    private static SoundRow Effect(string id, string clip, float volume, AudioMixGroup group, bool keepIfPlaying = false) =>
        new(id, id, false, keepIfPlaying, volume, 0, group, $"effect/{clip}");

    private static SoundRow GunFire(int gun) =>
        GunSound(SoundIds.GunFire(gun + 1), "fire", GunCurve.FamilyOf(gun), GunCurve.Variant(gun), 0.55f);

    /// <summary>Hit sound number n + 1 belongs to family n / 3, variant n % 3 + 1.</summary>
    private static SoundRow GunHit(int number)
    {
        var gun = number / GunCurve.VariantsPerFamily * GunCurve.GunsPerFamily +
                  number % GunCurve.VariantsPerFamily * GunCurve.VariantsPerFamily;
        return GunSound(SoundIds.GunHit(number + 1), "hit", GunCurve.FamilyOf(gun), GunCurve.Variant(gun), 0.45f);
    }

    private static SoundRow GunSound(string id, string kind, GunFamily family, int variant, float volume) =>
        new(id, id, false, false, volume, 0, AudioMixGroup.Effect2, $"gun/{kind}_{family.Name}_{variant}");
}
