/// <summary>
/// Where the other subsystems plug into the rooms: the people and staff a room serves, the tutorial, the global
/// boosters and the league, the handyman closet's own kind of room, and the events the effects, analytics and
/// achievements listen to. Everything here is optional: a room works without any of it and answers neutrally.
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

    /// <summary>The player got the experience for opening a newly built room (the amount); the star and fireworks play here.</summary>
    public static event Action<Room, int>? PlacementExperienceGranted;

    /// <summary>A construction was finished at once for the diamonds given; the HUD and analytics note it here.</summary>
    public static event Action<Room, int>? InstantConstructionBought;

    public static bool AreRoomTimersEnabled => Tutorial?.AreRoomTimersEnabled() ?? true;

    internal static void OnPlacementExperienceGranted(Room room, int experience) => PlacementExperienceGranted?.Invoke(room, experience);

    internal static void OnInstantConstructionBought(Room room, int cost) => InstantConstructionBought?.Invoke(room, cost);

    internal static void ResetStatics()
    {
        People = null;
        Staff = null;
        Tutorial = null;
        GlobalBoosts = null;
        League = null;
        HandymanClosetFactory = null;
        PlacementExperienceGranted = null;
        InstantConstructionBought = null;
    }
}
