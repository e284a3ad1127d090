using Engine.Mathematics;

namespace OstrumDev.Utils;

/// <summary>General helpers: unique ids and swapping.</summary>
public static class GUtils
{
    /// <summary>A random non-zero int not yet in <paramref name="ids"/>.</summary>
    public static int GenerateUniqueId(ICollection<int> ids)
    {
        while (true)
        {
            var id = GameRandom.Range(int.MinValue, int.MaxValue);
            if (id != 0 && !ids.Contains(id))
            {
                return id;
            }
        }
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
