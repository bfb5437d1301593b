/// <summary>
/// The named drawing layers things can be put on: each name stands for one drawing order, shared by the
/// interface canvases (their sort order) and the world's visuals (their sorting order), lowest drawn first.
/// </summary>
public static class SortingLayer
{
    public const string Default = "Default";
    public const string Ground = "Ground";
    public const string Floor = "Floor";
    public const string Highlight = "Highlight";
    public const string UI = "UI";

    static readonly Dictionary<string, int> orders = new(StringComparer.Ordinal)
    {
        [Default] = 0,
        [Ground] = WorldSortingOrders.Ground,
        [Floor] = WorldSortingOrders.Floor,
        [Highlight] = WorldSortingOrders.Highlight,
        // Over the footprint colours, as the world's own markers are.
        [UI] = WorldSortingOrders.Highlight + 1,
    };

    public static IReadOnlyCollection<string> Names => orders.Keys;

    /// <summary>The drawing order of a named layer; false for a name that is not a layer.</summary>
    public static bool TryGetOrder(string name, out int order) => orders.TryGetValue(name, out order);
}
