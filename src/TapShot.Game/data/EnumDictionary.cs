/*
 * Stores values in an OrderedDictionary keyed by the enumeration's integer, with BitConvert
 * translating at the boundary. The typed members, both views and the enumerators work on the one
 * Raw instance, so a change made through any of them, or on Raw directly, is seen by the others.
 * Raw's identity also defines the map's equality and hash code.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>
/// A map keyed by a 32-bit enumeration, stored by the key's integer so that any value, named or not, is a key.
/// Entries are visited in the order they were added.
/// </summary>
public sealed partial class EnumDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IDictionary
    where TKey : struct, Enum
{
    public readonly OrderedDictionary<int, TValue> Raw = new();

    public int Count => Raw.Count;

    /// <summary>
    /// The view is created on first use and then kept. It never goes stale, because Raw is readonly
    /// and Clear empties it without replacing it.
    /// </summary>
    public KeyCollection Keys => _keys ??= new(Raw.Keys);
    private KeyCollection? _keys;

    public ValueCollection Values => _values ??= new(Raw.Values);
    private ValueCollection? _values;

    public IEqualityComparer<TKey> Comparer => throw new NotImplementedException("EnumDictionary compares keys by their integers and exposes no comparer.");

    public TValue this[TKey key]
    {
        get => Raw.TryGetValue(BitConvert.Enum32ToInt(key), out var value)
            ? value
            : throw new KeyNotFoundException($"The key {key} is not in the map.");
        // Overwriting an existing key keeps its position; a new key goes to the end.
        set => Raw[BitConvert.Enum32ToInt(key)] = value;
    }

    /// <summary>
    /// Throws ArgumentException on a key already present. Collection initializers call this, so a
    /// repeated key in a static map such as ConfigManager.pahts would fail the type's
    /// initialization.
    /// </summary>
    public void Add(TKey key, TValue value) => Raw.Add(BitConvert.Enum32ToInt(key), value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        Raw.TryGetValue(BitConvert.Enum32ToInt(key), out value);

    public bool ContainsKey(TKey key) => Raw.ContainsKey(BitConvert.Enum32ToInt(key));

    public bool ContainsValue(TValue value) => Raw.ContainsValue(value);

    /// <summary>
    /// Later entries move up to close the gap, so the order of the rest is kept at a cost that
    /// grows with the map.
    /// </summary>
    public bool Remove(TKey key) => Raw.Remove(BitConvert.Enum32ToInt(key));

    public void Clear() => Raw.Clear();

    public Enumerator GetEnumerator() => new(Raw, entries: false);

    /// <summary>Equal only to a map sharing the very same storage: two maps with the same entries are different maps.</summary>
    public override bool Equals(object? obj) => obj is EnumDictionary<TKey, TValue> other && ReferenceEquals(other.Raw, Raw);

    /// <summary>
    /// Follows Equals by hashing Raw's identity, so the hash stays the same while entries change.
    /// </summary>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(Raw);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => ContainsPair(item);

    /// <summary>
    /// Removes only when the value matches too: with Hard mapped to "a", removing the pair (Hard,
    /// "b") returns false and leaves the entry.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => ContainsPair(item) && Remove(item.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => throw CopyNotImplemented();

    private bool ContainsPair(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    internal static NotImplementedException CopyNotImplemented() => new("EnumDictionary and its views cannot be copied to an array.");
}
