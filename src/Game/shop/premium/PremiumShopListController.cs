using Wardex.Platform;

/// <summary>The premium list: the diamond video where the shop's watch-a-video entry opens it, the weekly subscription, the two coin packages, then the gift boxes for sale.</summary>
public sealed class PremiumShopListController : EnhancedListController
{
    bool listStarted;
    public ShopCardMoneyPackage? CoinPackageListPrefab { get; set; }
    public ShopCardGiftBox? GiftBoxListPrefab { get; set; }
    public ShopCardDiamondRewardVideo? DiamondRVListPrefab { get; set; }
    public ShopCardPremiumSub? PremiumSubListPrefab { get; set; }

    // A list may be asked to reload before its first frame (the shop opens the moment it is made), so it
    // prepares on the first of the two.
    protected override void StartList()
    {
        if (listStarted)
            return;
        listStarted = true;
        base.StartList();
        InitData();
    }

    public void InitData()
    {
        if (Data == null || Data.Count > 0)
            return;
        Data.Add(new DiamondRewardVideoListData());
        Data.Add(new PremiumSubListData(SubscriptionPackageType.WeeklyDiamonds));
        foreach (CoinPackageType type in Enum.GetValues<CoinPackageType>())
            Data.Add(new CoinPackageListData(type));
        foreach (GiftBoxType box in GiftManager.PurchasableGifts)
            Data.Add(new GiftBoxListData(box));
    }

    /// <summary>Reloads at a point of the list: 0 its start, 1 its end.</summary>
    public void ReloadData(float scrollFactor)
    {
        StartList();
        ScrollView?.ReloadData(scrollFactor);
    }

    /// <summary>Scrolls to the first diamond package on sale, or to the end when none is listed.</summary>
    public void ScrollToPackageOnSale()
    {
        if (Data != null)
            for (int i = 0; i < Data.Count; i++)
                if (Data[i] is DiamondPackageListData diamonds && PremiumSaleManager.Instance.IsPackageAffectedByCurrentSale(diamonds.PackageType))
                {
                    ReloadData((float)i / Data.Count - 0.1f);
                    return;
                }
        ReloadData(1);
    }

    public override ListCellView GetCellView(ListView view, int dataIndex, int cellIndex)
    {
        object entry = Data![dataIndex];
        ListCellView cell;
        switch (entry)
        {
            case CoinPackageListData coins when CoinPackageListPrefab != null:
                var coinCard = (ShopCardMoneyPackage)view.GetCellView(CoinPackageListPrefab);
                coinCard.Refresh(coins);
                cell = coinCard;
                break;
            case GiftBoxListData box when GiftBoxListPrefab != null:
                var boxCard = (ShopCardGiftBox)view.GetCellView(GiftBoxListPrefab);
                boxCard.Refresh(box);
                cell = boxCard;
                break;
            case DiamondRewardVideoListData when DiamondRVListPrefab != null:
                var videoCard = (ShopCardDiamondRewardVideo)view.GetCellView(DiamondRVListPrefab);
                videoCard.Refresh();
                cell = videoCard;
                break;
            case PremiumSubListData subscription when PremiumSubListPrefab != null:
                var subCard = (ShopCardPremiumSub)view.GetCellView(PremiumSubListPrefab);
                subCard.Refresh(subscription);
                cell = subCard;
                break;
            default:
                throw new InvalidOperationException("No premium card for " + entry);
        }
        cell.SceneObject.SetActive(true);
        return cell;
    }

    public override void RefreshCellViewData(ListCellView cellView, int dataIndex, int cellIndex) { }
}
