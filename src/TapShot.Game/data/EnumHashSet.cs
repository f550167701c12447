/*
 * Stores enum values as plain integers in a HashSet<int>: BitConvert.Enum32ToInt converts a value
 * on its way in, and IntToEnum32 converts it back when items are copied or enumerated. Hashing and
 * equality therefore work on integers, not on T. Operations that take another sequence pass it
 * through RawOf, which hands over the other set's own integers or converts the values one by one.
 * Raw holds the whole state, so a change made to it directly shows here at once.
 */
using System.Collections;

namespace Vantor;

/// <summary>A set of 32-bit enumeration values, stored by their integers.</summary>
public sealed class EnumHashSet<T> : ISet<T>, IReadOnlySet<T> where T : struct, Enum
{
    public readonly HashSet<int> Raw = new();

    public int Count => Raw.Count;

    bool ICollection<T>.IsReadOnly => false;

    public bool Add(T item) => Raw.Add(BitConvert.Enum32ToInt(item));

    public bool Remove(T item) => Raw.Remove(BitConvert.Enum32ToInt(item));

    public bool Contains(T item) => Raw.Contains(BitConvert.Enum32ToInt(item));

    public void Clear() => Raw.Clear();

    public void UnionWith(IEnumerable<T> other) => Raw.UnionWith(RawOf(other));
    public void IntersectWith(IEnumerable<T> other) => Raw.IntersectWith(RawOf(other));
    public void ExceptWith(IEnumerable<T> other) => Raw.ExceptWith(RawOf(other));
    public void SymmetricExceptWith(IEnumerable<T> other) => Raw.SymmetricExceptWith(RawOf(other));
    public bool IsSubsetOf(IEnumerable<T> other) => Raw.IsSubsetOf(RawOf(other));
    public bool IsSupersetOf(IEnumerable<T> other) => Raw.IsSupersetOf(RawOf(other));
    public bool IsProperSubsetOf(IEnumerable<T> other) => Raw.IsProperSubsetOf(RawOf(other));
    public bool IsProperSupersetOf(IEnumerable<T> other) => Raw.IsProperSupersetOf(RawOf(other));
    public bool Overlaps(IEnumerable<T> other) => Raw.Overlaps(RawOf(other));
    public bool SetEquals(IEnumerable<T> other) => Raw.SetEquals(RawOf(other));

    public void CopyTo(T[] array) => CopyTo(array, 0, Count);

    public void CopyTo(T[] array, int arrayIndex) => CopyTo(array, arrayIndex, Count);

    public void CopyTo(T[] array, int arrayIndex, int count)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // Subtracting avoids an overflowing sum and also rejects a start beyond the end: with
        // length 4, arrayIndex 6 and count 0, the test is 0 > -2 and throws.
        if (count > array.Length - arrayIndex) throw new ArgumentException("The array is too small.", nameof(array));
        var written = 0;
        foreach (var value in Raw)
        {
            // Tested before the write, so a count of 0 copies nothing. A count above the set's
            // size is accepted if the array has room; the loop then ends with the set.
            if (written == count) break;
            array[arrayIndex + written++] = BitConvert.IntToEnum32<T>(value);
        }
    }

    public void TrimExcess() => Raw.TrimExcess();

    public Enumerator GetEnumerator() => new(Raw.GetEnumerator());

    void ICollection<T>.Add(T item) => Add(item);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Another set of the same kind is used as it stands, so the set algebra keeps its fast paths.
    private static IEnumerable<int> RawOf(IEnumerable<T> other)
    {
        // Checked here because Integers is an iterator, whose body would not run until the first
        // MoveNext.
        ArgumentNullException.ThrowIfNull(other);
        return other is EnumHashSet<T> set ? set.Raw : Integers(other);
    }

    private static IEnumerable<int> Integers(IEnumerable<T> values)
    {
        foreach (var value in values) yield return BitConvert.Enum32ToInt(value);
    }

    public struct Enumerator : IEnumerator<T>
    {
        /// <summary>
        /// Must not be readonly: MoveNext would then advance a temporary copy, and a loop over a
        /// non-empty set would never end.
        /// </summary>
        private HashSet<int>.Enumerator _raw;

        internal Enumerator(HashSet<int>.Enumerator raw) => _raw = raw;

        public readonly T Current => BitConvert.IntToEnum32<T>(_raw.Current);
        readonly object IEnumerator.Current => Current;
        public bool MoveNext() => _raw.MoveNext();
        void IEnumerator.Reset() => ((IEnumerator)_raw).Reset();
        public readonly void Dispose() { }
    }
}
