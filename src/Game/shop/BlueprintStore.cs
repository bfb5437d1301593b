/// <summary>
/// The blueprint store: its refresh timer, whether the current offer was bought, and the player level the offer
/// was made for, from which the price follows. The offer's contents are the store rules'.
/// </summary>
public sealed class BlueprintStore
{
    static BlueprintStore? instance;

    public static BlueprintStore Instance => instance ??= new BlueprintStore();

    public static bool HasInstance => instance != null;

    public TimeObject StoreRefreshTimer { get; private set; } = new(DateTime.MinValue, DateTime.MinValue);

    public bool HasPurchasedItems { get; set; }

    /// <summary>The (zero-based) player level the offer was made for.</summary>
    public int PlayerLevel { get; private set; }

    public void Init()
    {
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.BlueprintStoreRefreshTime));
        HasPurchasedItems = false;
        PlayerLevel = CurrentLevel();
    }

    /// <summary>The timer runs out at once and nothing is bought.</summary>
    public void Clear()
    {
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.Now);
        HasPurchasedItems = false;
        PlayerLevel = 0;
    }

    /// <summary>A new offer when the timer has run out.</summary>
    public void UpdateStep()
    {
        if (StoreRefreshTimer.HasFinished)
            RefreshStore();
    }

    public void RefreshStore()
    {
        StoreRefreshTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(WardexSettings.BlueprintStoreRefreshTime));
        HasPurchasedItems = false;
        PlayerLevel = CurrentLevel();
    }

    /// <summary>The player reached the store's level: a fresh offer at once, in the hospital scene.</summary>
    public void BlueprintStoreBecameUnlocked()
    {
        if (UIController.Instance != null)
            RefreshStore();
    }

    /// <summary>Puts a saved offer back: the timer runs from now to the saved time.</summary>
    public void RestoreStore(DateTime refreshTime, bool hasPurchased, int playerLevel)
    {
        StoreRefreshTimer = new TimeObject(TimeManager.Now, refreshTime);
        HasPurchasedItems = hasPurchased;
        PlayerLevel = Math.Max(0, playerLevel);
    }

    static int CurrentLevel() => PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Level : 0;

    internal static void ResetStatics() => instance = null;
}
