using System.Globalization;
using Wardex.Platform;

// The publisher's own name for this component, kept although types elsewhere start with a letter.
#pragma warning disable IDE1006

/// <summary>
/// The publisher's reward panel: three video buttons, for 10 diamonds, for a blueprint and for the pending
/// medicine offer. Rewards are received as every other grant is, so nothing is granted while visiting.
/// </summary>
public sealed class _MyReward : Component
{
    public Button? DiamondBtn { get; set; }
    public Button? BluePrintBtn { get; set; }
    public Button? MedicineBtn { get; set; }
    public Image? MedicineImage { get; set; }
    public Label? MedicineName { get; set; }

    public int DiamondRewardAmount { get; } = 10;
    public int BluePrintRewardAmount { get; } = 1;

    /// <summary>The medicine last shown; none before the first medicine reward.</summary>
    public WarehouseItemType ItemType { get; private set; } = WarehouseItemType.NONE;

    protected override void Awake()
    {
        DiamondBtn?.OnClick.AddListener(() => InboxVideoRules.RequestRewardVideo(RewardVideoType.DiamondReward, DiamondReward));
        BluePrintBtn?.OnClick.AddListener(() => InboxVideoRules.RequestRewardVideo(RewardVideoType.BlueprintReward, BlueprintReward));
        MedicineBtn?.OnClick.AddListener(() => InboxVideoRules.RequestRewardVideo(RewardVideoType.MedicineOffer, MedicineReward));
    }

    public void DiamondReward()
    {
        PlayerProfile.CurrentPlayer.ReceivePremiumMoney(DiamondRewardAmount);
        if (WardexSettings.IsTesting)
            return;
        VFXManager.Instance?.CreateClaimParticles(VFXManager.GetScreenCenter(), ClaimVFXType.Diamond, DiamondRewardAmount, worldPos: false);
        if (ShopUIController.DoesInstanceExist())
            ShopUIController.Instance?.RefreshPremiumShop(0);
    }

    public void BlueprintReward()
    {
        Warehouse.PlayerWarehouse.AddItem(WarehouseItemType.Misc_Blueprint, BluePrintRewardAmount);
        ItemScreens.ShowInfoText(string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.RvAddedToWhGenericText),
            WarehouseItemDefinition.GetItemName(WarehouseItemType.Misc_Blueprint)));
    }

    public void MedicineReward()
    {
        if (RewardVideoMedicineOffer.GetOffersCount() == 0)
            return;
        RewardVideoMedicineOffer.OfferWatched(0);
        RefershMedicineUI();
    }

    /// <summary>Shows the first pending medicine offer, or hides the picture and name without one.</summary>
    public void RefershMedicineUI()
    {
        ItemType = RewardVideoMedicineOffer.GetOffer(0)?.ItemType ?? WarehouseItemType.NONE;
        if (MedicineImage == null)
            return;
        bool shown = ItemType != WarehouseItemType.NONE;
        PanelLayout.Toggle(MedicineImage, shown);
        PanelLayout.Toggle(MedicineName, shown);
        if (!shown)
            return;
        MedicineImage.Sprite = WarehouseItemDefinition.GetItemSprite(ItemType);
        PanelLayout.SetText(MedicineName, WarehouseItemDefinition.GetItemName(ItemType));
    }
}
