/*
 * Wraps the integer-keyed storage's enumerator and converts each key back to the enumeration only
 * when it is read. One struct serves both the typed and the untyped walk; the flag given at
 * construction decides what the untyped Current returns.
 */
using System.Collections;

namespace Vantor;

public sealed partial class EnumDictionary<TKey, TValue>
{
    /// <summary>Walks <see cref="Raw"/> in insertion order, handing keys back as TKey.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        /// <summary>
        /// Must not become readonly: MoveNext would then advance a temporary copy of this struct
        /// and the walk would stay at its start.
        /// </summary>
        private OrderedDictionary<int, TValue>.Enumerator _raw;

        // The untyped dictionary walk reports DictionaryEntry items, the typed one key/value pairs.
        private readonly bool _entries;

        internal Enumerator(OrderedDictionary<int, TValue> raw, bool entries)
        {
            _raw = raw.GetEnumerator();
            _entries = entries;
        }

        public readonly KeyValuePair<TKey, TValue> Current =>
            new(BitConvert.IntToEnum32<TKey>(_raw.Current.Key), _raw.Current.Value);

        /// <summary>
        /// IDictionary.GetEnumerator passes true and gets DictionaryEntry items; a plain
        /// IEnumerable walk passes false and gets boxed key/value pairs.
        /// </summary>
        readonly object IEnumerator.Current => _entries ? Entry : Current;

        readonly DictionaryEntry IDictionaryEnumerator.Entry => Entry;

        readonly object IDictionaryEnumerator.Key => BitConvert.IntToEnum32<TKey>(_raw.Current.Key);

        readonly object? IDictionaryEnumerator.Value => _raw.Current.Value;

        private readonly DictionaryEntry Entry => new(BitConvert.IntToEnum32<TKey>(_raw.Current.Key), _raw.Current.Value);

        public bool MoveNext() => _raw.MoveNext();

        void IEnumerator.Reset() => ((IEnumerator)_raw).Reset();

        public readonly void Dispose() { }
    }
}
