using System.Numerics;

/// <summary>A row that can be dragged onto another row of its <see cref="DragDropGroup"/>, as the group sees it.</summary>
public interface IDragDropGroupItem
{
    void SetDragDropGroup(DragDropGroup group);

    /// <summary>Where the row stands, in the same space as the pointer points the group is given.</summary>
    Vector2 GetPosition();

    bool IsValidDragDropTarget();

    /// <summary>Shows or hides the mark of the current drop target.</summary>
    void RefreshAsClosestTarget(bool isClosest);
}
