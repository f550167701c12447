namespace TapShot.Engine.Rendering;

/// <summary>The world's renderers, sorted by drawing order and, within one order, by the time they were switched on.</summary>
public sealed class RenderList
{
    private static readonly IComparer<Renderer> ByOrder = Comparer<Renderer>.Create(static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence));

    private readonly List<Renderer> _items = new();
    private long _sequence;

    public int Count => _items.Count;

    internal void Add(Renderer r)
    {
        r.Sequence = ++_sequence;
        _items.Add(r);
    }

    internal void Remove(Renderer r) => _items.Remove(r);

    /// <summary>The renderers in drawing order; the list is reused between calls.</summary>
    public IReadOnlyList<Renderer> Sorted()
    {
        _items.Sort(ByOrder);
        return _items;
    }
}
