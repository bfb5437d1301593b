namespace Wardex.Platform.Tests;

/// <summary>A plain component to own routines and tasks in tests.</summary>
public sealed class Owner : Component
{
    public static Owner Make(string name = "owner") => SceneObject.Create(name).AddComponent<Owner>();
}
