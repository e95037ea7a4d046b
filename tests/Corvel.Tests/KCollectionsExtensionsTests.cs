/*
 * Pins down the collection extension methods at their edges: null and empty receivers, repeated
 * keys, and what is left in a collection after a call that fails.
 */
namespace Corvel.Tests;

public class KCollectionsExtensionsTests
{
    [Fact]
    public void IsNullOrEmpty_for_arrays_lists_and_dictionaries()
    {
        Assert.True(((List<int>?)null).IsNullOrEmpty());
        Assert.True(Array.Empty<int>().IsNullOrEmpty());
        Assert.True(((int[]?)null).IsNullOrEmpty());
        Assert.True(new Dictionary<int, string>().IsNullOrEmpty());
        Assert.True(((Dictionary<int, string>?)null).IsNullOrEmpty());
        Assert.False(new List<int> { 1 }.IsNullOrEmpty());
        Assert.False(new[] { 1 }.IsNullOrEmpty());
    }

    [Fact]
    public void RemoveDuplicates_keeps_first_occurrences_and_calls_the_key_twice_per_kept_element()
    {
        int calls = 0;
        // The keys are 1, 0, 1, 0, 1, so 1 and 2 are kept and three elements dropped. Two calls
        // for a kept element and one for a dropped one make 2 * 2 + 3 = 7.
        var kept = new[] { 1, 2, 3, 4, 5 }.RemoveDuplicates(v => { calls++; return v % 2; });
        Assert.Equal(7, calls);
        Assert.Equal([1, 2], kept);
        // The count has not grown after reading the result, so the filtering ran inside the call
        // and not during enumeration.
        Assert.Equal(7, calls);
    }

    [Fact]
    public void DequeueOrNull_never_throws()
    {
        Assert.Null(new Queue<string>().DequeueOrNull());
        Assert.Null(((Queue<string>?)null).DequeueOrNull());
        // For a value type the fallback is its default, so this 0 looks the same as a queued 0.
        Assert.Equal(0, new Queue<int>().DequeueOrNull());
        var queue = new Queue<string>(["a", "b"]);
        Assert.Equal("a", queue.DequeueOrNull());
        Assert.Equal(["b"], queue);
    }

    [Fact]
    public void AddIfNotExists_keeps_the_first_value_and_AddOrReplace_the_last()
    {
        var dict = new Dictionary<int, string>();
        Assert.True(dict.AddIfNotExists(1, "first"));
        Assert.False(dict.AddIfNotExists(1, "second"));
        Assert.Equal("first", dict[1]);
        dict.AddOrReplace(1, "replaced");
        dict.AddOrReplace(2, "added");
        Assert.Equal(new Dictionary<int, string> { [1] = "replaced", [2] = "added" }, dict);
    }

    [Fact]
    public void AddRange_fails_at_the_duplicate_and_keeps_the_pairs_before_it()
    {
        var dict = new Dictionary<int, string>();
        KeyValuePair<int, string>[] pairs = [new(1, "a"), new(2, "b"), new(1, "c"), new(3, "d")];
        Assert.Throws<ArgumentException>(() => dict.AddRange(pairs));
        Assert.Equal(new Dictionary<int, string> { [1] = "a", [2] = "b" }, dict);
    }

    [Fact]
    public void ToDictionary_gives_one_new_list_per_grouping()
    {
        var byParity = new[] { 1, 2, 3, 4, 5 }.GroupBy(v => v % 2).ToDictionary();
        Assert.Equal([1, 3, 5], byParity[1]);
        Assert.Equal([2, 4], byParity[0]);

        // Joining two separate groupings yields key 1 twice, once with 1 and once with 3, where a
        // single GroupBy would have merged them.
        var twice = new[] { 1, 2 }.GroupBy(v => v % 2).Concat(new[] { 3 }.GroupBy(v => v % 2));
        Assert.Throws<ArgumentException>(() => twice.ToDictionary());
    }
}
