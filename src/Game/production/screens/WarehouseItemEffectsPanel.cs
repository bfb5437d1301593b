/*
 * Turns one item type into the lines of an effects panel. Refresh picks one branch by the item's
 * kind, and Plus, Share and Row write the lines while passing on one counter, used, which is both
 * the index of the next free row and the number filled. An effect too small to show takes no row,
 * so the next one moves up. HideEffects then hides the rows from that counter on. The row list is
 * gathered on first use and shared by Refresh and HideEffects.
 */
using System.Globalization;
using Wardex.Platform;

/// <summary>
/// What one item does, as rows of a name and a value: staff gear's stat points, room gear's bonuses, a patient
/// booster's gains, a global booster's effects at the player's research level, a blueprint's uses.
/// Rows are filled from the first with no gap; the rest are hidden.
/// </summary>
public sealed class WarehouseItemEffectsPanel : Component
{
    public const string TooFewRowsError = "Expected 3 effect items in the effect panel!";
    public const string NoDurationRowError = "Cannot display booster duration: not enough ui elements!";

    public SceneObject? EffectItemsParent { get; set; }

    List<WarehouseItemEffectsUIItem>? effectItems;

    /// <summary>
    /// The first read gathers the rows and keeps the list, even an empty one, so EffectItemsParent
    /// and its children must be in place by then; children added later are not picked up.
    /// </summary>
    public IReadOnlyList<WarehouseItemEffectsUIItem> EffectItems => effectItems ??= CollectRows();

    List<WarehouseItemEffectsUIItem> CollectRows()
    {
        var rows = new List<WarehouseItemEffectsUIItem>();
        if (EffectItemsParent != null)
            foreach (SceneObject child in EffectItemsParent.Children)
                if (child.GetComponent<WarehouseItemEffectsUIItem>() is { } row)
                    rows.Add(row);
        // Having fewer than three rows is only logged: the short list is still returned, and Row
        // drops the effects that do not fit.
        if (rows.Count <= 2)
            Log.Error(TooFewRowsError);
        return rows;
    }

    public void Refresh(WarehouseItemType itemType)
    {
        // Returns before HideEffects, so for NONE the rows keep what they last showed.
        if (itemType == WarehouseItemType.NONE)
            return;
        IReadOnlyList<WarehouseItemEffectsUIItem> rows = EffectItems;
        int used = 0;
        // Staff gear is what is equippable but not room equippable; an item that passes both tests
        // goes to the room branch below.
        if (WarehouseItemDefinition.IsItemEquippable(itemType) && !WarehouseItemDefinition.IsItemRoomEquippable(itemType))
        {
            Plus(rows, ref used, LocalizationKeys.StaffStatsStaminaName, WarehouseItemDefinition.GetItemStaminaBonus(itemType));
            Plus(rows, ref used, LocalizationKeys.StaffStatsSkillName, WarehouseItemDefinition.GetItemSkillBonus(itemType));
            Plus(rows, ref used, LocalizationKeys.StaffStatsCharismaName, WarehouseItemDefinition.GetItemCharismaBonus(itemType));
        }
        else if (WarehouseItemDefinition.IsItemRoomEquippable(itemType))
        {
            int time = WarehouseItemDefinition.GetItemRoomTimeBonus(itemType);
            // A time bonus is written with a minus and as a time string, so it calls Row directly
            // instead of Plus, under the same minimum of 1.
            if (time >= 1)
                Row(rows, ref used, LocalizationKeys.UiRoomselectTimeText, "-" + StringUtil.GetTimeString(time, false));
            Plus(rows, ref used, LocalizationKeys.UiRoomselectIncomeText, WarehouseItemDefinition.GetItemRoomIncomeBonus(itemType));
            Plus(rows, ref used, LocalizationKeys.UiPatienthealthText, WarehouseItemDefinition.GetItemRoomHealthBonus(itemType));
            Plus(rows, ref used, LocalizationKeys.UiPatienthappinessText, WarehouseItemDefinition.GetItemRoomHappinessBonus(itemType));
        }
        else if (WarehouseItemDefinition.IsItemPatientBoost(itemType))
        {
            Plus(rows, ref used, LocalizationKeys.UiPatienthealthText, WarehouseItemDefinition.GetPatientHealthBonus(itemType));
            Plus(rows, ref used, LocalizationKeys.UiPatienthappinessText, WarehouseItemDefinition.GetPatientHappinessBonus(itemType));
        }
        else if (GlobalBoosterDefinition.IsItemInstantBooster(itemType))
        {
            int level = ResearchCraftManager.Instance.GetBoosterLevel(itemType);
            // With this format a boost of 12.34 reads "+12.3" and one of 3 reads "+3".
            Share(rows, ref used, LocalizationKeys.UiPatienthealthText, GlobalBoosterDefinition.GetPatientInstantHealthBoost(itemType, level), "#.#");
            Share(rows, ref used, LocalizationKeys.UiPatienthappinessText, GlobalBoosterDefinition.GetPatientInstantHappinessBoost(itemType, level), "#.#");
        }
        else if (GlobalBoosterDefinition.IsItemTimedBooster(itemType))
            TimedRows(rows, ref used, itemType);
        else if (itemType == WarehouseItemType.Misc_Blueprint)
        {
            // The empty string keeps the row's value frame visible, whereas null, as passed in
            // TimedRows, makes RefreshEffects hide it.
            Row(rows, ref used, LocalizationKeys.WarehouseDefinitionMiscBlueprintUsage1, "");
            Row(rows, ref used, LocalizationKeys.WarehouseDefinitionMiscBlueprintUsage2, "");
        }
        // An item that matched no branch leaves used at 0, so all rows are hidden.
        HideEffects(used);
    }

    static void TimedRows(IReadOnlyList<WarehouseItemEffectsUIItem> rows, ref int used, WarehouseItemType itemType)
    {
        int level = ResearchCraftManager.Instance.GetBoosterLevel(itemType);
        // The percent format multiplies by 100, so a boost of 0.15 reads "+15%".
        Share(rows, ref used, LocalizationKeys.UiGlobalBoostersPerTreatmentText, GlobalBoosterDefinition.GetPatientHealthBoost(itemType, level), "0%");
        Share(rows, ref used, LocalizationKeys.UiGlobalBoostersPerTreatmentText, GlobalBoosterDefinition.GetPatientHappinessBoost(itemType, level), "0%");
        if (GlobalBoosterDefinition.GetDoesBoosterBlockStaffEnergyLoss(itemType))
            Row(rows, ref used, LocalizationKeys.UiGlobalBoostersNoStaffEnergyLossText, null);
        if (GlobalBoosterDefinition.GetDoesBoosterBlockPatientHappinessLoss(itemType))
            Row(rows, ref used, LocalizationKeys.UiGlobalBoostersNoPatientHappinessLossText, null);
        // The duration comes last and needs a row the effects left free. With three rows, two
        // effects put it in the third; three effects fill them all and the error is logged
        // instead.
        if (used < rows.Count)
            Row(rows, ref used, LocalizationKeys.UiGlobalBoostersDurationText,
                StringUtil.GetTimeString(GlobalBoosterDefinition.GetTimedBoosterDuration(itemType, level), true));
        else
            Log.Error(NoDurationRowError);
    }

    // A boost above 0 shown as "+" and the value in the format (one decimal at most, or a whole percentage).
    static void Share(IReadOnlyList<WarehouseItemEffectsUIItem> rows, ref int used, string nameKey, float value, string format)
    {
        if (value > 0)
            Row(rows, ref used, nameKey, "+" + value.ToString(format, CultureInfo.InvariantCulture));
    }

    // A whole-number effect shown as "+n" when it is at least 1.
    static void Plus(IReadOnlyList<WarehouseItemEffectsUIItem> rows, ref int used, string nameKey, int value)
    {
        if (value >= 1)
            Row(rows, ref used, nameKey, "+" + ((float)value).ToString(CultureInfo.InvariantCulture));
    }

    // The next row, when one is left; an effect with no row left is not shown.
    static void Row(IReadOnlyList<WarehouseItemEffectsUIItem> rows, ref int used, string nameKey, string? value)
    {
        // Returning without counting keeps used from passing rows.Count, which TimedRows relies on
        // to tell whether a row is left.
        if (used >= rows.Count)
            return;
        rows[used].RefreshEffects(LocalizationManager.GetText(nameKey), value);
        used++;
    }

    public void HideEffects(int startIndex)
    {
        IReadOnlyList<WarehouseItemEffectsUIItem> rows = EffectItems;
        // A negative start counts as 0 and hides all rows; a start at or past the count hides
        // none.
        for (int i = Math.Max(startIndex, 0); i < rows.Count; i++)
            rows[i].Hide();
    }
}
