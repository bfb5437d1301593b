using Newtonsoft.Json;

/// <summary>The saved slots of one booster production of research.</summary>
public sealed class WarehouseProductionContainer
{
    [JsonProperty("crafting_slots")]
    public List<WarehouseProductionSlotContainer?>? CraftingSlots;

    public WarehouseProductionContainer() { }

    public WarehouseProductionContainer(WarehouseProductionComponent production)
    {
        CraftingSlots = SaveSlots(production);
    }

    public void InitCrafting(WarehouseProductionComponent production) => RestoreSlots(CraftingSlots, production);

    /// <summary>One record per slot, free ones included, in slot order.</summary>
    public static List<WarehouseProductionSlotContainer?> SaveSlots(WarehouseProductionComponent production)
    {
        var records = new List<WarehouseProductionSlotContainer?>(production.ProductionSlots.Count);
        foreach (var slot in production.ProductionSlots)
            records.Add(new WarehouseProductionSlotContainer(slot));
        return records;
    }

    /// <summary>
    /// Restores record i into slot i, appending slots as needed up to the production's maximum; records past it
    /// are reported and dropped (a save cannot give more slots than can be bought). Slots without a record keep
    /// their state.
    /// </summary>
    public static void RestoreSlots(IReadOnlyList<WarehouseProductionSlotContainer?>? records, WarehouseProductionComponent production)
    {
        if (records == null)
            return;
        int kept = Math.Min(records.Count, Math.Max(production.GetMaxSlots(), production.ProductionSlots.Count));
        for (int i = 0; i < kept; i++)
        {
            var slot = production.GetSlot(i) ?? production.AddSlot();
            if (records[i] is { } record)
                record.InitSlot(slot);
        }
        if (records.Count > kept)
            RecordChecks.ReportSkipped("production slots " + (kept + 1) + " to " + records.Count + " (" + production.ProductionType + ")",
                "the production holds at most " + production.GetMaxSlots());
    }
}
