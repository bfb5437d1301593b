/// <summary>What the wall layout reads of the grid: who walls each cell in, and where the room doors are.</summary>
public interface IWallCells
{
    /// <summary>The id of the walled room owning the cell, or −1 for a missing or free cell or a reception's cell.</summary>
    long WalledOwnerAt(int x, int y);

    /// <summary>Whether the cell exists and is the inner door cell of a room.</summary>
    bool IsEntranceAt(int x, int y);
}
