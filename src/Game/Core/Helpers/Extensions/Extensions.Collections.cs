using Engine.Mathematics;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>A random element of the sequence; the default value when it is empty.</summary>
    public static T? GetRandom<T>(this IEnumerable<T> sequence)
    {
        if (sequence is IReadOnlyList<T> list)
        {
            return list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];
        }

        var count = 0;
        foreach (var _ in sequence)
        {
            count++;
        }

        if (count == 0)
        {
            return default;
        }

        var index = GameRandom.Range(0, count);
        foreach (var item in sequence)
        {
            if (index-- == 0)
            {
                return item;
            }
        }

        return default;
    }

    /// <summary>A random index of the list; -1 when it is empty.</summary>
    public static int GetRandomIndex<T>(this IList<T> list) => list.Count == 0 ? -1 : GameRandom.Range(0, list.Count);

    /// <summary>A random index other than <paramref name="exclusion"/> (-1 excludes nothing); -1 when the list is empty.</summary>
    public static int GetRandomIndexWithout<T>(this IList<T> list, int exclusion = -1) =>
        list.Count == 0 ? -1 : RandomRangeWithout(0, list.Count, exclusion);

    /// <summary>Writes <paramref name="value"/> into every slot.</summary>
    public static void Populate<T>(this T[] array, T value)
    {
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = value;
        }
    }

    /// <summary>Shuffles in place with its own freshly seeded generator and returns the same list.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        var random = new Random();
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }

        return list;
    }

    /// <summary>Shuffles in place with its own freshly seeded generator and returns the same list.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        Shuffle((IList<T>)list);
        return list;
    }
}
