using Newtonsoft.Json;

/// <summary>The saved slots of one production line of the crafting and research manager.</summary>
public sealed class WarehouseProductionContainer
{
    [JsonProperty("crafting_slots")]
    public List<WarehouseProductionSlotContainer?>? CraftingSlots;

    public WarehouseProductionContainer() { }

    public WarehouseProductionContainer(IReadOnlyList<WarehouseProductionSlot> slots)
    {
        CraftingSlots = new();
        foreach (var slot in slots)
            CraftingSlots.Add(new WarehouseProductionSlotContainer(slot));
    }

    /// <summary>Restores the saved slots into the line, adding slots as needed (up to the line's maximum).</summary>
    public void InitProduction(List<WarehouseProductionSlot> slots, int maxSlots)
    {
        if (CraftingSlots == null)
            return;
        for (int i = 0; i < CraftingSlots.Count && i < maxSlots; i++)
        {
            if (CraftingSlots[i] is not { } record)
                continue;
            while (slots.Count <= i)
                slots.Add(new WarehouseProductionSlot());
            record.InitSlot(slots[i]);
        }
        if (CraftingSlots.Count > maxSlots)
            RecordChecks.ReportSkipped("production slots beyond " + maxSlots, CraftingSlots.Count + " saved");
    }
}
