using System.Globalization;
using Wardex.Platform;

/// <summary>
/// The room's economy: raising its level (coins, blueprints, the upgrade timer and what each level row changes),
/// its condition and breakdown, and putting a loaded room's level effects back.
/// </summary>
public partial class Room
{
    // Upgrades

    /// <summary>The row of the next upgrade; none past the end of the kind's table.</summary>
    public RoomDefinition.RoomLevelDefinition? GetNextUpgradeLevel() => RoomDefinition.GetNextRoomLevel(RoomType, Level);

    public override bool IsMaxLevel() => Level >= RoomDefinition.GetRoomMaxLevel(RoomType);

    /// <summary>Open, idle, not at the top and the player has reached the next row's level.</summary>
    public bool IsUpgradePossible()
    {
        if (IsUnderConstruction || !IsRoomOpen || IsBeingUpgraded || IsMaxLevel())
            return false;
        if (GetNextUpgradeLevel() is not { } next)
            return false;
        return PlayerProfile.CurrentPlayer.Level >= next.GetRequiredLevel(RoomType);
    }

    /// <summary>Enough blueprints in the warehouse and coins in the purse.</summary>
    public bool CanAffordUpgrade()
    {
        int blueprints = GetUpgradeBlueprintCost();
        if (blueprints > 0 && (!Warehouse.HasPlayerWarehouse || Warehouse.PlayerWarehouse.GetItemStocks(WarehouseItemType.Misc_Blueprint) < blueprints))
            return false;
        return PlayerProfile.CurrentPlayer.CanPay(GetUpgradeCost(), Currency.Regular);
    }

    public override bool CanBeUpgraded() => IsUpgradePossible() && CanAffordUpgrade();

    public override int GetUpgradeCost() => GetNextUpgradeLevel()?.UpgradeCost ?? base.GetUpgradeCost();

    public int GetUpgradeBlueprintCost() => GetNextUpgradeLevel()?.BlueprintCost ?? 0;

    /// <summary>Starts the upgrade, paying coins and blueprints when asked; false and nothing taken when it cannot.</summary>
    public override bool Upgrade(bool payCosts)
    {
        if (!IsUpgradePossible())
            return false;
        if (payCosts)
        {
            if (!CanAffordUpgrade())
                return false;
            if (!PlayerProfile.CurrentPlayer.Pay(GetUpgradeCost(), Currency.Regular))
                return false;
            int coins = GetUpgradeCost();
            int blueprints = GetUpgradeBlueprintCost();
            if (blueprints > 0)
                Warehouse.PlayerWarehouse.RemoveItem(WarehouseItemType.Misc_Blueprint, blueprints);
            SendUpgradePurchase(coins, blueprints);
        }
        StartUpgrade(GetNextUpgradeLevel());
        return true;
    }

    // The maker's balance-change event of a paid upgrade: the blueprints spent (when any), then the coins.
    void SendUpgradePurchase(int coins, int blueprints)
    {
        string[] items = blueprints > 0
            ? EventDefinitions.GetWarehouseItemParams(new Dictionary<WarehouseItemType, int> { [WarehouseItemType.Misc_Blueprint] = blueprints })
            : [];
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
            EventDefinitions.CategoryConstruction, EventDefinitions.SubCatRoomUpgrade, RoomType.ToString(), [.. items, .. EventDefinitions.GetMoneyParams(coins)]));
    }

    /// <summary>Runs the upgrade timer; its length depends on the current level only.</summary>
    public void StartUpgrade(RoomDefinition.RoomLevelDefinition? levelDefinition)
    {
        UpgradeTimer = new TimeObject(TimeManager.Now, TimeManager.GetFutureDateTime(RoomManager.Instance.GetRoomUpgradeTime(Level)));
    }

    public override void UpgradeItemOneLevel()
    {
        if (GetNextUpgradeLevel() is not { } next)
        {
            Log.Warning("Couldn't find next level for room " + RoomType + " at level " + Level.ToString(CultureInfo.InvariantCulture));
            return;
        }
        ApplyLevelUpgrade(next);
        base.UpgradeItemOneLevel();
        if (IsRoomOpen)
            RoomManager.Instance.KeepSlotDisplaysReady();
    }

    /// <summary>
    /// What one level row changes: more income, a bigger store, a shorter treatment, more treatment slots. The
    /// store grows by the row's increase on its base capacity; the league's share is added on top when read, so
    /// it never compounds level after level.
    /// </summary>
    public virtual void ApplyLevelUpgrade(RoomDefinition.RoomLevelDefinition? levelDefinition)
    {
        if (levelDefinition == null)
            return;
        if (levelDefinition.IncomeBonus > 0)
            BaseTreatmentIncome += levelDefinition.IncomeBonus;
        if (levelDefinition.StorageIncrease > 0)
            maxStoredMoney += levelDefinition.StorageIncrease;
        if (levelDefinition.TimeReduction != 0)
            BaseTreatmentTime += levelDefinition.TimeReduction;
        AllowedPeople = levelDefinition.AllowedPatients;
        while (TreatmentSlots.Count < AllowedPeople)
            TreatmentSlots.Add(new RoomTreatmentSlot(this));
    }

    public int GetUpgradeExpReward(RoomDefinition.RoomLevelDefinition? levelDefinition) =>
        levelDefinition == null ? 0 : (int)(levelDefinition.UpgradeCost * WardexSettings.RoomUpgradeExpReward);

    /// <summary>
    /// A room set down at level L (from a save or from storage) gets the effects of rows 0 to L − 1 again, on top
    /// of its kind's starting values, so placing it twice gives the same room.
    /// </summary>
    public void ReapplyLevelUpgrades()
    {
        BaseTreatmentIncome = RoomDefinition.GetRoomTreatmentCost(RoomType);
        maxStoredMoney = RoomDefinition.GetRoomMaxStoredMoney(RoomType);
        BaseTreatmentTime = RoomDefinition.GetRoomTreatmentSpeed(RoomType);
        AllowedPeople = Math.Max(RoomDefinition.GetRoomAllowedPeople(RoomType), 0);
        while (TreatmentSlots.Count < AllowedPeople)
            TreatmentSlots.Add(new RoomTreatmentSlot(this));
        for (int i = 0; i < Level; i++)
            ApplyLevelUpgrade(RoomDefinition.GetNextRoomLevel(RoomType, i));
    }

    // Condition

    /// <summary>Rooms break down only once the handyman closet, and so handymen, can exist.</summary>
    public bool CanBreakDown() => PlayerProfile.CurrentPlayer.Level >= RoomDefinition.GetRoomUnlockLevel(RoomType.HandymanCloset);

    /// <summary>
    /// Stores the condition; reaching 0 breaks the room down, and it stays broken down (whatever the condition
    /// is set to, 0 included) until a value above 0 is set, which only a repair or a load does.
    /// </summary>
    void SetRoomCondition(int value)
    {
        if (!CanBreakDown())
        {
            roomCondition = WardexSettings.MaxRoomCondition;
            return;
        }
        roomCondition = Math.Clamp(value, 0, WardexSettings.MaxRoomCondition);
        if (roomCondition == 0)
            IsBrokenDown = true;
        else
            IsBrokenDown = false;
    }

    /// <summary>The handyman has repaired the room: full condition again, and its gear as good as new.</summary>
    public void RoomFixed()
    {
        RoomCondition = WardexSettings.MaxRoomCondition;
        for (int i = 0; i < PermanentEquipment.Count; i++)
            if (PermanentEquipment[i].HasEquipment())
                PermanentEquipment[i].SetDurability(PermanentEquipment[i].GetMaxDurability());
    }
}
