using Wardex.Platform;

/// <summary>
/// A timed booster slot cell of the global effects screen, in one of three looks: free (selectable, waiting
/// for a booster's apply button), active (the booster's icon and its draining timer) or locked (a slot not
/// bought yet, with the next slot's price and its buy button). Choosing a booster in the list never fills
/// the slot; only the booster's apply button does.
/// </summary>
public class GlobalTimedBoosterSlotUIItem : EquipmentSlotUIItem
{
    public SceneObject? FreeSlotPanel { get; set; }
    public SceneObject? ActiveSlotPanel { get; set; }
    public SceneObject? LockedSlotPanel { get; set; }
    public LoaderBar? TimerBar { get; set; }
    public Label? UnlockNewSlotCostText { get; set; }

    /// <summary>The panel the cell belongs to, refreshed after a slot purchase.</summary>
    public GlobalTimedBoostUIPanel? Panel { get; set; }

    public GlobalTimedBoosterSlot? BoosterSlot { get; private set; }

    CountdownText timerText;
    int shownPrice = -1;

    public override void Init(IEquipmentSlot? slot)
    {
        base.Init(slot);
        BoosterSlot = slot as GlobalTimedBoosterSlot;
    }

    protected override void FixedUpdate()
    {
        if (GameLoopController.ShouldRunUpdate())
            Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        GlobalTimedBoosterSlot? slot = BoosterSlot;
        bool active = slot is { IsActive: true };
        ItemScreens.Show(LockedSlotPanel, slot == null);
        ItemScreens.Show(FreeSlotPanel, slot != null && !active);
        ItemScreens.Show(ActiveSlotPanel, active);
        PanelLayout.Toggle(EquipmentIcon, active);
        if (slot != null)
        {
            TimeObject? timer = slot.BoosterTimer;
            float remaining = MathF.Max(0, timer?.TimeRemaining ?? 0);
            float span = timer?.Duration ?? 0;
            TimerBar?.ChangeBarFill(remaining / (span == 0 ? 1 : span));
            TimerBar?.ChangeText(timerText.Get(remaining, true));
        }
        else if (UnlockNewSlotCostText != null && HospitalGlobalEffects.HasInstance)
        {
            int price = HospitalGlobalEffects.Instance.TimedBoosterSlots.GetBoosterSlotUnlockPrice();
            if (price != shownPrice)
                PanelLayout.SetText(UnlockNewSlotCostText, ItemScreens.Number(price));
            shownPrice = price;
        }
    }

    /// <summary>Selects a free slot; a locked or running slot's tap does nothing.</summary>
    public override void OnButtonClick()
    {
        if (!IsAvailable() || SelectedSlot == this)
            return;
        SelectedSlot = this;
    }

    public override void EquipItem(WarehouseItemType itemType) { }

    public void UnlockNewSlotButtonClicked()
    {
        HospitalGlobalEffects.Instance.TimedBoosterSlots.TryUnlockNewBoosterSlot();
        Panel?.Refresh();
    }

    public bool IsAvailable() => BoosterSlot is { IsActive: false };

    /// <summary>Puts the timed booster in the free slot and starts it; false when the slot refused either.</summary>
    public bool ActivateBooster(WarehouseItemType item)
    {
        if (BoosterSlot == null)
            return false;
        if (GlobalBoosterDefinition.IsItemTimedBooster(item) && !BoosterSlot.IsActive)
            BoosterSlot.EquipItem(item);
        return BoosterSlot.ActivateItem();
    }
}
