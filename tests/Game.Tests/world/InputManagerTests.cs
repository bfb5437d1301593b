using System.Numerics;
using Wardex.Platform;

/// <summary>The mouse as the finger on the starting hospital: taps select, a held finger picks items up, drags move them or the camera.</summary>
[Collection("Game")]
public sealed class InputManagerTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_held_bench_is_picked_up_dragged_three_cells_and_confirmed_there()
    {
        Prop bench = HospitalSceneFixture.PropAt(13, 27);

        scene.HoldAndDrag(HospitalSceneFixture.ScreenOf(13, 27), HospitalSceneFixture.ScreenOf(13, 24));

        Assert.Equal(GameState.PropMovement, HospitalSceneFixture.State);
        Assert.Same(bench, HospitalSceneFixture.Build.CurrentProp);
        Assert.Equal((13, 24), (bench.CenterCell!.GridX, bench.CenterCell.GridY));
        Assert.False(scene.IsShown("Bar"));
        scene.Click(ItemMovementBar.ConfirmButtonName);
        Assert.Equal(GameState.Idle, HospitalSceneFixture.State);
        Assert.Same(bench, HospitalSceneFixture.Cell(13, 24).PlacedProp);
        Assert.Null(HospitalSceneFixture.Cell(13, 27).PlacedProp);
    }
}
