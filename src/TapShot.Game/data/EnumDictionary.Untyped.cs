/*
 * Adapts IDictionary calls to the typed members: KeyOf and ValueOf check and unbox the arguments,
 * then the typed indexer, Add, ContainsKey or Remove does the work.
 */
using System.Collections;

namespace Vantor;

/// <summary>The untyped dictionary forms: keys must hold a TKey or its underlying integer, values a TValue.</summary>
public sealed partial class EnumDictionary<TKey, TValue>
{
    private static readonly Type UnderlyingKeyType = Enum.GetUnderlyingType(typeof(TKey));

    bool IDictionary.IsFixedSize => false;
    bool IDictionary.IsReadOnly => false;
    bool ICollection.IsSynchronized => false;
    object ICollection.SyncRoot => this;
    ICollection IDictionary.Keys => Keys;
    ICollection IDictionary.Values => Values;

    object? IDictionary.this[object key]
    {
        // An absent key throws KeyNotFoundException through the typed indexer, where Dictionary's
        // untyped getter would return null.
        get => this[KeyOf(key)];
        set => this[KeyOf(key)] = ValueOf(value);
    }

    void IDictionary.Add(object key, object? value) => Add(KeyOf(key), ValueOf(value));

    /// <summary>
    /// A key of an unrelated type throws InvalidCastException here instead of answering false.
    /// </summary>
    bool IDictionary.Contains(object key) => ContainsKey(KeyOf(key));

    void IDictionary.Remove(object key) => Remove(KeyOf(key));

    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator(Raw, entries: true);

    void ICollection.CopyTo(Array array, int index) => throw CopyNotImplemented();

    private static TKey KeyOf(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key is TKey typed) return typed;
        // The type must match exactly, so a boxed short is refused for an int enumeration. A uint
        // keeps its bits when cast: 4294967295 becomes -1, and unchecked stops a checked build
        // from throwing on it.
        if (key.GetType() == UnderlyingKeyType) return key is int i ? BitConvert.IntToEnum32<TKey>(i) : BitConvert.IntToEnum32<TKey>(unchecked((int)(uint)key));
        throw new InvalidCastException($"A key of type {key.GetType().Name} is not a {typeof(TKey).Name}.");
    }

    /// <summary>
    /// Null passes only where TValue can hold it: a string map takes it, an int map throws
    /// InvalidCastException.
    /// </summary>
    private static TValue ValueOf(object? value) => value switch
    {
        TValue typed => typed,
        null when default(TValue) is null => default!,
        _ => throw new InvalidCastException($"A value of type {value?.GetType().Name ?? "null"} is not a {typeof(TValue).Name}."),
    };
}
