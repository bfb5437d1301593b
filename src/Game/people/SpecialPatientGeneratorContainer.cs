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
    public SpecialPatientGeneratorContainer(SpecialPatientGenerator? generator)
    {
        if (generator == null)
            return;
        AmbulanceSlots = new();
        foreach (var slot in generator.AmbulanceSlots)
        {
            var record = new AmbulanceSlotContainer(slot);
            record.PrepareContainerForSave();
            AmbulanceSlots.Add(record);
        }
        SpecialPatients = new();
        foreach (var offer in generator.AvailablePatients)
        {
            if (offer == null)
                continue;
            var copy = offer.Copy();
            copy.PrepareContainerForSave();
            SpecialPatients.Add(copy);
        }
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
