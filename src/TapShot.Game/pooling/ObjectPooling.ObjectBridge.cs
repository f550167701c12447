using System.Numerics;
using TapShot.Engine;

namespace Qel.Util.Pooling;

public sealed partial class ObjectPooling
{
    /// <summary>Ties a pooled object to its pool entry: switching the object off returns it to its queue.</summary>
    public class ObjectBridge : Component
    {
        public int Key { get; private set; }

        /// <summary>Game-clock time at which the object was last switched off; 0 until then.</summary>
        public float DisableTime { get; private set; }

        public bool IsDestroy { get; private set; }

        /// <summary>The object's own switched-on flag, whatever its parents are.</summary>
        public bool Active => Object.ActiveSelf;

        /// <summary>The rotation its template gives, which a reuse at a world position without a rotation takes.</summary>
        internal Quaternion TemplateRotation { get; private set; }

        internal void Initialize(int key, Quaternion templateRotation)
        {
            Key = key;
            TemplateRotation = templateRotation;
            Object.SetActive(true);
        }

        /// <summary>Switches the object off; that returns it.</summary>
        public void Return() => Object.SetActive(false);

        protected override void OnDisable()
        {
            DisableTime = (float)Engine.Time.Time;
            ObjectPooling.Return(this);
        }

        protected override void OnDestroy() => IsDestroy = true;
    }
}
