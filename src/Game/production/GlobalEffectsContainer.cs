using Newtonsoft.Json;

/// <summary>The saved timed global booster slots, one record per slot in slot order.</summary>
public sealed class GlobalEffectsContainer : DataContainer
{
    [JsonProperty("global_boosters")]
    public List<GlobalBoosterSlotContainer?>? GlobalBoosterSlots;

    public GlobalEffectsContainer() { }

    public GlobalEffectsContainer(HospitalGlobalEffects effects)
    {
        var slots = effects.TimedBoosterSlots.BoosterSlots;
        GlobalBoosterSlots = new(slots.Count);
        for (int i = 0; i < slots.Count; i++)
            GlobalBoosterSlots.Add(new GlobalBoosterSlotContainer(slots[i]));
    }

    /// <summary>
    /// Restores record i into slot i, adding slots as needed; no more than can be bought: records past the
    /// third are reported and dropped, as a save cannot hold more slots than the player could have.
    /// </summary>
    public void InitGlobalEffects(HospitalGlobalEffects effects)
    {
        if (GlobalBoosterSlots == null)
            return;
        var component = effects.TimedBoosterSlots;
        for (int i = 0; i < GlobalBoosterSlots.Count; i++)
        {
            if (i >= GlobalBoosterSlotComponent.MaxBoosterSlots)
            {
                RecordChecks.ReportSkipped("global booster slot", (GlobalBoosterSlots.Count - i) + " slots past the last of "
                    + GlobalBoosterSlotComponent.MaxBoosterSlots);
                return;
            }
            var slot = i < component.BoosterSlots.Count ? component.BoosterSlots[i] : component.AddNewSlot();
            GlobalBoosterSlots[i]?.InitSlot(slot);
        }
    }
}
