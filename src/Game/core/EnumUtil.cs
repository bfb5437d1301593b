using System.Runtime.CompilerServices;

/// <summary>Helpers over the values of an enumeration, in the order of their values read as unsigned numbers.</summary>
public static class EnumUtil
{
    // One sorted table per enumeration, built on first use. The tables are built from the values as plain numbers, with
    // no library generics over the enumeration: each such generic would be compiled anew for every enumeration when
    // its table is first asked for, which a fresh start of the game pays for some twenty enumerations.
    static class Table<T> where T : struct, Enum
    {
        public static readonly T[] Values;
        // Every declared name, aliases included, with the value it stands for.
        public static readonly string[] Names;
        public static readonly T[] NamedValues;
        // The declared values as numbers in ascending order, for checking numbers read from records.
        public static readonly long[] Numbers;

        static Table()
        {
            Type type = typeof(T);
            Array raw = Enum.GetValuesAsUnderlyingType(type);
            var numbers = new long[raw.Length];
            int count = 0;
            for (int i = 0; i < raw.Length; i++)
            {
                // Aliases share a value; each value is listed once.
                long number = Convert.ToInt64(raw.GetValue(i), System.Globalization.CultureInfo.InvariantCulture);
                if (Array.IndexOf(numbers, number, 0, count) < 0)
                    numbers[count++] = number;
            }
            Array.Resize(ref numbers, count);
            // Sorted by the unsigned magnitude of the low 32 bits (the runtime lists them so too; the rule is ours).
            for (int i = 1; i < count; i++)
            {
                long n = numbers[i];
                int j = i - 1;
                for (; j >= 0 && (uint)numbers[j] > (uint)n; j--)
                    numbers[j + 1] = numbers[j];
                numbers[j + 1] = n;
            }
            Values = new T[count];
            for (int i = 0; i < count; i++)
                Values[i] = (T)Enum.ToObject(type, numbers[i]);
            Names = Enum.GetNames(type);
            NamedValues = new T[Names.Length];
            for (int i = 0; i < Names.Length; i++)
                NamedValues[i] = (T)Enum.Parse(type, Names[i]);
            Array.Sort(numbers);
            Numbers = numbers;
        }
    }

    public static IReadOnlyList<T> GetValues<T>() where T : struct, Enum => Table<T>.Values;

    public static int GetLength<T>() where T : struct, Enum => Table<T>.Values.Length;

    /// <summary>The value after <paramref name="current"/>, wrapping to the first; the value 0 when <paramref name="current"/> is not declared.</summary>
    public static T Next<T>(T current) where T : struct, Enum
    {
        var values = Table<T>.Values;
        long bits = Bits(current);
        for (int i = 0; i < values.Length; i++)
            if (Bits(values[i]) == bits)
                return values[(i + 1) % values.Length];
        return default;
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

    public static bool IsDefined<T>(int value) where T : struct, Enum => Array.BinarySearch(Table<T>.Numbers, value) >= 0;

    // The value's bits as a number, for telling values apart (not for ordering them).
    static long Bits<T>(T value) where T : struct, Enum => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, ushort>(ref value),
        4 => Unsafe.As<T, uint>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };
}
