using TapShot.Engine;
using TapShot.Engine.Particles;

namespace Qel.Util.Pooling;

/// <summary>Carried by every effect of the particle pool: switches the effect off when its emitter finishes, and restarts it on reuse.</summary>
public sealed class ParticleObject : Component
{
    public ParticleEmitter? ps;

    public int Key { get; private set; }

    public void Initialize(int key)
    {
        Key = key;
        ps = GetComponent<ParticleEmitter>();
        if (ps != null) ps.StopAction = ParticleStopAction.Disable;
    }

    /// <summary>Switches the effect on and plays it again from time 0; under <paramref name="tr"/> when given, keeping its local placement.</summary>
    public void ParticleReset(SceneObject? tr)
    {
        Object.SetActive(true);
        ps?.Restart(withChildren: true);
        if (tr != null) Object.SetParent(tr, worldPositionStays: false);
    }

    protected override void OnDisable() => ParticlePooling.ReturnParticle(this);
}
