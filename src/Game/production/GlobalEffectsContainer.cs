using Newtonsoft.Json;

/// <summary>The saved timed global booster slots.</summary>
public sealed class GlobalEffectsContainer : DataContainer
{
    [JsonProperty("global_boosters")]
    public List<GlobalBoosterSlotContainer?>? GlobalBoosterSlots;

    public GlobalEffectsContainer() { }

    public GlobalEffectsContainer(HospitalGlobalEffects effects)
    {
        GlobalBoosterSlots = new();
        foreach (var slot in effects.GlobalBoosterSlots)
            GlobalBoosterSlots.Add(new GlobalBoosterSlotContainer(slot));
    }

    /// <summary>Restores each slot, adding slots as needed.</summary>
    public void InitGlobalEffects(HospitalGlobalEffects effects)
    {
        if (GlobalBoosterSlots == null)
            return;
        for (int i = 0; i < GlobalBoosterSlots.Count; i++)
            if (GlobalBoosterSlots[i] is { } record)
                record.InitSlot(effects.GetOrAddSlot(i));
    }
}
