/*
 * Checks that the shortcuts bring the camera over a person or the medical store's signpost and
 * open the matching view. Each test calls a shortcut, lets one second run so that the glide can
 * end, then compares the camera's target with the goal on the ground plane.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The shortcuts that glide the camera somewhere and open a view there.</summary>
[Collection("Game")]
public sealed class GeneralUIHelpersTests : WorldUiTestBase
{
    /// <summary>
    /// Drops the height, so that (6, 2, 4) and (6, 0, 4) count as the same spot.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    [Fact]
    public void Selecting_no_person_moves_nothing_and_opens_nothing()
    {
        Vector3 before = Camera.Target;

        GeneralUIHelpers.SelectPerson(null);
        RunFor(1);

        Assert.Equal(before, Camera.Target);
        Assert.Equal(GameState.Idle, GameStateManager.Instance.CurrentGameState);
    }

    [Fact]
    public void Selecting_a_person_glides_the_camera_over_it_and_opens_its_details()
    {
        var doctor = new Doctor { Name = "Di", Position = Cell(6, 4).Position };

        GeneralUIHelpers.SelectPerson(doctor);
        RunFor(1);

        Assert.Same(doctor, BuildMode.CurrentPerson);
        Assert.Equal(GameState.PersonDetails, GameStateManager.Instance.CurrentGameState);
        Assert.True(Vector3.Distance(Flat(doctor.Position), Flat(Camera.Target)) < 0.01f);
    }

    [Fact]
    public void Going_to_the_store_glides_over_the_medical_store_s_signpost_and_opens_the_shop()
    {
        List<WorldUIButton> buttons = WorldButtons.Build(Host.Host.Scenes.ActiveScene!);
        var shop = new RecordingPanel();
        Ui.SetWorldFeaturePanel(WorldFeature.MedicalStore, shop);

        GeneralUIHelpers.GoToWarehouseStore();
        RunFor(1);

        Vector3 store = buttons.OfType<WorldMedicalStoreButton>().Single().SceneObject.Position;
        Assert.True(Vector3.Distance(Flat(store), Flat(Camera.Target)) < 0.01f);
        // The list must hold one call, made with true, so opening the shop twice would fail here.
        Assert.Equal([true], shop.Calls);
    }
}
