namespace TapShot.Engine.Resources;

/// <summary>
/// A builder of an object tree. Cloning runs the builder on a fresh root; the creation hooks of the whole
/// tree run once it is complete. Pools key on the template's identity.
/// </summary>
public sealed class Template : Asset
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build) : base(name) => _build = build;

    public string Name => Path;

    internal void Build(SceneObject root) => _build(root);
}
