/// <summary>
/// A payment refused for want of a currency, which game code reports as an event: the advisor answers it with
/// its missing-currency notice. The HUD subscribes while it is enabled.
/// </summary>
public static class InterfaceForwards
{
    static bool subscribed;

    public static void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        PlayerProfile.CurrencyMissing += GenericAdvisorDialog.ShowMissingCurrencyDialog;
    }

    public static void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        PlayerProfile.CurrencyMissing -= GenericAdvisorDialog.ShowMissingCurrencyDialog;
    }

    internal static void ResetStatics() => subscribed = false;
}
