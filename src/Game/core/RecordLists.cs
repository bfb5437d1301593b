/// <summary>
/// Lists of a save record filled again in place, for records kept from one save to the next: a list the record
/// already has is emptied and reused, so a save of the same hospital makes no new ones.
/// </summary>
public static class RecordLists
{
    /// <summary>The three numbers in the array when it has their length, else in a new one.</summary>
    public static int[] Filled(int[]? array, int a, int b, int c)
    {
        if (array is not { Length: 3 })
            return [a, b, c];
        array[0] = a;
        array[1] = b;
        array[2] = c;
        return array;
    }

    /// <summary>The four numbers in the array when it has their length, else in a new one.</summary>
    public static int[] Filled(int[]? array, int a, int b, int c, int d)
    {
        if (array is not { Length: 4 })
            return [a, b, c, d];
        array[0] = a;
        array[1] = b;
        array[2] = c;
        array[3] = d;
        return array;
    }

    /// <summary>The list emptied, or a new one when there is none yet.</summary>
    public static List<T> Emptied<T>(List<T>? list)
    {
        if (list == null)
            return new List<T>();
        list.Clear();
        return list;
    }

    /// <summary>The map emptied, or a new one when there is none yet.</summary>
    public static Dictionary<TKey, TValue> Emptied<TKey, TValue>(Dictionary<TKey, TValue>? map) where TKey : notnull
    {
        if (map == null)
            return new Dictionary<TKey, TValue>();
        map.Clear();
        return map;
    }

    /// <summary>The list emptied and filled with the items in their order, or a new one of them when there is none yet.</summary>
    public static List<T> Refilled<T>(List<T>? list, IEnumerable<T> items)
    {
        if (list == null)
            return new List<T>(items);
        list.Clear();
        list.AddRange(items);
        return list;
    }

    /// <summary>
    /// Puts the record at the index of the list (the list is filled from its start, index by index): the
    /// record already there is replaced, or the list grows by it.
    /// </summary>
    public static void Put<T>(List<T> list, int index, T record)
    {
        if (index < list.Count)
            list[index] = record;
        else
            list.Add(record);
    }

    /// <summary>Drops what the list holds past the first <paramref name="count"/> entries.</summary>
    public static void Cut<T>(List<T> list, int count)
    {
        if (count < list.Count)
            list.RemoveRange(count, list.Count - count);
    }
}
