/// <summary>
/// Saves the starting hospital with a handyman closet near the starting camera position, its handyman on
/// patrol, and filthy floor cells around its door (filth 30 to 100, so the markers show all three pictures and
/// both sizes). A window run opens on the handyman refilling and then mopping them; CI takes its screenshot from it.
/// </summary>
public static class FilthHospital
{
    // Filth of the cells soiled, nearest the closet's door first.
    static readonly int[] Soiling = [100, 100, 60, 30, 100, 30, 60, 100, 30];

    public static int WriteSave(string dataDir) => HospitalSaveWriter.Write(dataDir, () =>
    {
        Room? closet = HospitalSaveWriter.PlaceRoomNearCameraStart(RoomType.HandymanCloset, room => RoomManager.Instance.OpenSavedRoom(room, 0));
        if (closet?.RoomExit is not { } door)
        {
            Console.Error.WriteLine("no free place for the handyman closet near the camera");
            return null;
        }
        GridManager.Instance.FindAllReachableCells();
        var record = new HandymanContainer { Name = "Mo Mopper", Info = [1, 1, 1], Gender = PersonGender.Male };
        // The least skill: the slowest cleaning, so the mop is out for a good while.
        record.Skill = WardexSettings.MinStaffAttribute;
        record.StoredStamina = 20;
        if (record.CreateStaffFromContainer(false) is not Handyman handyman)
        {
            Console.Error.WriteLine("no handyman made");
            return null;
        }
        handyman.CurrentCell = door;
        handyman.EnterHospital(door);
        handyman.AssignToRoom(closet, null);
        // Saved on his way to refill: the window run opens on a full refill (15 s) and then on full supplies,
        // so the cleaning that follows does not hang on the few supplies a patrolling handyman is restored with.
        handyman.ReturnToCloset();
        int soiled = SoilAround(door);
        return $"Saved the starting hospital with a handyman closet at {closet.CenterCell?.GridX}, {closet.CenterCell?.GridY}, its handyman and {soiled} filthy cells";
    });

    // The floor cells nearest the door, two to five cells away, that can get filthy.
    static int SoilAround(GridCell door)
    {
        var cells = new List<GridCell>();
        foreach (GridBlock block in BlockManager.Instance.GridBlocks)
            foreach (GridCell cell in block.Cells)
            {
                int d = cell.GridDistance(door);
                if (d >= 2 && d <= 5 && cell.CanGetFilthy && cell.IsCurrentlyReachable && cell.IsOpen)
                    cells.Add(cell);
            }
        cells.Sort((a, b) => a.GridDistance(door).CompareTo(b.GridDistance(door)) is var c && c != 0 ? c : a.CellId.CompareTo(b.CellId));
        int n = Math.Min(Soiling.Length, cells.Count);
        for (int i = 0; i < n; i++)
            cells[i].Filth = Soiling[i];
        return n;
    }
}
