/*
 * Exercises the characters of the game scene: which frames and bullet a gun, skin, buddy, pet or
 * enemy record gives them, when they can fire, and how they shake. A test hands a record to
 * SetConfig, lets the scene settle so that loading ends, then reads the sprites and the shot
 * control. Some tests step a few frames instead, to catch a character halfway through loading.
 */
using System.Numerics;
using Qel.Ctrl;
using Qel.Manager;

namespace TapShot.Game.Tests.Characters;

public sealed class CharacterCtrlTests : IDisposable
{
    private readonly RosterScene _scene = new();
    /// <summary>
    /// Field initialisers run in order, so the scene exists before this static lookup; swapping the
    /// two fields would ask for the roster too early.
    /// </summary>
    private readonly CharacterCtrls _roster = GameTrCtrl.Get(true);

    /// <summary>
    /// A null sprite becomes "(none)" and keeps its place, so a gap among the frames stays visible.
    /// </summary>
    private static string[] FramePaths(CharacterCtrl character) =>
        character.spriteCtrl.sprites.Select(s => s?.Texture.Path ?? "(none)").ToArray();

    [Fact]
    public void A_gun_shows_its_three_shooter_frames_and_readies_its_bullet()
    {
        _roster.myCC.SetConfig(ConfigManager.GetGunConfig(2));
        _scene.Settle();

        Assert.Equal(new[] { "game/gun/rifle_1/1", "game/gun/rifle_1/2", "game/gun/rifle_1/3" }, FramePaths(_roster.myCC));
        Assert.Equal("game/bullet/rifle_1", _roster.myCC.shotCtrl.psr.Texture!.Path);
        Assert.True(_roster.myCC.Shot());
    }

    [Fact]
    public void Frames_load_one_after_another_and_arrive_together()
    {
        // Forgets lookups from the scene's setup, so the list checked below begins with this
        // buddy's pictures.
        _scene.Content.Requested.Clear();
        _roster.buddyCC[0].SetConfig(RosterScene.SkillOf(8));
        _scene.Step(3);
        // Still zero though loading has begun: frames are handed over as a set, not one at a time.
        Assert.Equal(0, _roster.buddyCC[0].spriteCtrl.SpriteLength);

        _scene.Settle();

        // The bullet lies in the same folder as the frames and is filtered out, since it is
        // checked on its own below.
        var frames = _scene.Content.Requested.Where(p => p.StartsWith("game/summon_friend/1/", StringComparison.Ordinal) && !p.EndsWith("bullet", StringComparison.Ordinal));
        Assert.Equal(new[] { "game/summon_friend/1/1", "game/summon_friend/1/2", "game/summon_friend/1/3" }, frames);
        Assert.Equal(3, _roster.buddyCC[0].spriteCtrl.SpriteLength);
        Assert.Equal("game/summon_friend/1/bullet", _roster.buddyCC[0].shotCtrl.psr.Texture!.Path);
    }

    [Fact]
    public void A_skin_takes_the_bullet_of_the_selected_gun_not_one_from_its_own_folder()
    {
        // Set before SetConfig, as the bullet comes from the gun selected in the save; gun 2 has
        // the rifle_1 bullet.
        _scene.Save.data!.SelectGun = 2;

        _roster.myCC.SetConfig(RosterScene.SkillOf(20));
        _scene.Settle();

        Assert.Equal("game/skin/1/1", FramePaths(_roster.myCC)[0]);
        Assert.Equal("game/bullet/rifle_1", _roster.myCC.shotCtrl.psr.Texture!.Path);
    }

    [Fact]
    public void A_pet_never_becomes_ready_to_fire_even_with_a_bullet_in_its_folder()
    {
        var pet = _roster.patsCC[0];

        pet.SetConfig(RosterScene.SkillOf(17));
        _scene.Settle();

        Assert.Equal(4, pet.spriteCtrl.SpriteLength);
        // The frames have loaded by now, so it is not a pending load that keeps the pet from
        // firing.
        Assert.False(pet.shotCtrl.ready);
        Assert.False(pet.Shot());
    }

    [Fact]
    public void A_record_without_frames_leaves_the_character_blank_and_still()
    {
        var pet = _roster.patsCC[1];
        pet.SetConfig(RosterScene.SkillOf(18));
        _scene.Settle();
        // Taken after settling, so any later movement could come only from the shock.
        var rest = pet.Object.LocalPosition;

        pet.AddShockEffect(1f);
        _scene.Step(2);

        Assert.Equal(0, pet.spriteCtrl.SpriteLength);
        Assert.Null(pet.spriteCtrl.spriteRenderer.Sprite);
        Assert.Equal(rest, pet.Object.LocalPosition);
    }

    /// <summary>
    /// Stage 1 holds a monster and stage 2 a boss, so both picture folders are covered.
    /// </summary>
    [Theory]
    [InlineData((ushort)1, "game/enemy/monster/normal/slime")]
    [InlineData((ushort)2, "game/enemy/boss/nightmare/king_slime")]
    public void An_enemy_shows_the_one_picture_of_its_monster_or_boss_and_has_no_bullet(ushort stage, string picture)
    {
        _roster.enemyCC.SetConfig(ConfigManager.GetStageConfig(stage));
        _scene.Settle();

        Assert.Equal(new[] { picture }, FramePaths(_roster.enemyCC));
        Assert.False(_roster.enemyCC.Shot());
    }

    [Fact]
    public void A_missing_frame_stays_empty_and_the_others_still_show()
    {
        // Must precede SetConfig, or the frame could already be loaded.
        _scene.Content.Source.Files.Remove("game/gun/pistol_1/2.png");

        _roster.myCC.SetConfig(ConfigManager.GetGunConfig(1));
        _scene.Settle();

        Assert.Equal(new[] { "game/gun/pistol_1/1", "(none)", "game/gun/pistol_1/3" }, FramePaths(_roster.myCC));
    }

    [Fact]
    public void A_shot_before_the_bullet_has_loaded_plays_the_firing_animation_and_fires_nothing()
    {
        _roster.myCC.SetConfig(ConfigManager.GetGunConfig(1));
        // One frame is too short for the bullet to load, which puts the shot in the gap under
        // test.
        _scene.Step();

        Assert.False(_roster.myCC.Shot());
        Assert.True(_roster.myCC.spriteCtrl.animationStart);
        _scene.Step();
        Assert.Equal(0, _roster.myCC.shotCtrl.ps.ParticleCount);
    }

    [Fact]
    public void Shaking_is_capped_at_full_strength_and_dies_away_within_that_many_seconds()
    {
        var enemy = _roster.enemyCC;
        enemy.SetConfig(ConfigManager.GetStageConfig(1));
        _scene.Settle();
        var rest = enemy.original;

        // Adds up to 1.5, which the cap holds at 1.
        for (var i = 0; i < 3; i++) enemy.AddShockEffect(0.5f);
        Assert.Equal(1f, enemy.shockEffect);
        var offsets = new List<float>();
        // Eight frames are held to the falling bound; by the ninth the strength must be zero and
        // the enemy back at rest.
        for (var i = 0; i < 9; i++)
        {
            _scene.Step();
            offsets.Add(Vector3.Distance(rest, enemy.Object.LocalPosition));
        }

        // Strength falls by one per second: the offset of the frame starting at strength s stays within s.
        for (var i = 0; i < 8; i++) Assert.InRange(offsets[i], 0f, 1f - i * RosterScene.Frame + 1e-5f);
        Assert.Equal(0f, enemy.shockEffect);
        Assert.Equal(rest, enemy.Object.LocalPosition);
    }

    [Fact]
    public void Bullet_count_and_size_set_the_first_burst_and_the_start_size()
    {
        var shooter = _roster.myCC;
        shooter.SetConfig(ConfigManager.GetGunConfig(1));
        _scene.Settle();

        shooter.SetBulletCount(4);
        shooter.SetBulletStartSize(10);
        shooter.Shot();
        _scene.Step();

        var bullets = shooter.shotCtrl.ps.Particles.ToArray();
        Assert.Equal(4, bullets.Length);
        // Particles carry the emitter's world scale, so a start size of 10 is seen as 10 times
        // that scale.
        var scale = shooter.shotCtrl.Object.LossyScale.X;
        Assert.All(bullets, b => Assert.Equal(10f * scale, b.StartSize, 4));
    }

    public void Dispose() => _scene.Dispose();
}
