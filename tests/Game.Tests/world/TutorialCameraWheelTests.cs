/*
 * Turns the wheel with the first tutorial running and after it has been left, and compares zoom
 * and camera position. WheelAt does the input for both tests and returns the zoom from before the
 * turn, from which each test works out what it expects. The fixed point differs: the screen centre
 * while the camera is held, the ground under the pointer once it is free.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The wheel while a guided tutorial holds the camera still: it zooms, and pans nothing.</summary>
[Collection("Game")]
public sealed class TutorialCameraWheelTests : IDisposable
{
    readonly HospitalSceneFixture scene = new(withFirstTutorial: true);

    public void Dispose() => scene.Dispose();

    static CameraManager Camera => CameraManager.Instance!;

    float WheelAt(Vector2 pointer, int notches)
    {
        // The pointer gets a frame of its own, so the pinch in the next one acts at the new place.
        scene.Input.SetPointer(pointer, false);
        scene.Step();
        float before = Camera.Zoom;
        scene.Input.AddPinch(notches);
        scene.Step();
        return before;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-3)]
    public void The_wheel_over_a_tap_anywhere_frame_zooms_about_the_screen_centre(int notches)
    {
        Assert.False(TutorialActionManager.CanMoveCamera());
        scene.Step(96);
        var pointer = new Vector2(1000, 250);
        Assert.Equal(TutorialUIController.FullScreenButtonName, scene.Game.Host.UI.Raycast(pointer)?.Name);
        Vector3 position = Camera.MainCamera!.Position;

        float before = WheelAt(pointer, notches);

        // Each notch divides the zoom by the step, and negative notches multiply: -3 gives before
        // * step³. The result is held to the camera's limits.
        float expected = Math.Clamp(before / MathF.Pow(CameraDragInput.WheelPinchStep, notches), Camera.MinCameraSize, Camera.MaxCameraSize);
        Assert.Equal(expected, Camera.Zoom, 0.0001f);
        // An unmoved camera is what zooming about the centre means; zooming about this off-centre
        // pointer would shift it.
        Assert.Equal(0f, Vector3.Distance(position, Camera.MainCamera.Position), 0.001f);
        Assert.Equal(0, TutorialManager.Instance.CurrentTutorialFrame);
    }

    [Fact]
    public void Once_the_tutorial_lets_the_camera_go_the_wheel_zooms_about_the_pointer_again()
    {
        HospitalSceneFixture.LeaveFirstTutorial();
        scene.Step(8);
        var pointer = new Vector2(1000, 250);
        Assert.Null(scene.Game.Host.UI.Raycast(pointer));
        // Taken before the wheel turns, as this ground point must still project to the pointer
        // afterwards.
        Vector3 under = CameraManager.GroundPoint(Camera.MainCamera!.ScreenPointToRay(pointer));

        float before = WheelAt(pointer, 2);

        Assert.Equal(before / (CameraDragInput.WheelPinchStep * CameraDragInput.WheelPinchStep), Camera.Zoom, 0.0001f);
        Assert.Equal(0f, Vector2.Distance(pointer, HospitalSceneFixture.ScreenOf(under)), 0.05f);
    }
}
