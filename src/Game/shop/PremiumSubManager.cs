/// <summary>The player's weekly subscription, if any.</summary>
public static class PremiumSubManager
{
    public static PremiumSubscription? CurrentSubData { get; set; }

    /// <summary>
    /// After loading: a subscription past its end is dropped. The daily diamond bonus is the subscription rules'.
    /// </summary>
    public static void HospitalLoadingFinished()
    {
        if (CurrentSubData != null && CurrentSubData.SubEndDate.ToUniversalTime() <= TimeManager.Now)
            CurrentSubData = null;
    }

    internal static void ResetStatics() => CurrentSubData = null;
}
