using System.Globalization;

/// <summary>Holds a patient until a room of the kind it needs next works, then queues it there.</summary>
public sealed class PatientSpecificRoomBlocker : PatientBlocker
{
    readonly RoomType requiredRoomType;

    public PatientSpecificRoomBlocker(RoomType requiredRoomType)
    {
        this.requiredRoomType = requiredRoomType;
    }

    public RoomType RequiredRoomType => requiredRoomType;

    /// <summary>Some placed room of the kind is active (open and, when it needs staff, staffed).</summary>
    public override bool CanUnblock(Patient? patient)
    {
        if (patient == null)
            return true;
        var rooms = RoomManager.Instance.PlacedRooms;
        for (int i = 0; i < rooms.Count; i++)
            if (rooms[i].RoomType == requiredRoomType && rooms[i].IsRoomActive)
                return true;
        return false;
    }

    /// <summary>Queues the patient at the first placed room of the kind that takes it.</summary>
    public override bool Unblock(Patient? patient)
    {
        if (patient == null)
            return true;
        var rooms = RoomManager.Instance.PlacedRooms;
        for (int i = 0; i < rooms.Count; i++)
            if (rooms[i].RoomType == requiredRoomType && patient.EnqueueAtRoom(rooms[i], -1))
                return true;
        return false;
    }

    public string GetPatientRequiredRoomText(Patient? patient) => patient == null ? "" : RoomDefinition.GetRoomName(requiredRoomType);

    public override string GetReason(Patient? patient) =>
        patient == null ? "" : Format(LocalizationManager.GetText("PATIENT_ROOM_BLOCKER_REASON_TEXT"), GetPatientRequiredRoomText(patient));

    public override string GetRichReason(Patient? patient) =>
        patient == null ? "" : Format(LocalizationManager.GetText("PATIENT_ROOM_BLOCKER_REASON_TEXT"),
            UIUtil.GetColoredText(Constants.HexColorYellow, GetPatientRequiredRoomText(patient)));

    public override BlockerType GetBlockerType() => BlockerType.SpecificRoom;

    internal static string Format(string text, string argument)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, argument);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder shows as it is rather than breaking the panel.
            return text;
        }
    }
}
