using Wardex.Platform;

/// <summary>
/// The global effects screen, from the hospital's timed-boosters signpost: below the timed boosters' unlock
/// level a locked notice with the level to reach, else the timed-boost panel with the slots, the boosters and
/// the hospital's current effects.
/// </summary>
public sealed partial class GlobalEffectsUIController : ScreenPanel<GlobalEffectsUIController>, IUISingletonBuilder<GlobalEffectsUIController>
{
    public const string PanelElementName = "global_effects_panel";
    public const string MaskElementName = "global_effects_panel_mask";

    public GlobalTimedBoostUIPanel? TimedBoostPanel { get; set; }
    public SceneObject? LockedPanel { get; set; }
    public Label? LockedReqLevelText { get; set; }

    public bool IsScreenShown { get; private set; }

    // The HUD keeps its side buttons under the global effects.
    protected override bool HidesHudButtons => false;

    protected override void OnHidden()
    {
        ItemScreens.Show(LockedPanel, false);
        ItemScreens.Show(TimedBoostPanel?.SceneObject, false);
        IsScreenShown = false;
        if (TimedBoostPanel?.SelectedSlotCell != null)
            EquipmentSlotUIItem.SelectedSlot = null;
    }

    protected override void OnShown()
    {
        Refresh();
        IsScreenShown = true;
    }

    public void Refresh()
    {
        if (IsScreenShown)
        {
            TimedBoostPanel?.Refresh();
            return;
        }
        bool unlocked = HospitalGlobalEffects.AreTimedBoostersUnlocked();
        ItemScreens.Show(LockedPanel, !unlocked);
        if (!unlocked)
            PanelLayout.SetText(LockedReqLevelText, ItemScreens.Format(LocalizationKeys.GenericAlertLockedReachlevel,
                PlayerProfile.GetUserDisplayLevel(WardexSettings.TimedBoosterUnlockLevel)));
        bool wasShown = TimedBoostPanel != null && TimedBoostPanel.SceneObject.ActiveSelf;
        ItemScreens.Show(TimedBoostPanel?.SceneObject, unlocked);
        if (unlocked && TimedBoostPanel != null)
        {
            if (!wasShown)
                TimedBoostPanel.Shown();
            else
                TimedBoostPanel.Refresh();
        }
    }

    public void TryToApplyBooster(WarehouseItemType item) => TimedBoostPanel?.TryToApplyBooster(item);

    /// <summary>The production shop closed: a booster made there may now be applied.</summary>
    public void CraftingUIHidden()
    {
        if (IsScreenShown)
            Refresh();
    }
}
