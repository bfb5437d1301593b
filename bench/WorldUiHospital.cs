using Wardex.Platform;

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

    // The free place nearest the cell the camera starts over (five columns beyond the entrance), facing down
    // so that its door faces the camera.
    static Room? PlaceSiteNearCameraStart(RoomType kind)
    {
        GridManager grid = GridManager.Instance;
        GridCell entrance = grid.HospitalEntrance!;
        int targetX = entrance.GridX + 5, targetY = entrance.GridY;
        grid.FindAllReachableCells();
        for (int radius = 0; radius < 20; radius++)
            for (int dx = -radius; dx <= radius; dx++)
                for (int dy = -radius; dy <= radius; dy++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != radius || grid.GetGridCell(targetX + dx, targetY + dy) is not { IsRoomAvailable: true } cell)
                        continue;
                    Room room = RoomManager.Instance.NewSavedRoom(kind, cell, ItemRotation.DOWN, GridItem.ItemIdGenerator.NextId());
                    if (room.IsPositionValid() && RecordChecks.PlacementProblem(room) == null)
                    {
                        long now = TimeManager.DateTimeToUnixTimeStamp(TimeManager.Now);
                        int total = RoomManager.Instance.GetRoomConstructionTime(kind);
                        long done = (long)(total * ConstructionShareDone);
                        return RoomManager.Instance.StartSavedConstructionSite(room, now - done, now - done + total);
                    }
                    room.GridItemController?.Destroy();
                }
        return null;
    }
}
