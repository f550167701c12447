/*
 * Checks DesktopOption.ReduceMotion on enemy hits and banners, and DesktopOption.CriticalMark on
 * floating damage. Both options are static, so each test sets them after its scene exists and
 * before the effect it triggers. The hit runs in a full PlayScene, while banners and numbers need
 * only a HudScene.
 */
using System.Numerics;
using Qel.Scenes;
using Qel.Stuck;
using Qel.Ui;
using TapShot.Engine.Particles;
using TapShot.Engine.Platform;
using TapShot.Engine.Ui;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Ui;

/// <summary>The comfort settings of the screen: less motion and fewer flashes, and critical hits marked by shape.</summary>
public sealed class ReducedMotionTests
{
    private static readonly Vector3 AtEnemy = new(6.4f, -9.9f, 0f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hit_shakes_the_enemy_and_flashes_only_while_motion_is_not_reduced(bool reduce)
    {
        using var scene = new PlayScene();
        DesktopOption.ReduceMotion = reduce;
        scene.Step();

        scene.Hit();

        // Comparing two booleans covers both cases: no shake when reduced, some shake otherwise.
        Assert.Equal(reduce, scene.Characters.enemyCC.shockEffect == 0f);
        var effects = scene.Effects.Object;
        // Layers that this effect lacks are dropped, and the check for a non-empty list stops
        // Assert.All from passing over nothing.
        var bright = EffectTemplates.BrightLayers.Select(name => effects.Find("MonsterHit/" + name)).Where(o => o != null).ToList();
        Assert.NotEmpty(bright);
        scene.Step();
        Assert.All(bright, layer => Assert.Equal(!reduce, layer!.GetComponent<ParticleEmitter>()!.ParticleCount > 0));
    }

    [Theory]
    [MemberData(nameof(HudScene.Banners), MemberType = typeof(HudScene))]
    public void With_motion_reduced_a_banner_fades_in_place_and_still_returns_at_its_end(string banner)
    {
        using var scene = new HudScene(SystemLanguage.English);
        scene.ShowBanner(banner);
        var bridge = scene.Texts.Object.GetComponentInChildren<UpgradeObjectBridge>()!;
        var lively = bridge.anima.Animation!;
        // Plays the full animation out at 60 frames a second plus two frames, so a length of 1.5 s
        // takes 92 steps. The second showing then starts afresh on the same bridge.
        scene.Step((int)(lively.Length * 60) + 2);
        DesktopOption.ReduceMotion = true;

        scene.ShowBanner(banner);
        var picture = bridge.Object.Find("picture")!.GetComponent<UiRect>()!;
        // Read before any step, so even a shift in the first frame would show.
        var place = picture.AnchoredPosition;
        var positions = new List<Vector2>();
        for (var frame = 0; frame < 40; frame++)
        {
            scene.Step();
            positions.Add(picture.AnchoredPosition);
        }

        Assert.NotSame(lively, bridge.anima.Animation);
        Assert.All(positions, at => Assert.Equal(place, at));
        Assert.Equal(Vector3.One, picture.Object.LocalScale);
        // Forty frames have already run, so a further full length surely passes the end.
        scene.Step((int)(bridge.anima.Animation!.Length * 60));
        Assert.False(bridge.Active);
    }

    [Theory]
    [InlineData(false, "1234567", 60f)]
    [InlineData(true, "!1234567!", 72f)]
    public void A_critical_number_is_marked_by_shape_as_well_as_colour_when_asked(bool marked, string shown, float size)
    {
        using var scene = new HudScene(SystemLanguage.English);
        DesktopOption.CriticalMark = marked;

        scene.Texts.AddCriticalDamage(AtEnemy, 1234567);
        scene.Texts.AddDamage(AtEnemy, 30);

        var numbers = scene.ShownNumbers();
        Assert.Equal((shown, size * LayoutPoints.Pixels), (numbers[0].text.Text, numbers[0].text.Size));
        // The ordinary number added second is the yardstick: the critical outline is wider only
        // when the mark is on.
        Assert.Equal(marked, numbers[0].text.OutlineWidth > numbers[1].text.OutlineWidth);
        Assert.Equal("30", numbers[1].text.Text);
    }
}
