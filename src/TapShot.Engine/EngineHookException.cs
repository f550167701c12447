namespace TapShot.Engine;

/// <summary>Wraps an exception thrown by a hook or routine when the engine is asked to rethrow them.</summary>
public sealed class EngineHookException(Exception inner) : Exception(inner.Message, inner);
