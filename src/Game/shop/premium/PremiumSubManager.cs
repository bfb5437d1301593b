/// <summary>
/// The player's weekly subscription: pays the daily bonuses that fell due whenever the own hospital finishes
/// loading, and drops the subscription once it has ended and its last bonuses are paid.
/// </summary>
public static class PremiumSubManager
{
    static bool isInitialized;

    public static PremiumSubscription? CurrentSubData { get; set; }

    /// <summary>A hospital has finished loading at least once since the last clear.</summary>
    public static bool IsInitialized => isInitialized;

    /// <summary>
    /// Pays what fell due, then drops an ended subscription. A visited hospital pays nothing (the diamonds would
    /// go nowhere), and nothing is dropped there either, so the bonuses wait for the next own load.
    /// </summary>
    public static void HospitalLoadingFinished()
    {
        if (!GameStateManager.IsVisitingHospital)
        {
            CheckSubBonuses();
            CheckSubExpiration();
        }
        isInitialized = true;
    }

    /// <summary>
    /// Pays one bonus per whole day since the last one. The last bonus date moves on by the days paid, not to
    /// now, so the part of a day already waited counts toward the next bonus whatever the load times.
    /// </summary>
    public static void CheckSubBonuses()
    {
        if (CurrentSubData is not { } subscription)
            return;
        int due = subscription.GetBonusesToApply(TimeManager.Now);
        if (due < 1)
            return;
        subscription.ApplyBonuses(due);
        subscription.LastBonusDate = subscription.LastBonusDate.AddDays(due);
    }

    public static void CheckSubExpiration()
    {
        if (CurrentSubData != null && CurrentSubData.HasExpired(TimeManager.Now))
            CurrentSubData = null;
    }

    public static bool IsPremiumSubActive() => CurrentSubData != null && !CurrentSubData.HasExpired(TimeManager.Now);

    /// <summary>
    /// The store's word on the subscription: a running one it reports while none is held here (bought on another
    /// device, or a lost save) is taken with the store's dates and pays its first bonus. A held one is never replaced.
    /// </summary>
    public static void CheckStoreSubData(bool isSubscribed, DateTime purchaseDate, DateTime expirationDate, string? packageID)
    {
        if (!isSubscribed || CurrentSubData != null)
            return;
        if (PremiumPackageDefinitions.GetSubscriptionPackageByID(packageID) is not { } package
            || PremiumSubDefinition.GetPremiumSubDefinition(package.PremiumSubType) is not { } definition)
            return;
        PremiumSubscription subscription = definition.CreateSubscription();
        subscription.SubStartDate = purchaseDate;
        subscription.SubEndDate = expirationDate;
        CurrentSubData = subscription;
        CheckSubBonuses();
    }

    public static void Clear()
    {
        CurrentSubData = null;
        isInitialized = false;
    }

    internal static void ResetStatics() => Clear();
}
