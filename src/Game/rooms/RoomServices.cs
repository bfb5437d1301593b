/// <summary>
/// Where the other subsystems plug into the rooms: the people and staff a room serves, the tutorial, the global
/// boosters and the league, and the handyman closet's own kind of room. Everything here is optional: a room
/// works without any of it and answers neutrally.
/// </summary>
public static class RoomServices
{
    public static IRoomPeople? People { get; set; }

    public static IRoomStaff? Staff { get; set; }

    public static IRoomTutorial? Tutorial { get; set; }

    public static ITreatmentBoosts? GlobalBoosts { get; set; }

    public static ILeagueRoomBonuses? League { get; set; }

    /// <summary>Makes the handyman closet, a room of its own kind; a plain room stands in while it is unset.</summary>
    public static Func<Room>? HandymanClosetFactory { get; set; }

    public static bool AreRoomTimersEnabled => Tutorial?.AreRoomTimersEnabled() ?? true;

    internal static void ResetStatics()
    {
        People = null;
        Staff = null;
        Tutorial = null;
        GlobalBoosts = null;
        League = null;
        HandymanClosetFactory = null;
    }
}
