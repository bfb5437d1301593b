using System.Globalization;
using Wardex.Platform;

/// <summary>
/// One goal of the running event: cure patients of an illness or hand in an item, each scoring worth its value.
/// A goal naming both is shown as an illness goal and scored by both kinds of action.
/// </summary>
public sealed class CityEventGoal
{
    public CityEventGoal(IllnessType targetIllness, WarehouseItemType targetItem, int goalValue)
    {
        TargetIllness = targetIllness;
        TargetItem = targetItem;
        GoalValue = goalValue;
    }

    public IllnessType TargetIllness { get; }

    public WarehouseItemType TargetItem { get; }

    public int GoalValue { get; }

    /// <summary>How many times the goal was scored.</summary>
    public int TimesScored { get; set; }

    public bool IsIllnessGoal => TargetIllness != IllnessType.None;

    public bool IsItemGoal => TargetItem != WarehouseItemType.NONE;

    public bool IsIllnessTargeted(IllnessType illness) => illness != IllnessType.None && illness == TargetIllness;

    public bool IsItemTargeted(WarehouseItemType item) => item != WarehouseItemType.NONE && item == TargetItem;

    /// <summary>An item goal can be worked on from the event window itself while the warehouse holds the item.</summary>
    public bool CanPerformGoalAction() =>
        !IsIllnessGoal && IsItemGoal && Warehouse.HasPlayerWarehouse && Warehouse.PlayerWarehouse.GetItemStocks(TargetItem) > 0;

    public string GetGoalName()
    {
        if (IsIllnessGoal)
            return IllnessManager.GetIllnessByType(TargetIllness)?.Name ?? "";
        return IsItemGoal ? WarehouseItemDefinition.GetItemName(TargetItem) : "";
    }

    public string GetGoalDesc()
    {
        if (IsIllnessGoal)
            return string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.UiEventsPatientsTaskDesc), GetGoalName());
        return IsItemGoal
            ? string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(LocalizationKeys.UiEventsItemsTaskDesc), GetGoalName())
            : "";
    }

    public ArtObject? GetGoalSprite()
    {
        if (IsIllnessGoal)
            return ResourcesManager.Instance.GetIllnessPortrait(TargetIllness);
        return IsItemGoal ? WarehouseItemDefinition.GetItemSprite(TargetItem) : null;
    }
}
