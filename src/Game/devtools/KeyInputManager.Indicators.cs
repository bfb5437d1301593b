using System.Numerics;
using Wardex.Platform;

// The cell markers: a small sphere on each cell a developer key asks to see, replaced as a set.
public sealed partial class KeyInputManager
{
    public const float IndicatorScale = 0.5f;

    readonly List<SceneObject> createdIndicators = new();

    /// <summary>The markers now shown.</summary>
    public IReadOnlyList<SceneObject> CreatedIndicators => createdIndicators;

    /// <summary>Replaces the shown markers by one on every present cell of the list; an empty or absent list only clears.</summary>
    public void DisplayIndicators(IReadOnlyList<GridCell?>? cells)
    {
        ClearIndicators();
        if (cells == null || cells.Count == 0)
            return;
        for (int i = 0; i < cells.Count; i++)
            if (CreateIndicatorAtGridCell(cells[i]) is { } marker)
                createdIndicators.Add(marker);
    }

    /// <summary>A sphere, half a unit across each axis, at the cell's world position; none for no cell.</summary>
    public SceneObject? CreateIndicatorAtGridCell(GridCell? cell)
    {
        if (cell == null)
            return null;
        SceneObject marker = SceneObject.Create("Cell marker");
        marker.Position = cell.Position;
        marker.LocalScale = new Vector3(IndicatorScale);
        marker.AddComponent<SphereVisual>().Colour = new Rgba(230, 40, 200, 255);
        return marker;
    }

    public void ClearIndicators()
    {
        foreach (SceneObject marker in createdIndicators)
            if (!marker.IsDestroyed)
                SceneObject.Destroy(marker);
        createdIndicators.Clear();
    }
}
