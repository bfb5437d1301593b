/// <summary>What the finger that drags on the hospital view moves.</summary>
public enum DragMode
{
    None = 0,
    /// <summary>The camera.</summary>
    Camera = 1,
    /// <summary>The room or prop in hand.</summary>
    GridItemDrag = 2,
}
