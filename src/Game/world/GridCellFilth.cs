using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The mark of a filthy cell on the floor, from the marker pool: it lies on its cell (a hair above the floor),
/// grows with the filth and is hidden below the medium level. Neighbouring cells show different pictures and
/// tints; a prop or room standing on the cell hides the mark until the cell is bare again.
/// </summary>
public sealed class GridCellFilth : ScenePoolObject, IGridCellFilthMarker
{
    public const string SpriteObjectName = "FilthSprite";
    public const float HighFilthScale = 0.8f;
    public const float MediumFilthScale = 0.55f;

    /// <summary>The number of filth pictures.</summary>
    public const int DefinedFilthImages = 3;

    /// <summary>The tints of the pictures, as RGBA hex.</summary>
    public static readonly IReadOnlyList<string> DefinedFilthColors = ["#31C128FF", "#0BB600FF", "#2FC709FF"];

    SceneObject? image;

    /// <summary>The cell the marker shows; none while it sleeps in the pool.</summary>
    public GridCell? Cell { get; private set; }

    /// <summary>The picture shown, 0 to 2.</summary>
    public int ImageIndex { get; private set; }

    SceneObject? Image => image ??= SceneObject.FindChild(SpriteObjectName);

    public void Init(GridCell? cell)
    {
        Cell = cell;
        if (cell == null)
            return;
        Vector3 position = cell.Position;
        if (WardexSettings.ShouldRaiseCellFilth)
            position += WardexSettings.CellFilthRaiseOffset;
        SceneObject.Position = position;
        if (FilthParent() is { } parent)
            SceneObject.SetParent(parent);
        SetImage();
        SyncVisibility();
    }

    // The game controller's parent of filth markers, when the scene has one.
    static SceneObject? FilthParent() => GameController.Instance?.FilthParent;

    /// <summary>The picture of the cell: (5x + 2y) mod 3, so neighbours differ, in that picture's tint.</summary>
    public void SetImage()
    {
        if (Cell == null)
            return;
        ImageIndex = GetImageIndex(Cell.GridX, Cell.GridY);
        if (Image?.GetComponent<ArtView>() is not { } picture)
            return;
        Colour tint = UIUtil.HexToColor(DefinedFilthColors[ImageIndex % DefinedFilthColors.Count]);
        picture.Tint = new ArtColour((byte)(tint.R * 255), (byte)(tint.G * 255), (byte)(tint.B * 255));
        picture.Art = ResourcesManager.Instance.GetCellFilthSprite(ImageIndex) ?? picture.Art;
    }

    public static int GetImageIndex(int gridX, int gridY) => (((5 * gridX + 2 * gridY) % DefinedFilthImages) + DefinedFilthImages) % DefinedFilthImages;

    /// <summary>The marker's size for the filth: 0.8 from high filth, 0.55 from medium, nothing below.</summary>
    public static float ScaleForFilth(int filth) =>
        filth >= WardexSettings.HighCellFilth ? HighFilthScale
        : filth >= WardexSettings.MediumCellFilth ? MediumFilthScale
        : 0f;

    public void SetFilth(int filth)
    {
        if (Cell == null)
            return;
        float scale = ScaleForFilth(filth);
        SceneObject.LocalScale = new Vector3(scale, 1, scale);
    }

    /// <summary>Shown only on a bare floor cell: no room, corridor, outside, lobby or prop.</summary>
    public bool ShouldDisplayGraphics() => ShouldDisplayOn(Cell);

    public static bool ShouldDisplayOn(GridCell? cell) =>
        cell != null && !cell.IsRoomOwned && !cell.IsCorridor && !cell.IsOutside && !cell.IsLobby && cell.IsPropFree;

    // A prop set down on a filthy cell hides the filth; taking it away shows it again.
    protected override void FixedUpdate() => SyncVisibility();

    void SyncVisibility()
    {
        if (Image is not { } picture)
            return;
        bool show = ShouldDisplayGraphics();
        if (picture.ActiveSelf != show)
            picture.SetActive(show);
    }

    public override void OnSleep()
    {
        Cell = null;
        base.OnSleep();
    }

    // The interface's hand-back is the pooled object's own.
    void IGridCellFilthMarker.ReturnToPool() => ReturnToPool();
}
