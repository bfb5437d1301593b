/// <summary>
/// One purchase as the maker's channel took it, read back for assertions: what was bought (the same in every
/// resource entry) and the cost triples in the order the entries were made.
/// </summary>
public sealed record PurchaseRecord(string Placement, string Subcategory, string Item, string[] Costs)
{
    /// <summary>Reads the entries by resource; every entry must name the same purchase.</summary>
    public static PurchaseRecord From(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> entries)
    {
        var costs = new List<string>();
        (string Placement, string Subcategory, string Item)? bought = null;
        foreach ((string resource, IReadOnlyDictionary<string, string> entry) in entries)
        {
            Assert.Equal(resource, entry[EventDefinitions.TypeKey]);
            var named = (entry[EventDefinitions.PlacementKey], entry[EventDefinitions.SubcategoryKey], entry[EventDefinitions.ItemKey]);
            Assert.Equal(bought ?? named, named);
            bought = named;
            costs.AddRange([resource, entry[EventDefinitions.AmountKey], entry[EventDefinitions.BalanceKey]]);
        }
        return new PurchaseRecord(bought?.Placement ?? "", bought?.Subcategory ?? "", bought?.Item ?? "", costs.ToArray());
    }

    /// <summary>Runs a purchase with the test mode lifted: the maker's channel takes nothing in test mode.</summary>
    public static T OutsideTestMode<T>(Func<T> purchase)
    {
        bool testing = WardexSettings.IsTesting;
        WardexSettings.IsTesting = false;
        try
        {
            return purchase();
        }
        finally
        {
            WardexSettings.IsTesting = testing;
        }
    }

    public static void OutsideTestMode(Action purchase) => OutsideTestMode(() => { purchase(); return 0; });

    /// <summary>A handler for <see cref="AnalyticsManager.BalanceChangeSent"/> that records into the list.</summary>
    public static Action<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>> Into(List<PurchaseRecord> list) =>
        entries => list.Add(From(entries));
}
