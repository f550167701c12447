using TapShot.Engine;

namespace Qel.Util;

/// <summary>
/// Base of every manager: the newest constructed component of type E is <see cref="instance"/>; destroying any
/// component of the type clears it.
/// </summary>
public abstract class SceneSingleton<E> : Component where E : SceneSingleton<E>
{
    // Public statics named as the game's code expects.
    public static E? instance { get; private set; }

    protected SceneSingleton()
    {
        instance = GetInstance();
    }

    protected virtual E GetInstance() => (E)this;

    protected sealed override void OnDestroy() => OnDestroyed();

    // Cleared on every destruction, also of a component whose object was never switched on.
    protected sealed override void OnRemoved() => instance = null;

    /// <summary>The destroyed hook of a singleton; its instance is cleared right after.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The current instance, or an error naming the missing manager.</summary>
    protected static E Require() =>
        instance ?? throw new InvalidOperationException($"{typeof(E).Name} is not in the scene.");
}
