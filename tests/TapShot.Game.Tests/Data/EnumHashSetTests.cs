/*
 * Pins EnumHashSet, a set of 32-bit enumeration values kept as integers that Raw exposes. Set
 * builds the small sets, and the tests cover membership, set algebra, comparisons and copying.
 * Operations that take another collection must give the same answer for another EnumHashSet as for
 * a plain sequence.
 */
using Qel.Stuck;
using Vantor;

namespace TapShot.Game.Tests.Data;

public class EnumHashSetTests
{
    private static EnumHashSet<StageLevel> Set(params StageLevel[] values)
    {
        var set = new EnumHashSet<StageLevel>();
        foreach (var value in values) set.Add(value);
        return set;
    }

    [Fact]
    public void Holds_each_value_once_named_or_not()
    {
        var set = Set(StageLevel.Hard, (StageLevel)42);
        // Add returns false for a value already present and does not store it twice.
        Assert.False(set.Add(StageLevel.Hard));
        var found = set.Contains((StageLevel)42);
        Assert.True(found);
        Assert.True(set.Remove((StageLevel)42));
        Assert.Equal([1], set.Raw);
        Assert.Equal([StageLevel.Hard], set);
    }

    /// <summary>
    /// Each result comes from {Normal, Hard} combined with {Hard, Hell}; the shared Hard is what
    /// tells the four operations apart.
    /// </summary>
    public static TheoryData<Action<EnumHashSet<StageLevel>, IEnumerable<StageLevel>>, StageLevel[]> Algebra => new()
    {
        { (set, other) => set.UnionWith(other), [StageLevel.Normal, StageLevel.Hard, StageLevel.Hell] },
        { (set, other) => set.IntersectWith(other), [StageLevel.Hard] },
        { (set, other) => set.ExceptWith(other), [StageLevel.Normal] },
        { (set, other) => set.SymmetricExceptWith(other), [StageLevel.Normal, StageLevel.Hell] },
    };

    [Theory, MemberData(nameof(Algebra))]
    public void Set_algebra_works_against_sets_and_sequences(Action<EnumHashSet<StageLevel>, IEnumerable<StageLevel>> apply, StageLevel[] expected)
    {
        // Runs the operation once with an EnumHashSet and once with a List, so a shortcut for the
        // set's own type cannot drift from the general path.
        foreach (var other in new IEnumerable<StageLevel>[] { Set(StageLevel.Hard, StageLevel.Hell), new List<StageLevel> { StageLevel.Hard, StageLevel.Hell } })
        {
            // The operations change the set in place, so each round needs a new one.
            var set = Set(StageLevel.Normal, StageLevel.Hard);
            apply(set, other);
            Assert.True(set.SetEquals(expected), string.Join(",", set));
        }
    }

    [Fact]
    public void Set_comparisons_follow_the_stored_integers()
    {
        var set = Set(StageLevel.Normal, StageLevel.Hard);
        Assert.True(set.IsSubsetOf([StageLevel.Normal, StageLevel.Hard]));
        // Equal sets are subsets of each other but not proper ones.
        Assert.False(set.IsProperSubsetOf(Set(StageLevel.Normal, StageLevel.Hard)));
        Assert.True(set.IsProperSupersetOf([StageLevel.Hard]));
        Assert.True(set.IsSupersetOf([]));
        Assert.True(set.Overlaps([StageLevel.Hell, StageLevel.Hard]));
        Assert.False(set.Overlaps(Set(StageLevel.Hell)));
    }

    [Fact]
    public void Copies_to_arrays_within_their_bounds()
    {
        var set = Set(StageLevel.Nightmare);
        var array = new StageLevel[3];
        set.CopyTo(array, 1);
        // The untouched slots read as Normal because that member is 0, the default of a new array.
        Assert.Equal([StageLevel.Normal, StageLevel.Nightmare, StageLevel.Normal], array);
        // Index 1 of a one-element array leaves no room for the single value, so the copy must be
        // refused.
        Assert.Throws<ArgumentException>(() => set.CopyTo(new StageLevel[1], 1));
        set.Clear();
        set.TrimExcess();
        Assert.Empty(set);
    }
}
