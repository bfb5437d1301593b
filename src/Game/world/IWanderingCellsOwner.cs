/// <summary>
/// A room that keeps its own list of cells for staff to wander to (the handyman closet); the path service
/// empties it whenever the grid changes, and the room refills it on its next use.
/// </summary>
public interface IWanderingCellsOwner
{
    void ClearWanderingCells();
}
