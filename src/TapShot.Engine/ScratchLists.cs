namespace TapShot.Engine;

/// <summary>
/// Reused copies of tree lists for walks whose hooks may change the tree; walks nest (a hook switches another
/// object on), so each walk takes its own list and gives it back.
/// </summary>
internal sealed class ScratchLists<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> CopyOf(List<T> items)
    {
        var copy = _free.Count > 0 ? _free.Pop() : new List<T>();
        copy.AddRange(items);
        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        _free.Push(copy);
    }
}
