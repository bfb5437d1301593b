using System.Numerics;
using Wardex.Platform;

/// <summary>Grows the cells of the grid layout on its object to fill the object's width and height, up to <see cref="MaxSize"/>; once, when it starts.</summary>
public sealed class GridLayoutScaler : Component
{
    public Vector2 MaxSize { get; set; } = new(float.MaxValue, float.MaxValue);

    public bool ForceSquareDimensions { get; set; }

    protected override void Start() => ResizeCells();

    public void ResizeCells()
    {
        GridLayoutGroup? grid = GetComponent<GridLayoutGroup>();
        if (grid == null)
        {
            Log.Error("Could not find grid layout group attached to object " + SceneObject.Name);
            return;
        }
        if (grid.Constraint is not (GridConstraint.FixedColumnCount or GridConstraint.FixedRowCount))
        {
            Log.Error("Cannot adjust grid layout scale: type must be either fixed column or row count. Object: " + SceneObject.Name);
            return;
        }
        if (GameHost.HasCurrent)
            GameHost.Current.UI.LayoutIfDirty();
        int n = grid.ConstraintCount;
        UIElement rect = grid.Element;
        Edges padding = grid.Padding;
        var calculated = new Vector2((rect.Width - padding.Left - padding.Right) / n, (rect.Height - padding.Bottom - padding.Top) / n);
        if (ForceSquareDimensions)
            calculated = new Vector2(MathF.Max(calculated.X, calculated.Y));
        grid.CellSize = ConstrainCellSize(calculated, grid.CellSize, MaxSize);
    }

    /// <summary>Per axis, the calculated size kept between the current size (cells only grow) and the largest size.</summary>
    public static Vector2 ConstrainCellSize(Vector2 calculatedSize, Vector2 currentSize, Vector2 maxSize) =>
        new(Constrain(calculatedSize.X, currentSize.X, maxSize.X), Constrain(calculatedSize.Y, currentSize.Y, maxSize.Y));

    static float Constrain(float value, float lower, float upper) => value < lower ? lower : value > upper ? upper : value;
}
