/// <summary>
/// Saves the starting hospital with a lab under construction beside the starting camera position and coins
/// waiting in the GP's office, so a window run opens on the construction bar and the coin marker. CI takes
/// its screenshot of the world markers from it.
/// </summary>
public static class WorldUiHospital
{
    /// <summary>Share of the construction time gone when the save is written.</summary>
    public const float ConstructionShareDone = 0.4f;

    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        Room? site = PlaceSiteNearCameraStart(RoomType.Lab);
        Room? gp = FirstRoom(RoomType.GP);
        if (site == null || gp == null)
        {
            Console.Error.WriteLine(site == null ? "no free place for the lab near the camera" : "the starting hospital has no GP's office");
            return null;
        }
        gp.StoredMoney = gp.BaseTreatmentIncome * WardexSettings.RoomMoneyDisplayTreatmentsNum;
        return $"Saved the starting hospital with a lab under construction at {site.CenterCell?.GridX}, {site.CenterCell?.GridY} and {gp.StoredMoney} coins in the GP's office";
    });

    static Room? FirstRoom(RoomType kind)
    {
        foreach (Room room in RoomManager.Instance.PlacedRooms)
            if (room.RoomType == kind)
                return room;
        return null;
    }

    static Room? PlaceSiteNearCameraStart(RoomType kind) => HospitalSaveWriter.PlaceRoomNearCameraStart(kind, room =>
    {
        long now = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
        int total = RoomManager.Instance.GetRoomConstructionTime(kind);
        long done = (long)(total * ConstructionShareDone);
        return RoomManager.Instance.StartSavedConstructionSite(room, now - done, now - done + total);
    });
}
