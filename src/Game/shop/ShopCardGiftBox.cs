using System.Globalization;
using Wardex.Platform;

/// <summary>A gift box of the premium shop: bought after a confirmation, with coins or diamonds.</summary>
public sealed class ShopCardGiftBox : ShopCard
{
    public GiftBoxType GiftBoxType { get; set; }
    public Image? CurrencyImage { get; set; }
    public Label? GiftBoxItemsCountLabel { get; set; }

    public void Refresh(GiftBoxListData? listData)
    {
        if (listData == null)
            return;
        GiftBoxType = listData.GiftBoxType;
        Refresh();
        if (CurrencyImage != null)
            CurrencyImage.Sprite = GetCurrency() == Currency.Premium ? ResourcesManager.Instance.DiamondSprite : ResourcesManager.Instance.CoinSprite;
        if (GiftBoxItemsCountLabel != null)
            GiftBoxItemsCountLabel.Text = LocalizationManager.GetText(LocalizationKeys.GiftDefinitionItemsCount)
                .Replace("{0}", GiftManager.GetGiftBoxItemsCount(GiftBoxType).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>The epic box sits at the end of the row, so its popup opens to the left.</summary>
    public override void InfoButtonClicked() => ShowInfoPopup(GiftBoxType == GiftBoxType.Epic ? PopupDirection.Left : PopupDirection.Up);

    public override bool TryToPurchase()
    {
        if (!RoomForOneMore())
            return false;
        if (!PlayerProfile.CurrentPlayer.CanPay(GetPrice(), GetCurrency()))
        {
            ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.NoMoneyInfoText));
            return false;
        }
        ShowPurchaseDialog("1", GetName(), GetPrice(), GetCurrency(), PlayerConfirmedPurchase);
        return true;
    }

    /// <summary>The balance may have dropped since the dialog opened: then nothing is taken or given.</summary>
    public void PlayerConfirmedPurchase()
    {
        long price = GetPrice();
        Currency currency = GetCurrency();
        // A reward may have filled the store while the dialog was open: then nothing is taken either.
        if (!RoomForOneMore())
            return;
        if (!PlayerProfile.CurrentPlayer.Pay(price, currency))
        {
            ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.NoMoneyInfoText));
            return;
        }
        GiftManager.Instance.AddGiftBox(GiftBoxType);
        PlaySound(AudioManager.SoundFXType.SimpleBlip);
        AnalyticsManager.SendEngineAnalytics(AnalyticsManager.GetGiftBoxPurchasedEvent(GiftBoxType));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryShop,
            EventDefinitions.SubCatGiftBoxPurchase, GiftBoxType.ToString(), EventDefinitions.GetCurrencyParams(price, currency)));
    }

    // A full store of the kind is told before anything is charged: a bought box has nowhere to go.
    bool RoomForOneMore()
    {
        if (GiftManager.Instance.CanStoreGiftBox(GiftBoxType))
            return true;
        ShowInfoMessage(LocalizationManager.GetText(LocalizationKeys.UiGiftboxStorageFullText));
        return false;
    }

    public override string GetName() => GiftManager.GetGiftBoxName(GiftBoxType);

    public override long GetPrice() => GiftManager.GetGiftBoxPrice(GiftBoxType);

    public override Currency GetCurrency() => GiftManager.GetGiftBoxCurrency(GiftBoxType);

    public override ArtObject? GetSprite() => GiftManager.GetGiftBoxSprite(GiftBoxType);

    public override string GetInfoPopupText() => GiftManager.GetGiftBoxChancesDesc(GiftBoxType);
}
