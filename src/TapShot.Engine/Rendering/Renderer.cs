namespace TapShot.Engine.Rendering;

/// <summary>Anything drawn in the world (sprites, particles); registered while on, drawn by drawing order.</summary>
public abstract class Renderer : Component
{
    internal long Sequence;

    public int SortingOrder { get; set; }

    protected override void OnEnable() => Engine.Renderables.Add(this);
    protected override void OnDisable() => Engine.Renderables.Remove(this);
}
