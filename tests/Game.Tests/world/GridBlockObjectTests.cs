/*
 * Checks how grid blocks appear in the scene when testing mode is off. Building the main map gives
 * the blocks real views, which the tests fetch by block id through the block manager. They then
 * change the block itself and read the result from its view's floor, collider and scene objects.
 * Region 0 stays closed at the start, so a test that needs an open block opens it.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>Block views outside testing mode: scene objects with a floor and its collider.</summary>
[Collection("Game")]
public sealed class GridBlockObjectTests : GridTestBase
{
    readonly GameTestHost host;

    public GridBlockObjectTests() : base(testingMode: false)
    {
        // The host is created before the grid, so it exists when the block views are built;
        // disposal drops it before the base class resets the statics.
        host = new GameTestHost();
        CreateGrid(GridDefinition.MainGridDefinition, openRegionZero: false);
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    static GridBlockObject View(int blockId) => Assert.IsType<GridBlockObject>(BlockManager.Instance.GetBlockById(blockId)!.BlockGameObject);

    [Fact]
    public void Each_block_gets_a_named_view_whose_floor_collider_covers_its_cells()
    {
        GridBlockObject view = View(8);
        Assert.Equal("Block #8", view.SceneObject.Name);
        Assert.Same(Blocks.GetBlockById(8), view.Block);
        SceneObject floor = view.GetModel()!;
        Assert.Same(floor, view.BlockCollider!.SceneObject);
        Assert.Equal(LayerManager.GetGridObjectsLayer(), floor.Layer);
        Assert.Equal(new Vector3(18, 1, 22), floor.LocalScale);

        // These are world bounds: 18 cells of width run from 0 to 18, and 22 of depth from -11 to
        // 11.
        view.BlockCollider.GetWorldBounds(out Vector3 min, out Vector3 max);
        Assert.Equal(0f, min.X, 0.0001f);
        Assert.Equal(-11f, min.Z, 0.0001f);
        Assert.Equal(18f, max.X, 0.0001f);
        Assert.Equal(11f, max.Z, 0.0001f);
        Assert.True(view.ShouldShowGrassModel());
    }

    [Fact]
    public void The_floor_is_active_only_while_the_block_is_open()
    {
        GridBlock block = Blocks.GetBlockById(8)!;
        SceneObject floor = View(8).GetModel()!;
        Assert.False(floor.ActiveSelf);

        block.IsOpen = true;
        Assert.True(floor.ActiveSelf);
        Assert.Equal(new Vector3(9.5f, 0, 0.5f) + WardexSettings.CellLowerOffset, View(8).SceneObject.Position);

        block.IsOpen = false;
        Assert.False(floor.ActiveSelf);
        // Block 1 belongs to region 1, which this test leaves alone, so toggling block 8 must not
        // reach it.
        Assert.False(View(1).GetModel()!.ActiveSelf);
    }

    [Fact]
    public void An_odd_sized_block_keeps_its_floor_on_its_centre()
    {
        GridBlockObject view = View(19);
        Assert.Equal(Vector3.Zero, view.GetModel()!.LocalPosition);
        Assert.Equal(new Vector3(3, 1, 3), view.GetModel()!.LocalScale);
        Assert.Equal(Blocks.GetBlockById(19)!.BlockCenter.X, view.GetObjectPosition().X, 0.0001f);
    }

    [Fact]
    public void Destroying_the_views_removes_their_scene_objects()
    {
        SceneObject root = View(8).SceneObject;
        Blocks.DestroyBlockObjects();
        // One step runs before the check, so the test holds whether destruction is immediate or
        // waits for the frame.
        host.Step();
        Assert.True(root.IsDestroyed);
    }
}
