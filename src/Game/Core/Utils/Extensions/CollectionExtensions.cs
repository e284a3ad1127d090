using OstrumDev.Helpers;

namespace OstrumDev.Utils.Extensions;

/// <summary>List, array and dictionary helpers.</summary>
public static class CollectionExtensions
{
    /// <summary>Moves the element at <paramref name="currentIndex"/> to <paramref name="newIndex"/>; those between shift by one.</summary>
    public static void ChangeIndex<T>(this IList<T> list, int currentIndex, int newIndex)
    {
        if (currentIndex < 0 || currentIndex >= list.Count || newIndex < 0 || newIndex >= list.Count)
        {
            throw new ArgumentOutOfRangeException(null, "Invalid indices provided");
        }

        var item = list[currentIndex];
        list.RemoveAt(currentIndex);
        list.Insert(newIndex, item);
    }

    /// <summary>Moves <paramref name="element"/> to <paramref name="newIndex"/>; an element not in the list is an invalid index.</summary>
    public static void ChangeIndex<T>(this IList<T> list, T element, int newIndex) => list.ChangeIndex(list.IndexOf(element), newIndex);

    /// <summary>The value held inside the collection's indices; 0 for an empty collection.</summary>
    public static int ClampWithSize<T>(this IReadOnlyCollection<T> collection, int value)
    {
        if (value < 0)
        {
            return 0;
        }

        // An empty collection has no last index; never hand out a negative one.
        return Math.Max(0, Math.Min(value, collection.Count - 1));
    }

    /// <summary>0 ≤ index &lt; Count.</summary>
    public static bool IndexInRange<T>(this IReadOnlyCollection<T> collection, int index) => index >= 0 && index < collection.Count;

    /// <summary>The element's first index; -1 when absent.</summary>
    public static int IndexOf<T>(this T[] array, T element) => Array.IndexOf(array, element);

    public static bool IsNullOrEmpty<T>(this IReadOnlyCollection<T>? collection) => collection is null || collection.Count == 0;

    /// <summary>A new list holding the one element.</summary>
    public static List<T> CreateList<T>(this T obj) => new() { obj };

    /// <summary>Removes a random element (its first occurrence) and returns it; the default value for an empty list.</summary>
    public static T? RemoveRandom<T>(this List<T> list)
    {
        var item = list.GetRandom();
        if (list.Count > 0)
        {
            list.Remove(item!);
        }

        return item;
    }

    /// <summary>Exchanges two elements.</summary>
    public static void Swap<T>(this IList<T> list, int indexA, int indexB) => (list[indexA], list[indexB]) = (list[indexB], list[indexA]);

    /// <summary>Adds the pair's key and value.</summary>
    public static void Add<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, KeyValuePair<TKey, TValue> keyValuePair) =>
        dictionary.Add(keyValuePair.Key, keyValuePair.Value);
}
