namespace TapShot.Engine.Rendering;

/// <summary>The world's renderers, sorted by drawing order and, within one order, by the time they were switched on.</summary>
public sealed class RenderList
{
    private const int HolesBeforeClosing = 32;

    // A comparison, not a comparer: sorting with a comparer makes a new delegate on every call.
    private static readonly Comparison<Renderer> ByOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    // Pooled effects switch on and off all the time: switching off leaves a hole (null) instead of searching the
    // list; holes are closed before sorting, or once there are many, so a run without drawing stays small too.
    private readonly List<Renderer> _items = new();
    private int _holes;
    private long _sequence;

    public int Count => _items.Count - _holes;

    internal void Add(Renderer r)
    {
        if (_holes > HolesBeforeClosing && _holes * 2 > _items.Count) CloseHoles();
        r.Sequence = ++_sequence;
        r.ListIndex = _items.Count;
        _items.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (r.ListIndex < 0) return;
        _items[r.ListIndex] = null!;
        r.ListIndex = -1;
        _holes++;
    }

    /// <summary>The renderers in drawing order; the list is reused between calls.</summary>
    public IReadOnlyList<Renderer> Sorted()
    {
        if (_holes > 0) CloseHoles();
        _items.Sort(ByOrder);
        for (var i = 0; i < _items.Count; i++) _items[i].ListIndex = i;
        return _items;
    }

    private void CloseHoles()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var r = _items[read];
            if (r is null) continue;
            r.ListIndex = write;
            _items[write++] = r;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
