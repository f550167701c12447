namespace TapShot.Engine.Rendering;

/// <summary>Anything drawn in the world (sprites, particles); registered while on, drawn by drawing order.</summary>
public abstract class Renderer : Component
{
    internal long Sequence;

    /// <summary>Place in the render list while switched on, -1 while off.</summary>
    internal int ListIndex = -1;

    public int SortingOrder { get; set; }

    protected override void OnEnable() => Engine.Renderables.Add(this);
    protected override void OnDisable() => Engine.Renderables.Remove(this);
}
