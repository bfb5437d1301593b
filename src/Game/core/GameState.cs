/// <summary>What the player is doing in the hospital view right now.</summary>
public enum GameState
{
    Idle = 1,
    RoomPlacement = 2,
    PropPlacement = 3,
    RoomDetails = 4,
    PropDetails = 5,
    RoomMovement = 6,
    PropMovement = 7,
    PersonDetails = 8,
    BlockDetails = 9,
}
