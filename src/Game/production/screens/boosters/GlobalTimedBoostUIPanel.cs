using Wardex.Platform;

/// <summary>
/// The timed-boost part of the global effects screen: the three slot cells (bought, running or for sale), the
/// list of the timed boosters in item-number order and the hospital's current effects. The first free slot
/// is selected; a booster's apply button starts it there and the next free slot is selected.
/// </summary>
public sealed class GlobalTimedBoostUIPanel : Component
{
    readonly List<GlobalTimedBoosterSlotUIItem> boosterSlots = new();
    readonly List<GlobalTimedBoosterUIItem> boosterCells = new();
    bool subscribed;

    public GlobalTimedBoosterEffectsPanel? CurrentGlobalEffects { get; set; }
    public GlobalEffectsUIController? Parent { get; private set; }

    public IReadOnlyList<GlobalTimedBoosterSlotUIItem> BoosterSlots => boosterSlots;

    /// <summary>The list's cells, one per timed booster in item-number order.</summary>
    public IReadOnlyList<GlobalTimedBoosterUIItem> BoosterCells => boosterCells;

    /// <summary>The selected cell when it is one of this panel's slot cells.</summary>
    public GlobalTimedBoosterSlotUIItem? SelectedSlotCell =>
        EquipmentSlotUIItem.SelectedSlot is GlobalTimedBoosterSlotUIItem cell && boosterSlots.Contains(cell) ? cell : null;

    /// <summary>The timed boosters the list shows, in item-number order.</summary>
    public static IReadOnlyList<WarehouseItemType> TimedBoosters { get; } = Boosters(GlobalBoosterDefinition.IsItemTimedBooster);

    internal static WarehouseItemType[] Boosters(Func<WarehouseItemType, bool> kind)
    {
        var items = new List<WarehouseItemType>();
        foreach (WarehouseItemType item in Enum.GetValues<WarehouseItemType>())
            if (kind(item))
                items.Add(item);
        items.Sort(static (a, b) => ((int)a).CompareTo((int)b));
        return items.ToArray();
    }

    public void Init(GlobalEffectsUIController parent) => Parent = parent;

    public void AddSlotCell(GlobalTimedBoosterSlotUIItem cell)
    {
        cell.Panel = this;
        boosterSlots.Add(cell);
    }

    public void AddBoosterCell(GlobalTimedBoosterUIItem cell) => boosterCells.Add(cell);

    protected override void OnEnable() => Subscribe(true);

    protected override void OnDisable() => Subscribe(false);

    protected override void OnDestroy() => Subscribe(false);

    // A research ending while the list shows may discover a booster.
    void Subscribe(bool on)
    {
        if (on == subscribed)
            return;
        subscribed = on;
        if (on)
            ResearchCraftManager.Instance.onResearchSlotFinish += RefreshList;
        else
            ResearchCraftManager.Instance.onResearchSlotFinish -= RefreshList;
    }

    protected override void FixedUpdate() => CurrentGlobalEffects?.ShowCurrentGlobalEffects();

    /// <summary>The hint on the first showing once timed boosters are open, outside guided tutorials; then the refresh.</summary>
    public void Shown()
    {
        if (HospitalGlobalEffects.AreTimedBoostersUnlocked()
            && !StoredPrefsManager.GetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey)
            && !(TutorialManager.HasInstance && TutorialManager.Instance.IsGuidedTutorialActive))
        {
            GenericAdvisorDialog.ShowGlobalBoostersInfoDialog();
            StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.GlobalBoosterInfoDialogShownKey, true);
        }
        Refresh();
    }

    public void Refresh()
    {
        if (!HospitalGlobalEffects.AreTimedBoostersUnlocked())
            return;
        IReadOnlyList<GlobalTimedBoosterSlot> slots = HospitalGlobalEffects.Instance.TimedBoosterSlots.BoosterSlots;
        for (int i = 0; i < boosterSlots.Count; i++)
        {
            boosterSlots[i].Init(i < slots.Count ? slots[i] : null);
            boosterSlots[i].SceneObject.SetActive(true);
            boosterSlots[i].Refresh();
        }
        ClearSlotSelection();
        for (int i = 0; i < boosterSlots.Count; i++)
            if (boosterSlots[i].IsAvailable())
            {
                boosterSlots[i].OnButtonClick();
                break;
            }
        RefreshList();
        CurrentGlobalEffects?.ShowCurrentGlobalEffects();
    }

    public void RefreshList()
    {
        IReadOnlyList<WarehouseItemType> items = TimedBoosters;
        for (int i = 0; i < boosterCells.Count; i++)
        {
            bool shown = i < items.Count;
            if (boosterCells[i].SceneObject.ActiveSelf != shown)
                boosterCells[i].SceneObject.SetActive(shown);
            if (shown)
                boosterCells[i].Init(items[i]);
        }
    }

    /// <summary>Starts the booster in the selected free slot; nothing without a booster or a selected slot.</summary>
    public void TryToApplyBooster(WarehouseItemType item)
    {
        if (item == WarehouseItemType.NONE || SelectedSlotCell is not { } cell)
            return;
        if (cell.ActivateBooster(item))
            ItemScreens.PlaySound(AudioManager.SoundFXType.SimpleBlip);
        Refresh();
    }

    public void OnUnlockSlotButtonClick()
    {
        if (HospitalGlobalEffects.Instance.TimedBoosterSlots.TryUnlockNewBoosterSlot())
            Refresh();
    }

    public void ClearSlotSelection()
    {
        if (SelectedSlotCell != null)
            EquipmentSlotUIItem.SelectedSlot = null;
    }
}
