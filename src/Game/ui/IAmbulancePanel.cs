using Wardex.Platform;

/// <summary>The ambulance panel as the ambulance notice opens it.</summary>
public interface IAmbulancePanel : IScreenPanel
{
    /// <summary>The ambulances the panel shows, in order; an entry may be missing.</summary>
    IReadOnlyList<SceneObject?> Ambulances { get; }
}
