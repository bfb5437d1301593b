/// <summary>The medicine-offer video: a watched video pays the first pending medicine offer into the warehouse.</summary>
public sealed class MedicineOfferVideoActionButton : RewardVideoActionButton
{
    public MedicineOfferVideoActionButton() => RewardType = RewardVideoType.MedicineOffer;

    public override string GetButtonLabelText() => LocalizationManager.GetText(LocalizationKeys.RvWatchNowText);

    public override void OnVideoComplete()
    {
        RewardVideoMedicineOffer? offer = RewardVideoMedicineOffer.GetOffer(0);
        if (offer == null)
            return;
        UIController.Instance?.ShowInfoMessage(Format(LocalizationKeys.RvAddedToWhGenericText, WarehouseItemDefinition.GetItemName(offer.ItemType)));
        RewardVideoMedicineOffer.OfferWatched(0);
        NotifyVideoOfferWatched();
    }
}
