using Wardex.Platform;

/// <summary>The handyman closet as the game's own start-up makes it: no test wiring, a saved closet loaded back as the closet kind of room.</summary>
[Collection("Game")]
public sealed class HandymanClosetStartupTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "wardex-closet-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        GameStatics.Reset();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    GameTestHost StartGame()
    {
        var game = new GameTestHost(frameDelta: 0.25, dataDir: dataDir);
        Time.FixedDeltaTime = 0.25f;
        GameApp.Start(game.Host);
        Assert.True(game.RunUntil(() => GameStateManager.HospitalLoadedSuccessfully, 400), "the hospital never finished loading");
        return game;
    }

    // The first free place of the starting hospital where a closet may stand, set down there open.
    static Room PlaceCloset()
    {
        GridManager grid = GridManager.Instance;
        grid.FindAllReachableCells();
        foreach (GridBlock block in BlockManager.Instance.GridBlocks)
            foreach (GridCell cell in block.Cells)
            {
                if (!cell.IsRoomAvailable)
                    continue;
                Room room = RoomManager.Instance.NewSavedRoom(RoomType.HandymanCloset, cell, ItemRotation.DOWN, GridItem.ItemIdGenerator.NextId());
                if (room.IsPositionValid() && RecordChecks.PlacementProblem(room) == null)
                    return RoomManager.Instance.OpenSavedRoom(room, 0);
                room.GridItemController?.Destroy();
            }
        throw new InvalidOperationException("no free place for a handyman closet");
    }

    [Fact]
    public void A_saved_closet_loads_back_through_the_real_start_up_as_a_handyman_closet()
    {
        long closetId;
        using (var first = StartGame())
        {
            Room closet = PlaceCloset();
            Assert.IsType<HandymanCloset>(closet);
            closetId = closet.ItemId;
            GameLoopController.Instance!.AutoSaveGame(saveLocal: true, saveServer: false);
            first.Host.Shutdown();
        }
        GameStatics.Reset();
        Assert.Null(RoomServices.HandymanClosetFactory);

        using var second = StartGame();
        Room loaded = Assert.Single(RoomManager.Instance.GetPlacedRoomsOfType(RoomType.HandymanCloset));
        Assert.IsType<HandymanCloset>(loaded);
        Assert.Equal(closetId, loaded.ItemId);
    }
}
