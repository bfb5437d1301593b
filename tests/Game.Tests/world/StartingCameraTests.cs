/*
 * Checks the view a new player gets by projecting sample points of the three opening rooms to the
 * screen. RoomPoints supplies world points, HospitalSceneFixture.ScreenOf turns each into a pixel
 * position, and that position must lie on the 1280 x 720 screen and outside both button columns.
 * The scene fixture is built afresh for each test and disposed after it, and no frame is stepped
 * by hand before the measurements.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>Where a new player's camera starts: the opening rooms in view, none of them under the HUD's button columns.</summary>
[Collection("Game")]
public sealed class StartingCameraTests : IDisposable
{
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);

    public void Dispose() => scene.Dispose();

    // Points over a room's floor and up to its walls' top, a few to each cell.
    static IEnumerable<Vector3> RoomPoints(Room room)
    {
        // Offsets run from -0.5 to 0.5 in quarters, so cell edges are sampled too: 5 x 5 points at
        // two heights, 50 to a cell.
        foreach (GridCell cell in room.OverlappingCells)
            for (int i = 0; i <= 4; i++)
                for (int j = 0; j <= 4; j++)
                    foreach (float height in new[] { 0f, WallPieceLook.TallHeight })
                        yield return cell.Position + new Vector3(-0.5f + i / 4f, height, -0.5f + j / 4f);
    }

    [Fact]
    public void The_reception_gp_office_and_pharmacy_show_whole_between_the_hud_columns_at_the_opening_zoom()
    {
        Assert.Equal(WardexSettings.InitialCameraZoom, CameraManager.Instance!.Zoom, 0.001f);
        UISystem ui = scene.Game.Host.UI;
        // The columns' rectangles are read straight after this, so pending layout has to be
        // settled first.
        ui.LayoutIfDirty();
        Rect[] columns = [ui.FindShown(UIController.MainLeftButtons)!.ScreenRect, ui.FindShown(UIController.MainRightButtons)!.ScreenRect];
        var screen = new Rect(0, 0, 1280, 720);

        RoomType[] opening = [RoomType.Reception, RoomType.GP, RoomType.Pharmacy];
        foreach (RoomType type in opening)
        {
            Room room = RoomManager.Instance.PlacedRooms.First(r => r.RoomType == type);
            foreach (Vector3 point in RoomPoints(room))
            {
                Vector2 at = HospitalSceneFixture.ScreenOf(point);
                Assert.True(screen.Contains(at), $"{type} leaves the screen at {at}");
                foreach (Rect column in columns)
                    Assert.False(column.Contains(at), $"{type} lies under a HUD column at {at}");
            }
        }
    }
}
