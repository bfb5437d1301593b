using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The mark of a filthy cell on the floor, from the marker pool: it stands on its cell (a hair above the floor)
/// and grows with the filth, hidden below the medium level.
/// </summary>
public sealed class GridCellFilth : ScenePoolObject, IGridCellFilthMarker
{
    public const string SpriteObjectName = "FilthSprite";
    public const float HighFilthScale = 0.8f;
    public const float MediumFilthScale = 0.55f;

    /// <summary>The cell the marker shows; none while it sleeps in the pool.</summary>
    public GridCell? Cell { get; private set; }

    public void Init(GridCell cell)
    {
        Cell = cell;
        Vector3 position = cell.Position;
        if (WardexSettings.ShouldRaiseCellFilth)
            position += WardexSettings.CellFilthRaiseOffset;
        SceneObject.Position = position;
        if (SceneObject.FindChild(SpriteObjectName)?.GetComponent<ArtView>() is { } picture)
            picture.ApplyToVisual();
    }

    public void SetFilth(int filth)
    {
        float scale = filth >= WardexSettings.HighCellFilth ? HighFilthScale
            : filth >= WardexSettings.MediumCellFilth ? MediumFilthScale
            : 0f;
        SceneObject.LocalScale = new Vector3(scale, 1, scale);
    }

    public override void OnSleep()
    {
        Cell = null;
        base.OnSleep();
    }

    // The interface's hand-back is the pooled object's own.
    void IGridCellFilthMarker.ReturnToPool() => ReturnToPool();
}
