using Newtonsoft.Json;

/// <summary>The saved state of the special or the VIP patient generator: its slots and its waiting patients.</summary>
public sealed class SpecialPatientGeneratorContainer : DataContainer
{
    [JsonProperty("ambulance_slots")]
    public List<AmbulanceSlotContainer?>? AmbulanceSlots;

    [JsonProperty("special_patients")]
    public List<PatientContainer?>? SpecialPatients;

    public SpecialPatientGeneratorContainer() { }

    /// <summary>A record of the generator's slots and offers; copies, so the generator's own records stay as they are.</summary>
    public SpecialPatientGeneratorContainer(SpecialPatientGenerator generator)
    {
        AmbulanceSlots = new();
        foreach (var slot in generator.AmbulanceSlots)
        {
            var copy = DataContainer.ContainerFromJson<AmbulanceSlotContainer>(slot.ToJson());
            copy.Container?.PrepareContainerForSave();
            copy.PrepareContainerForSave();
            AmbulanceSlots.Add(copy);
        }
        SpecialPatients = new();
        foreach (var patient in generator.SpecialPatients)
        {
            var copy = DataContainer.ContainerFromJson<PatientContainer>(patient.ToJson());
            copy.PrepareContainerForSave();
            SpecialPatients.Add(copy);
        }
    }

    /// <summary>
    /// Restores the slots (adding slots as needed) and the waiting patients; then, when the generator is not
    /// locked, tops the waiting patients up to one per slot. Records that cannot be used are reported and skipped.
    /// </summary>
    public void InitSpecialPatientGenerator(SpecialPatientGenerator? generator)
    {
        if (generator == null)
            return;
        if (AmbulanceSlots != null)
        {
            // A skipped slot keeps its place, so the slots after it stay where they were.
            for (int i = 0; i < AmbulanceSlots.Count; i++)
            {
                var slot = AmbulanceSlots[i];
                if (slot == null)
                    continue;
                if (slot.Container is { } passenger && RecordChecks.PatientProblem(passenger) is { } problem)
                {
                    RecordChecks.ReportSkipped("ambulance slot " + i, problem);
                    continue;
                }
                generator.SetSlot(i, slot);
            }
        }
        if (SpecialPatients != null)
        {
            foreach (var patient in SpecialPatients)
            {
                if (patient == null)
                    continue;
                if (RecordChecks.PatientProblem(patient) is { } problem)
                {
                    RecordChecks.ReportSkipped("waiting special patient", problem);
                    continue;
                }
                generator.SpecialPatients.Add(patient);
            }
        }
        generator.FillWaitingPatients();
    }
}
