using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The alerts that move the camera, tapped in the advisor's info list through the router on the starting
/// hospital: once the glide is over, what the alert is about stands inside the screen.
/// </summary>
[Collection("Game")]
public sealed class AlertCameraTests : IDisposable
{
    readonly HospitalSceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<HospitalAlertType> CameraAlerts =>
        [HospitalAlertType.AmbulanceAvailable, HospitalAlertType.VisitPaintShop, HospitalAlertType.RenameHospital];

    static SceneObject Target(HospitalAlertType type) => type switch
    {
        HospitalAlertType.AmbulanceAvailable => UIController.Instance!.Screens.Ambulance!.Ambulances[0]!,
        HospitalAlertType.VisitPaintShop => HospitalAlertManager.FindPaintShopSignpost()!,
        _ => MainUIController.Instance!.HospitalSignNameText!.SceneObject,
    };

    [Theory]
    [MemberData(nameof(CameraAlerts))]
    public void A_tapped_alert_brings_its_object_onto_the_screen(HospitalAlertType type)
    {
        TestProfiles.MakeCurrentAtLevel(WardexSettings.AmbulanceUnlockLevel);
        PlayerProfile.CurrentPlayer.Name = PlayerProfile.RandomNameBase + "123456";
        HospitalAlertManager.Instance.UpdateStep(HospitalAlertManager.TimedAlertsInterval + 1);
        Assert.NotNull(HospitalAlertManager.Instance.GetAlertOfType(type));
        SceneObject target = Target(type);
        CameraManager camera = CameraManager.Instance!;
        camera.AnimateCameraOverTarget(new Vector3(30, 0, -30), instant: true);   // start from elsewhere
        scene.Step(2);

        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);   // the drawer's one-time hint is not the point here
        scene.Click("AlertsButton");
        scene.Step(16);
        scene.Click("InfoAlertsTab");
        scene.Step(16);
        scene.Game.Host.UI.LayoutIfDirty();
        HospitalAlertListItem row = AdvisorUIController.Instance!.InfoAlertsList!.ScrollView!.ActiveCells
            .OfType<HospitalAlertListItem>().Single(r => r.Alert?.AlertType == type);
        scene.Tap(row.AlertButton!.Element.ScreenRect.Center);
        scene.Step(2);
        Assert.True(scene.Game.RunUntil(() => !camera.IsMoving && !camera.IsZooming, 64 * 10), "the camera never settled");

        Assert.True(camera.TryWorldToScreen(target.Position, out Vector2 screen));
        Assert.InRange(screen.X, 40, 1280 - 40);
        Assert.InRange(screen.Y, 40, 720 - 40);
    }
}
