/*
 * Pins EnumDictionary as a map from 32-bit enumeration keys to values, through its own members,
 * its generic collection interfaces and the untyped IDictionary. Levels builds the small maps that
 * the tests start from. Keys are stored as integers, visible through Raw, which is why unnamed
 * enumeration values work and why the untyped forms also take an int. Operations that the map does
 * not offer must throw a definite exception type, so callers and tests can rely on it.
 */
using System.Collections;
using Qel.Stuck;
using Vantor;

namespace TapShot.Game.Tests.Data;

public class EnumDictionaryTests
{
    private static EnumDictionary<StageLevel, string> Levels(params StageLevel[] keys)
    {
        var map = new EnumDictionary<StageLevel, string>();
        // The value is the key's name in lower case, so Hard maps to "hard"; an unnamed key such
        // as 99 gets its number as text.
        foreach (var key in keys) map.Add(key, key.ToString().ToLowerInvariant());
        return map;
    }

    [Fact]
    public void Add_refuses_a_present_key_and_leaves_the_map_unchanged()
    {
        var map = Levels(StageLevel.Hard);
        Assert.Throws<ArgumentException>(() => map.Add(StageLevel.Hard, "again"));
        // The old value must survive the refused Add; a version that wrote before checking would
        // leave "again" here.
        Assert.Equal("hard", map[StageLevel.Hard]);
        Assert.Single(map);
    }

    [Fact]
    public void The_indexer_inserts_or_replaces_and_fails_on_an_absent_key()
    {
        var map = new EnumDictionary<StageLevel, string>();
        map[StageLevel.Hell] = "first";
        map[StageLevel.Hell] = "second";
        Assert.Equal("second", map[StageLevel.Hell]);
        Assert.Throws<KeyNotFoundException>(() => map[StageLevel.Normal]);
        // TryGetValue reports the absent key by its result and sets the value to null, where the
        // indexer throws.
        Assert.False(map.TryGetValue(StageLevel.Normal, out var value));
        Assert.Null(value);
    }

    [Fact]
    public void Any_32_bit_value_is_a_key()
    {
        var map = Levels((StageLevel)99, (StageLevel)(-5));
        Assert.True(map.ContainsKey((StageLevel)99));
        // Raw exposes the integer keys, and Keys shows the same entries as the enumeration in the
        // same order.
        Assert.Equal([99, -5], map.Raw.Keys);
        Assert.Equal([(StageLevel)99, (StageLevel)(-5)], map.Keys);
    }

    [Fact]
    public void Entries_are_visited_in_the_order_they_were_added()
    {
        // Hell is 3 and Nightmare is 2, so adding Hell first tells insertion order apart from
        // numeric order.
        var map = Levels(StageLevel.Normal, StageLevel.Hard, StageLevel.Hell, StageLevel.Nightmare);
        var order = new List<StageLevel>();
        foreach (var (key, _) in map) order.Add(key);
        Assert.Equal([StageLevel.Normal, StageLevel.Hard, StageLevel.Hell, StageLevel.Nightmare], order);
        Assert.Equal(["normal", "hard", "hell", "nightmare"], map.Values);
    }

    [Fact]
    public void Maps_are_equal_only_to_themselves()
    {
        var map = Levels(StageLevel.Hard);
        Assert.True(map.Equals(map));
        // The second map has the same single entry, so only comparison by reference gives false
        // here.
        Assert.False(map.Equals(Levels(StageLevel.Hard)));
        Assert.False(map.Equals(null));
        Assert.Equal(map.GetHashCode(), map.GetHashCode());
    }

    [Fact]
    public void Removing_and_membership_work_on_keys_values_and_whole_pairs()
    {
        var map = Levels(StageLevel.Normal, StageLevel.Hard);
        ICollection<KeyValuePair<StageLevel, string>> pairs = map;
        Assert.True(map.ContainsValue("hard"));
        Assert.False(pairs.Contains(new(StageLevel.Hard, "other")));
        // Removing a pair needs both key and value to match; if the key alone were enough, the
        // entry would be gone and the next Remove would fail.
        Assert.False(pairs.Remove(new(StageLevel.Hard, "other")));
        Assert.True(pairs.Remove(new(StageLevel.Hard, "hard")));
        // False because the pair removal just above already took Hard out.
        Assert.False(map.Remove(StageLevel.Hard));
        pairs.Add(new(StageLevel.Hell, "hell"));
        Assert.True(map.Remove(StageLevel.Normal));
        Assert.Equal([StageLevel.Hell], map.Keys);
        map.Clear();
        Assert.Empty(map);
    }

    [Fact]
    public void Key_and_value_views_are_live_and_read_only()
    {
        var map = Levels(StageLevel.Normal);
        // Both views are taken before the second Add, so they must read through to the map; a
        // snapshot would still count 1.
        var keys = map.Keys;
        var values = map.Values;
        map.Add(StageLevel.Hard, "hard");
        Assert.Equal(2, keys.Count);
        var inViews = (keys.Contains(StageLevel.Hard), values.Contains("hard"));
        Assert.Equal((true, true), inViews);
        Assert.Equal(["normal", "hard"], values);
        // The casts are needed to reach the changing members, which the views refuse so that
        // entries change only through the map.
        Assert.Throws<NotSupportedException>(() => ((ICollection<StageLevel>)keys).Add(StageLevel.Hell));
        Assert.Throws<NotSupportedException>(() => ((ICollection<StageLevel>)keys).Remove(StageLevel.Hard));
        Assert.Throws<NotSupportedException>(() => ((ICollection<string>)values).Clear());
    }

    /// <summary>
    /// Each entry is one call that must throw NotImplementedException. The target arrays have room
    /// for the one entry, so the exception cannot come from a bounds check.
    /// </summary>
    public static TheoryData<Action<EnumDictionary<StageLevel, string>>> NotImplemented => new()
    {
        map => _ = map.Comparer,
        map => ((ICollection<KeyValuePair<StageLevel, string>>)map).CopyTo(new KeyValuePair<StageLevel, string>[4], 0),
        map => ((ICollection)map).CopyTo(new object[4], 0),
        map => ((ICollection<StageLevel>)map.Keys).CopyTo(new StageLevel[4], 0),
        map => ((ICollection)map.Keys).CopyTo(new object[4], 0),
        map => ((ICollection<string>)map.Values).CopyTo(new string[4], 0),
        map => ((ICollection)map.Values).CopyTo(new object[4], 0),
    };

    [Theory, MemberData(nameof(NotImplemented))]
    public void The_comparer_and_copying_to_arrays_are_not_offered(Action<EnumDictionary<StageLevel, string>> call) =>
        Assert.Throws<NotImplementedException>(() => call(Levels(StageLevel.Hard)));

    [Fact]
    public void The_untyped_forms_take_the_enumeration_or_its_integer()
    {
        IDictionary map = Levels(StageLevel.Normal);
        // The int 1 and StageLevel.Hard are the same key, so a value stored under one is read back
        // under the other.
        map[1] = "hard";
        map.Add(StageLevel.Hell, "hell");
        Assert.Equal("hard", map[StageLevel.Hard]);
        Assert.True(map.Contains(3));
        map.Remove(0);
        Assert.False(map.Contains(StageLevel.Normal));
        // Differs from the usual IDictionary behaviour, such as Hashtable's, of returning null for
        // an absent key.
        Assert.Throws<KeyNotFoundException>(() => map[StageLevel.Normal]);
        Assert.False(map.IsFixedSize || map.IsReadOnly || map.IsSynchronized);

        var entries = new List<DictionaryEntry>();
        // Walks the enumerator by hand because the untyped interface must yield DictionaryEntry;
        // the cast would fail on a KeyValuePair.
        var walk = map.GetEnumerator();
        while (walk.MoveNext()) entries.Add((DictionaryEntry)walk.Current);
        Assert.Equal([new DictionaryEntry(StageLevel.Hard, "hard"), new DictionaryEntry(StageLevel.Hell, "hell")], entries);
    }

    /// <summary>
    /// Only StageLevel or exactly int will do as a key: long, short and uint are refused although 1
    /// fits them all, and so is another enumeration. The last entry has a valid key but an int
    /// where the value must be a string.
    /// </summary>
    public static TheoryData<Action<IDictionary>> WrongObjects => new()
    {
        map => _ = map["Hard"],
        map => map[1L] = "x",
        map => map.Add(EnemyType.Boss, "x"),
        map => map.Contains((short)1),
        map => map.Remove(1u),
        map => map[StageLevel.Hard] = 5,
    };

    [Theory, MemberData(nameof(WrongObjects))]
    public void The_untyped_forms_refuse_other_keys_and_values(Action<IDictionary> call)
    {
        var map = Levels(StageLevel.Normal);
        Assert.Throws<InvalidCastException>(() => call(map));
        // The refused call must leave the map as it was, with no entry added or removed.
        Assert.Equal([StageLevel.Normal], map.Keys);
    }

    [Fact]
    public void Null_values_are_accepted_where_the_value_type_allows_them()
    {
        IDictionary map = new EnumDictionary<StageLevel, string?>();
        map.Add(StageLevel.Hell, null);
        Assert.Null(map[StageLevel.Hell]);
    }
}
