using Newtonsoft.Json;

/// <summary>The saved state of the special or the VIP patient generator: its slots and its offers.</summary>
public sealed class SpecialPatientGeneratorContainer : DataContainer
{
    [JsonProperty("ambulance_slots")]
    public List<AmbulanceSlotContainer?>? AmbulanceSlots;

    [JsonProperty("special_patients")]
    public List<PatientContainer?>? SpecialPatients;

    public SpecialPatientGeneratorContainer() { }

    /// <summary>A record of the generator's slots and its filled offer places, in order; copies, so the live records stay as they are.</summary>
    public SpecialPatientGeneratorContainer(SpecialPatientGenerator? generator) => Fill(generator);

    /// <summary>
    /// The generator's record, <paramref name="earlier"/> filled again when given (a record of an earlier save
    /// that nothing reads any more): its lists, slot records and offer copies are written in place, so a save
    /// makes no new copy of an offer that has one waiting. Without a generator, a new empty record.
    /// </summary>
    public static SpecialPatientGeneratorContainer Save(SpecialPatientGenerator? generator, SpecialPatientGeneratorContainer? earlier)
    {
        if (earlier == null || generator == null)
            return new SpecialPatientGeneratorContainer(generator);
        earlier.Fill(generator);
        return earlier;
    }

    void Fill(SpecialPatientGenerator? generator)
    {
        if (generator == null)
            return;
        var slots = generator.AmbulanceSlots;
        var slotRecords = AmbulanceSlots ??= new(slots.Count);
        for (int i = 0; i < slots.Count; i++)
        {
            AmbulanceSlotContainer? kept = i < slotRecords.Count ? slotRecords[i] : null;
            var record = kept != null && !IsLive(kept.Container, generator) ? kept.Fill(slots[i]) : new AmbulanceSlotContainer(slots[i]);
            record.PrepareContainerForSave();
            if (i < slotRecords.Count)
                slotRecords[i] = record;
            else
                slotRecords.Add(record);
        }
        slotRecords.RemoveRange(slots.Count, slotRecords.Count - slots.Count);

        var offers = generator.AvailablePatients;
        var copies = SpecialPatients ??= new(offers.Count);
        int filled = 0;
        for (int i = 0; i < offers.Count; i++)
        {
            if (offers[i] is not { } offer)
                continue;
            PatientContainer? kept = filled < copies.Count ? copies[filled] : null;
            var copy = offer.CopyInto(IsLive(kept, generator) ? null : kept);
            copy.PrepareContainerForSave();
            if (filled < copies.Count)
                copies[filled] = copy;
            else
                copies.Add(copy);
            filled++;
        }
        copies.RemoveRange(filled, copies.Count - filled);
    }

    // Whether the record is one the live game holds (a record read from a save hands its own to the game), so it must not be written over.
    static bool IsLive(PatientContainer? record, SpecialPatientGenerator generator)
    {
        if (record == null)
            return false;
        var offers = generator.AvailablePatients;
        for (int i = 0; i < offers.Count; i++)
            if (ReferenceEquals(offers[i], record))
                return true;
        var slots = generator.AmbulanceSlots;
        for (int i = 0; i < slots.Count; i++)
            if (ReferenceEquals(slots[i].TargetContainer, record))
                return true;
        return false;
    }

    /// <summary>
    /// Restores the slots (the generator's own first, then new ones) and the offers, packed to the first places;
    /// then, while unlocked, tops the offers up to one per slot. A passenger or offer that cannot be used is
    /// reported and skipped; its slot stays, free.
    /// </summary>
    public void InitSpecialPatientGenerator(SpecialPatientGenerator? generator)
    {
        if (generator == null)
            return;
        if (AmbulanceSlots != null)
        {
            for (int i = 0; i < AmbulanceSlots.Count && i < SpecialPatientGenerator.MaxAmbulanceSlots; i++)
            {
                var record = AmbulanceSlots[i];
                if (record == null)
                    continue;
                var slot = generator.GetAmbulanceSlot(i);
                if (slot == null)
                {
                    slot = new AmbulanceSlot(generator.GeneratorType);
                    generator.AddAmbulanceSlot(slot);
                }
                if (record.Container is { } passenger && RecordChecks.PatientProblem(passenger) is { } problem)
                {
                    RecordChecks.ReportSkipped("ambulance slot " + i, problem);
                    record.Container = null;
                }
                record.InitAmbulanceSlot(slot);
            }
        }
        if (SpecialPatients != null)
        {
            foreach (var offer in SpecialPatients)
            {
                if (offer == null)
                    continue;
                if (RecordChecks.PatientProblem(offer) is { } problem)
                {
                    RecordChecks.ReportSkipped("waiting special patient", problem);
                    continue;
                }
                generator.AddSpecialPatient(offer);
            }
        }
        if (generator.IsGeneratorLocked())
            return;
        while (generator.GetSpecialPatientsCount() < generator.GetAmbulanceSlotsCount())
        {
            var offer = generator.CreateNewSpecialPatient();
            if (offer == null)
                break;
            generator.AddSpecialPatient(offer);
        }
    }
}
