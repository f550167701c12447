namespace Qel.Util;

/// <summary>The latest readings of a figure, oldest first, in a buffer of fixed size: a new one past the size pushes the oldest out.</summary>
public sealed class SampleRing
{
    private readonly ulong[] _samples;
    private int _start;

    public SampleRing(int capacity) => _samples = new ulong[capacity];

    public int Capacity => _samples.Length;
    public int Count { get; private set; }

    /// <summary>The reading at <paramref name="index"/>, 0 the oldest kept.</summary>
    public ulong this[int index] => (uint)index < (uint)Count
        ? _samples[(_start + index) % _samples.Length]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"The ring holds {Count} readings.");

    public ulong Latest => this[Count - 1];

    public void Add(ulong sample)
    {
        if (Count < _samples.Length)
        {
            _samples[(_start + Count) % _samples.Length] = sample;
            Count++;
            return;
        }
        _samples[_start] = sample;
        _start = (_start + 1) % _samples.Length;
    }

    public void Clear() => (_start, Count) = (0, 0);
}
