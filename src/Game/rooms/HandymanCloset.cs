/// <summary>
/// The handymen's closet: where its handymen refill their supplies, and the cells they look after (every cell
/// of its block region) with the cells of them where they may stroll. Two handymen work from one closet.
/// </summary>
public sealed class HandymanCloset : Room, IWanderingCellsOwner
{
    List<GridCell> wanderingCells = new();
    readonly HashSet<GridCell> rangeSet = new();

    /// <summary>The cells the closet's handymen look after.</summary>
    public List<GridCell> CellsInRange { get; private set; } = new();

    /// <summary>Range added by level upgrades; counts only when the range is not the block region.</summary>
    public int RangeBonus { get; private set; }

    public override void Init(RoomType roomType)
    {
        base.Init(roomType);
        CellsInRange = new List<GridCell>();
        UpdateCellsInRange();
        wanderingCells = new List<GridCell>(CellsInRange.Count);
        RangeBonus = 0;
        while (StaffSlots.Count < WardexSettings.HandymanClosetStaffSlots)
            StaffSlots.Add(new RoomStaffSlot(this));
    }

    /// <summary>Whether the cell is one the closet's handymen look after.</summary>
    public bool IsCellInRange(GridCell? cell) => cell != null && rangeSet.Contains(cell);

    public int GetTotalClosetRange() => RangeBonus + WardexSettings.BaseHandymanRange;

    /// <summary>Every cell of every block of the centre cell's region, block by block; else the cells within the closet's range.</summary>
    public void UpdateCellsInRange()
    {
        CellsInRange.Clear();
        rangeSet.Clear();
        FillRange();
        rangeSet.UnionWith(CellsInRange);
    }

    void FillRange()
    {
        if (CenterCell is not { } centre)
            return;
        if (WardexSettings.HandymanRangeIsBlock)
        {
            if (!BlockManager.HasInstance)
                return;
            List<GridBlock> blocks = BlockManager.Instance.GetBlocksInRegion(centre.BlockRegion);
            for (int i = 0; i < blocks.Count; i++)
                CellsInRange.AddRange(blocks[i].Cells);
        }
        else
        {
            CellsInRange.AddRange(GridManager.Instance.GetCellsInRange(centre, GetTotalClosetRange()));
        }
    }

    /// <summary>The cells of the range a handyman may stroll to; worked out again after the path service drops its paths.</summary>
    public List<GridCell> GetWanderingCells()
    {
        if (wanderingCells.Count > 0)
            return wanderingCells;
        for (int i = 0; i < CellsInRange.Count; i++)
            if (PathManager.Instance.IsCellValidWanderingTarget(CellsInRange[i]))
                wanderingCells.Add(CellsInRange[i]);
        return wanderingCells;
    }

    public void ClearWanderingCells() => wanderingCells.Clear();

    /// <summary>Placed (again): the level rows are applied afresh, so the range bonus starts from nothing.</summary>
    public override void FinishRoomPlacement()
    {
        RangeBonus = 0;
        base.FinishRoomPlacement();
        UpdateCellsInRange();
    }

    /// <summary>Moved: a new range, and his handymen follow the closet.</summary>
    public override void ItemMoved()
    {
        base.ItemMoved();
        UpdateCellsInRange();
        for (int i = 0; i < StaffSlots.Count; i++)
            if (StaffSlots[i].Staff is Handyman handyman)
                handyman.CurrentRoomMoved();
    }

    public override void ApplyLevelUpgrade(RoomDefinition.RoomLevelDefinition? levelDefinition)
    {
        base.ApplyLevelUpgrade(levelDefinition);
        if (levelDefinition is { RangeIncrease: > 0 })
        {
            RangeBonus += levelDefinition.RangeIncrease;
            UpdateCellsInRange();
        }
    }
}
