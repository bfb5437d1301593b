using System.Globalization;
using Wardex.Platform;

/// <summary>
/// One card of the paint shop's list: the paint's name and picture, its price (hidden when owned or free) and
/// blueprints, a limited-time background and countdown, and the buy, preview and apply buttons. Buying pays
/// the coins or diamonds and the blueprints, owns and applies the paint; what is short opens the offer to make
/// it up in diamonds (or, for diamonds, the notice to get more). Every fixed step it follows the surface's
/// selection, so all cards follow a preview, apply or purchase made on another card.
/// </summary>
public sealed class PaintShopCard : ListCellView
{
    public const string PaintShopCategory = EventDefinitions.CategoryPaintShop;
    public const string PaintShopPurchase = EventDefinitions.SubCatPaintShopPurchase;

    public Label? CardNameText { get; set; }
    public Image? CardImage { get; set; }
    public SceneObject? PricePanel { get; set; }
    public Label? CardPriceText { get; set; }
    public Image? CardCurrencyImage { get; set; }
    public SceneObject? BlueprintsPrice { get; set; }
    public Label? CardBlueprintsPriceText { get; set; }
    public SceneObject? SelectedBg { get; set; }
    public SceneObject? LimitedOfferBg { get; set; }
    public Label? LimitedOfferText { get; set; }
    public Button? BuyButton { get; set; }
    public Button? ApplyButton { get; set; }
    public Button? PreviewButton { get; set; }

    PaintShopCardData? cardData;
    bool isSelected;

    public PaintShopCardData? CardData => cardData;

    // Copies of a template keep no listeners, so each card hooks its own buttons up when it starts.
    protected override void Start()
    {
        BuyButton?.OnClick.AddListener(ClickedBuy);
        ApplyButton?.OnClick.AddListener(ClickedApply);
        PreviewButton?.OnClick.AddListener(ClickedPreview);
    }

    public void Init(PaintShopCardData data)
    {
        cardData = data;
        Refresh();
    }

    public void Refresh()
    {
        if (cardData == null)
            return;
        RefreshCardName();
        RefreshCardImage();
        RefreshCardPrice();
        RefreshButtons();
        RefreshCardBackground();
        RefreshLimitedOfferText();
        isSelected = cardData.IsSelected();
    }

    protected override void FixedUpdate()
    {
        if (cardData == null)
            return;
        bool selected = cardData.IsSelected();
        if (selected == isSelected)
            return;
        RefreshButtons();
        RefreshCardBackground();
        isSelected = selected;
    }

    public void ClickedBuy()
    {
        bool bought = TryToPurchase();
        AudioManager.Instance?.PlaySoundFX(bought ? AudioManager.SoundFXType.SimpleBlip : AudioManager.SoundFXType.InvalidPlacement, -1, System.Numerics.Vector3.Zero);
    }

    public void ClickedApply() => Apply();

    public void Apply()
    {
        cardData?.Apply();
        Refresh();
    }

    // The per-step check brings this card and the others up to date.
    public void ClickedPreview() => cardData?.SetPreview();

    public void Purchase()
    {
        cardData?.Purchase();
        Refresh();
    }

    public long GetPrice() => cardData?.GetPrice() ?? 0;

    /// <summary>Pays and buys when the player has the currency and the blueprints; otherwise offers what is short. True when bought.</summary>
    public bool TryToPurchase()
    {
        if (cardData == null)
            return false;
        long price = GetPrice();
        Currency currency = cardData.GetCurrency();
        int blueprints = cardData.GetBlueprintsPrice();
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        if (player.CanPay(price, currency) && Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint) >= blueprints)
        {
            if (!player.Pay(price, currency))
                return false;
            if (blueprints > 0)
                Warehouse.PlayerWarehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, blueprints);
            Purchase();
            return true;
        }
        if (currency == Currency.Regular || player.CanPay(price, Currency.Premium))
        {
            // A diamond price the player can pay is only short of blueprints: the offer prices those alone,
            // and the confirmed purchase still pays its diamonds.
            bool coins = currency == Currency.Regular;
            GenericAdvisorDialog.ShowMissingResourcesDialog(coins ? price : 0,
                new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Misc_Blueprint] = blueprints },
                coins ? Purchase : PayDiamondsAndPurchase, PaintShopCategory, PaintShopPurchase, "");
            return false;
        }
        GenericAdvisorDialog.ShowMissingCurrencyDialog(Currency.Premium);
        return false;
    }

    void PayDiamondsAndPurchase()
    {
        long price = GetPrice();
        if (!PlayerProfile.CurrentPlayer.Pay(price, Currency.Premium))
            return;
        Purchase();
    }

    void RefreshCardName()
    {
        if (CardNameText != null)
            PanelLayout.SetText(CardNameText, cardData!.GetName());
    }

    void RefreshCardImage()
    {
        if (CardImage != null)
            CardImage.Sprite = cardData!.GetSprite();
    }

    void RefreshCardPrice()
    {
        bool owned = cardData!.IsOwned();
        if (CardPriceText != null && PricePanel != null)
        {
            int price = cardData.GetPrice();
            PricePanel.SetActive(!owned && price != 0);
            PanelLayout.SetText(CardPriceText, UIUtil.GetMoneyBasedColoredText(price, cardData.GetCurrency()));
            if (CardCurrencyImage != null)
                CardCurrencyImage.Sprite = cardData.GetCurrency() == Currency.Premium ? ResourcesManager.Instance.DiamondSprite : ResourcesManager.Instance.CoinSprite;
        }
        if (CardBlueprintsPriceText != null && BlueprintsPrice != null)
        {
            int blueprints = cardData.GetBlueprintsPrice();
            BlueprintsPrice.SetActive(!owned && blueprints != 0);
            PanelLayout.SetText(CardBlueprintsPriceText, blueprints.ToString(CultureInfo.InvariantCulture));
        }
    }

    void RefreshButtons()
    {
        bool owned = cardData!.IsOwned();
        PanelLayout.Toggle(BuyButton, !owned);
        PanelLayout.Toggle(PreviewButton, !owned);
        PanelLayout.Toggle(ApplyButton, owned && !cardData.IsSelected());
    }

    void RefreshCardBackground()
    {
        bool owned = cardData!.IsOwned();
        SelectedBg?.SetActive(cardData.IsSelected());
        LimitedOfferBg?.SetActive(!owned && cardData.IsExtraContent());
    }

    void RefreshLimitedOfferText()
    {
        if (LimitedOfferText == null)
            return;
        float remaining = cardData!.GetRemainingContentTime();
        LimitedOfferText.SceneObject.Parent?.SetActive(remaining > 0);
        PanelLayout.SetText(LimitedOfferText, StringUtil.GetTimeString(Math.Max(remaining, 0), false));
    }
}
