/// <summary>
/// The hospital's timed global boosters: the slots they run in and the set of boosters active right now.
/// What each booster does to health, happiness and energy belongs to the booster rules.
/// </summary>
public sealed class HospitalGlobalEffects
{
    static HospitalGlobalEffects? instance;

    public static HospitalGlobalEffects Instance => instance ??= new HospitalGlobalEffects();

    public static bool HasInstance => instance != null;

    readonly List<GlobalBoosterSlot> globalBoosterSlots = new();
    readonly List<WarehouseItemType> activeBoosters = new();

    public IReadOnlyList<GlobalBoosterSlot> GlobalBoosterSlots => globalBoosterSlots;

    /// <summary>The boosters running now, in slot order.</summary>
    public IReadOnlyList<WarehouseItemType> ActiveBoosters => activeBoosters;

    /// <summary>The slot at the index, adding empty slots up to it.</summary>
    public GlobalBoosterSlot GetOrAddSlot(int index)
    {
        while (globalBoosterSlots.Count <= index)
            globalBoosterSlots.Add(new GlobalBoosterSlot());
        return globalBoosterSlots[index];
    }

    /// <summary>A global effect stops patients from losing happiness (set by the booster rules).</summary>
    public bool PatientHappinessLossBlocked { get; set; }

    public void Clear()
    {
        globalBoosterSlots.Clear();
        activeBoosters.Clear();
    }

    /// <summary>Empties the slots whose booster has run out, and recomputes the active set when one did.</summary>
    public void UpdateStep()
    {
        bool changed = false;
        for (int i = 0; i < globalBoosterSlots.Count; i++)
        {
            var slot = globalBoosterSlots[i];
            if (slot.ItemType != WarehouseItemType.NONE && !slot.IsActive)
            {
                slot.Clear();
                changed = true;
            }
        }
        if (changed)
            UpdateActiveGlobalEffects();
    }

    /// <summary>Recomputes the set of boosters running now.</summary>
    public void UpdateActiveGlobalEffects()
    {
        activeBoosters.Clear();
        for (int i = 0; i < globalBoosterSlots.Count; i++)
            if (globalBoosterSlots[i].IsActive)
                activeBoosters.Add(globalBoosterSlots[i].ItemType);
    }

    internal static void ResetStatics() => instance = null;
}
