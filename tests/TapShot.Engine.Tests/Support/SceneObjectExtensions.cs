namespace TapShot.Engine.Tests.Support;

internal static class SceneObjectExtensions
{
    /// <summary>Adds a component made by the test (with its log and label) and gives it back typed.</summary>
    public static T Add<T>(this SceneObject obj, T component) where T : Component
    {
        obj.AddComponent(component);
        return component;
    }
}
