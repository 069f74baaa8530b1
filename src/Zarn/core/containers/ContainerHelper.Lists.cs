/*
 * Collects stateless helpers for checking, searching, printing, editing and sampling arrays and
 * lists. The emptiness checks, Find and the formatters accept a null collection; the rest need a
 * real one. FastRemove, MoveToIndex, AddNoDouble and Shuffle change the list they are given,
 * whereas Merge builds a new one. Random draws come from the caller's generator, so a seeded one
 * gives repeatable results.
 */
using System.Collections.Specialized;

namespace Framework.Core;

public static partial class ContainerHelper
{
    public static bool IsNullOrEmpty<T>(T[]? array) => array == null || array.Length == 0;

    public static bool IsNullOrEmpty<T>(IList<T>? list) => list == null || list.Count == 0;

    public static bool IsNullOrEmpty<TKey, TValue>(IDictionary<TKey, TValue>? dictionary) =>
        dictionary == null || dictionary.Count == 0;

    /// <summary>
    /// OrderedDictionary does not implement the generic IDictionary, so it needs its own overload.
    /// </summary>
    public static bool IsNullOrEmpty(OrderedDictionary? dictionary) => dictionary == null || dictionary.Count == 0;

    public static int IndexOf<T>(T[] array, T value) => Array.IndexOf(array, value);

    /// <summary>
    /// No match and a null argument both give T's default; for an int array, a result of 0 may
    /// therefore be a match or a miss.
    /// </summary>
    public static T? Find<T>(T[]? array, Predicate<T>? predicate)
    {
        if (array == null || predicate == null) return default;
        foreach (var item in array)
        {
            if (predicate(item)) return item;
        }
        return default;
    }

    public static string GetFormattedValues<T>(T[]? array)
    {
        if (array == null) return "null";
        return string.Join(", ", array.Select(item => item?.ToString() ?? "null"));
    }

    public static string GetFormattedValueTypes<T>(T[]? array)
    {
        if (array == null) return "null";
        // Each element shows its runtime type, not T: an object array holding 5 and null gives
        // "5(System.Int32), null".
        return string.Join(", ", array.Select(item => item == null ? "null" : $"{item}({item.GetType().FullName})"));
    }

    /// <summary>Replaces the element with the last one and drops the last slot: constant time, order lost.</summary>
    public static void FastRemove<T>(IList<T> list, int index)
    {
        int last = list.Count - 1;
        // Removing index 1 from a, b, c, d leaves a, d, c. The test skips a pointless
        // self-assignment, which on an ObservableList would raise a Replace notice before the
        // Remove.
        if (index != last) list[index] = list[last];
        list.RemoveAt(last);
    }

    /// <exception cref="ArgumentOutOfRangeException">The item is not in the list.</exception>
    public static void FastRemove<T>(IList<T> list, T item)
    {
        // Finds the first equal item by search, so only the removal itself is constant time. On a
        // list of int, a call with an int binds to the index overload instead.
        int index = list.IndexOf(item);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(item), "The item is not in the list.");
        FastRemove(list, index);
    }

    /// <summary>Moves an element; the target index counts positions after the removal.</summary>
    public static void MoveToIndex<T>(IList<T> list, int indexToMove, int targetIndex)
    {
        // Moving index 0 to 2 in a, b, c, d first leaves b, c, d and then gives b, c, a, d. The
        // target may run from 0 to the original Count - 1.
        T item = list[indexToMove];
        list.RemoveAt(indexToMove);
        list.Insert(targetIndex, item);
    }

    public static void AddNoDouble<T>(IList<T> list, T element)
    {
        if (!list.Contains(element)) list.Add(element);
    }

    /// <summary>Fisher-Yates from the end, drawing from the given generator.</summary>
    public static void Shuffle<T>(IList<T> list, Random random)
    {
        int n = list.Count;
        while (n > 1)
        {
            // Drawn before n drops, so k may equal the last open slot and an element can stay
            // where it is; drawing afterwards would rule out those orders. With three items, k is
            // 0 to 2 and slot 2 is settled first.
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The array is empty.</exception>
    public static T RandomElement<T>(T[] array, Random random)
    {
        // Next(0) returns 0, so without this check an empty array would fail with an index error
        // instead.
        if (array.Length == 0) throw new ArgumentOutOfRangeException(nameof(array), "The array is empty.");
        return array[random.Next(array.Length)];
    }

    /// <summary>
    /// Unlike the array overload, an empty list gives T's default, and no number is drawn from the
    /// generator.
    /// </summary>
    public static T? RandomElement<T>(IList<T> list, Random random) =>
        list.Count < 1 ? default : list[random.Next(list.Count)];

    public static List<T> Merge<T>(List<T> list, List<T> other)
    {
        // Sized for both inputs up front, so the appends never regrow it. Duplicates are kept, and
        // neither input changes.
        var result = new List<T>(list.Count + other.Count);
        result.AddRange(list);
        result.AddRange(other);
        return result;
    }

    public static List<T> Merge<T>(List<T> list, T item)
    {
        var result = new List<T>(list.Count + 1);
        result.AddRange(list);
        result.Add(item);
        return result;
    }
}
