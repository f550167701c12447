using System.Numerics;
using TapShot.Engine.Particles;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace Qel.Scenes;

/// <summary>
/// The one character template: the picture with its frame animation on the root, and the bullet emitter on a
/// child at the shooter's muzzle. Bullets are in 0.15 of the character's units, so a start size of 5 is 0.75
/// character units across.
/// </summary>
public static class CharacterTemplate
{
    /// <summary>The shooter's muzzle relative to the character (buddy slots move it to theirs).</summary>
    public static readonly Vector3 Muzzle = new(1.32f, 0.23f, -1f);

    private const float BulletScale = 0.15f;

    public static Template Create() => new("Character", root =>
    {
        root.AddComponent<SpriteDisplay>();
        root.AddComponent<SpriteAnimationCtrl>();
        var shot = root.Engine.CreateObject("Shot", root);
        shot.LocalPosition = Muzzle;
        shot.LocalScale = new Vector3(BulletScale, BulletScale, 1f);
        var emitter = shot.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.Duration = 0.01f;
        emitter.StartLifetime = 1.2f;
        // Emitter units: with a character scale of 1.35 to 1.8 this is some 24 to 34 world units a second.
        emitter.StartSpeed = new ParticleRange(118f, 126f);
        emitter.StartSize = 5f;
        emitter.Shape = ParticleShape.Cone;
        emitter.ShapeAngle = 3f;
        emitter.ShapeRadius = 3f;
        emitter.MaxParticles = 200;
        emitter.Bursts.Add(new ParticleBurst(0f, 1f));
        emitter.SizeOverLifetime = new ParticleCurve((0f, 0.6f), (0.06f, 1f));
        emitter.Trigger.Enabled = true;
        emitter.Trigger.Enter = ParticleTriggerAction.Callback;
        shot.AddComponent<ParticleRenderer>().AlignToVelocity = true;
        shot.AddComponent<ShotCtrl>();
        root.AddComponent<CharacterCtrl>();
    });
}
