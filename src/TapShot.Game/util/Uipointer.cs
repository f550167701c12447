using TapShot.Engine;

/// <summary>Names an object so that code can find it under a parent without knowing the hierarchy.</summary>
public sealed class Uipointer : Component
{
    public string pointerName = "";

    /// <summary>For each name in order, the object of the first <see cref="Uipointer"/> under <paramref name="go"/> with that name; a missing name is an error.</summary>
    public static SceneObject[] Find(SceneObject go, params string[] target)
    {
        var pointers = Collect(go);
        var result = new SceneObject[target.Length];
        for (var i = 0; i < target.Length; i++)
            result[i] = Match(pointers, target[i])?.Object
                ?? throw new KeyNotFoundException($"No object named '{target[i]}' under '{go.Name}'.");
        return result;
    }

    /// <summary>As <see cref="Find(SceneObject, string[])"/>, returning the component E of each found object; missing entries stay null.</summary>
    public static E?[] Find<E>(SceneObject go, params string[] target) where E : class
    {
        var pointers = Collect(go);
        var result = new E?[target.Length];
        for (var i = 0; i < target.Length; i++)
            result[i] = Match(pointers, target[i])?.Object.GetComponent<E>();
        return result;
    }

    private static List<Uipointer> Collect(SceneObject go)
    {
        var list = new List<Uipointer>();
        go.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    private static Uipointer? Match(List<Uipointer> pointers, string name)
    {
        foreach (var p in pointers)
            if (p.pointerName == name) return p;
        return null;
    }
}
