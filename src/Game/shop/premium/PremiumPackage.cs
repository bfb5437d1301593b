/// <summary>A package sold through the store for real money: its store product id, its English name for the purchase analytics, and its shown price.</summary>
public abstract class PremiumPackage
{
    protected PremiumPackage(string iapId, string iapName, string price)
    {
        IapID = iapId;
        IapName = iapName;
        BasePrice = price;
        Price = price;
    }

    /// <summary>The catalogue's own price text (US dollars), before any store replaced it.</summary>
    public string BasePrice { get; }

    /// <summary>The store's product id; the only link between a store purchase and the package.</summary>
    public string IapID { get; }

    public string IapName { get; }

    /// <summary>The price text on cards; the store may replace it with its own local price.</summary>
    public string Price { get; set; }
}
