namespace Corvel;

/// <summary>Helpers on arrays, lists, dictionaries and queues.</summary>
public static class KCollectionsExtensions
{
    public static bool IsNullOrEmpty<T>(this T[]? data) => data is null || data.Length == 0;
    public static bool IsNullOrEmpty<T>(this List<T>? data) => data is null || data.Count == 0;
    public static bool IsNullOrEmpty<T1, T2>(this Dictionary<T1, T2>? data) where T1 : notnull => data is null || data.Count == 0;

    /// <summary>For each key, the first element that produced it, in order of first occurrence; consumes the whole input now.</summary>
    public static IEnumerable<T> RemoveDuplicates<T>(this IEnumerable<T> list, Func<T, int> predicate)
    {
        var seen = new HashSet<int>();
        var firsts = new List<T>();
        foreach (var element in list)
        {
            if (seen.Contains(predicate(element))) continue;
            seen.Add(predicate(element));
            firsts.Add(element);
        }
        return firsts;
    }

    /// <summary>The first element, removed; the default value when the queue is empty or missing.</summary>
    public static T? DequeueOrNull<T>(this Queue<T>? q)
    {
        try
        {
            if (q!.Count > 0) return q.Dequeue();
        }
        catch (Exception)
        {
            // A missing queue is as good as an empty one.
        }
        return default;
    }

    /// <summary>Adds the entry unless the key is present; true when it was added.</summary>
    public static bool AddIfNotExists<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, TValue value) where TKey : notnull
    {
        if (dict.ContainsKey(key)) return false;
        dict.Add(key, value);
        return true;
    }

    public static void AddOrReplace<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key, TValue value) where TKey : notnull
    {
        if (dict.ContainsKey(key)) dict[key] = value;
        else dict.Add(key, value);
    }

    /// <summary>Adds the pairs in order; a duplicate key fails at that pair, keeping the ones before it.</summary>
    public static void AddRange<TKey, TValue>(this Dictionary<TKey, TValue> dict, IEnumerable<KeyValuePair<TKey, TValue>> kvpList) where TKey : notnull
    {
        foreach (var pair in kvpList) dict.Add(pair.Key, pair.Value);
    }

    /// <summary>One entry per grouping: its key, and a new list of its elements in order.</summary>
    public static Dictionary<TKey, List<TValue>> ToDictionary<TKey, TValue>(this IEnumerable<IGrouping<TKey, TValue>> groupings) where TKey : notnull
    {
        var result = new Dictionary<TKey, List<TValue>>();
        foreach (var grouping in groupings) result.Add(grouping.Key, new List<TValue>(grouping));
        return result;
    }
}
