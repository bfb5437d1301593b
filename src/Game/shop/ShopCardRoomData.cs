/// <summary>The list entry of a room kind of the room list.</summary>
public sealed record ShopCardRoomData(RoomType RoomType);
