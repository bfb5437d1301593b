/// <summary>The main grid with every region open and its corridors laid, as the benchmarks start from.</summary>
public static class BenchGrid
{
    /// <summary>A fresh grid (testing mode, no hospital); the block manager holds its blocks.</summary>
    public static GridManager OpenFullMainGrid()
    {
        WardexSettings.IsTesting = true;
        GridManager.DropInstance();
        BlockManager.DropInstance();
        GridManager grid = GridManager.Instance;
        grid.CreateGrid(GridDefinition.MainGridDefinition);
        OpenAllRegions(grid);
        return grid;
    }

    /// <summary>Opens every region of the grid in use and lays its corridors.</summary>
    public static void OpenAllRegions(GridManager grid)
    {
        for (int region = 0; region < BlockManager.GridRegionsCount; region++)
            BlockManager.Instance.ToggleRegionOpen(region, true);
        grid.UpdateBlockCorridors();
    }
}
