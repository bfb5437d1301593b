using System.Numerics;
using Wardex.Platform;

/// <summary>Keeps a flat object turned the way its camera is turned, wherever the object stands.</summary>
public sealed class CameraFacingBillboard : Component
{
    /// <summary>The camera to face, set with the object.</summary>
    public Camera? FacedCamera { get; set; }

    protected override void LateUpdate()
    {
        if (FacedCamera == null || FacedCamera.IsDestroyed)
            return;
        // Looking along the camera's forward with the camera's up is exactly the camera's own rotation.
        Quaternion facing = FacedCamera.SceneObject.Rotation;
        if (SceneObject.Rotation != facing)
            SceneObject.Rotation = facing;
    }
}
