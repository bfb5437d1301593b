using System.Collections;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The surroundings of the hospital: a construction hoarding round every region not yet bought, the
/// building's low outer wall round the open blocks (in the outer wall paint's colour), the pathways that run
/// outside every block, and trees on the grass around it all, a few of which sway every ten seconds or so.
/// The scene objects are made once the hospital's grid exists, never in testing mode.
/// </summary>
public sealed class HospitalEnvironmentManager : Component
{
    /// <summary>Swings started by one burst.</summary>
    public const int TreesPerActivateInterval = 5;

    /// <summary>Seconds between the swings of one burst.</summary>
    public const float SwingSpacing = 0.1f;

    const float WallHeight = 0.34f;
    const float WallThickness = 0.12f;
    const float HoardingHeight = 0.55f;
    const float HoardingInset = 0.18f;
    const float TreeSpacing = 3.1f;
    const int TreeRingWidth = 9;
    const int TreeSeed = 20231;

    static HospitalEnvironmentManager? instance;

    /// <summary>Base seconds between two bursts of tree swings.</summary>
    public int Interval = 10;

    static readonly WaitForSeconds swingWait = new(SwingSpacing);

    float lastActivate;
    int activateInterval;
    // The bursts' one enumerator and routine, started again for each burst.
    TreeBurst? burst;
    Routine? burstRoutine;
    GridManager? builtFor;
    SceneObject? root;
    SceneObject? outerWall;
    SceneObject? outsidePaths;
    int shownPathways = -1;
    int shownOpenBlocks = -1;
    OuterWallPaintType shownWallPaint;

    /// <summary>The component in the current scene, or none when the scene has none.</summary>
    public static HospitalEnvironmentManager? Instance
    {
        get
        {
            if (instance == null || instance.SceneObject.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<HospitalEnvironmentManager>() : null;
            return instance;
        }
    }

    /// <summary>Every decorative tree's animation.</summary>
    public List<TreeAnimation> Trees { get; } = new();

    /// <summary>One construction model per region, by region id; an entry may be missing.</summary>
    public List<SceneObject?> RegionConstructionModels { get; } = new();

    /// <summary>The building's outer wall.</summary>
    public SceneObject? OuterWall => outerWall;

    /// <summary>Source of the burst timing and of the trees picked; the shared one unless a test sets its own.</summary>
    public Random? Random;

    /// <summary>Times the surroundings were brought up to date with the open regions.</summary>
    public int EnvironmentUpdates { get; private set; }

    public void UpdateEnvironment()
    {
        EnvironmentUpdates++;
        EnsureBuilt();
        UpdateBlockRegionConstructionObjects();
    }

    /// <summary>Shows the construction model of every region whose first block is closed, hides those of open regions.</summary>
    public void UpdateBlockRegionConstructionObjects()
    {
        if (!BlockManager.HasInstance)
            return;
        for (int region = 0; region < RegionConstructionModels.Count; region++)
        {
            SceneObject? model = RegionConstructionModels[region];
            if (model == null || model.IsDestroyed)
                continue;
            List<GridBlock> blocks = BlockManager.Instance.GetBlocksInRegion(region);
            if (blocks.Count > 0)
                model.SetActive(!blocks[0].IsOpen);
        }
    }

    // The burst timing runs whatever the game loop's gate says, loading included: the first burst comes at once.
    protected override void Update()
    {
        float now = (float)Time.GameTime;
        if (now - lastActivate >= activateInterval)
        {
            if (burstRoutine is { IsRunning: true })
                StartRoutine(ActivateRandomTrees());
            else
                burstRoutine = RestartRoutine(burstRoutine, (burst ??= new TreeBurst(this)).Begin());
            lastActivate = now;
            activateInterval = (Random ?? ListExtensions.Rng).Next(Interval - 2, Interval + 2);
        }
    }

    /// <summary>Five swings, a tenth of a second apart, of trees picked at random (one may come up twice).</summary>
    public IEnumerator ActivateRandomTrees() => new TreeBurst(this).Begin();

    /// <summary>One burst's swings; begun again, it serves the next burst without making anything.</summary>
    sealed class TreeBurst : IEnumerator
    {
        readonly HospitalEnvironmentManager environment;
        int swung;

        public TreeBurst(HospitalEnvironmentManager environment)
        {
            this.environment = environment;
        }

        public object? Current { get; private set; }

        public TreeBurst Begin()
        {
            swung = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            List<TreeAnimation> trees = environment.Trees;
            // A hospital without trees has no burst; one whose trees go mid-burst goes on picking none.
            if ((swung == 0 && trees.Count == 0) || swung >= TreesPerActivateInterval)
            {
                Current = null;
                return false;
            }
            trees.Choose(environment.Random)?.Swing();
            swung++;
            Current = swingWait;
            return true;
        }

        public void Reset() => Begin();
    }

    // The outer wall and the outside paths follow the open blocks, the corridors and the paint as they change.
    protected override void LateUpdate()
    {
        if (builtFor == null)
        {
            EnsureBuilt();
            return;
        }
        if (!GridManager.HasInstance || !ReferenceEquals(builtFor, GridManager.Instance))
        {
            TearDown();
            return;
        }
        int open = BlockManager.Instance.GetOpenedBlocks().Count;
        if (open != shownOpenBlocks || shownPathways != PathwayManager.CurrentVersion)
            RefreshGrounds();
        if (PaintShop.HasInstance && PaintShop.Instance.ShownOuterWallPaint != shownWallPaint)
            ColourOuterWall();
    }

    void EnsureBuilt()
    {
        if (WardexSettings.IsTesting || !GridManager.HasInstance || GridManager.Instance.Cells == null)
            return;
        if (builtFor != null && ReferenceEquals(builtFor, GridManager.Instance))
            return;
        TearDown();
        builtFor = GridManager.Instance;
        root = SceneObject.Create("Surroundings", SceneObject);
        BuildHoardings(root);
        BuildTrees(root);
        RefreshGrounds();
    }

    void TearDown()
    {
        if (root != null && !root.IsDestroyed)
            SceneObject.Destroy(root);
        root = null;
        outerWall = null;
        outsidePaths = null;
        builtFor = null;
        Trees.Clear();
        RegionConstructionModels.Clear();
        shownOpenBlocks = -1;
        shownPathways = -1;
    }

    void RefreshGrounds()
    {
        if (root == null || !GridManager.HasInstance)
            return;
        shownOpenBlocks = BlockManager.Instance.GetOpenedBlocks().Count;
        shownPathways = PathwayManager.CurrentVersion;
        if (outsidePaths != null)
            SceneObject.Destroy(outsidePaths);
        outsidePaths = SceneObject.Create("Outside paths", root);
        BuildOutsidePaths(outsidePaths, GridManager.Instance);
        if (outerWall != null)
            SceneObject.Destroy(outerWall);
        outerWall = SceneObject.Create("Outer wall", root);
        BuildOuterWall(outerWall, GridManager.Instance);
        ColourOuterWall();
    }

    // Pathway cells outside every block, as few flat rectangles as the runs allow: the runs of each row,
    // merged with the same run of the rows above. Only the paths themselves are drawn, never the grass between.
    static void BuildOutsidePaths(SceneObject parent, GridManager grid)
    {
        if (grid.Cells is not { } cells)
            return;
        int width = cells.GetLength(0), height = cells.GetLength(1);
        var open = new Dictionary<(int From, int To), int>();
        var next = new Dictionary<(int From, int To), int>();
        for (int y = 0; y <= height; y++)
        {
            next.Clear();
            int x = 0;
            while (y < height && x < width)
            {
                if (cells[x, y] is not { OwningBlock: null, IsCorridor: true })
                {
                    x++;
                    continue;
                }
                int from = x;
                while (x < width && cells[x, y] is { OwningBlock: null, IsCorridor: true })
                    x++;
                next[(from, x)] = open.TryGetValue((from, x), out int startRow) ? startRow : y;
            }
            foreach (KeyValuePair<(int From, int To), int> run in open)
                if (!next.ContainsKey(run.Key))
                    PathRectangle(parent, run.Key.From, run.Value, run.Key.To, y);
            (open, next) = (next, open);
        }
    }

    // Cells [x0, x1) by [y0, y1) as one plane a hair below the block floors.
    static void PathRectangle(SceneObject parent, int x0, int y0, int x1, int y1)
    {
        Vector3 low = CornerToWorld(new Vector2(x0, y0)), high = CornerToWorld(new Vector2(x1, y1));
        var plane = VisualParts.Plane(parent, "Path", new Vector2(high.X - low.X, high.Z - low.Z), 0, WorldPalette.Path);
        plane.SceneObject.Position = (low + high) / 2 + new Vector3(0, WardexSettings.LobbyBlockElevation - 0.004f, 0);
        plane.SortingOrder = WorldSortingOrders.Ground;
    }

    // Round the open blocks, left open where a corridor crosses from a block to a pathway outside it that can be walked.
    void BuildOuterWall(SceneObject parent, GridManager grid)
    {
        int width = grid.TotalGridWidth, height = grid.TotalGridHeight;
        List<CellOutline.Run> runs = CellOutline.Runs(
            (x, y) => grid.GetGridCell(x, y) is { OwningBlock.IsOpen: true },
            0, 0, width, height,
            (inner, outer) => grid.GetGridCell(inner.X, inner.Y) is { IsCorridor: true } && grid.GetGridCell(outer.X, outer.Y) is { IsCorridor: true, IsOpen: true });
        for (int i = 0; i < runs.Count; i++)
        {
            CellOutline.Run run = runs[i];
            Vector3 from = CornerToWorld(run.From), to = CornerToWorld(run.To);
            Vector3 inward = new Vector3(run.Inward.X, 0, run.Inward.Y) * (WallThickness / 2);
            Vector3 extent = Vector3.Abs(to - from);
            Vector3 size = extent.X > 0
                ? new Vector3(extent.X + WallThickness, WallHeight, WallThickness)
                : new Vector3(WallThickness, WallHeight, extent.Z + WallThickness);
            VisualParts.Box(parent, "Wall", size, (from + to) / 2 + inward, Rgba.White);
        }
    }

    void ColourOuterWall()
    {
        OuterWallPaintType paint = PaintShop.HasInstance ? PaintShop.Instance.ShownOuterWallPaint : OuterWallPaintType.Basic;
        shownWallPaint = paint;
        if (outerWall == null)
            return;
        ArtObject? material = ResourcesManager.Instance.GetPaintMaterial(paint);
        Rgba colour = material != null ? WorldPalette.FromArt(material.Colour).Shade(-0.12f) : new Rgba(205, 196, 176);
        for (int i = 0; i < outerWall.ChildCount; i++)
            if (outerWall.GetChild(i).GetComponent<BoxVisual>() is { } box)
                box.Colour = colour;
    }

    // A hoarding just inside the outline of each region's blocks.
    void BuildHoardings(SceneObject parent)
    {
        BlockManager blocks = BlockManager.Instance;
        var hoardings = SceneObject.Create("Hoardings", parent);
        for (int region = 0; region < BlockManager.GridRegionsCount; region++)
        {
            List<GridBlock> regionBlocks = blocks.GetBlocksInRegion(region);
            if (regionBlocks.Count == 0)
            {
                RegionConstructionModels.Add(null);
                continue;
            }
            var model = SceneObject.Create("Region " + region, hoardings);
            int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
            foreach (GridBlock block in regionBlocks)
            {
                minX = Math.Min(minX, block.MinX);
                minY = Math.Min(minY, block.MinY);
                maxX = Math.Max(maxX, block.MaxX);
                maxY = Math.Max(maxY, block.MaxY);
            }
            int id = region;
            List<CellOutline.Run> runs = CellOutline.Runs((x, y) => GridManager.Instance.GetGridCell(x, y)?.BlockRegion == id, minX, minY, maxX, maxY);
            foreach (CellOutline.Run run in runs)
            {
                Vector2 inset = run.Inward * HoardingInset;
                Vector3 from = CornerToWorld(run.From + inset), to = CornerToWorld(run.To + inset);
                Hoarding.Segment(model, new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), HoardingHeight);
            }
            RegionConstructionModels.Add(model);
        }
    }

    // Trees on a jittered lattice in a ring of grass round the blocks, clear of every cell and path and of the
    // vehicles' bays and pads.
    void BuildTrees(SceneObject parent)
    {
        var trees = SceneObject.Create("Trees", parent);
        (Vector2 min, Vector2 max) = GridManager.Instance.CurrentGridDefinition!.GetBlocksExtent();
        var random = new Random(TreeSeed);
        Vector2 from = min - new Vector2(TreeRingWidth), to = max + new Vector2(TreeRingWidth);
        int index = 0;
        for (float gx = from.X; gx <= to.X; gx += TreeSpacing)
            for (float gy = from.Y; gy <= to.Y; gy += TreeSpacing)
            {
                var at = new Vector2(gx + (float)(random.NextDouble() - 0.5) * 1.6f, gy + (float)(random.NextDouble() - 0.5) * 1.6f);
                bool ring = at.X < min.X - 2 || at.Y < min.Y - 2 || at.X > max.X + 1 || at.Y > max.Y + 1;
                if (!ring || NearAnyCell(at) || VehicleBays.IsVehicleGround(at))
                    continue;
                Trees.Add(MakeTree(trees, "Tree " + index++, at, random));
            }
    }

    static bool NearAnyCell(Vector2 gridPoint)
    {
        GridManager grid = GridManager.Instance;
        int x0 = (int)MathF.Floor(gridPoint.X), y0 = (int)MathF.Floor(gridPoint.Y);
        for (int x = x0 - 1; x <= x0 + 2; x++)
            for (int y = y0 - 1; y <= y0 + 2; y++)
                if (grid.GetGridCell(x, y) != null)
                    return true;
        return false;
    }

    static TreeAnimation MakeTree(SceneObject parent, string name, Vector2 gridPoint, Random random)
    {
        var tree = SceneObject.Create(name, parent);
        tree.Position = CornerToWorld(gridPoint);
        if (GameHost.HasCurrent)
            tree.Layer = LayerManager.GetClickableObjectsLayer();
        float scale = 0.85f + (float)random.NextDouble() * 0.5f;
        tree.LocalScale = new Vector3(scale);
        VisualParts.Cylinder(tree, "Trunk", 0.13f, 0.1f, 0.55f, Vector3.Zero, WorldPalette.TreeTrunk, sides: 6);
        var crown = SceneObject.Create(TreeAnimation.CrownObjectName, tree);
        crown.LocalPosition = new Vector3(0, 0.45f, 0);
        Rgba leaves = random.Next(2) == 0 ? WorldPalette.TreeCrown : WorldPalette.TreeCrownDark;
        VisualParts.Cylinder(crown, "Lower", 0.75f, 0.0f, 1.1f, Vector3.Zero, leaves, sides: 8);
        VisualParts.Cylinder(crown, "Upper", 0.55f, 0.0f, 0.9f, new Vector3(0, 0.6f, 0), leaves.Shade(0.08f), sides: 8);
        var collider = tree.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.2f, 2.2f, 1.2f);
        collider.Center = new Vector3(0, 1.1f, 0);
        var falling = tree.AddComponent<LeafParticles>();
        falling.Build(leaves);
        var animation = tree.AddComponent<TreeAnimation>();
        animation.LeafParticles = falling;
        return animation;
    }

    // A point in cell units (cell (x, y) spans x to x + 1) to the world: cell centres lie on whole numbers there.
    static Vector3 CornerToWorld(Vector2 gridCorner) =>
        GridManager.GridBottomLeft + new Vector3((gridCorner.X - 0.5f) * GridManager.PhysicalCellWidth, 0, (gridCorner.Y - 0.5f) * GridManager.PhysicalCellHeight);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
