/*
 * Presents the map's integer keys as enumeration values by converting on each access. It wraps the
 * storage's own key view, so later additions and removals show through, while changes must be made
 * on the dictionary itself.
 */
using System.Collections;

namespace Vantor;

public sealed partial class EnumDictionary<TKey, TValue>
{
    /// <summary>A live, read-only view of the keys; it never copies them.</summary>
    public sealed class KeyCollection : ICollection<TKey>, IReadOnlyCollection<TKey>, ICollection
    {
        private readonly OrderedDictionary<int, TValue>.KeyCollection _raw;

        internal KeyCollection(OrderedDictionary<int, TValue>.KeyCollection raw) => _raw = raw;

        public int Count => _raw.Count;

        /// <summary>
        /// Converts the key to its integer first, so this is a key lookup in the storage and not a
        /// walk.
        /// </summary>
        public bool Contains(TKey item) => _raw.Contains(BitConvert.Enum32ToInt(item));

        public Enumerator GetEnumerator() => new(_raw.GetEnumerator());

        bool ICollection<TKey>.IsReadOnly => true;
        bool ICollection.IsSynchronized => false;
        object ICollection.SyncRoot => this;

        /// <summary>
        /// The mutating members exist only because ICollection&lt;TKey&gt; demands them; they throw
        /// NotSupportedException.
        /// </summary>
        void ICollection<TKey>.Add(TKey item) => throw ReadOnlyView();
        bool ICollection<TKey>.Remove(TKey item) => throw ReadOnlyView();
        void ICollection<TKey>.Clear() => throw ReadOnlyView();
        /// <summary>
        /// Code that copies through ICollection&lt;T&gt;, such as the List&lt;T&gt; constructor
        /// given a view with entries, ends up here and throws; use foreach instead.
        /// </summary>
        void ICollection<TKey>.CopyTo(TKey[] array, int arrayIndex) => throw CopyNotImplemented();
        void ICollection.CopyTo(Array array, int index) => throw CopyNotImplemented();
        IEnumerator<TKey> IEnumerable<TKey>.GetEnumerator() => GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public struct Enumerator : IEnumerator<TKey>
        {
            /// <summary>
            /// Kept mutable because MoveNext changes this struct in place. Adding an entry to the
            /// map during a walk makes the next MoveNext throw InvalidOperationException.
            /// </summary>
            private OrderedDictionary<int, TValue>.KeyCollection.Enumerator _raw;

            internal Enumerator(OrderedDictionary<int, TValue>.KeyCollection.Enumerator raw) => _raw = raw;

            public readonly TKey Current => BitConvert.IntToEnum32<TKey>(_raw.Current);
            readonly object IEnumerator.Current => Current;
            public bool MoveNext() => _raw.MoveNext();
            void IEnumerator.Reset() => ((IEnumerator)_raw).Reset();
            public readonly void Dispose() { }
        }
    }

    internal static NotSupportedException ReadOnlyView() => new("The keys and values of an EnumDictionary are a read-only view.");
}
