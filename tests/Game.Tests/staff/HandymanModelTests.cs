/*
 * Checks what the player sees of cleaning: the handyman's mop and clips, and the markers that lie
 * on filthy cells. Cleaner builds a handyman with a scene body and records the clips he starts,
 * and Run steps the host frame by frame so that the visuals can follow the state. The marker tests
 * call FilthManager.Init first, which fills the shared pool with twenty markers; setting a cell's
 * Filth then takes one from it. KeepSpareMarkers tops the pool up ahead of time, so that soiling a
 * cell need not make a marker in the middle of a step.
 */
using Wardex.Platform;

/// <summary>With scene objects: the handyman's mop and cleaning clips, and the filth markers' pool, pictures and hiding.</summary>
[Collection("Game")]
public sealed class HandymanModelTests : ViewTestBase
{
    readonly List<string> started = new();

    (Handyman Handyman, HandymanModelController Body) Cleaner()
    {
        // The child that carries the model is there before the controller is added, and
        // CharAnimation is read right afterwards. ClipStarted is hooked last, so clips started
        // while he is being built are not in the list.
        SceneObject root = SceneObject.Create("HandymanBase");
        SceneObject.Create(PersonModelController.ModelObjectName, root);
        var body = root.AddComponent<HandymanModelController>();
        var handyman = new Handyman { CurrentHandymanState = Handyman.HandymanState.Wandering };
        handyman.CurrentCell = Cell(2, 2);
        handyman.ModelController = body;
        body.CharAnimation!.ClipStarted += started.Add;
        return (handyman, body);
    }

    /// <summary>
    /// Runs whole frames only: the division is cut down, so a time shorter than one FrameDelta
    /// steps nothing.
    /// </summary>
    void Run(double seconds)
    {
        for (int i = 0; i < (int)(seconds / FrameDelta); i++)
            Host.Step();
    }

    [Fact]
    public void Cleaning_a_cell_starts_with_the_mop_once_then_loops_and_puts_the_mop_away_after()
    {
        var (handyman, body) = Cleaner();
        Assert.False(body.IsMopShown);
        GridCell cell = Cell(2, 3);
        cell.Filth = 100;
        handyman.BeginCleaningCell(cell);
        handyman.CurrentCell = cell;

        // Long enough for the start clip to end and the loop to take over. Counting the start clip
        // as exactly one shows that it is not begun again while he goes on cleaning.
        Run(1.5);
        Assert.True(body.IsMopShown);
        Assert.Equal(1, started.Count(c => c == HandymanModelController.CleaningClip));
        Assert.Contains(HandymanModelController.CleaningLoopClip, started);
        Assert.True(body.CleanStartAnimDone);

        // Done with the cell: he patrols on, the mop goes.
        handyman.FinishCleaningCell(cell);
        Assert.Equal(0, cell.Filth);
        Run(0.25);
        Assert.False(body.IsMopShown);
        Assert.False(body.CleanStartAnimDone);
    }

    [Fact]
    public void The_pool_makes_twenty_markers_and_neighbouring_cells_show_different_pictures_in_their_tints()
    {
        FilthManager.Init();
        Assert.Equal(20, PooledResourceManager.Instance.FilthMarkerCount);
        var pictures = new HashSet<string>();
        for (int x = 1; x <= 3; x++)
        {
            GridCell cell = Cell(x, 2);
            cell.Filth = 50;
            var marker = Assert.IsType<GridCellFilth>(cell.FilthObject);
            // For x = 1, 2, 3 this gives 9 % 3 = 0, 14 % 3 = 2 and 19 % 3 = 1, so three cells in a
            // row show three different pictures.
            Assert.Equal((5 * x + 4) % 3, marker.ImageIndex);
            pictures.Add(marker.GetComponentInChildren<SpriteVisual>()!.ArtName);
            ArtColour tint = marker.GetComponentInChildren<ArtView>()!.Tint;
            Colour wanted = UIUtil.HexToColor(GridCellFilth.DefinedFilthColors[marker.ImageIndex]);
            Assert.Equal((byte)(wanted.G * 255), tint.G);
        }
        Assert.Equal(3, pictures.Count);
        Assert.Equal(20, PooledResourceManager.Instance.FilthMarkerCount);
    }

    [Fact]
    public void A_save_keeps_spare_markers_so_new_filthy_cells_make_none_in_their_step()
    {
        FilthManager.Init();
        var cells = new List<GridCell>();
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 7; x++)
                cells.Add(Cell(x, y));

        // The twenty made up front are spare enough for none in use.
        FilthManager.KeepSpareMarkers();
        Assert.Equal(20, PooledResourceManager.Instance.FilthMarkerCount);
        for (int i = 0; i < 15; i++)
            cells[i].Filth = 50;
        // Fifteen of the twenty markers are in use and five are spare. The call brings the spares
        // back to ten, which makes 15 + 10 = 25.
        FilthManager.KeepSpareMarkers();
        Assert.Equal(25, PooledResourceManager.Instance.FilthMarkerCount);

        // Ten more filthy cells take the ten spares.
        for (int i = 15; i < 25; i++)
            cells[i].Filth = 50;
        Assert.Equal(25, PooledResourceManager.Instance.FilthMarkerCount);
        Assert.All(cells.GetRange(0, 25), c => Assert.IsType<GridCellFilth>(c.FilthObject));
        // The 26th filthy cell finds no spare, so the pool grows by one marker on the spot instead
        // of leaving the cell without one.
        cells[25].Filth = 50;
        Assert.Equal(26, PooledResourceManager.Instance.FilthMarkerCount);
    }

    [Fact]
    public void Once_patients_soil_the_floor_a_save_keeps_a_marker_for_every_cell_that_can_be_filthy()
    {
        FilthManager.Init();
        // The level and the three tutorials open walk filth. From then on KeepSpareMarkers
        // provides for the whole floor and no longer for just ten spares.
        PlayerProfile.CurrentPlayer.Level = FilthManager.GetCellFilthPlayerUnlockLevel();
        TutorialManager.Instance.Reset();
        TutorialManager.Instance.SetLoadedTutorial(3, 0, false);
        Assert.True(FilthManager.IsCellFilthEnabled());
        // The grid may hold null places, which OfType drops. The result is an array, so the
        // measured loop below can walk it without allocating.
        GridCell[] floor = [.. Grid.Cells!.Cast<GridCell?>().OfType<GridCell>().Where(c => c.IsOpen && c.CanGetFilthy)];
        // The yard's 7 × 5 cells less its corridor along the bottom row.
        Assert.Equal(28, floor.Length);

        FilthManager.KeepSpareMarkers();
        Assert.Equal(28, PooledResourceManager.Instance.FilthMarkerCount);
        // The window's list of drawn nodes has room to spare, as in a hospital, where it holds thousands.
        for (int i = 0; i < 200; i++)
            SceneObject.Create("drawn").AddComponent<SpriteVisual>();

        // Every cell soiled at once, far past the spares of a few, takes a sleeping marker and makes nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (GridCell cell in floor)
            cell.Filth = 50;
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Equal(28, PooledResourceManager.Instance.FilthMarkerCount);
        Run(0.1);
        Assert.All(floor, c => Assert.True(Assert.IsType<GridCellFilth>(c.FilthObject).SceneObject.FindChild(GridCellFilth.SpriteObjectName)!.ActiveSelf));
    }

    [Fact]
    public void A_prop_on_a_filthy_cell_hides_its_marker_until_it_goes()
    {
        FilthManager.Init();
        GridCell cell = Cell(4, 3);
        cell.Filth = 50;
        var marker = Assert.IsType<GridCellFilth>(cell.FilthObject);
        SceneObject picture = marker.SceneObject.FindChild(GridCellFilth.SpriteObjectName)!;
        Assert.True(picture.ActiveSelf);

        Prop plant = PropManager.Instance.CreateProp(PropType.Plant, cell, ItemRotation.LEFT, 0, 700);
        Run(0.1);
        Assert.False(marker.ShouldDisplayGraphics());
        Assert.False(picture.ActiveSelf);

        // Both calls are needed to undo the placing: the plant is removed and its cell is freed.
        // The marker stayed on the cell all along and only its picture was switched off, so it
        // shows again without a new marker.
        plant.RemoveItem();
        cell.FreeFromProp();
        Run(0.1);
        Assert.True(picture.ActiveSelf);
    }
}
