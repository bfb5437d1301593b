/// <summary>Makes the loaded hospital large: every region open and a prop on every fourth free corridor-side cell.</summary>
public static class LargeHospital
{
    public static int Fill(int maxProps = 300)
    {
        BenchGrid.OpenAllRegions(GridManager.Instance);
        var blocks = BlockManager.Instance;

        int placed = 0, seen = 0;
        foreach (var block in blocks.GridBlocks)
            foreach (var cell in block.Cells)
            {
                if (placed >= maxProps) return placed;
                if (!cell.IsPropAvailable || !cell.IsRoomAvailable || seen++ % 4 != 0) continue;
                PropManager.Instance.CreateProp(PropType.Plant, cell, ItemRotation.UP, 0, GridItem.ItemIdGenerator.NextId());
                placed++;
            }
        return placed;
    }
}
