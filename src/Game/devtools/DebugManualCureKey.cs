using Wardex.Platform;

/// <summary>
/// A developer key: control+M opens the manual cure screen on the first special patient still waiting for its
/// diagnosis, so the screen can be reached before the special patient's own panel offers it. Only a
/// development run (--dev) answers it.
/// </summary>
public sealed class DebugManualCureKey : Component
{
    public const DeviceKey ManualCureKey = DeviceKey.M;

    protected override void Update()
    {
        if (!DebugBuildKeys.DeveloperChordPressed(ManualCureKey))
            return;
        if (FirstUndiagnosedSpecialPatient() is { } patient)
            ManualCureUIController.OpenFor(patient);
        else
            Log.Info("Manual cure key: no special patient waits for its diagnosis");
    }

    /// <summary>The first special patient in the hospital not yet diagnosed; none when there is none.</summary>
    public static Patient? FirstUndiagnosedSpecialPatient()
    {
        IReadOnlyList<Patient> specials = PersonManager.Instance.SpecialPatients;
        for (int i = 0; i < specials.Count; i++)
            if (specials[i].IsIllnessSpecial && !specials[i].IsCuredSuccessfully && specials[i].CurrentPatientState != Patient.PatientState.Leaving)
                return specials[i];
        return null;
    }
}
