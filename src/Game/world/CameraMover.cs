using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A mouse controller of its own: while the button is held its object slides over the ground against the
/// mouse (screen axes on the diagonal world axes), and the wheel changes the main camera's size. The hospital
/// scene relies on <see cref="CameraManager"/> and carries this only where a scene wants it.
/// </summary>
public sealed class CameraMover : Component
{
    const float Diagonal = 1.41f;

    public float OrthographicSizeMin = 0.5f;

    public float OrthographicSizeMax = 10f;

    public float ScrollSpeed = 6f;

    public float PanSensitivity = 0.5f;

    Vector2 lastMousePos;
    bool seenMouse;

    protected override void Update()
    {
        if (!GameHost.HasCurrent)
            return;
        InputState input = GameHost.Current.Input;
        Vector2 mouse = input.PointerPosition;
        Vector2 delta = seenMouse ? mouse - lastMousePos : Vector2.Zero;
        lastMousePos = mouse;
        seenMouse = true;
        float dt = Time.DeltaTime;

        bool held = input.TouchCount > 0 && input.Touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        if (held)
        {
            // Screen y grows downwards here; up the screen is the far side of the ground.
            float dx = delta.X, up = -delta.Y;
            SceneObject.Position += new Vector3(-Diagonal * dx - Diagonal * up, 0, Diagonal * dx - Diagonal * up) * dt * PanSensitivity;
        }
        if (Camera.Main is not { } camera)
            return;
        if (input.PinchDelta > 0)
            camera.OrthographicSize += dt * ScrollSpeed;
        else if (input.PinchDelta < 0)
            camera.OrthographicSize -= dt * ScrollSpeed;
        camera.OrthographicSize = Math.Clamp(camera.OrthographicSize, OrthographicSizeMin, OrthographicSizeMax);
    }
}
