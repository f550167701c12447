/*
 * Builds the particle effects as named templates, each holding a callback that fills a root
 * object. A callback first calls Effect, directly or through Ambient, to put an emitter and its
 * renderer on the root with common settings, then overrides what differs, so its own assignments
 * must come after that call. The hit and the kill add further layers on child objects made by
 * Child, while the ambient effects use the root alone. A layer's draw order is an offset from
 * HitOrder or AmbientOrder itself.
 */
using System.Numerics;
using TapShot.Engine;
using TapShot.Engine.Particles;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace Qel.Scenes;

/// <summary>
/// The hit flash, the kill burst and the three ambient effects of the harder levels. Each effect's root emitter
/// lives longest and switches the effect off when done, which returns it to the pool.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Drawn over the characters; each layer of an effect has its own order, so the layers of all the
    /// effects on screen draw in runs of one picture.</summary>
    public const int HitOrder = 30;

    /// <summary>Drawn over the scenery and behind the characters.</summary>
    public const int AmbientOrder = 5;

    /// <summary>The layers of the hit and the kill that light up the screen, left out when the player asks for fewer flashes.</summary>
    public static readonly string[] BrightLayers = ["Flash", "Ring", "Burst"];

    /// <summary>
    /// Shared by the sparks and ring of the hit and the stars of the kill, so changing it recolours
    /// both effects.
    /// </summary>
    private static readonly ColorF Gold = new(1f, 0.85f, 0.3f);
    private static readonly ColorF Orange = new(1f, 0.55f, 0.15f);

    /// <summary>Sparks flying out of a bright flash inside a widening ring.</summary>
    public static Template MonsterHit() => new("MonsterHit", root =>
    {
        // The hit stacks as ring 30, sparks 31, flash 32, and the kill carries on from 33 to 36. A
        // new layer needs an unused number, or two pictures would mix within one order and break
        // up the runs.
        var sparks = Effect(root, "effect/spark", HitOrder + 1, ParticleBlend.Additive);
        // Even the shortest spark lives 0.22 s, which covers the ring's 0.22 s and the flash's
        // 0.14 s. A child made to outlast the sparks would be cut off when the root is disabled.
        sparks.StopAction = ParticleStopAction.Disable;
        sparks.Shape = ParticleShape.Circle;
        sparks.ShapeRadius = 0.2f;
        sparks.Bursts.Add(new ParticleBurst(0f, new ParticleRange(5f, 8f)));
        sparks.StartLifetime = new ParticleRange(0.22f, 0.38f);
        sparks.StartSpeed = new ParticleRange(6f, 12f);
        sparks.StartSize = new ParticleRange(0.35f, 0.6f);
        sparks.StartColor = new ParticleColorRange(Gold, Orange);
        sparks.Drag = 5f;
        sparks.ColorOverLifetime = ParticleGradient.Fade(0f, 0.6f);
        sparks.SizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);

        // The child's name has to match its entry in BrightLayers, as do Ring and Burst; renaming
        // one side alone would separate the layer from the reduced-flash list.
        var flash = Effect(Child(root, "Flash"), "effect/flash", HitOrder + 2, ParticleBlend.Additive);
        flash.Bursts.Add(new ParticleBurst(0f, 1f));
        flash.StartLifetime = 0.14f;
        flash.StartSpeed = 0f;
        flash.StartSize = 1.4f;
        flash.StartRotation = new ParticleRange(0f, 360f);
        flash.StartColor = new ColorF(1f, 0.85f, 0.55f, 0.75f);
        flash.ColorOverLifetime = ParticleGradient.Fade(0f, 0.7f);
        // The curve scales the start size: 1.4 grows from 0.84 to 1.82 units while the flash
        // fades.
        flash.SizeOverLifetime = ParticleCurve.Linear(0.6f, 1.3f);

        var ring = Effect(Child(root, "Ring"), "effect/ring", HitOrder, ParticleBlend.Additive);
        ring.Bursts.Add(new ParticleBurst(0f, 1f));
        ring.StartLifetime = 0.22f;
        ring.StartSpeed = 0f;
        ring.StartSize = 1.8f;
        ring.StartColor = Gold.WithAlpha(0.8f);
        ring.ColorOverLifetime = ParticleGradient.Fade(0f, 1f);
        ring.SizeOverLifetime = ParticleCurve.Linear(0.3f, 1f);
    });

    /// <summary>A puff of smoke with a burst of light, stars and coins thrown up and falling back.</summary>
    public static Template MonsterDestruction() => new("MonsterDestruction", root =>
    {
        // Smoke takes the lowest order of the kill because it is alpha blended and would veil the
        // burst, stars and coins if drawn over them.
        var smoke = Effect(root, "effect/smoke", HitOrder + 3, ParticleBlend.Alpha);
        // The smoke's lifetime reaches 1.1 s against 0.9 s for the coins, the longest-lived child.
        // Keep that margin when tuning, since disabling the root ends the children too.
        smoke.StopAction = ParticleStopAction.Disable;
        smoke.Shape = ParticleShape.Circle;
        smoke.ShapeRadius = 1f;
        smoke.Bursts.Add(new ParticleBurst(0f, 12f));
        smoke.StartLifetime = new ParticleRange(0.7f, 1.1f);
        smoke.StartSpeed = new ParticleRange(1.5f, 4f);
        smoke.StartSize = new ParticleRange(1.5f, 2.4f);
        smoke.StartRotation = new ParticleRange(0f, 360f);
        smoke.AngularVelocity = new ParticleRange(-90f, 90f);
        smoke.StartColor = new ColorF(0.95f, 0.93f, 0.9f, 0.7f);
        smoke.Drag = 2.5f;
        smoke.ColorOverLifetime = ParticleGradient.Fade(0f, 0.7f);
        smoke.SizeOverLifetime = ParticleCurve.Linear(0.7f, 1.5f);

        var burst = Effect(Child(root, "Burst"), "effect/burst", HitOrder + 4, ParticleBlend.Additive);
        burst.Bursts.Add(new ParticleBurst(0f, 1f));
        burst.StartLifetime = 0.3f;
        burst.StartSpeed = 0f;
        burst.StartSize = 6f;
        burst.StartColor = new ColorF(1f, 0.9f, 0.6f);
        burst.ColorOverLifetime = ParticleGradient.Fade(0f, 0.8f);
        // One picture swells from 6 × 0.3 = 1.8 to the full 6 units in 0.3 s.
        burst.SizeOverLifetime = ParticleCurve.Linear(0.3f, 1f);

        var stars = Effect(Child(root, "Stars"), "effect/star", HitOrder + 5, ParticleBlend.Additive);
        stars.Shape = ParticleShape.Circle;
        stars.Bursts.Add(new ParticleBurst(0f, 10f));
        stars.StartLifetime = new ParticleRange(0.5f, 0.75f);
        stars.StartSpeed = new ParticleRange(7f, 13f);
        stars.StartSize = new ParticleRange(0.5f, 0.9f);
        stars.AngularVelocity = new ParticleRange(-360f, 360f);
        stars.StartColor = new ParticleColorRange(Gold, new ColorF(1f, 0.5f, 0.8f));
        stars.Gravity = new Vector3(0f, -18f, 0f);
        stars.Drag = 1.5f;
        stars.ColorOverLifetime = ParticleGradient.Fade(0f, 0.4f);

        var coins = Effect(Child(root, "Coins"), "effect/coin", HitOrder + 6, ParticleBlend.Alpha);
        // The quarter turn aims the throw upward, and ShapeAngle then spreads the coins around
        // that direction.
        coins.Object.LocalAngle = 90f;
        coins.ShapeAngle = 40f;
        coins.Bursts.Add(new ParticleBurst(0f, 7f));
        coins.StartLifetime = new ParticleRange(0.7f, 0.9f);
        coins.StartSpeed = new ParticleRange(9f, 14f);
        coins.StartSize = new ParticleRange(0.7f, 0.9f);
        coins.AngularVelocity = new ParticleRange(-200f, 200f);
        // Strong enough that coins turn within their life: one thrown straight up at 14 peaks
        // after 14 / 30 = 0.47 s, about 3.3 units up, and the shortest life is 0.7 s.
        coins.Gravity = new Vector3(0f, -30f, 0f);
        coins.ColorOverLifetime = ParticleGradient.Fade(0f, 0.25f);
    });

    /// <summary>Sand blown across the scorched desert.</summary>
    public static Template EnvironmentHard() => new("EnvironmentHard", root =>
    {
        // The root is left unturned, unlike the wisps and embers, so the dust travels sideways
        // instead of rising. It also keeps the alpha blending that Ambient chose.
        var dust = Ambient(root, "effect/dust", new Vector3(-2f, -4f, 0f), new Vector2(24f, 34f), rate: 16f);
        dust.ShapeAngle = 12f;
        dust.StartSpeed = new ParticleRange(1.5f, 3.5f);
        dust.StartLifetime = new ParticleRange(4f, 6f);
        dust.StartSize = new ParticleRange(0.25f, 0.6f);
        dust.AngularVelocity = new ParticleRange(-60f, 60f);
        dust.StartColor = new ParticleColorRange(new ColorF(0.96f, 0.82f, 0.55f, 0.55f), new ColorF(1f, 0.92f, 0.7f, 0.8f));
    });

    /// <summary>Ghostly lights drifting up through the violet night.</summary>
    public static Template EnvironmentNightmare() => new("EnvironmentNightmare", root =>
    {
        var wisps = Ambient(root, "effect/wisp", new Vector3(0f, -6f, 0f), new Vector2(26f, 30f), rate: 6f);
        // Turns the emission upward, so the speeds set below become a slow rise.
        wisps.Object.LocalAngle = 90f;
        wisps.ShapeAngle = 35f;
        wisps.StartSpeed = new ParticleRange(0.4f, 1.1f);
        wisps.StartLifetime = new ParticleRange(4f, 6f);
        wisps.StartSize = new ParticleRange(0.5f, 1.1f);
        wisps.StartColor = new ParticleColorRange(new ColorF(0.7f, 0.5f, 1f, 0.7f), new ColorF(0.45f, 0.95f, 1f, 0.7f));
        // Ambient has already set alpha blending, so this must follow it; additive drawing makes
        // the wisps brighten the scenery behind them.
        wisps.Renderer().Blend = ParticleBlend.Additive;
    });

    /// <summary>Embers rising from the lava.</summary>
    public static Template EnvironmentHell() => new("EnvironmentHell", root =>
    {
        // The box is centred low because embers travel far: from 2 × 3.5 = 7 up to 4.5 × 5.5 =
        // 24.75 units in a lifetime.
        var embers = Ambient(root, "effect/ember", new Vector3(0f, -17f, 0f), new Vector2(26f, 8f), rate: 20f);
        embers.Object.LocalAngle = 90f;
        embers.ShapeAngle = 18f;
        embers.StartSpeed = new ParticleRange(2f, 4.5f);
        embers.StartLifetime = new ParticleRange(3.5f, 5.5f);
        embers.StartSize = new ParticleRange(0.15f, 0.4f);
        embers.StartColor = new ParticleColorRange(new ColorF(1f, 0.75f, 0.25f), new ColorF(1f, 0.3f, 0.1f));
        embers.Renderer().Blend = ParticleBlend.Additive;
    });

    /// <summary>
    /// Sets up the root as a steady emitter over an area, in place of a single burst. Callers still
    /// have to set speed, lifetime, size and colour on the emitter returned.
    /// </summary>
    private static ParticleEmitter Ambient(SceneObject root, string texture, Vector3 at, Vector2 area, float rate)
    {
        var emitter = Effect(root, texture, AmbientOrder, ParticleBlend.Alpha);
        root.LocalPosition = at;
        emitter.StopAction = ParticleStopAction.Disable;
        // Replaces the 0.01 s from Effect, in which even 20 particles a second would amount to
        // only 0.2 of one.
        emitter.Duration = 2f;
        emitter.Shape = ParticleShape.Box;
        emitter.ShapeSize = area;
        emitter.RateOverTime = rate;
        // Leaves headroom over the busiest effect: embers at 20 a second living up to 5.5 s come
        // to about 110 at once. Raise it if rate × lifetime nears 300.
        emitter.MaxParticles = 300;
        emitter.ColorOverLifetime = ParticleGradient.Fade(0.2f, 0.3f);
        return emitter;
    }

    /// <summary>
    /// Parenting to the root makes a layer go off with it, which is why the root's emitter alone
    /// carries a StopAction.
    /// </summary>
    private static SceneObject Child(SceneObject root, string name) => root.Engine.CreateObject(name, root);

    /// <summary>
    /// Puts emitter and renderer on the same object, which Renderer relies on to get from one to
    /// the other. Shape, bursts, lifetime and colours are left to the caller.
    /// </summary>
    private static ParticleEmitter Effect(SceneObject obj, string texture, int order, ParticleBlend blend)
    {
        var emitter = obj.AddComponent<ParticleEmitter>();
        // Long enough for bursts at time 0; the particles live on for their own lifetimes after
        // it.
        emitter.Duration = 0.01f;
        var renderer = obj.AddComponent<ParticleRenderer>();
        renderer.Texture = obj.Engine.Resources.Load<Texture>(texture);
        renderer.SortingOrder = order;
        renderer.Blend = blend;
        return emitter;
    }

    /// <summary>
    /// Holds only for emitters made by Effect; on an object without a renderer the result would be
    /// null despite the non-null return type.
    /// </summary>
    private static ParticleRenderer Renderer(this ParticleEmitter emitter) => emitter.GetComponent<ParticleRenderer>()!;
}
