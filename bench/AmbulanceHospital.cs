/// <summary>
/// Saves the starting hospital open to patients at the ambulance's level, with the ambulance and the helicopter
/// each on its way back with a patient: a window run on it shows the special patient stepping out at the
/// ambulance bay, held for its diagnosis, and the VIP at the helicopter pad.
/// </summary>
public static class AmbulanceHospital
{
    /// <summary>Seconds from the save until the ambulance is back; the helicopter comes a little later.</summary>
    public const int AmbulanceTripSeconds = 6;
    public const int HelicopterTripSeconds = 9;

    /// <summary>The ambulance's trip with the long-trip option: a window run finds it still on its way.</summary>
    public const int LongAmbulanceTripSeconds = 300;

    public static int WriteSave(string dataDir, bool longAmbulanceTrip = false) => HospitalSaveWriter.Write(dataDir, () =>
    {
        PatientHospital.OpenToPatients();
        long experience = PlayerProfile.CurrentPlayer.Experience;
        while (PlayerProfile.GetPlayerLevelForExp(experience) < WardexSettings.AmbulanceUnlockLevel)
            experience += 10;
        PlayerProfile.CurrentPlayer.Experience = experience;
        PlayerProfile.CurrentPlayer.Level = WardexSettings.AmbulanceUnlockLevel;
        IllnessManager.UpdateHospitalCurableIllnesses();
        if (!SendFor(SpecialPatientGenerator.Ambulance, longAmbulanceTrip ? LongAmbulanceTripSeconds : AmbulanceTripSeconds) || !SendFor(SpecialPatientGenerator.Helicopter, HelicopterTripSeconds))
        {
            Console.Error.WriteLine("no special or VIP patient could be made");
            return null;
        }
        return $"Saved the staffed starting hospital at level {WardexSettings.AmbulanceUnlockLevel + 1} with an ambulance and a helicopter on their way back";
    });

    // The vehicle's first slot is sent for a fresh offer whose trip ends the given seconds after the save.
    static bool SendFor(SpecialPatientGenerator generator, int seconds)
    {
        if (generator.CreateNewSpecialPatient() is not { } offer || generator.GetAmbulanceSlot(0) is not { } slot)
            return false;
        offer.CollectionTime = seconds;
        // Met before: the window scripts on this hospital never wait on a new-illness popup that comes when the vehicle does.
        IllnessManager.DiscoverIllness(offer.IllnessType);
        slot.SendForPatient(offer, 0);
        return true;
    }
}
