/// <summary>The handyman closet as the game's own start-up makes it: no test wiring, a saved closet loaded back as the closet kind of room.</summary>
[Collection("Game")]
public sealed class HandymanClosetStartupTests : IDisposable
{
    readonly LocalGameFolder folder = new("wardex-closet-");

    public void Dispose() => folder.Dispose();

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
        long closetId = 0;
        folder.PlayAndQuit(_ =>
        {
            Room closet = PlaceCloset();
            Assert.IsType<HandymanCloset>(closet);
            closetId = closet.ItemId;
            GameLoopController.Instance!.AutoSaveGame(saveLocal: true, saveServer: false);
        });
        Assert.Null(RoomServices.HandymanClosetFactory);

        using var second = folder.Start();
        Room loaded = Assert.Single(RoomManager.Instance.GetPlacedRoomsOfType(RoomType.HandymanCloset));
        Assert.IsType<HandymanCloset>(loaded);
        Assert.Equal(closetId, loaded.ItemId);
    }
}
