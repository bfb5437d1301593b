using System.Reflection;

/// <summary>
/// Puts every piece of the game's mutable static state back to the values of a fresh process. Every class
/// that keeps such state declares a static <c>ResetStatics()</c>; they are all found once, so a new class
/// can never be forgotten here.
/// </summary>
public static class GameStatics
{
    static readonly Action[] resets = FindResets();

    public static void Reset()
    {
        WardexSettings.ResetSwitches();
        foreach (var reset in resets)
            reset();
        GridCell.IdGenerator = 1;
        GridItem.ItemIdGenerator.Clear();
        Person.IdGenerator.Clear();
    }

    static Action[] FindResets()
    {
        var found = new List<(string Name, Action Reset)>();
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition) continue;
            var method = type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
                binder: null, types: Type.EmptyTypes, modifiers: null);
            if (method != null && method.ReturnType == typeof(void))
                found.Add((type.FullName ?? type.Name, method.CreateDelegate<Action>()));
        }
        found.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name)); // a fixed order, whatever the runtime lists
        return found.ConvertAll(f => f.Reset).ToArray();
    }
}
