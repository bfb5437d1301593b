using System.Collections;
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The one way from the game to the store and back: starts store purchases and turns the store's reports into
/// the grant (a completed purchase) or the failure message. On the desktop the store is the platform's
/// simulator, which takes no money and by default completes nothing (a development run grants store packages
/// at once instead, without the store).
/// </summary>
public sealed class StorePurchaseHandler : Component
{
    public static StorePurchaseHandler? Instance { get; private set; }

    StoreSimulator? store;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        if (!GameHost.HasCurrent)
            return;
        store = GameHost.Current.Services.Store;
        store.PurchaseCompleted += OnStoreCompleted;
        store.PurchaseFailed += OnStoreFailed;
        store.SubscriptionStatusReported += OnSubscriptionStatus;
    }

    protected override void OnDisable()
    {
        if (store == null)
            return;
        store.PurchaseCompleted -= OnStoreCompleted;
        store.PurchaseFailed -= OnStoreFailed;
        store.SubscriptionStatusReported -= OnSubscriptionStatus;
        store = null;
    }

    protected override void Start() => InitializePurchasing();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Lists every store package with the store, and shows the store's price texts on the cards.</summary>
    public void InitializePurchasing()
    {
        if (store == null)
            return;
        foreach (PremiumShopDiamondPackage package in PremiumPackageDefinitions.DiamondPackages.Values)
            Register(package);
        foreach (PremiumShopSubscriptionPackage package in PremiumPackageDefinitions.SubscriptionPackages.Values)
            Register(package);
    }

    void Register(PremiumPackage package)
    {
        if (store!.FindProduct(package.IapID) is { } listed)
        {
            PremiumPackageDefinitions.UpdateDiamondPackageShownPrice(listed.Id, listed.Name, listed.PriceText);
            return;
        }
        float price = float.Parse(package.BasePrice, CultureInfo.InvariantCulture);
        string shown = "$" + package.BasePrice;
        store.AddProduct(new StoreProduct(package.IapID, package.IapName, shown, price, PremiumShopManager.DefaultCurrencyCode));
        PremiumPackageDefinitions.UpdateDiamondPackageShownPrice(package.IapID, package.IapName, shown);
    }

    public bool IsInitialized() => true;

    /// <summary>Asks the store to buy the product; the outcome comes back later on the main thread.</summary>
    public void BuyConsumable(string iapID) => store?.Buy(iapID);

    public void BuyProductID(string productId) => BuyConsumable(productId);

    /// <summary>
    /// The production path of a store purchase: the store's own screen takes the focus, which the game loop
    /// treats as a short visit outside the game rather than a return to login.
    /// </summary>
    public static void StartStorePurchase(PremiumPackage package)
    {
        GameStateManager.PlayerSentOutsideForDialog = true;
        if (Instance == null)
        {
            Log.Warning("No store purchase handler: " + package.IapID + " cannot be bought");
            return;
        }
        Instance.BuyConsumable(package.IapID);
    }

    public IEnumerator HandleOnSuccess(IapProduct product)
    {
        PremiumShopManager.PlayerPurchasedPremiumPackage(product);
        yield break;
    }

    public IEnumerator HandleOnFailure(IapProduct product)
    {
        UIController.Instance?.ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.InfomessagesDiamondPurchaseFailedText));
        yield break;
    }

    static readonly WaitForSeconds subscriptionPoll = new(0.5f);

    /// <summary>Hands the store's subscription status to the subscription once a hospital has finished loading.</summary>
    public IEnumerator UpdatePremiumSub(bool isSubbed, DateTime purchaseDate, DateTime expirationDate, string productId)
    {
        while (!PremiumSubManager.IsInitialized)
            yield return subscriptionPoll;
        PremiumSubManager.CheckStoreSubData(isSubbed, purchaseDate, expirationDate, productId);
    }

    void OnSubscriptionStatus(StoreSubscriptionStatus status) =>
        StartRoutine(UpdatePremiumSub(status.IsSubscribed, status.PurchaseDate, status.ExpirationDate, status.ProductId));

    static IapProduct ToProduct(StoreProduct product) => new(product.Id, product.Name, product.PriceValue, product.CurrencyCode);

    void OnStoreCompleted(StoreProduct product) => StartRoutine(HandleOnSuccess(ToProduct(product)));

    void OnStoreFailed(StoreProduct product, StoreOutcome outcome) => StartRoutine(HandleOnFailure(ToProduct(product)));
}
