/// <summary>The kinds of prop model layout, by what their view does with them.</summary>
public enum PropModelType
{
    /// <summary>A corridor prop that shows the display of its facing (plants, statues, vending machines).</summary>
    Turning = 0,
    /// <summary>A turning prop with one seat marker per facing.</summary>
    Bench = 1,
    /// <summary>One display holding the empty bin and its two fill models.</summary>
    Bin = 2,
    /// <summary>A turning desk with a patient marker and one staff marker per facing.</summary>
    LobbyDesk = 3,
    /// <summary>A room's furniture or building site: one display, always shown, with the room's patient and staff markers.</summary>
    RoomFurniture = 4,
}
