using System.Numerics;
using TapShot.Engine.Particles;
using TapShot.Engine.Physics;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests.Particles;

/// <summary>An engine with helpers to place emitters and trigger boxes; frames of 1/8 s, exact in binary.</summary>
internal sealed class EmitterScene : IDisposable
{
    public const float Frame = 0.125f;

    /// <summary>Failing hooks are rethrown unless <paramref name="rethrow"/> is false, when they are reported and play goes on.</summary>
    public EmitterScene(bool rethrow = true) => Engine = TestEngine.Create(rethrow: rethrow);

    public GameEngine Engine { get; }

    /// <summary>A one-shot emitter firing <paramref name="count"/> particles along +x at 8 units per second, living 1 s.</summary>
    public ParticleEmitter Emitter(int count = 1, Vector3 at = default, SceneObject? parent = null, string name = "emitter")
    {
        var obj = Engine.CreateObject(name, parent);
        obj.LocalPosition = at;
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Duration = 0.01f;
        emitter.StartSpeed = 8f;
        emitter.StartLifetime = 1f;
        emitter.Bursts.Add(new ParticleBurst(0f, count));
        return emitter;
    }

    public BoxCollider2D Box(Vector2 center, Vector2 size)
    {
        var box = Engine.CreateObject("box").AddComponent<BoxCollider2D>();
        box.Object.LocalPosition = new Vector3(center, 0f);
        box.Size = size;
        return box;
    }

    public void Step(int frames = 1) => Engine.StepFrames(frames, Frame);

    public void Dispose() => Engine.Dispose();
}
