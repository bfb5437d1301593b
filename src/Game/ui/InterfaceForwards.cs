/// <summary>
/// What game code reports as events rather than telling the interface itself: the changes of coins, diamonds
/// and beauty (a bought block region, an instant construction or staff rest, every beauty change), forwarded
/// to the HUD through the interface controller like every other change, and a payment refused for want of a
/// currency, which the advisor answers with its missing-currency notice. The HUD subscribes while it is enabled.
/// </summary>
public static class InterfaceForwards
{
    static bool subscribed;

    public static void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        BlockManager.BlockRegionPaid += OnBlockRegionPaid;
        RoomServices.InstantConstructionBought += OnInstantConstructionBought;
        RoomStaffSlot.InstantStaffRestBought += OnInstantStaffRestBought;
        AestheticsNeedManager.HospitalBeautyIncreased += OnHospitalBeautyIncreased;
        PlayerProfile.CurrencyMissing += GenericAdvisorDialog.ShowMissingCurrencyDialog;
    }

    public static void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        BlockManager.BlockRegionPaid -= OnBlockRegionPaid;
        RoomServices.InstantConstructionBought -= OnInstantConstructionBought;
        RoomStaffSlot.InstantStaffRestBought -= OnInstantStaffRestBought;
        AestheticsNeedManager.HospitalBeautyIncreased -= OnHospitalBeautyIncreased;
        PlayerProfile.CurrencyMissing -= GenericAdvisorDialog.ShowMissingCurrencyDialog;
    }

    static void OnBlockRegionPaid(int regionId, int coins, int blueprints) => UIController.Instance?.PlayerReceivedMoney(-coins);

    static void OnInstantConstructionBought(Room room, int cost) => UIController.Instance?.PlayerReceivedPremiumMoney(-cost);

    static void OnInstantStaffRestBought(RoomStaffSlot slot, int cost) => UIController.Instance?.PlayerReceivedPremiumMoney(-cost);

    static void OnHospitalBeautyIncreased(int delta) => UIController.Instance?.PlayerIncreasedHospitalBeauty(delta);

    internal static void ResetStatics() => subscribed = false;
}
