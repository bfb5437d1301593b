/// <summary>The timed global booster slots: one at the start, up to three, the second and third bought with diamonds.</summary>
public sealed class GlobalBoosterSlotComponent
{
    public const int StartingBoosterSlots = 1;
    public const int MaxBoosterSlots = 3;

    /// <summary>Diamonds for the second and the third slot.</summary>
    public static readonly IReadOnlyList<int> NewSlotPrices = [30, 60];

    readonly List<GlobalTimedBoosterSlot> boosterSlots = new();

    public GlobalBoosterSlotComponent(int slots)
    {
        for (int i = 0; i < slots; i++)
            AddNewSlot();
    }

    /// <summary>The slots in slot order.</summary>
    public IReadOnlyList<GlobalTimedBoosterSlot> BoosterSlots => boosterSlots;

    public void UpdateStep()
    {
        for (int i = 0; i < boosterSlots.Count; i++)
            boosterSlots[i].UpdateStep();
    }

    public void Clear()
    {
        for (int i = 0; i < boosterSlots.Count; i++)
            boosterSlots[i].Clear();
    }

    public bool CanUnlockNewSlot() => boosterSlots.Count < MaxBoosterSlots;

    /// <summary>30 diamonds for the second slot, 60 for the third (and for any later price asked).</summary>
    public int GetBoosterSlotUnlockPrice() => NewSlotPrices[Math.Clamp(boosterSlots.Count - 1, 0, NewSlotPrices.Count - 1)];

    /// <summary>Buys the next slot with diamonds; refused with nothing charged at three slots or when the player cannot pay.</summary>
    public bool TryUnlockNewBoosterSlot()
    {
        if (!CanUnlockNewSlot())
            return false;
        int cost = GetBoosterSlotUnlockPrice();
        if (!PlayerProfile.CurrentPlayer.Pay(cost, Currency.Premium))
            return false;
        AddNewSlot();
        AnalyticsManager.SendOnlineAnalytics(HospitalGlobalEffects.SlotUnlockedEvent,
            AnalyticsManager.DiamondCostAndSlotIndexDictionary(cost, boosterSlots.Count));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(EventDefinitions.CreatePurchaseParams(
            EventDefinitions.CategoryBoosters, EventDefinitions.SubCatBoosterSlotPurchase, EventDefinitions.ItemSlotPurchase, EventDefinitions.GetDiamondParams(cost)));
        return true;
    }

    /// <summary>Appends an empty slot, as a purchase does; the caller tests the maximum.</summary>
    public GlobalTimedBoosterSlot AddNewSlot()
    {
        var slot = new GlobalTimedBoosterSlot();
        boosterSlots.Add(slot);
        return slot;
    }
}
