/// <summary>The premium sale on offer, which the server announces after the own hospital has loaded.</summary>
public sealed class PremiumSaleManager
{
    static PremiumSaleManager? instance;

    public static PremiumSaleManager Instance => instance ??= new PremiumSaleManager();

    public static bool HasInstance => instance != null;

    /// <summary>The current sale's end, when a sale is on.</summary>
    public TimeObject? SaleTimer { get; set; }

    /// <summary>The sale was asked for after the last load.</summary>
    public bool SaleInfoRequested { get; private set; }

    /// <summary>Asks for the sale online in the own hospital; the answer comes through the server client.</summary>
    public void GameLoadingCompleted() => SaleInfoRequested = !GameStateManager.LocalPlay && !GameStateManager.IsVisitingHospital;

    public void Clear()
    {
        SaleTimer = null;
        SaleInfoRequested = false;
    }

    internal static void ResetStatics() => instance = null;
}
