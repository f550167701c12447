/*
 * Presents the map's values through the storage's own value view, in insertion order and without
 * conversion, since only keys are stored in another form. Changes to the map show through, and the
 * mutating members throw.
 */
using System.Collections;

namespace Vantor;

public sealed partial class EnumDictionary<TKey, TValue>
{
    /// <summary>A live, read-only view of the values; it never copies them.</summary>
    public sealed class ValueCollection : ICollection<TValue>, IReadOnlyCollection<TValue>, ICollection
    {
        private readonly OrderedDictionary<int, TValue>.ValueCollection _raw;

        internal ValueCollection(OrderedDictionary<int, TValue>.ValueCollection raw) => _raw = raw;

        public int Count => _raw.Count;

        /// <summary>
        /// Compares the values one by one, so the cost grows with the map, unlike the key view's
        /// Contains.
        /// </summary>
        public bool Contains(TValue item) => ((ICollection<TValue>)_raw).Contains(item);

        /// <summary>
        /// Returns the struct itself, so foreach over the concrete type allocates no enumerator;
        /// the interface versions below box it.
        /// </summary>
        public Enumerator GetEnumerator() => new(_raw.GetEnumerator());

        bool ICollection<TValue>.IsReadOnly => true;
        bool ICollection.IsSynchronized => false;
        object ICollection.SyncRoot => this;

        /// <summary>
        /// ReadOnlyView and CopyNotImplemented belong to the enclosing dictionary, so both views
        /// fail with the same exceptions.
        /// </summary>
        void ICollection<TValue>.Add(TValue item) => throw ReadOnlyView();
        bool ICollection<TValue>.Remove(TValue item) => throw ReadOnlyView();
        void ICollection<TValue>.Clear() => throw ReadOnlyView();
        void ICollection<TValue>.CopyTo(TValue[] array, int arrayIndex) => throw CopyNotImplemented();
        void ICollection.CopyTo(Array array, int index) => throw CopyNotImplemented();
        IEnumerator<TValue> IEnumerable<TValue>.GetEnumerator() => GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public struct Enumerator : IEnumerator<TValue>
        {
            /// <summary>
            /// Must stay non-readonly, or MoveNext would advance a copy and Current would never
            /// reach the first value.
            /// </summary>
            private OrderedDictionary<int, TValue>.ValueCollection.Enumerator _raw;

            internal Enumerator(OrderedDictionary<int, TValue>.ValueCollection.Enumerator raw) => _raw = raw;

            public readonly TValue Current => _raw.Current;
            readonly object? IEnumerator.Current => Current;
            public bool MoveNext() => _raw.MoveNext();
            void IEnumerator.Reset() => ((IEnumerator)_raw).Reset();
            public readonly void Dispose() { }
        }
    }
}
