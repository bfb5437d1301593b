/// <summary>Helpers over the values of an enumeration, in the order of their values read as unsigned numbers.</summary>
public static class EnumUtil
{
    // One sorted table per enumeration, built on first use.
    static class Table<T> where T : struct, Enum
    {
        public static readonly T[] Values = Build();
        // Every declared name, aliases included, with the value it stands for.
        public static readonly string[] Names = Enum.GetNames<T>();
        public static readonly T[] NamedValues = Array.ConvertAll(Names, n => Enum.Parse<T>(n));
        // The declared values as numbers, for checking numbers read from records without boxing each value.
        public static readonly HashSet<long> Numbers = [.. Values.Select(v => Convert.ToInt64(v))];

        static T[] Build()
        {
            // Aliases share a value; each value is listed once.
            var values = Enum.GetValues<T>().Distinct().ToArray();
            // Enum.GetValues already sorts by the unsigned magnitude; sort again so the rule is ours, not the runtime's.
            Array.Sort(values, (a, b) => ((uint)Convert.ToInt64(a)).CompareTo((uint)Convert.ToInt64(b)));
            return values;
        }
    }

    public static IReadOnlyList<T> GetValues<T>() where T : struct, Enum => Table<T>.Values;

    public static int GetLength<T>() where T : struct, Enum => Table<T>.Values.Length;

    /// <summary>The value after <paramref name="current"/>, wrapping to the first; the value 0 when <paramref name="current"/> is not declared.</summary>
    public static T Next<T>(T current) where T : struct, Enum
    {
        var values = Table<T>.Values;
        int index = Array.IndexOf(values, current);
        return index < 0 ? default : values[(index + 1) % values.Length];
    }

    /// <summary>The value whose name matches, ignoring letter case.</summary>
    /// <exception cref="ArgumentException">No value has that name.</exception>
    public static T ParseEnum<T>(string value) where T : struct, Enum
    {
        var names = Table<T>.Names;
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], value, StringComparison.OrdinalIgnoreCase))
                return Table<T>.NamedValues[i];
        throw new ArgumentException("'" + value + "' is not a value of " + typeof(T).Name, nameof(value));
    }

    public static bool IsDefined<T>(int value) where T : struct, Enum => Table<T>.Numbers.Contains(value);
}
