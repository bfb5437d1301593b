using System.Numerics;
using Wardex.Platform;
using Xunit.Abstractions;

/// <summary>Buying a region in the whole game: its world button opens the purchase dialog, which buys it.</summary>
[Collection("Game")]
public sealed class BlockPurchaseSceneTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();
    readonly ITestOutputHelper output;

    public BlockPurchaseSceneTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Where()
    {
        var def = GridDefinition.GetCurrentGridDefinition();
        Vector3 c = BlockInfoButton.RegionCentre(def, def.GetRegionById(1)!);
        output.WriteLine("centre " + c + " screen " + HospitalSceneFixture.ScreenOf(c + new Vector3(0, 1.2f, 0)));
        Room gp = RoomManager.Instance.PlacedRooms.First(r => r.RoomType == RoomType.GP);
        output.WriteLine("gp " + HospitalSceneFixture.ScreenOf(gp.GetPosition()));
    }
}
