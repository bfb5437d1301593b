namespace Wardex.Platform;

/// <summary>
/// Every visual node and camera that is active in a scene, kept up to date by the nodes themselves as they
/// are enabled and disabled, so that the window draws from one flat list each frame. Order in the list
/// carries no meaning; nodes that need one use their sorting order.
/// </summary>
public sealed class RenderWorld
{
    readonly NodeList<Visual> visuals = new();
    readonly List<Camera> cameras = new();
    long sequence;

    public IReadOnlyList<Visual> Visuals => visuals.Items;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The camera tagged "MainCamera" that was enabled first, else the first enabled camera; none without cameras.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.Tag == Camera.MainCameraTag)
                    return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Add(Visual visual)
    {
        if (visuals.Add(visual))
            visual.Sequence = ++sequence;
    }

    internal void Remove(Visual visual) => visuals.Remove(visual);

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
