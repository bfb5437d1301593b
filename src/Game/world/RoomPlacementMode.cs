/// <summary>
/// A new room in hand. Setting it down pays its price, unless a stored room of its kind is placed again, and
/// starts its construction; a reception, and a room from storage, are built at once and open.
/// </summary>
public sealed class RoomPlacementMode : BuildMode
{
    public override GameState State => GameState.RoomPlacement;

    public override bool ForRooms => true;

    public override bool IsNewItem => true;

    // The smoke rises a little above and beside the room's centre.
    static readonly System.Numerics.Vector3 SmokeOffset = new(1, 1, 1);

    public override bool Place(GridItem item) => item is Room room && PlaceNewRoom(room);

    static bool PlaceNewRoom(Room room)
    {
        RoomManager rooms = RoomManager.Instance;
        RoomType type = room.RoomType;
        bool fromStorage = rooms.GetStoredRoomsOfType(type) > 0;
        if (!fromStorage)
        {
            int price = RoomDefinition.GetRoomPrice(type);
            if (!Pay(price, Currency.Regular))
                return false;
            SendPurchase(EventDefinitions.SubCatRoomPurchase, type.ToString(), EventDefinitions.GetMoneyParams(price));
        }
        room.FixPosition();
        room.InitConstruction();
        if (fromStorage || type == RoomType.Reception)
        {
            room.FinishConstruction();
            room.OpenConstructedRoom(fromStorage);
            if (fromStorage)
                rooms.RemoveStoredRoom(type);
        }
        VFXManager.Instance?.CreateWorldParticles(room.Position + SmokeOffset, WorldVFXType.SmokePoof);
        return true;
    }
}
