using Wardex.Platform;

/// <summary>
/// The instant-boost part of the mass-cure panel: the instant boosters in item-number order, the chosen one in
/// the hospital's instant slot with its gains at its research level, and the patient overview above it
/// listing the patients that booster reaches. Showing it chooses the first booster; hiding it empties the slot.
/// </summary>
public sealed class GlobalInstantBoostUIPanel : Component
{
    readonly List<GlobalBoosterUIItem> boosterCells = new();
    readonly List<Patient> targets = new();

    public Label? PatientHealthEffect { get; set; }
    public Label? PatientHappinessEffect { get; set; }
    public GlobalInstantBoosterSlotUIItem? InstantBoosterSlot { get; set; }
    public PatientOverviewUIController? Parent { get; set; }

    public IReadOnlyList<GlobalBoosterUIItem> BoosterCells => boosterCells;

    /// <summary>The instant boosters the list shows, in item-number order.</summary>
    public static IReadOnlyList<WarehouseItemType> InstantBoosters { get; } = GlobalTimedBoostUIPanel.Boosters(GlobalBoosterDefinition.IsItemInstantBooster);

    WarehouseItemType Chosen => HospitalGlobalEffects.Instance.InstantBoosterSlot.GetCurrentEquipment();

    public void AddBoosterCell(GlobalBoosterUIItem cell)
    {
        boosterCells.Add(cell);
        cell.AddOnClickAction(c => BoosterClicked(c.ItemType));
    }

    /// <summary>Chooses the first booster, then refreshes.</summary>
    public void Shown()
    {
        if (InstantBoosters.Count > 0)
            HospitalGlobalEffects.Instance.InstantBoosterSlot.EquipItem(InstantBoosters[0]);
        Refresh();
        Parent?.RefreshPatientList();
        RefreshBoostButton();
    }

    /// <summary>Takes the booster out of the slot; the overview lists every patient again.</summary>
    public void Hidden()
    {
        InstantBoosterSlot?.UnequipItem();
        HospitalGlobalEffects.Instance.InstantBoosterSlot.UnequipItem();
        Parent?.RefreshPatientList();
    }

    public void Refresh()
    {
        if (InstantBoosterSlot != null && InstantBoosterSlot.Slot != HospitalGlobalEffects.Instance.InstantBoosterSlot)
            InstantBoosterSlot.Init(HospitalGlobalEffects.Instance.InstantBoosterSlot);
        RefreshList();
        RefreshEffects();
        InstantBoosterSlot?.Refresh();
    }

    void RefreshList()
    {
        WarehouseItemType chosen = Chosen;
        for (int i = 0; i < boosterCells.Count; i++)
        {
            bool shown = i < InstantBoosters.Count;
            if (boosterCells[i].SceneObject.ActiveSelf != shown)
                boosterCells[i].SceneObject.SetActive(shown);
            if (!shown)
                continue;
            boosterCells[i].Init(InstantBoosters[i]);
            boosterCells[i].RefreshSelected(InstantBoosters[i] == chosen);
        }
    }

    void RefreshEffects()
    {
        WarehouseItemType item = Chosen;
        int level = ResearchCraftManager.Instance.GetBoosterLevel(item);
        ShowPoints(PatientHealthEffect, item == WarehouseItemType.NONE ? 0 : GlobalBoosterDefinition.GetPatientInstantHealthBoost(item, level));
        ShowPoints(PatientHappinessEffect, item == WarehouseItemType.NONE ? 0 : GlobalBoosterDefinition.GetPatientInstantHappinessBoost(item, level));
    }

    static void ShowPoints(Label? text, float points)
    {
        if (text?.SceneObject.Parent is { } card && card.ActiveSelf != points > 0)
            card.SetActive(points > 0);
        if (points > 0)
            PanelLayout.SetText(text, GlobalInstantBoosterSlotUIItem.FormatPoints(points));
    }

    /// <summary>The patients the chosen booster reaches; none without a chosen booster.</summary>
    public IReadOnlyList<Patient>? GetCurrentBoosterTargets()
    {
        WarehouseItemType item = Chosen;
        if (item == WarehouseItemType.NONE)
            return null;
        HospitalGlobalEffects.Instance.GetInstantBoosterTargetedPatients(item, targets);
        return targets;
    }

    void BoosterClicked(WarehouseItemType item)
    {
        InstantBoosterSlot?.EquipItem(item);
        BoosterListItemClicked();
    }

    /// <summary>After a booster was chosen: the cell, the gains and the patients it reaches.</summary>
    public void BoosterListItemClicked()
    {
        Refresh();
        Parent?.RefreshPatientList();
        RefreshBoostButton();
    }

    // With no patient to reach, there is nothing to boost.
    void RefreshBoostButton()
    {
        if (Parent != null && Parent.PatientsShown == 0)
            InstantBoosterSlot?.ToggleBoostButton(false);
    }

    /// <summary>After a use: the overview plays the gains on its patients and the panel refreshes.</summary>
    public void BoosterUsed(WarehouseItemType item)
    {
        Parent?.BoosterItemActivated(item);
        Refresh();
        RefreshBoostButton();
    }
}
