using Wardex.Platform;

/// <summary>
/// The panel of a VIP patient: the regular panel's parts, the VIP's scores, its reward ladder and its
/// thoughts, refreshed every step; and the booster offer, which gives the warehouse item that helps the VIP's
/// illness by hand. Sending a VIP home asks first.
/// </summary>
public sealed partial class VipPatientInfoController : PatientInfoController
{
    public const string BalanceCategory = "Patient";
    public const string GivenBoosterEvent = "PatientGivenBooster";

    public VipPatientScorePanel? ScorePanel { get; set; }

    public PatientThoughtsPanel? ThoughtsPanel { get; set; }

    public VipPatientRewardsPanel? ProgressiveRewardsPanel { get; set; }

    /// <summary>The booster offer, opened and closed by its button.</summary>
    public UIElement? VipBoosterEffectsPanel { get; set; }

    public WarehouseUIItemWithCount? VipBoosterDisplay { get; set; }

    /// <summary>Greys the give button (and so stops it) while the stock is out.</summary>
    public GrayoutPanel? ApplyBoostButtonGrayout { get; set; }

    public bool VipBoosterDisplayShown { get; private set; }

    public override void Refresh(Patient? newPatient)
    {
        if (newPatient == null)
            return;
        base.Refresh(newPatient);
        RefreshVipParts(newPatient);
    }

    public override void UpdateStep()
    {
        if (!GameLoopController.ShouldRunUpdate() || Patient == null)
            return;
        base.UpdateStep();
        if (Patient is not { } current)
            return;
        RefreshVipParts(current);
    }

    void RefreshVipParts(Patient current)
    {
        ScorePanel?.Refresh(current);
        ThoughtsPanel?.Refresh(current);
        if (current.VipData != null)
            ProgressiveRewardsPanel?.Refresh(current.VipData);
    }

    /// <summary>A VIP goes home only once the player confirms.</summary>
    public override void SendPatientHomeButtonClicked()
    {
        Patient? shown = Patient;
        GenericOptionDialog.ShowDialog(LocalizationManager.GetText(LocalizationKeys.PatientDialogSendhomeText),
            LocalizationManager.GetText(LocalizationKeys.PatientDialogSendhomeConfirm), () => PatientUIHelpers.SendPatientHome(shown), null,
            hideOnAction: true, hideCancelButton: false, showXButton: false);
    }

    protected override void OnHidden(bool wasShown)
    {
        base.OnHidden(wasShown);
        CloseBoosterOffer();
    }

    public override void YieldToOtherPanel()
    {
        base.YieldToOtherPanel();
        CloseBoosterOffer();
    }

    void CloseBoosterOffer()
    {
        if (VipBoosterEffectsPanel is { IsDestroyed: false } offer)
            offer.Hide();
        VipBoosterDisplayShown = false;
    }

    // ---- the booster offer ----

    public void OnOpenVipBoostButtonClick()
    {
        if (VipBoosterEffectsPanel is not { IsDestroyed: false } offer)
            return;
        VipBoosterDisplayShown = !VipBoosterDisplayShown;
        if (VipBoosterDisplayShown)
        {
            RefreshVipBoosterDisplay();
            offer.Show();
        }
        else
            offer.Hide();
    }

    /// <summary>The booster for the VIP's illness and the player's stock of it; the give button greys without stock.</summary>
    public void RefreshVipBoosterDisplay()
    {
        if (Patient is not { } current)
            return;
        WarehouseItemType item = GlobalBoosterDefinition.GetCureForIllness(current.IllnessType);
        if (item == WarehouseItemType.NONE)
            return;
        int stock = Warehouse.PlayerWarehouse.GetItemStocks(item);
        if (VipBoosterDisplay != null)
        {
            VipBoosterDisplay.Init(item);
            VipBoosterDisplay.RefreshItemCount(stock, -1, false);
        }
        if (ApplyBoostButtonGrayout != null && ApplyBoostButtonGrayout.IsGray != stock < 1)
            ApplyBoostButtonGrayout.ToggleGray(stock < 1);
    }

    /// <summary>One booster from the warehouse goes into the VIP's health, happiness and beauty.</summary>
    public void OnGiveVipBoostButtonClick()
    {
        if (Patient is not { VipData: { } vip } current)
            return;
        WarehouseItemType item = GlobalBoosterDefinition.GetCureForIllness(current.IllnessType);
        if (item == WarehouseItemType.NONE || Warehouse.PlayerWarehouse.GetItemStocks(item) < 1)
            return;
        Warehouse.PlayerWarehouse.RemoveItem(item, 1);
        vip.ApplyVipBooster();
        RefreshVipBoosterDisplay();
        RefreshVipParts(current);
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(BalanceCategory, GivenBoosterEvent,
            current.PatientClass.ToString(), EventDefinitions.GetWarehouseItemParams(new Dictionary<WarehouseItemType, int> { [item] = 1 })));
    }
}
