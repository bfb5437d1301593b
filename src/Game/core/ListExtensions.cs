using System.Text;

/// <summary>Random choice and shuffling, and a few small list helpers.</summary>
public static class ListExtensions
{
    /// <summary>The shared random source for everything that need not repeat.</summary>
    public static Random Rng { get; private set; } = new(Environment.TickCount);

    /// <summary>One element at random, or the element type's default for an empty list.</summary>
    public static T? Choose<T>(this IList<T> list, Random? rnd = null)
    {
        if (list.Count == 0) return default;
        return list[(rnd ?? Rng).Next(0, list.Count)];
    }

    /// <summary>Fisher–Yates from the back, in place; the same source state gives the same order.</summary>
    public static void Shuffle<T>(this IList<T> list, Random? rnd = null)
    {
        var r = rnd ?? Rng;
        int n = list.Count;
        while (n > 1)
        {
            int k = r.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static bool IsEmpty<T>(this IList<T> list) => list.Count == 0;

    /// <summary>How often each element occurs, keys in the order they are first seen.</summary>
    public static Dictionary<T, int> FrequencyDict<T>(this IList<T> list) where T : notnull
    {
        var counts = new Dictionary<T, int>();
        foreach (var item in list)
            counts[item] = counts.TryGetValue(item, out int n) ? n + 1 : 1;
        return counts;
    }

    public static string ToPrettyString<T>(this IList<T> list)
    {
        var text = new StringBuilder();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(list[i]);
        }
        return text.ToString();
    }

    /// <summary>A new shared source with a known seed, so a headless run repeats exactly.</summary>
    public static void SeedSharedSource(int seed) => Rng = new Random(seed);
}
