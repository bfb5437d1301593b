using System.Numerics;
using Wardex.Platform;

/// <summary>
/// What the patient panels share: finishing a person's treatment (or a doctor's rest) at once for diamonds,
/// and sending a patient home.
/// </summary>
public static class PatientUIHelpers
{
    public const string InstantPatientTreatmentEvent = "D_InstantPatientTreatment";
    public const string InstantSpecialPatientTreatmentEvent = "D_InstantSpecialPatientTreatment";
    public const string InstantStaffRestEvent = RoomStaffSlot.InstantStaffRestEvent;

    /// <summary>Where the star burst of an instant treatment goes, over the person's feet.</summary>
    public static readonly Vector3 InstantTreatmentParticlesOffset = new(0, 1, 0);

    /// <summary>
    /// Pays for and finishes the person's current treatment now. False, with nothing paid or changed, without a
    /// person or a target room, at a room that cannot be hurried (toilets, cafés) or when the player cannot pay.
    /// </summary>
    public static bool InstantTreatPerson(Person? person)
    {
        Room? room = person?.CurrentTargetRoom;
        if (person == null || room == null || !room.CanTreatmentBeInstant())
            return false;
        RoomTreatmentSlot? slot = person.CurrentRoomSlot;
        float remaining = slot != null ? slot.GetRemainingTime() : room.GetTotalTreatmentTime();
        int cost = GetDiamondCostPersonTime(person, remaining);
        if (cost < 0)
            return false;
        if (cost > 0 && !PlayerProfile.CurrentPlayer.PremiumPay(cost))
        {
            GenericAdvisorDialog.ShowMissingCurrencyDialog(Currency.Premium);
            return false;
        }
        VFXManager.Instance?.CreateWorldParticles(person.Position + InstantTreatmentParticlesOffset, WorldVFXType.StarBlueBlast);
        AudioManager.Instance?.PlaySoundFX(AudioManager.SoundFXType.CoinJingleMusic, -1, Vector3.Zero);
        room.DequeuePerson(person);
        if (slot != null)
            slot.FinishTreatment();
        else
            room.TreatPersonAtRoom(person, remaining);
        SendPatientTreatmentAnalytics(person, cost);
        return true;
    }

    /// <summary>Diamonds to finish that many seconds at once: the patients' price, the staff's rest price, else nothing.</summary>
    public static int GetDiamondCostPersonTime(Person? person, float remainingTime) => person switch
    {
        Patient => PersonManager.GetInstantTreatmentCost(remainingTime),
        Doctor doctor => StaffManager.GetInstantTreatmentCost(remainingTime, doctor),
        _ => 0,
    };

    /// <summary>Reports a paid hurry; a free one is not reported.</summary>
    public static void SendPatientTreatmentAnalytics(Person? person, int cost)
    {
        if (person == null || cost <= 0)
            return;
        if (person is Patient patient)
            AnalyticsManager.SendOnlineAnalytics(patient.IsIllnessSpecial ? InstantSpecialPatientTreatmentEvent : InstantPatientTreatmentEvent,
                AnalyticsManager.DiamondCostDictionary(cost));
        AnalyticsManager.SendQuillfenBalanceChangeEvent(
            EventDefinitions.CreatePurchaseParams(EventDefinitions.CategoryPatients, EventDefinitions.SubCatPatientInstantTreat, "", EventDefinitions.GetDiamondParams(cost)));
        if (person is Doctor)
            AnalyticsManager.SendOnlineAnalytics(InstantStaffRestEvent, AnalyticsManager.DiamondCostDictionary(cost));
    }

    /// <summary>The patient leaves at once, angry, free of whatever held it; the selection goes back to idle.</summary>
    public static void SendPatientHome(Patient? patient)
    {
        if (patient == null)
            return;
        patient.LeaveHospital();
        patient.CurrentBlocker = null;
        if (PatientBlockerManager.HasInstance)
            PatientBlockerManager.Instance.RemoveBlockedPatient(patient);
        patient.IsAngrilyLeaving = true;
        GameController.Instance?.RevertToIdle();
    }
}
