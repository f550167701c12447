/*
 * Checks the numbers and banners that float over the game: their text, style, place, lifetime and
 * reuse. Each test builds its own HUD scene in a given language, calls the text component as the
 * game would, and reads the shown numbers or the banner objects below it. Numbers and banners go
 * back to a pool when they end, so several tests let one expire and show it again to see that no
 * old style or time is left.
 */
using System.Numerics;
using Qel.Manager;
using Qel.Ui;
using Qel.Util;
using TapShot.Engine.Platform;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Ui;

public sealed class FloatingTextTests
{
    private static readonly Vector3 AtEnemy = new(6.4f, -9.9f, 0f);

    [Fact]
    public void A_gain_floats_at_its_counter_in_the_counter_box()
    {
        using var scene = new HudScene(SystemLanguage.English);
        scene.Texts.AddGold(1500);
        var text = Assert.Single(scene.ShownNumbers());
        var counter = scene.Hud.goldText.GetComponent<UiRect>()!;

        Assert.Equal("+1500", text.text.Text);
        Assert.Equal(ColorF.Black, text.text.Color);
        // Sizes are given in layout points and compared in pixels, so each expected size is
        // multiplied by the same factor.
        Assert.Equal(18f * LayoutPoints.Pixels, text.text.Size);
        Assert.Equal(UiHorizontalAlign.Right, text.text.HorizontalAlign);
        Assert.Equal(UiVerticalAlign.Middle, text.text.VerticalAlign);
        Assert.Equal(counter.WorldRect, text.GetComponent<UiRect>()!.WorldRect);

        scene.Texts.RemoveGem(20);
        // The gold gain is still floating, so the gem loss is the last of two shown numbers.
        Assert.Equal("-20", scene.ShownNumbers()[^1].text.Text);
    }

    /// <summary>
    /// Style number, text size in points, then red, green and blue. The style number picks the
    /// method in the switch below.
    /// </summary>
    public static TheoryData<int, float, int, int, int> DamageStyles => new()
    {
        { 0, 40f, 0, 0, 0 },
        { 1, 52f, 0, 140, 255 },
        { 2, 60f, 232, 12, 41 },
    };

    [Theory]
    [MemberData(nameof(DamageStyles))]
    public void A_damage_number_takes_its_style_over_the_hit_and_rises_until_it_goes(int style, float size, int r, int g, int b)
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        // The three methods have the same signature, so one delegate can stand for whichever the
        // style picks.
        Action<Vector3, ulong> add = style switch
        {
            0 => scene.Texts.AddDamage,
            1 => scene.Texts.AddBuddyDamage,
            _ => scene.Texts.AddCriticalDamage,
        };
        add(AtEnemy, 1234567);
        var text = Assert.Single(scene.ShownNumbers());
        // The expected place is taken before any step, since the number starts to rise with the
        // first frame.
        var expected = EtcUtil.WorldToUISpace(scene.Texts.parentCanvas, AtEnemy);

        Assert.Equal("1234567", text.text.Text);
        Assert.Equal(size * LayoutPoints.Pixels, text.text.Size);
        Assert.Equal(HudScene.Rgb(r, g, b), text.text.Color);
        Assert.Equal(new Vector2(200, 50) * LayoutPoints.Pixels, text.GetComponent<UiRect>()!.WorldRect.Size);
        Assert.Equal(expected, text.Object.Position);

        // Fifteen frames of 1/30 s make half a second, in which the number rises 15 points, or 30
        // points a second. It is still active then and gone one frame later.
        scene.Step(15, 1f / 30);
        Assert.True(text.Active);
        Assert.Equal(expected.Y + 15f * LayoutPoints.Pixels, text.Object.Position.Y, 2);
        scene.Step(1, 1f / 30);
        Assert.False(text.Active);
    }

    [Fact]
    public void The_world_point_of_an_enemy_lies_over_it_on_the_interface()
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        // The view is 25 units wide and centred on the origin: x = 6.4 is 6.4 × 43.2 pixels right of the middle.
        var point = EtcUtil.WorldToUISpace(scene.Texts.parentCanvas, AtEnemy);
        // The scale is 1080 / 25 = 43.2 pixels a unit, and the middle is (540, 960). So x is 540 +
        // 276.48 = 816.48, and y is 960 - 427.68 = 532.32.
        Assert.Equal(540f + 6.4f * 43.2f, point.X, 1);
        Assert.Equal(960f - 9.9f * 43.2f, point.Y, 1);
        Assert.Equal(0f, point.Z);
    }

    [Fact]
    public void Two_texts_in_one_frame_are_two_and_a_reused_one_takes_its_new_style()
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        scene.Texts.AddCriticalDamage(AtEnemy, 900);
        scene.Texts.AddDamage(AtEnemy, 30);
        var shown = scene.ShownNumbers();
        Assert.Equal(2, shown.Count);
        Assert.Equal(("900", 60f * LayoutPoints.Pixels), (shown[0].text.Text, shown[0].text.Size));
        Assert.Equal(("30", 40f * LayoutPoints.Pixels), (shown[1].text.Text, shown[1].text.Size));

        // Long enough for both numbers to end and go back to the pool; the references in the
        // earlier list stay valid and are used to find the reused one.
        scene.Step(40);
        Assert.Empty(scene.ShownNumbers());
        // The pool hands back the number switched off longest ago: as many gains as it holds bring the first one back.
        for (var i = 0; i < ParticleTextConnect.ReservedNumbers; i++) scene.Texts.AddGem(5);
        var again = scene.ShownNumbers();
        Assert.Equal(ParticleTextConnect.ReservedNumbers, again.Count);
        var reused = Assert.Single(again, t => t == shown[0]);
        Assert.Equal(("+5", 18f * LayoutPoints.Pixels, ColorF.Black), (reused.text.Text, reused.text.Size, reused.text.Color));
        // A time left over from its first use would make the reused number start part way up, or
        // vanish early.
        Assert.Equal(0f, reused.time);
    }

    [Fact]
    public void The_boss_banner_shows_the_stage_and_enemy_as_two_digits_each()
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        var stage = ConfigManager.GetStageConfig(33);
        Assert.Equal((7, 3), (stage.stage, stage.enemyNum));
        scene.Texts.BossCat(stage);
        var banner = scene.Texts.Object.GetComponentInChildren<BossCatBridge>()!;

        // Stage 7 and enemy 3 become "07-03", with each digit and the dash in a text of its own,
        // so both numbers are padded to two digits.
        Assert.Equal(["0", "7", "-", "0", "3"], banner.texts.Select(t => t.Text));
    }

    [Theory]
    [MemberData(nameof(HudScene.Banners), MemberType = typeof(HudScene))]
    public void A_banner_plays_to_its_end_then_returns_and_plays_again_when_shown_again(string banner)
    {
        using var scene = new HudScene(SystemLanguage.Korean);
        scene.ShowBanner(banner);
        var bridge = scene.Texts.Object.GetComponentInChildren<UpgradeObjectBridge>()!;
        var length = bridge.anima.Animation!.Length;
        // The end of a banner is signalled by an event in its animation. It has to be the last
        // one, or the banner could go back before the rest has played.
        Assert.Equal(BannerAnimation.EndEvent, bridge.anima.Animation.Events[^1].Name);

        // Stops two frames short of the end and then goes two past it. For an animation of 2 s
        // that is 118 frames, still active, and then 122, gone.
        scene.Step((int)(length * 60) - 2);
        Assert.True(bridge.Active);
        scene.Step(4);
        Assert.False(bridge.Active);

        scene.ShowBanner(banner);
        // The same bridge object is active again, so the banner came from the pool. Its animation
        // must restart from 0, as it had been left at its end.
        Assert.True(bridge.Active);
        Assert.Equal(0f, bridge.anima.Time);
        Assert.True(bridge.anima.IsPlaying);
    }

    [Fact]
    public void The_first_kills_banner_is_made_while_play_starts_and_the_kill_shows_it_from_the_pool()
    {
        using var scene = new HudScene(SystemLanguage.English);
        scene.Step(1);
        // One frame of play is enough for the banner to exist, switched off, before any kill.
        var made = Assert.Single(scene.Texts.Object.Children, c => c.GetComponent<UpgradeObjectBridge>() != null);
        Assert.False(made.ActiveSelf);

        scene.Texts.Clear();

        Assert.True(made.ActiveSelf);
        // Still a single banner after it is shown: the one made ahead was used, and no second one
        // was built at the moment of the kill.
        Assert.Single(scene.Texts.Object.Children, c => c.GetComponent<UpgradeObjectBridge>() != null);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, "ui/ko/upgrade_success", "ui/ko/upgrade_fail")]
    [InlineData(SystemLanguage.Russian, "ui/ru_jp_eng/upgrade_success", "ui/ru_jp_eng/upgrade_fail")]
    public void The_enhancement_banners_show_the_language_pictures(int language, string success, string fail)
    {
        using var scene = new HudScene(language);
        scene.Texts.UpgradeSuccess();
        scene.Texts.UpgradeFail();
        scene.Step(2);
        // Switched-off children are left out, because banners waiting in the pool are children of
        // the same object. The order is that in which the two were shown.
        var pictures = scene.Texts.Object.Children.Where(c => c.ActiveSelf && c.GetComponent<UpgradeObjectBridge>() != null)
            .Select(c => c.Find("picture")!.GetComponent<UiImage>()!.Sprite?.Path);

        Assert.Equal([success, fail], pictures);
    }
}
