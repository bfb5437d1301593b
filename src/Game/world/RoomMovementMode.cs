/// <summary>A placed room picked up. It is set down open again; removed, it goes into storage with its level and equipment.</summary>
public sealed class RoomMovementMode : BuildMode
{
    public override GameState State => GameState.RoomMovement;

    public override bool ForRooms => true;

    public override bool IsNewItem => false;

    public override bool Place(GridItem item)
    {
        if (item is not Room room)
            return false;
        room.FixPosition();
        room.FinishRoomPlacement();
        return true;
    }

    public override bool Delete(GameController controller, GridItem item)
    {
        if (item is not Room room || !WardexSettings.RoomsCanBeDeleted || !TutorialActionManager.CanCancelItemMovement())
            return false;
        RoomManager.Instance.StoreRoom(room.RoomType, room.Level, room.GetPermanentEquipmentItems());
        // A box flies from the room into the shop button, where stored rooms wait.
        VFXManager.Instance?.CreateClaimParticles(room.Position, ClaimVFXType.RoomStorage, 1);
        controller.DeleteItem(room);
        return true;
    }
}
