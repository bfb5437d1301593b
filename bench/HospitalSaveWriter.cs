using Wardex.Platform;

/// <summary>
/// Starts the game headless on the starting hospital in a data folder, lets a step change it, and saves it there
/// for a window run to open. Its clock starts now, or at <see cref="ClockStart"/>; a window run started at the save's
/// time (its --clock) carries on the timers from where this run left them, however long ago that was.
/// </summary>
public static class HospitalSaveWriter
{
    /// <summary>Where the writer's clock starts (UTC); none starts it at the real time.</summary>
    public static DateTime? ClockStart { get; set; }

    /// <summary>Runs <paramref name="change"/> on the loaded hospital; it returns the line to print, or none after reporting why it failed. 0 when saved.</summary>
    public static int Write(string dataDir, Func<string?> change)
    {
        Directory.CreateDirectory(dataDir);
        using var host = new HeadlessHost(frameDelta: 0.25, utcStart: ClockStart ?? DateTime.UtcNow, dataDir: Path.GetFullPath(dataDir));
        GameApp.Configure(host.Host);
        GameApp.Start(host.Host);
        if (!host.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 2000))
        {
            Console.Error.WriteLine("the hospital did not load");
            return 1;
        }
        LeaveOpeningTutorials();
        string? line = change();
        if (line == null)
            return 1;
        GameLoopController.Instance!.AutoSaveGame(true, false);
        Console.WriteLine(line + " to " + dataDir);
        host.Host.Shutdown();
        GameStatics.Reset();
        return 0;
    }

    /// <summary>
    /// A new player starts the first tutorial when the hospital loads. The fixtures are a player past the opening
    /// tutorials (0 to 4), so the window scripts on them play the hospital itself with every tutorial gate open;
    /// the tutorial has its own run on a fresh data folder. Such a player has met the first patient's illness
    /// in those lessons, so its new-illness popup does not come up over the scripts.
    /// </summary>
    public static void LeaveOpeningTutorials()
    {
        TutorialManager.Instance.SetLoadedTutorial(5, 0, false);
        IllnessManager.DiscoverIllness(TutorialManager.FirstPatientIllnessType);
    }

    /// <summary>
    /// The free place nearest the cell the camera starts over (five columns beyond the entrance), facing down so
    /// that its door faces the camera, where a room of the kind is set down by <paramref name="setDown"/>; none
    /// when no place within 20 cells takes it.
    /// </summary>
    public static Room? PlaceRoomNearCameraStart(RoomType kind, Func<Room, Room> setDown)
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
                        return setDown(room);
                    room.GridItemController?.Destroy();
                }
        return null;
    }
}
