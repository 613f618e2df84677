using Whirlblade.Engine;

namespace Core;

internal static class CollectionUtils
{
    /// <summary>
    /// Shuffles the elements from <paramref name="start"/> to the end in place. With a seed the order is
    /// fixed by it; without one it draws from the runtime's random generator.
    /// </summary>
    public static void Shuffle<T>(IList<T> list, int start, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        GameRandom random = seed is int s ? new GameRandom(s) : GameRandom.Shared;
        int n = list.Count;
        while (n > start)
        {
            int r = random.Range(0, n - start);
            (list[start + r], list[n - 1]) = (list[n - 1], list[start + r]);
            n--;
        }
    }

    public static void Shuffle<T>(IList<T> list, int? seed = null) => Shuffle(list, 0, seed);
}
