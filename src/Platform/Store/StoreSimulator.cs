namespace Wardex.Platform;

/// <summary>
/// The desktop's stand-in for a phone's in-app store: it lists the products the game registers with their
/// local prices, and ends each purchase as it is told, never with real money. By default nothing completes
/// (<see cref="StoreOutcome.Nothing"/>). A development run may set <see cref="Chooser"/> to ask the developer
/// per purchase. Outcomes reach the game on the main thread, as a real store's callbacks would.
/// </summary>
public sealed class StoreSimulator
{
    readonly MainThreadQueue mainThread;
    readonly List<StoreProduct> products = new();

    public StoreSimulator(MainThreadQueue mainThread) => this.mainThread = mainThread;

    /// <summary>How the next purchases end when no chooser is set.</summary>
    public StoreOutcome Outcome { get; set; } = StoreOutcome.Nothing;

    /// <summary>
    /// When set, asked for every purchase with the product and the way to end it; the chooser calls that
    /// way once, at any later time, or never.
    /// </summary>
    public Action<StoreProduct, Action<StoreOutcome>>? Chooser { get; set; }

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>A purchase went through.</summary>
    public event Action<StoreProduct>? PurchaseCompleted;

    /// <summary>A purchase failed or was cancelled (the outcome says which).</summary>
    public event Action<StoreProduct, StoreOutcome>? PurchaseFailed;

    /// <summary>The store's status of a subscription product, as a real store reports it at start-up and on renewals.</summary>
    public event Action<StoreSubscriptionStatus>? SubscriptionStatusReported;

    /// <summary>Reports a subscription status to the game, on the main thread.</summary>
    public void ReportSubscription(StoreSubscriptionStatus status)
    {
        ArgumentNullException.ThrowIfNull(status);
        mainThread.Post(() => SubscriptionStatusReported?.Invoke(status));
    }

    /// <summary>Registers a product, or replaces the one of the same id.</summary>
    public void AddProduct(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        int i = products.FindIndex(p => p.Id == product.Id);
        if (i >= 0)
            products[i] = product;
        else
            products.Add(product);
    }

    public StoreProduct? FindProduct(string? id) => products.Find(p => string.Equals(p.Id, id, StringComparison.Ordinal));

    /// <summary>Starts a purchase; false, with a log line, for a product the store does not sell.</summary>
    public bool Buy(string productId)
    {
        StoreProduct? product = FindProduct(productId);
        if (product == null)
        {
            Log.Warning("Simulated store: no product " + productId);
            return false;
        }
        Log.Info("Simulated store: purchase of " + product.Id + " started (no real money is taken)");
        if (Chooser != null)
            Chooser(product, outcome => Finish(product, outcome));
        else
            Finish(product, Outcome);
        return true;
    }

    void Finish(StoreProduct product, StoreOutcome outcome)
    {
        if (outcome == StoreOutcome.Nothing)
        {
            Log.Info("Simulated store: the purchase of " + product.Id + " does not complete");
            return;
        }
        mainThread.Post(() =>
        {
            Log.Info("Simulated store: purchase of " + product.Id + " " + outcome);
            if (outcome == StoreOutcome.Complete)
                PurchaseCompleted?.Invoke(product);
            else
                PurchaseFailed?.Invoke(product, outcome);
        });
    }
}
